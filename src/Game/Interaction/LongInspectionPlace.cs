using Engine;
using Game.Visitors;

namespace Game.Interaction;

/// <summary>An inspection place where a visitor goes from point to point, a random number of them, before it leaves.</summary>
public class LongInspectionPlace : InspectionPlace
{
    private (int Min, int Max) _countPlacesToVisit = (1, 3);
    private readonly VisitorsInInteractionPlace _visitorsInInteractionPlace = new();

    /// <summary>How many points a visitor visits, from min to max.</summary>
    public (int Min, int Max) CountPlacesToVisit { init => _countPlacesToVisit = value; }

    /// <summary>Visitors the place is counting visits of.</summary>
    public int CountedVisitors => _visitorsInInteractionPlace.Count;

    public override bool TryAddVisitor(Visitor visitor)
    {
        if (!IsOpen || IsBusy)
            return false;
        PointSet.Shuffle();
        if (!PointSet.TryAdd(visitor))
            return false;
        AddVisits(visitor);
        return true;
    }

    public override bool TryLoadVisitor(Visitor visitor)
    {
        if (!base.TryLoadVisitor(visitor))
            return false;
        AddVisits(visitor);
        return true;
    }

    protected override void OnPointVisitorLeft(Visitor visitor)
    {
        if (!_visitorsInInteractionPlace.AddVisitedPlace(visitor, true))
        {
            if (IsOpen && !IsBusy)
            {
                PointSet.Shuffle();
                if (PointSet.TryAdd(visitor))
                    return;
            }
            _visitorsInInteractionPlace.Remove(visitor);
        }
        OnVisitorLeft(visitor);
    }

    private void AddVisits(Visitor visitor)
    {
        // A visitor loaded again must not count visits twice.
        _visitorsInInteractionPlace.Remove(visitor);
        _visitorsInInteractionPlace.Add(visitor, RandomSource.Range(_countPlacesToVisit.Min, _countPlacesToVisit.Max + 1));
    }
}
