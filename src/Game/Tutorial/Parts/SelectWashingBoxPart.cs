using Game.Selectable;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>Selects the washing box as a tap would, opening its window.</summary>
public class SelectWashingBoxPart : PartTutorial
{
    private WashingBoxSelectable _selectable = null!;

    public WashingBoxSelectable Selectable { init => _selectable = value; }

    public override void StartTutorial()
    {
        _selectable.Select();
        FinishTutorial();
    }
}
