using Engine;

namespace Game.Decor;

/// <summary>Two looks of one piece: the settled one, and the highlighted one shown while its item is selected.</summary>
public class StaticDecorPiece : DecorPiece
{
    private GameObject _static = null!;
    private GameObject _dynamic = null!;

    public GameObject Static { init => _static = value; }
    public GameObject Dynamic { init => _dynamic = value; }

    /// <summary>The level does not change this piece's look.</summary>
    public override void SetLevel(bool isSelect, int level)
    {
        _static.SetActive(!isSelect);
        _dynamic.SetActive(isSelect);
    }
}
