using System.Numerics;
using Engine;
using Game.Visitors;

namespace Game.Interaction;

/// <summary>Visitors are released as soon as they stand inside the area between two corners (the height does not count).</summary>
public class SquareGatheringPlace : LimitedGatheringPlace
{
    private Transform _topLeftPoint = null!;
    private Transform _bottomRightPoint = null!;

    public Transform TopLeftPoint { init => _topLeftPoint = value; }
    public Transform BottomRightPoint { init => _bottomRightPoint = value; }

    /// <summary>A visitor who already stands in the area is released at once and never counted.</summary>
    public override bool TryAddVisitor(Visitor visitor)
    {
        if (!IsArrived(visitor.Transform.Position))
            return base.TryAddVisitor(visitor);
        OnVisitorLeft(visitor);
        return true;
    }

    protected override bool IsArrived(Vector3 position)
    {
        var topLeft = _topLeftPoint.Position;
        var bottomRight = _bottomRightPoint.Position;
        return bottomRight.X < position.X && position.X < topLeft.X && bottomRight.Z < position.Z && position.Z < topLeft.Z;
    }
}
