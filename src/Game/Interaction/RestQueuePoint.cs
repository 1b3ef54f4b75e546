using Engine;
using Game.Visitors;

namespace Game.Interaction;

/// <summary>A queue place where the visitor sits out its wait: it walks to the seat's front, sits, and gets up at the side when released.</summary>
public class RestQueuePoint : VisitorQueuePoint
{
    private GatheringPoint _inputPoint = null!;
    private Transform _restPoint = null!;
    private Transform _outputPoint = null!;
    private readonly VisitorLeft _onInputLeft;
    private bool _isListening;

    public RestQueuePoint() => _onInputLeft = OnInputLeft;

    public GatheringPoint InputPoint { init => _inputPoint = value; }
    public Transform RestPointTransform { init => _restPoint = value; }
    public Transform OutputPoint { init => _outputPoint = value; }

    public override bool TryAddVisitor(Visitor visitor)
    {
        Listen();
        if (!TryClaim(visitor))
            return false;
        if (_inputPoint.TryAddVisitor(visitor))
            return true;
        Visitor = null;
        IsBusy = false;
        return false;
    }

    /// <summary>Puts the visitor at the seat's side at once; no <see cref="VisitorQueuePoint.Reached"/> follows.</summary>
    public override bool TryLoadVisitor(Visitor visitor)
    {
        Listen();
        if (!TryClaim(visitor))
            return false;
        visitor.Movement.SetPosition(_outputPoint, true);
        return true;
    }

    public override Visitor? ToFree()
    {
        var visitor = Visitor;
        if (visitor is null)
        {
            IsBusy = false;
            return null;
        }
        // A visitor still on its way to the seat is taken back from the front spot, or it would sit down later.
        if (ReferenceEquals(_inputPoint.Visitor, visitor))
            _inputPoint.TryGetVisitor(out _);
        visitor.Movement.SetPosition(_outputPoint, true);
        Visitor = null;
        IsBusy = false;
        return visitor;
    }

    protected override void Awake() => Listen();

    protected override void OnDestroy()
    {
        if (_isListening)
            _inputPoint.VisitorLeft -= _onInputLeft;
        _isListening = false;
    }

    private void Listen()
    {
        if (_isListening)
            return;
        _inputPoint.VisitorLeft += _onInputLeft;
        _isListening = true;
    }

    private bool TryClaim(Visitor visitor)
    {
        if (IsBusy)
            return false;
        Visitor = visitor;
        IsBusy = true;
        return true;
    }

    private void OnInputLeft(Visitor visitor)
    {
        if (!ReferenceEquals(visitor, Visitor))
            return;
        visitor.Movement.SetPosition(_restPoint, false);
        OnReached();
    }
}
