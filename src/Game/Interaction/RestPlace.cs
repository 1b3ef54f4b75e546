/*
 * Spreads visitors over a set of seats and is busy when the set reports them all taken. Adding and
 * loading shuffle the set and let it pick a seat; the set calls back into RecomputeBusy and
 * OnVisitorLeft. Init must run first to bind the set and the improvement state.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Improved;
using Game.Visitors;

namespace Game.Interaction;

/// <summary>A place of seats; a visitor takes a random free seat.</summary>
public class RestPlace : InteractionPlace
{
    private InteractionPoint[] _interactionPoints = [];
    private InteractionPointSet? _points;

    public InteractionPoint[] InteractionPoints { get => _interactionPoints; init => _interactionPoints = value; }

    /// <summary>
    /// Built on first use from the seats assigned by then, and kept from there on.
    /// </summary>
    private InteractionPointSet PointSet => _points ??= new InteractionPointSet(_interactionPoints, RecomputeBusy, OnVisitorLeft);

    public override void Init(ImprovedState state)
    {
        PointSet.Bind();
        BindState(state);
        RecomputeBusy();
    }

    public override bool TryAddVisitor(Visitor visitor)
    {
        if (!IsOpen || IsBusy)
            return false;
        PointSet.Shuffle();
        return PointSet.TryAdd(visitor);
    }

    public override bool TryLoadVisitor(Visitor visitor)
    {
        if (!IsOpen || IsBusy)
            return false;
        PointSet.Shuffle();
        return PointSet.TryLoad(visitor);
    }

    /// <summary>Takes a visitor off the first occupied seat, without a <see cref="InteractionPlace.VisitorLeft"/>.</summary>
    public override bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        // Only the first open, occupied seat is asked, and its answer is final even if it is
        // false.
        foreach (var point in PointSet.Points)
            if (point.IsOpen && point.IsBusy)
                return point.TryGetVisitor(out visitor);
        visitor = null;
        return false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Uses the field, since the property would build a set just to unbind it.
        _points?.Unbind();
    }

    private void RecomputeBusy() => IsBusy = PointSet.AllBusy;
}
