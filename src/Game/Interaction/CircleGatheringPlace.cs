using System.Numerics;

namespace Game.Interaction;

/// <summary>Visitors are released as soon as they come within a distance of the target point.</summary>
public class CircleGatheringPlace : LimitedGatheringPlace
{
    private float _targetDistance = 1f;

    public float TargetDistance { init => _targetDistance = value; }

    protected override bool IsArrived(Vector3 position) => Vector3.Distance(position, TargetPoint.Position) < _targetDistance;
}
