/*
 * Holds a visitor for a random time once it has walked here. TryAddVisitor claims the point and
 * starts the walk, OnStopped passes the visitor to OnArrived, and the timer's stop ends in the
 * base class's OnVisitorLeft, which frees the point. A subclass may delay the timer by overriding
 * OnArrived, but the timed release needs StartInspection to be called.
 */
using System.Diagnostics.CodeAnalysis;
using Engine;
using Game.Visitors;
using Tolv.Time.Timer;

namespace Game.Interaction;

/// <summary>A spot where a visitor stands and looks at something for a while.</summary>
public class InspectionPoint : InteractionPoint, ITemporary
{
    private (float Min, float Max) _inspectionTime = (3f, 6f);
    private ProgressTimer? _timer;
    private readonly Action<Visitor> _onStopped;
    private readonly Action _onTimerStopped;

    public InspectionPoint()
    {
        _onStopped = OnStopped;
        _onTimerStopped = OnTimerStopped;
    }

    /// <summary>Seconds a visitor looks, from min to max.</summary>
    public (float Min, float Max) InspectionTime { init => _inspectionTime = value; }

    public ProgressTimer Timer => _timer ??= new ProgressTimer();

    Tolv.Time.Timer.ITimer ITemporary.Timer => Timer;

    public override void Init()
    {
        _timer ??= new ProgressTimer();
        IsOpen = true;
    }

    public override bool TryAddVisitor(Visitor visitor)
    {
        if (IsBusy)
            return false;
        IsBusy = true;
        Visitor = visitor;
        visitor.Movement.Stopped += _onStopped;
        visitor.Movement.Move(Transform.Position);
        return true;
    }

    public override bool TryLoadVisitor(Visitor visitor)
    {
        if (IsBusy)
            return false;
        // Placed first, then sent through the normal path, so a loaded visitor also begins its
        // inspection from Stopped and gets a fresh random time.
        visitor.Movement.SetPosition(Transform, true);
        return TryAddVisitor(visitor);
    }

    public override bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor) =>
        throw new NotSupportedException("Visitors are never taken out of an inspection point.");

    /// <summary>The visitor has arrived.</summary>
    protected virtual void OnArrived(Visitor visitor) => StartInspection();

    protected void StartInspection()
    {
        // Attached for one inspection only; calling this again while the timer runs would attach
        // the handler twice.
        Timer.Stopped += _onTimerStopped;
        Timer.Start(RandomSource.Range(_inspectionTime.Min, _inspectionTime.Max), 0);
    }

    protected override void OnDestroy() => _timer?.Dispose();

    private void OnStopped(Visitor visitor)
    {
        visitor.Movement.Stopped -= _onStopped;
        OnArrived(visitor);
    }

    private void OnTimerStopped()
    {
        // Detached before the point is freed, so the handler of a following inspection is not the
        // one removed.
        Timer.Stopped -= _onTimerStopped;
        OnVisitorLeft();
    }
}
