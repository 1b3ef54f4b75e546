/*
 * Links two ways through a waiting list: a visitor leaving the first is stored with a random
 * release time, and Update passes it to the next way once that time has come. The two lists are
 * matched by index, so entries must be added and removed in both together. Awake subscribes to the
 * first way, which must be set by then, and OnDestroy unsubscribes.
 */
using Engine;
using Game.Visitors;
using Game.Ways;

namespace Game.Scenes.Street;

/// <summary>Holds the visitors who reach its way's end a random while, then sends them on along the next way.</summary>
internal sealed class WalkPause : Behaviour
{
    private readonly List<Visitor> _visitors = new(16);
    private readonly List<float> _releaseAt = new(16);
    private readonly VisitorLeft _onArrived;
    private Way _inWay = null!;
    private Way _nextWay = null!;
    private bool _isListening;

    public WalkPause() => _onArrived = OnArrived;

    public Way InWay { init => _inWay = value; }
    public Way NextWay { init => _nextWay = value; }
    public float MinSeconds { get; init; }
    public float MaxSeconds { get; init; }

    protected override void Awake()
    {
        if (_isListening)
            return;
        _inWay.VisitorLeft += _onArrived;
        _isListening = true;
    }

    protected override void OnDestroy()
    {
        if (!_isListening)
            return;
        _inWay.VisitorLeft -= _onArrived;
        _isListening = false;
    }

    protected override void Update()
    {
        var now = Engine.Time.GameTime;
        // Runs backwards so that removing an entry does not shift those still to be checked, and
        // several visitors can go in one frame.
        for (var i = _visitors.Count - 1; i >= 0; i--)
        {
            if (_releaseAt[i] > now)
                continue;
            var visitor = _visitors[i];
            _visitors.RemoveAt(i);
            _releaseAt.RemoveAt(i);
            // A visitor taken back to the pool meanwhile is not sent on.
            if (visitor.GameObject.ActiveInHierarchy)
                _nextWay.AddVisitor(visitor, null);
        }
    }

    private void OnArrived(Visitor visitor)
    {
        _visitors.Add(visitor);
        _releaseAt.Add((float)Engine.Time.GameTime + RandomSource.Range(MinSeconds, MaxSeconds));
    }
}
