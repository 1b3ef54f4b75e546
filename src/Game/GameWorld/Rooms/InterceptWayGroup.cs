using Engine;
using Game.Visitors;

namespace Game.GameWorld.Rooms;

/// <summary>A junction of the street: visitors who finish the in-way are drawn aside with a chance, the rest walk on along the out-way.</summary>
public class InterceptWayGroup : Behaviour
{
    private Way _inWay = null!;
    private Way _outWay = null!;
    private double _interceptChance = 20;
    private readonly VisitorLeft _onInWayLeft;
    private bool _isListening;

    public InterceptWayGroup() => _onInWayLeft = OnInWayLeft;

    public Way InWay { init => _inWay = value; }

    public Way OutWay { get => _outWay; init => _outWay = value; }

    /// <summary>Percent of the visitors that are drawn aside.</summary>
    public double InterceptChance { init => _interceptChance = value; }

    /// <summary>A visitor was drawn aside.</summary>
    public event Action<InterceptWayGroup, Visitor>? VisitorLeft;

    /// <summary>Sends the visitor on along the out-way from its first point.</summary>
    public void AddVisitor(Visitor visitor) => _outWay.AddVisitor(visitor, null);

    protected override void Awake()
    {
        if (_isListening)
            return;
        _inWay.VisitorLeft += _onInWayLeft;
        _isListening = true;
    }

    protected override void OnDestroy()
    {
        if (!_isListening)
            return;
        _inWay.VisitorLeft -= _onInWayLeft;
        _isListening = false;
    }

    private void OnInWayLeft(Visitor visitor)
    {
        var draw = RandomSource.Range(0f, 100f);
        // Nobody to take the visitor: it must not be left standing at the junction.
        if (_interceptChance >= draw && VisitorLeft is { } intercepted)
        {
            intercepted(this, visitor);
            return;
        }
        AddVisitor(visitor);
    }
}
