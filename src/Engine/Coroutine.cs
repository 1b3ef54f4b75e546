/*
 * Runs an iterator as a stack of nested iterators, the innermost on top. Advance steps the top one
 * until it yields something to wait for, and records that in Wait, with ResumeAt or WaitTarget
 * where needed. ReadyInFrame then reads those fields to tell whether the routine may advance
 * again.
 */
using System.Collections;

namespace Engine;

/// <summary>A routine running on a behaviour, resumed once a frame until it ends or is stopped.</summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> _stack = new(2);

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    public Behaviour Owner { get; }
    public bool IsFinished { get; private set; }

    internal WaitKind Wait;
    internal double ResumeAt;
    internal int YieldFrame;
    internal object? WaitTarget;

    internal enum WaitKind { None, NextFrame, GameTime, RealTime, EndOfFrame, Instruction, Coroutine, Operation }

    /// <summary>
    /// Only sets the flag: a routine that stops itself still runs on to its next yield.
    /// </summary>
    public void Stop() => IsFinished = true;

    /// <summary>Runs the routine until its next wait.</summary>
    internal void Advance()
    {
        // Looping lets a nested routine start, and its parent carry on after it, without losing a
        // frame.
        while (!IsFinished)
        {
            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                // Set before the rethrow, so a routine that threw counts as finished either way.
                IsFinished = true;
                if (Runtime.RethrowErrors) throw;
                Runtime.Report(Owner, "coroutine", e);
                return;
            }
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0) { IsFinished = true; return; }
                continue;
            }
            YieldFrame = Time.FrameCount;
            switch (top.Current)
            {
                case null:
                    Wait = WaitKind.NextFrame;
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Coroutine other:
                    Wait = WaitKind.Coroutine;
                    WaitTarget = other;
                    return;
                case WaitForSeconds w:
                    Wait = WaitKind.GameTime;
                    // Yielding 0.5 seconds at game time 10 gives 10.5.
                    ResumeAt = Time.GameTimeAsDouble + w.Seconds;
                    return;
                case WaitForSecondsRealtime r:
                    Wait = WaitKind.RealTime;
                    ResumeAt = Time.RealTimeAsDouble + r.Seconds;
                    return;
                case WaitForEndOfFrame:
                    Wait = WaitKind.EndOfFrame;
                    return;
                case AsyncOperation op:
                    Wait = WaitKind.Operation;
                    WaitTarget = op;
                    return;
                case IYieldInstruction instruction:
                    Wait = WaitKind.Instruction;
                    WaitTarget = instruction;
                    return;
                default:
                    Wait = WaitKind.NextFrame;
                    return;
            }
        }
    }

    /// <summary>Whether the wait is over for the normal (after Update) pass.</summary>
    internal bool ReadyInFrame()
    {
        switch (Wait)
        {
            case WaitKind.NextFrame: return Time.FrameCount > YieldFrame;
            // The frame test makes even a zero-second wait last until a later frame; the 1e-9
            // absorbs rounding in the summed times.
            case WaitKind.GameTime: return Time.FrameCount > YieldFrame && Time.GameTimeAsDouble >= ResumeAt - 1e-9;
            case WaitKind.RealTime: return Time.FrameCount > YieldFrame && Time.RealTimeAsDouble >= ResumeAt - 1e-9;
            // Stopped and failed routines also count as finished, so their waiters go on.
            case WaitKind.Coroutine: return ((Coroutine)WaitTarget!).IsFinished;
            case WaitKind.Operation: return ((AsyncOperation)WaitTarget!).IsDone;
            case WaitKind.Instruction: return !((IYieldInstruction)WaitTarget!).KeepWaiting;
            // EndOfFrame lands here, so this pass never resumes it.
            default: return false;
        }
    }
}
