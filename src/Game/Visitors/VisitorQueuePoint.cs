using Engine;
using Tolv.Common;

namespace Game.Visitors;

/// <summary>One place of a queue: the visitor walks here, turns to the point's facing and waits.</summary>
public class VisitorQueuePoint : Behaviour, IBusy
{
    private bool _isBusy;
    private readonly Action<Visitor> _onStopped;
    private readonly Action<Visitor> _onTurned;

    public VisitorQueuePoint()
    {
        _onStopped = OnStopped;
        _onTurned = OnTurned;
    }

    public event Action<bool>? BusyChanged;

    /// <summary>The visitor at this point has arrived and turned.</summary>
    public event Action? Reached;

    public bool IsBusy
    {
        get => _isBusy;
        protected set
        {
            if (_isBusy == value)
                return;
            _isBusy = value;
            BusyChanged?.Invoke(value);
        }
    }

    public Visitor? Visitor { get; protected set; }

    public virtual bool TryAddVisitor(Visitor visitor)
    {
        if (IsBusy)
            return false;
        IsBusy = true;
        Visitor = visitor;
        visitor.Movement.Stopped += _onStopped;
        visitor.Movement.Move(Transform.Position);
        return true;
    }

    /// <summary>Puts the visitor on the point at once; it still turns and reaches the point a moment later.</summary>
    public virtual bool TryLoadVisitor(Visitor visitor)
    {
        if (IsBusy)
            return false;
        visitor.Movement.SetPosition(Transform, true);
        return TryAddVisitor(visitor);
    }

    /// <summary>Lets the visitor go wherever it is and hands it out; null when the point holds nobody.</summary>
    public virtual Visitor? ToFree()
    {
        var visitor = Visitor;
        if (visitor is not null)
        {
            visitor.Movement.Stopped -= _onStopped;
            visitor.Movement.ActionCompleted -= _onTurned;
            visitor.Movement.Stop();
        }
        Visitor = null;
        IsBusy = false;
        return visitor;
    }

    protected void OnReached() => Reached?.Invoke();

    private void OnStopped(Visitor visitor)
    {
        visitor.Movement.Stopped -= _onStopped;
        visitor.Movement.ActionCompleted += _onTurned;
        visitor.Movement.Rotate(Transform.Rotation);
    }

    private void OnTurned(Visitor visitor)
    {
        visitor.Movement.ActionCompleted -= _onTurned;
        OnReached();
    }
}
