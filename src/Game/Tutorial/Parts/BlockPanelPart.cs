using Engine;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>Puts up or takes down a panel that catches every tap.</summary>
public class BlockPanelPart : PartTutorial
{
    private GameObject _panel = null!;
    private bool _isActive;

    public GameObject Panel { init => _panel = value; }
    public bool IsActive { init => _isActive = value; }

    public override void StartTutorial()
    {
        _panel.SetActive(_isActive);
        FinishTutorial();
    }
}
