using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine;
using Game.Visitors;
using Tolv.Time.Timer;

namespace Game.Interaction;

/// <summary>A gathering place whose visitors walk to a target point and are released on arrival or as they come near.</summary>
public abstract class LimitedGatheringPlace : GatheringPlace
{
    private Transform _targetPoint = null!;
    private readonly List<Appointment> _visitorAppointmentCollection = new();
    private readonly Stack<Appointment> _reserve = new();
    private readonly Action _onTick;
    private TimerTicker? _timerTicker;

    protected LimitedGatheringPlace() => _onTick = OnTick;

    public Transform TargetPoint { get => _targetPoint; init => _targetPoint = value; }

    public override int VisitorCount => _visitorAppointmentCollection.Count;

    /// <summary>There is no limit on the number of visitors.</summary>
    public override bool TryAddVisitor(Visitor visitor)
    {
        Listen();
        var appointment = _reserve.Count > 0 ? _reserve.Pop() : new Appointment(this);
        appointment.Begin(visitor, _targetPoint.Position);
        _visitorAppointmentCollection.Add(appointment);
        OnVisitorCountValueChanged();
        return true;
    }

    /// <summary>Takes out the visitor who came last, without a <see cref="GatheringPlace.VisitorLeft"/>.</summary>
    public override bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        var count = _visitorAppointmentCollection.Count;
        if (count == 0)
        {
            visitor = null;
            return false;
        }
        var appointment = _visitorAppointmentCollection[count - 1];
        visitor = appointment.Detach();
        _visitorAppointmentCollection.RemoveAt(count - 1);
        _reserve.Push(appointment);
        OnVisitorCountValueChanged();
        return true;
    }

    /// <summary>Whether a visitor standing here is in the place and may go.</summary>
    protected abstract bool IsArrived(Vector3 position);

    protected override void Awake() => Listen();

    protected override void OnDestroy()
    {
        if (_timerTicker is not null)
            _timerTicker.Tick -= _onTick;
        _timerTicker = null;
    }

    private void Listen()
    {
        if (_timerTicker is not null)
            return;
        _timerTicker = TimerTicker.Instance;
        if (_timerTicker is not null)
            _timerTicker.Tick += _onTick;
    }

    // Releases, in order of arrival, every visitor already in the place; one let go mid-walk stops where it is.
    private void OnTick()
    {
        var i = 0;
        while (i < _visitorAppointmentCollection.Count)
        {
            var appointment = _visitorAppointmentCollection[i];
            if (!IsArrived(appointment.Visitor!.Transform.Position))
            {
                i++;
                continue;
            }
            appointment.Release();
            // The release took the appointment out; what stands at i now is the next one.
            if (i < _visitorAppointmentCollection.Count && ReferenceEquals(_visitorAppointmentCollection[i], appointment))
                i++;
        }
    }

    private void Complete(Appointment appointment, Visitor visitor)
    {
        _visitorAppointmentCollection.Remove(appointment);
        _reserve.Push(appointment);
        OnVisitorLeft(visitor);
        OnVisitorCountValueChanged();
    }

    /// <summary>One visitor's walk into the place.</summary>
    private sealed class Appointment
    {
        private readonly LimitedGatheringPlace _place;
        private readonly Action<Visitor> _onStopped;

        public Appointment(LimitedGatheringPlace place)
        {
            _place = place;
            _onStopped = _ => Release();
        }

        public Visitor? Visitor { get; private set; }

        public void Begin(Visitor visitor, Vector3 target)
        {
            Visitor = visitor;
            visitor.Movement.Stopped += _onStopped;
            visitor.Movement.Move(target);
        }

        public void Release()
        {
            var visitor = Detach();
            _place.Complete(this, visitor);
        }

        public Visitor Detach()
        {
            var visitor = Visitor!;
            visitor.Movement.Stopped -= _onStopped;
            visitor.Movement.Stop();
            Visitor = null;
            return visitor;
        }
    }
}
