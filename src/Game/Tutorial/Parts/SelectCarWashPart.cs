using Game.Selectable;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>Selects the car wash as a tap would, opening its window.</summary>
public class SelectCarWashPart : PartTutorial
{
    private CarWashSelectable _selectable = null!;

    public CarWashSelectable Selectable { init => _selectable = value; }

    public override void StartTutorial()
    {
        _selectable.Select();
        FinishTutorial();
    }
}
