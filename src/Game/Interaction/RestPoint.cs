/*
 * Lets one visitor at a time rest on a seat. TryAddVisitor claims the seat and sends the visitor
 * to the input point, whose VisitorLeft event puts it on the seat and starts the timer; the
 * timer's Stopped event then moves it to the output point and reports the departure.
 * TryLoadVisitor skips the walk, and TryGetVisitor ends the stay early in either phase. Init has
 * to run before a walk ends, since it subscribes to the input point.
 */
using System.Diagnostics.CodeAnalysis;
using Engine;
using Game.Visitors;
using Tolv.Time.Timer;

namespace Game.Interaction;

/// <summary>A seat: the visitor walks to its front, sits still for a while (or until taken out) and gets up at its side.</summary>
public class RestPoint : InteractionPoint, ITemporary
{
    private GatheringPoint _inputPoint = null!;
    private Transform _restPoint = null!;
    private Transform _outputPoint = null!;
    private bool _isInfiniteTime;
    private (float Min, float Max) _restTime = (4f, 8f);
    private ProgressTimer? _timer;
    private readonly VisitorLeft _onInputLeft;
    private readonly Action _onTimerStopped;
    private bool _isListening;

    public RestPoint()
    {
        _onInputLeft = OnInputLeft;
        _onTimerStopped = OnTimerStopped;
    }

    public GatheringPoint InputPoint { init => _inputPoint = value; }
    public Transform RestPointTransform { init => _restPoint = value; }
    public Transform OutputPoint { init => _outputPoint = value; }
    public bool IsInfiniteTime { init => _isInfiniteTime = value; }

    /// <summary>Seconds a visitor rests, from min to max.</summary>
    public (float Min, float Max) RestTime { init => _restTime = value; }

    public ProgressTimer Timer => _timer ??= new ProgressTimer();

    Tolv.Time.Timer.ITimer ITemporary.Timer => Timer;

    public override void Init()
    {
        IsOpen = true;
        _timer ??= new ProgressTimer();
        // A second subscription would make one arrival start the rest twice, so repeated calls
        // stop here.
        if (_isListening)
            return;
        _inputPoint.VisitorLeft += _onInputLeft;
        _isListening = true;
    }

    public override bool TryAddVisitor(Visitor visitor)
    {
        if (!TryClaim(visitor))
            return false;
        if (_inputPoint.TryAddVisitor(visitor))
            return true;
        // The claim is undone when the front spot refuses the visitor, or the seat would stay busy
        // with nobody coming.
        Visitor = null;
        IsBusy = false;
        return false;
    }

    public override bool TryLoadVisitor(Visitor visitor)
    {
        if (!TryClaim(visitor))
            return false;
        visitor.Movement.SetPosition(_restPoint, false);
        StartRest();
        return true;
    }

    /// <summary>Takes the visitor out early, on its feet: from its walk to the seat, or up from the seat.</summary>
    public override bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        visitor = Visitor;
        if (!IsBusy || visitor is null)
            return false;
        // A busy input point means the visitor is still walking and no rest has begun; otherwise
        // it is seated.
        if (_inputPoint.IsBusy)
        {
            _inputPoint.TryGetVisitor(out _);
        }
        else
        {
            // Unsubscribing comes before Stop, so a Stopped event raised by it cannot report a
            // departure as well. After an endless rest there is no handler to remove, which does
            // no harm.
            Timer.Stopped -= _onTimerStopped;
            Timer.Stop();
            visitor.Movement.SetPosition(_outputPoint, true);
        }
        Visitor = null;
        IsBusy = false;
        return true;
    }

    protected override void OnDestroy()
    {
        if (_isListening)
            _inputPoint.VisitorLeft -= _onInputLeft;
        _isListening = false;
        _timer?.Dispose();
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
        // The seat's own visitor only; the front spot serves nobody else.
        if (!ReferenceEquals(visitor, Visitor))
            return;
        visitor.Movement.SetPosition(_restPoint, false);
        StartRest();
    }

    private void StartRest()
    {
        // No timer runs for an endless rest; the visitor sits until TryGetVisitor takes it out.
        if (_isInfiniteTime)
            return;
        Timer.Stopped += _onTimerStopped;
        Timer.Start(RandomSource.Range(_restTime.Min, _restTime.Max), 0);
    }

    private void OnTimerStopped()
    {
        Timer.Stopped -= _onTimerStopped;
        // The move comes first, so whatever reacts to the departure finds the visitor off the
        // seat.
        Visitor?.Movement.SetPosition(_outputPoint, true);
        OnVisitorLeft();
    }
}
