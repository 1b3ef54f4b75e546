namespace Engine.Tweening;

/// <summary>
/// A handle to a running tween. Setters return the handle so a tween is configured in one expression;
/// every call on a handle whose tween has ended (killed, or completed and auto-killed) does nothing.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? _core;
    private readonly int _version;

    internal Tween(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    internal TweenCore? Live => _core is { } c && c.Version == _version ? c : null;

    /// <summary>True until the tween is killed (auto-kill kills it when it completes).</summary>
    public bool IsActive => Live is not null;

    public bool IsPlaying => Live is { Paused: false, IsComplete: false };

    /// <summary>Completed and still alive (only a tween with auto-kill off stays alive after completing).</summary>
    public bool IsComplete => Live is { IsComplete: true };

    public bool IsSequence => Live is { IsSequence: true };

    /// <summary>Seconds played, without the delay.</summary>
    public float Elapsed => Live is { } c ? (float)Math.Max(0.0, c.Position - c.Delay) : 0f;

    /// <summary>One round's seconds, or all rounds' (infinity for endless loops).</summary>
    public float GetDuration(bool includeLoops = true) =>
        Live is not { } c ? 0f : !includeLoops ? c.Duration : c.Loops < 0 ? float.PositiveInfinity : c.Duration * c.Loops;

    public int CompletedLoops => Live?.CompletedLoops ?? 0;

    public object? Target => Live?.Target;

    public Tween SetDelay(float seconds) { if (Editable() is { } c) c.Delay = MathF.Max(0f, seconds); return this; }
    public Tween SetEase(Ease ease) { if (Live is { } c) c.Ease = ease; return this; }

    /// <summary>Rounds to play; -1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (Editable() is { } c)
        {
            c.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.LoopType = loopType;
        }
        return this;
    }

    /// <summary>True: runs on real time, unaffected by the time scale.</summary>
    public Tween SetUpdate(bool ignoreTimeScale) { if (Live is { } c) c.IgnoreTimeScale = ignoreTimeScale; return this; }

    /// <summary>False keeps a completed tween alive, to restart or rewind it; kill it yourself then.</summary>
    public Tween SetAutoKill(bool autoKill) { if (Live is { } c) c.AutoKill = autoKill; return this; }

    /// <summary>
    /// The object that <see cref="Tweens.Kill(object, bool)"/> and the other target look-ups match, for tweens of
    /// getters and setters and for sequences; a tween of a transform, rectangle, fader or camera keeps that object.
    /// </summary>
    public Tween SetTarget(object? target) { if (Live is { Kind: TweenKind.None or TweenKind.Float or TweenKind.Vector2 or TweenKind.Vector3 } c) c.Target = target; return this; }

    public Tween SetId(object? id) { if (Live is { } c) c.Id = id; return this; }

    /// <summary>The end value is an offset from the value the tween starts from.</summary>
    public Tween SetRelative(bool relative = true) { if (Editable() is { } c) c.Relative = relative; return this; }

    public Tween OnStart(Action? action) { if (Live is { } c) c.OnStart = action; return this; }
    public Tween OnUpdate(Action? action) { if (Live is { } c) c.OnUpdate = action; return this; }
    public Tween OnStepComplete(Action? action) { if (Live is { } c) c.OnStepComplete = action; return this; }
    public Tween OnComplete(Action? action) { if (Live is { } c) c.OnComplete = action; return this; }
    public Tween OnKill(Action? action) { if (Live is { } c) c.OnKill = action; return this; }

    /// <summary>Stops the tween where it is (or at its end when <paramref name="complete"/>); it cannot be used again.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is not { } c) return;
        if (complete) c.Complete();
        c.Kill();
    }

    /// <summary>Jumps to the end value and raises the completion; auto-kill then ends the tween.</summary>
    public void Complete()
    {
        if (Live is not { } c) return;
        c.Complete();
        if (c.AutoKill && c.Parent is null && c.Version == _version) c.Kill();
    }

    public void Pause() { if (Live is { } c) c.Paused = true; }
    public void Play() { if (Live is { } c) c.Paused = false; }
    public void TogglePause() { if (Live is { } c) c.Paused = !c.Paused; }

    /// <summary>Back to the start value and playing again from the beginning (delay included).</summary>
    public void Restart()
    {
        if (Live is not { Parent: null } c) return;
        c.Rewind();
        c.Paused = false;
    }

    /// <summary>Back to the start value, paused.</summary>
    public void Rewind()
    {
        if (Live is not { Parent: null } c) return;
        c.Rewind();
        c.Paused = true;
    }

    /// <summary>Shows the tween at a point of its timeline (seconds, delay included).</summary>
    public void Goto(double seconds)
    {
        if (Live is not { Parent: null } c) return;
        c.Goto(seconds);
    }

    private TweenCore? Editable() => Live is { Started: false } c ? c : null;

    public bool Equals(Tween other) => _core == other._core && _version == other._version;
    public override bool Equals(object? obj) => obj is Tween t && Equals(t);
    public override int GetHashCode() => HashCode.Combine(_core, _version);
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
