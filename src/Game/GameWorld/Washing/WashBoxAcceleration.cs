using Tolv.Common.Selectable;
using Tolv.Time.Timer;

namespace Game.GameWorld.Washing;

/// <summary>Each tap on a busy box takes a second off its running wash.</summary>
public class WashBoxAcceleration : TimerAcceleration
{
    private WashingBox _washingBox = null!;
    private SelectableBehaviour _selectableBehaviour = null!;

    public WashingBox WashingBox { init => _washingBox = value; }
    public SelectableBehaviour SelectableBehaviour { init => _selectableBehaviour = value; }

    protected override ITemporary? Temporary => _washingBox.IsInitialized ? _washingBox : null;

    protected override ISelectable? Selectable => _selectableBehaviour;
}
