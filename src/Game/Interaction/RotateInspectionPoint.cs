using Game.Visitors;

namespace Game.Interaction;

/// <summary>An inspection point where the visitor first turns to face what it looks at.</summary>
public class RotateInspectionPoint : InspectionPoint
{
    private readonly Action<Visitor> _onTurned;

    public RotateInspectionPoint() => _onTurned = OnTurned;

    protected override void OnArrived(Visitor visitor)
    {
        visitor.Movement.ActionCompleted += _onTurned;
        visitor.Movement.Rotate(Transform.Rotation);
    }

    private void OnTurned(Visitor visitor)
    {
        visitor.Movement.ActionCompleted -= _onTurned;
        StartInspection();
    }
}
