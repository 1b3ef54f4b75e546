/*
 * Sends any number of visitors to random spots of a rectangle at the same time, with one
 * Appointment tracking each walk and turn. TryAddVisitor starts an appointment, whose handlers
 * chain from the end of the walk to the turn and then to Complete. Complete puts the appointment
 * in a reserve for the next visitor and reports the departure.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine;
using Game.Visitors;

namespace Game.Interaction;

/// <summary>Every visitor walks to a random spot of the area, turns to the place's facing and is released.</summary>
public class RandomSquareGatheringPlace : GatheringPlace
{
    private Transform _topLeftPoint = null!;
    private Transform _bottomRightPoint = null!;
    private Transform _targetRotation = null!;
    private readonly List<Appointment> _visitorAppointmentCollection = new();
    private readonly Stack<Appointment> _reserve = new();

    public Transform TopLeftPoint { init => _topLeftPoint = value; }
    public Transform BottomRightPoint { init => _bottomRightPoint = value; }
    public Transform TargetRotation { init => _targetRotation = value; }

    public override int VisitorCount => _visitorAppointmentCollection.Count;

    public override bool TryAddVisitor(Visitor visitor)
    {
        var topLeft = _topLeftPoint.Position;
        var bottomRight = _bottomRightPoint.Position;
        // Min and Max let the two corners be given in either order: X values 5 and -3 give the
        // range -3 to 5. The height is 0, whatever the corners' heights.
        var spot = new Vector3(
            RandomSource.Range(MathF.Min(topLeft.X, bottomRight.X), MathF.Max(topLeft.X, bottomRight.X)),
            0f,
            RandomSource.Range(MathF.Min(topLeft.Z, bottomRight.Z), MathF.Max(topLeft.Z, bottomRight.Z)));
        // A new appointment is made only when the reserve is empty, so their number follows the
        // largest crowd so far.
        var appointment = _reserve.Count > 0 ? _reserve.Pop() : new Appointment(this);
        _visitorAppointmentCollection.Add(appointment);
        appointment.Begin(visitor, spot, _targetRotation.Rotation);
        OnVisitorCountValueChanged();
        return true;
    }

    /// <summary>Visitors here are never taken out early.</summary>
    public override bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        visitor = null;
        return false;
    }

    private void Complete(Appointment appointment, Visitor visitor)
    {
        // The appointment is back in the reserve before VisitorLeft goes out, so handlers see the
        // lowered count and may add a visitor at once, reusing this appointment.
        _visitorAppointmentCollection.Remove(appointment);
        _reserve.Push(appointment);
        OnVisitorLeft(visitor);
        OnVisitorCountValueChanged();
    }

    /// <summary>One visitor's walk to its spot and its turn there.</summary>
    private sealed class Appointment
    {
        private readonly RandomSquareGatheringPlace _place;
        private readonly Action<Visitor> _onStopped;
        private readonly Action<Visitor> _onTurned;
        private Quaternion _rotation;

        public Appointment(RandomSquareGatheringPlace place)
        {
            _place = place;
            _onStopped = OnStopped;
            _onTurned = OnTurned;
        }

        public void Begin(Visitor visitor, Vector3 spot, Quaternion rotation)
        {
            _rotation = rotation;
            visitor.Movement.Stopped += _onStopped;
            visitor.Movement.Move(spot);
        }

        private void OnStopped(Visitor visitor)
        {
            // Removed after one use, because the visitor's later walks and the appointment's next
            // visitor must not trigger it again.
            visitor.Movement.Stopped -= _onStopped;
            visitor.Movement.ActionCompleted += _onTurned;
            visitor.Movement.Rotate(_rotation);
        }

        private void OnTurned(Visitor visitor)
        {
            visitor.Movement.ActionCompleted -= _onTurned;
            _place.Complete(this, visitor);
        }
    }
}
