/*
 * Steps a per-game list of tween bodies once a frame. The factory methods rent a body from the
 * pool, or make a new one, append it to the list and return a handle; a game's first rent also
 * registers the update. Each pass advances the bodies that run on their own, while those inside a
 * sequence are left to it. Killed bodies stay listed until the compaction that ends the pass, so
 * loops elsewhere must skip them, and indices hold while callbacks start or kill tweens.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Runs every tween once a frame in <see cref="FramePhase.Tweens"/>. Tween bodies are pooled and driven without
/// closures, so tweens that are running allocate nothing per frame.
/// </summary>
public static class Tweens
{
    private static readonly Action Tick = Update;

    // The tweens of one game.
    private sealed class Shared
    {
        /// <summary>
        /// Rent appends here and only Compact removes, so between passes the list can still hold
        /// killed tweens and tweens a sequence has since taken.
        /// </summary>
        public readonly List<TweenCore> Running = new(256);
        public readonly Stack<TweenCore> Pool = new(256);
        /// <summary>
        /// Kept per game because each game's first rent has to register the tick for itself.
        /// </summary>
        public bool Registered;
        public bool Updating;
        public Ease DefaultEase = Ease.OutQuad;
    }

    private static Shared State => Hosting.HostRuntime.Current.Get<Shared>();
    private static List<TweenCore> Running => State.Running;
    private static Stack<TweenCore> Pool => State.Pool;

    /// <summary>The ease of a tween that names none.</summary>
    public static Ease DefaultEase
    {
        get => State.DefaultEase;
        set => State.DefaultEase = value;
    }

    /// <summary>Tweens and sequences running on their own (not counting the tweens inside sequences).</summary>
    public static int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var c in Running)
                if (!c.Killed && c.Parent is null) n++;
            return n;
        }
    }

    /// <summary>Bodies waiting in the pool for reuse.</summary>
    public static int PooledCount => Pool.Count;

    public static Sequence Sequence() => new(Rent(true, TweenKind.None, null));

    /// <summary>Tweens any float through a getter and a setter.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var c = Rent(false, TweenKind.Float, null, duration);
        c.FloatGetter = getter;
        c.FloatSetter = setter;
        // End values of one to three components share this four-component field, unused ones zero:
        // an end value of 5 is stored as (5, 0, 0, 0).
        c.To = new Vector4(endValue, 0, 0, 0);
        return new Tween(c);
    }

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var c = Rent(false, TweenKind.Vector2, null, duration);
        c.Vector2Getter = getter;
        c.Vector2Setter = setter;
        c.To = new Vector4(endValue.X, endValue.Y, 0, 0);
        return new Tween(c);
    }

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var c = Rent(false, TweenKind.Vector3, null, duration);
        c.Vector3Getter = getter;
        c.Vector3Setter = setter;
        c.To = new Vector4(endValue, 0);
        return new Tween(c);
    }

    /// <summary>Calls back after the given seconds; a tween, so it pauses, kills and ignores time scale like one.</summary>
    public static Tween DelayedCall(float seconds, Action callback, bool ignoreTimeScale = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // Built as a sequence with no children: a delay of 2 gives one callback at time 2 and a
        // duration of 2, and a negative delay counts as 0.
        var c = Rent(true, TweenKind.None, null);
        c.Callbacks.Add(new TweenCore.Callback { Action = callback, Time = MathF.Max(0f, seconds) });
        c.Duration = MathF.Max(0f, seconds);
        c.IgnoreTimeScale = ignoreTimeScale;
        return new Tween(c);
    }

    /// <summary>Kills every tween on the target (not those inside sequences); returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var n = 0;
        var running = Running;
        // The count is fixed first because completing or killing can run callbacks that append
        // tweens; those new ones are left alone, and an index survives the append where foreach
        // would throw.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = running[i];
            if (c.Killed || c.Parent is not null || !Matches(c, target)) continue;
            if (complete) c.Complete();
            c.Kill();
            n++;
        }
        return n;
    }

    /// <summary>Completes every tween on the target; returns how many.</summary>
    public static int Complete(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var n = 0;
        var running = Running;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = running[i];
            if (c.Killed || c.Parent is not null || !Matches(c, target)) continue;
            c.Complete();
            // With auto-kill off the tween stays listed and alive, so it can still be rewound or
            // restarted.
            if (c.AutoKill) c.Kill();
            n++;
        }
        return n;
    }

    public static int Pause(object target) => SetPaused(target, true);
    public static int Play(object target) => SetPaused(target, false);

    /// <summary>
    /// A paused tween still counts; one that completed but was kept alive does not.
    /// </summary>
    public static bool IsTweening(object target)
    {
        foreach (var c in Running)
            if (!c.Killed && c.Parent is null && !c.IsComplete && Matches(c, target)) return true;
        return false;
    }

    public static void KillAll(bool complete = false)
    {
        var running = Running;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = running[i];
            if (c.Killed || c.Parent is not null) continue;
            if (complete) c.Complete();
            c.Kill();
        }
    }

    internal static TweenCore Rent(bool sequence, TweenKind kind, object? target, float duration = 0f)
    {
        var state = State;
        if (!state.Registered)
        {
            EngineSystems.Register(FramePhase.Tweens, Tick);
            state.Registered = true;
        }
        var c = state.Pool.Count > 0 ? state.Pool.Pop() : new TweenCore();
        c.Begin(sequence);
        c.Kind = kind;
        c.Target = target;
        c.Duration = MathF.Max(0f, duration);
        state.Running.Add(c);
        return c;
    }

    /// <summary>
    /// Hand a body back only once per rent: pushed twice, it would later be given to two tweens at
    /// the same time.
    /// </summary>
    internal static void Return(TweenCore core) => Pool.Push(core);

    /// <summary>
    /// Targets match by identity, ids by Equals, so an id "fade" is found with any string of that
    /// text. A null id matches nothing.
    /// </summary>
    private static bool Matches(TweenCore c, object target) => ReferenceEquals(c.Target, target) || (c.Id is not null && c.Id.Equals(target));

    private static int SetPaused(object target, bool paused)
    {
        var n = 0;
        foreach (var c in Running)
        {
            if (c.Killed || c.Parent is not null || !Matches(c, target)) continue;
            c.Paused = paused;
            n++;
        }
        return n;
    }

    private static void Update()
    {
        var state = State;
        // A nested call leaves before the try block, so it neither clears the outer pass's flag
        // nor compacts the list under its loop.
        if (state.Updating) return;
        state.Updating = true;
        try
        {
            // Both clocks are read once, so all tweens share the frame's step. With default
            // settings a 0.5 second stall gives about 0.33 scaled and 0.5 unscaled; while the
            // application is paused, scaled is 0 and unscaled tweens keep running.
            var scaled = Time.DeltaTime;
            var unscaled = Time.UnscaledDeltaTime;
            var running = state.Running;
            // Tweens made during this pass start next frame.
            var count = running.Count;
            for (var i = 0; i < count; i++)
            {
                var c = running[i];
                if (c.Killed || c.Parent is not null) continue;
                // Checked before the pause test, so paused tweens of a dead component end too,
                // without being completed.
                if (c.Target is Component { IsAlive: false }) { c.Kill(); continue; }
                if (c.Paused || c.IsComplete) continue;
                try
                {
                    c.Advance(c.IgnoreTimeScale ? unscaled : scaled);
                }
                catch (Exception e)
                {
                    Runtime.Report(c.Target ?? "tween", "Tween", e);
                    // Rethrowing skips the kill and the rest of the pass, but the finally block
                    // still clears the flag and compacts.
                    if (Runtime.RethrowErrors) throw;
                    // Ends the failing tween, so it does not report the same error every frame.
                    c.Kill();
                }
                if (c.IsComplete && c.AutoKill) c.Kill();
            }
        }
        finally
        {
            state.Updating = false;
            Compact();
        }
    }

    /// <summary>
    /// Closes gaps in place and keeps the order: from live A, killed B, live C, C moves to index 1
    /// and the last slot is cut.
    /// </summary>
    private static void Compact()
    {
        var running = Running;
        var write = 0;
        for (var read = 0; read < running.Count; read++)
        {
            var c = running[read];
            // Dropped from the list without recycling: a body inside a sequence is still needed
            // there, and one no longer in use must not be recycled again.
            if (!c.InUse || c.Parent is not null) continue;
            if (c.Killed)
            {
                c.Recycle();
                continue;
            }
            running[write++] = c;
        }
        if (write < running.Count) running.RemoveRange(write, running.Count - write);
    }
}
