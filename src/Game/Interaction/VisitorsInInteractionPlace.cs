using Game.Visitors;

namespace Game.Interaction;

/// <summary>How many points each visitor of a long inspection place has visited, and how many it means to.</summary>
public class VisitorsInInteractionPlace
{
    private readonly List<VisitsData> _visits = new();

    public int Count => _visits.Count;

    public void Add(Visitor visitor, int target) => _visits.Add(new VisitsData { Visitor = visitor, Counter = 0, Target = target });

    /// <summary>Counts one more visited point; true when the visitor is done (or unknown), and then its record goes if asked.</summary>
    public bool AddVisitedPlace(Visitor visitor, bool isRemoveByIsCompletion)
    {
        var index = IndexOf(visitor);
        if (index < 0)
            return true;
        var visits = _visits[index];
        if (visits.Counter + 1 < visits.Target)
        {
            visits.Counter++;
            return false;
        }
        if (isRemoveByIsCompletion)
            _visits.RemoveAt(index);
        return true;
    }

    public void Remove(Visitor visitor)
    {
        var index = IndexOf(visitor);
        if (index >= 0)
            _visits.RemoveAt(index);
    }

    private int IndexOf(Visitor visitor)
    {
        for (var i = 0; i < _visits.Count; i++)
            if (ReferenceEquals(_visits[i].Visitor, visitor))
                return i;
        return -1;
    }

    /// <summary>One visitor's count of visited points against its target.</summary>
    public sealed class VisitsData
    {
        public required Visitor Visitor { get; init; }
        public int Counter { get; set; }
        public int Target { get; init; }
    }
}
