using System.Diagnostics.CodeAnalysis;
using Game.Improved;
using Game.Visitors;

namespace Game.Interaction;

/// <summary>A place of points where visitors stand and look; a visitor takes the first free point in designer order.</summary>
public class InspectionPlace : InteractionPlace
{
    private InteractionPoint[] _interactionPoints = [];
    private InteractionPointSet? _points;

    public InteractionPoint[] InteractionPoints { get => _interactionPoints; init => _interactionPoints = value; }

    private protected InteractionPointSet PointSet => _points ??= new InteractionPointSet(_interactionPoints, RecomputeBusy, OnPointVisitorLeft);

    public override void Init(ImprovedState state)
    {
        PointSet.Bind();
        BindState(state);
        RecomputeBusy();
    }

    public override bool TryAddVisitor(Visitor visitor) => IsOpen && !IsBusy && PointSet.TryAdd(visitor);

    public override bool TryLoadVisitor(Visitor visitor) => IsOpen && !IsBusy && PointSet.TryLoad(visitor);

    public override bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor) =>
        throw new NotSupportedException("Visitors are never taken out of an inspection place.");

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _points?.Unbind();
    }

    /// <summary>One of the points is done with a visitor.</summary>
    protected virtual void OnPointVisitorLeft(Visitor visitor) => OnVisitorLeft(visitor);

    private void RecomputeBusy() => IsBusy = PointSet.AllBusy;
}
