namespace Engine.Tweening;

/// <summary>
/// A handle to a timeline of tweens and callbacks. Add tweens before the sequence starts (it starts on the first
/// frame after it is made); a tween added to a sequence is run by it and no longer on its own. Unless given a
/// target, a sequence takes the target of its first tween, for the look-ups by target.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly Tween _tween;

    internal Sequence(TweenCore core) => _tween = new Tween(core);

    public static implicit operator Tween(Sequence sequence) => sequence._tween;

    public Tween AsTween => _tween;
    public bool IsActive => _tween.IsActive;
    public bool IsPlaying => _tween.IsPlaying;
    public bool IsComplete => _tween.IsComplete;
    public float Elapsed => _tween.Elapsed;
    public float GetDuration(bool includeLoops = true) => _tween.GetDuration(includeLoops);

    /// <summary>Adds the tween after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        if (Open() is { } s) Add(s, tween, s.Duration);
        return this;
    }

    /// <summary>Adds the tween to start together with the last appended or joined one.</summary>
    public Sequence Join(Tween tween)
    {
        if (Open() is { } s) Add(s, tween, s.LastStart);
        return this;
    }

    /// <summary>Adds the tween at a point of the timeline, in seconds.</summary>
    public Sequence Insert(float atSeconds, Tween tween)
    {
        if (Open() is { } s) Add(s, tween, MathF.Max(0f, atSeconds));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (Open() is { } s) s.Duration += MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Shifts everything added so far later by the interval.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (Open() is not { } s) return this;
        seconds = MathF.Max(0f, seconds);
        for (var i = 0; i < s.Children.Count; i++)
        {
            var c = s.Children[i];
            c.Start += seconds;
            s.Children[i] = c;
        }
        for (var i = 0; i < s.Callbacks.Count; i++)
        {
            var c = s.Callbacks[i];
            c.Time += seconds;
            s.Callbacks[i] = c;
        }
        s.Duration += seconds;
        s.LastStart += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (Open() is { } s) InsertCallbackAt(s, s.Duration, callback);
        return this;
    }

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        if (Open() is { } s) InsertCallbackAt(s, MathF.Max(0f, atSeconds), callback);
        return this;
    }

    public Sequence JoinCallback(Action callback)
    {
        if (Open() is { } s) InsertCallbackAt(s, s.LastStart, callback);
        return this;
    }

    public Sequence SetDelay(float seconds) { _tween.SetDelay(seconds); return this; }
    public Sequence SetEase(Ease ease) { _tween.SetEase(ease); return this; }
    public Sequence SetLoops(int loops, LoopType loopType = LoopType.Restart) { _tween.SetLoops(loops, loopType); return this; }
    public Sequence SetUpdate(bool ignoreTimeScale) { _tween.SetUpdate(ignoreTimeScale); return this; }
    public Sequence SetAutoKill(bool autoKill) { _tween.SetAutoKill(autoKill); return this; }
    public Sequence SetTarget(object? target) { _tween.SetTarget(target); return this; }
    public Sequence SetId(object? id) { _tween.SetId(id); return this; }
    public Sequence OnStart(Action? action) { _tween.OnStart(action); return this; }
    public Sequence OnUpdate(Action? action) { _tween.OnUpdate(action); return this; }
    public Sequence OnStepComplete(Action? action) { _tween.OnStepComplete(action); return this; }
    public Sequence OnComplete(Action? action) { _tween.OnComplete(action); return this; }
    public Sequence OnKill(Action? action) { _tween.OnKill(action); return this; }

    public void Kill(bool complete = false) => _tween.Kill(complete);
    public void Complete() => _tween.Complete();
    public void Pause() => _tween.Pause();
    public void Play() => _tween.Play();
    public void Restart() => _tween.Restart();
    public void Rewind() => _tween.Rewind();
    public void Goto(double seconds) => _tween.Goto(seconds);

    private TweenCore? Open()
    {
        if (_tween.Live is not { } s) return null;
        if (s.Started) throw new InvalidOperationException("A sequence cannot change once it has started.");
        return s;
    }

    private static void Add(TweenCore sequence, Tween tween, float start)
    {
        if (tween.Live is not { } child) throw new ArgumentException("The tween has already ended.", nameof(tween));
        if (child == sequence) throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        if (child.Parent is not null) throw new ArgumentException("The tween already belongs to a sequence.", nameof(tween));
        if (child.Started) throw new ArgumentException("The tween has already started on its own.", nameof(tween));
        // An endless round inside a timeline would never let the timeline end.
        if (child.Loops < 0) child.Loops = 1;
        child.Parent = sequence;
        child.Paused = false;
        // A sequence answers to the target of its first tween, so killing a transform's tweens stops its loops too.
        sequence.Target ??= child.Target;
        sequence.Children.Add(new TweenCore.Child { Core = child, Start = start });
        sequence.LastStart = start;
        sequence.Duration = MathF.Max(sequence.Duration, start + (float)child.FullDuration);
    }

    private static void InsertCallbackAt(TweenCore sequence, float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        sequence.Callbacks.Add(new TweenCore.Callback { Action = callback, Time = time });
        sequence.Duration = MathF.Max(sequence.Duration, time);
    }

    public bool Equals(Sequence other) => _tween.Equals(other._tween);
    public override bool Equals(object? obj) => obj is Sequence s && Equals(s);
    public override int GetHashCode() => _tween.GetHashCode();
    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);
    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);
}
