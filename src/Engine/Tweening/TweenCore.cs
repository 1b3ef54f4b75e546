/*
 * Holds the timeline of one tween or sequence and turns a point on it into values on the target.
 * Advance and the handles go through Goto, which clamps the position, waits out the delay,
 * captures the start value, finds the round and the fraction within it, and passes both to
 * RenderLoop. That eases the fraction, then writes a value with Apply or moves a sequence's
 * children with RenderSequence, which calls Goto on them in turn. User callbacks run inside this
 * path and may kill the body, which is why Killed is tested between steps. Kill only ends a body;
 * Tweens later calls Recycle to empty it, and Begin readies it for reuse.
 */
using System.Numerics;
using Engine.Cameras;

namespace Engine.Tweening;

/// <summary>
/// The pooled body of a tween or a sequence. Handles (<see cref="Tween"/>, <see cref="Sequence"/>) carry the
/// version they were issued with, so a handle kept after its tween ended can never steer a recycled one.
/// </summary>
internal sealed class TweenCore
{
    // Frame times add up in double against float durations; the end is reached within this many seconds.
    private const double EndTolerance = 1e-5;

    /// <summary>
    /// A tween owned by a sequence. Its body goes back to the pool through the sequence's Recycle,
    /// so nothing else may return it.
    /// </summary>
    internal struct Child
    {
        public TweenCore Core;
        /// <summary>
        /// Seconds on the sequence's timeline at which the child's own timeline, delay included,
        /// begins.
        /// </summary>
        public float Start;
    }

    internal struct Callback
    {
        public Action Action;
        public float Time;
    }

    /// <summary>
    /// Raised when the body is killed, recycled or reset. A handle compares it with the number it
    /// was issued with, so it goes dead at once, before the body is reused.
    /// </summary>
    internal int Version;
    internal bool InUse;
    internal bool Killed;
    internal bool IsSequence;
    /// <summary>
    /// Set for a child of a sequence. The passes in Tweens leave such a body alone, because the
    /// parent moves, kills and recycles it.
    /// </summary>
    internal TweenCore? Parent;

    internal float Delay;
    internal float Duration;
    /// <summary>
    /// At least 1, or negative for an endless tween, which has an infinite FullDuration.
    /// </summary>
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Ease Ease;
    internal bool IgnoreTimeScale;
    internal bool AutoKill = true;
    internal bool Paused;
    internal bool Relative;
    /// <summary>
    /// Cast without a check in Read and Apply, so its type must fit Kind.
    /// </summary>
    internal object? Target;
    internal object? Id;

    internal Action? OnStart;
    internal Action? OnUpdate;
    internal Action? OnStepComplete;
    internal Action? OnComplete;
    internal Action? OnKill;

    // Double, so endless loops keep their precision over days of play.
    internal double Position;
    /// <summary>
    /// Set when the delay has passed and cleared only by Begin. A rewind keeps it, so the start
    /// value is not captured again and OnStart does not run twice.
    /// </summary>
    internal bool Started;
    internal bool IsComplete;
    /// <summary>
    /// Also the index of the round being shown. It stops at Loops - 1: a finished tween of 3 rounds
    /// has 2 here, and the last round counts as a fraction of 1.
    /// </summary>
    internal int CompletedLoops;

    internal TweenKind Kind;
    /// <summary>
    /// Bit mask of the driven components: 1 for X, 2 for Y, 4 for Z. Zero means the whole value.
    /// </summary>
    internal byte Axes;
    internal Vector4 From;
    internal Vector4 To;
    /// <summary>
    /// To minus From, fixed by Capture. Apply adds multiples of it, which is what lets incremental
    /// rounds run on past To.
    /// </summary>
    internal Vector4 Change;
    internal Quaternion FromRotation;
    internal Quaternion ToRotation;
    /// <summary>
    /// The turn gathered by the finished rounds of an incremental rotation, put in front of each
    /// slerped value.
    /// </summary>
    internal Quaternion LoopRotation = Quaternion.Identity;
    internal Func<float>? FloatGetter;
    internal Action<float>? FloatSetter;
    internal Func<Vector2>? Vector2Getter;
    internal Action<Vector2>? Vector2Setter;
    internal Func<Vector3>? Vector3Getter;
    internal Action<Vector3>? Vector3Setter;

    internal readonly List<Child> Children = new();
    internal readonly List<Callback> Callbacks = new();
    internal float LastStart;
    /// <summary>
    /// The sequence time last rendered, from which RenderSequence tells direction and which
    /// callbacks were crossed. It is -1 before a fresh forward round, so that a callback at 0
    /// counts as crossed.
    /// </summary>
    internal float SequenceTime;

    /// <summary>
    /// With a delay of 0.5, a duration of 2 and 3 loops this is 6.5. Only the delay precedes the
    /// first round; it is not repeated.
    /// </summary>
    internal double FullDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    /// <summary>
    /// Resets the state a former use left behind. Version is not reset, since going back to an
    /// earlier number would bring old handles to life again.
    /// </summary>
    internal void Begin(bool sequence)
    {
        InUse = true;
        Killed = false;
        IsSequence = sequence;
        Parent = null;
        Delay = 0;
        Duration = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = sequence ? Ease.Linear : Tweens.DefaultEase;
        IgnoreTimeScale = false;
        AutoKill = true;
        Paused = false;
        Relative = false;
        Position = 0;
        Started = false;
        IsComplete = false;
        CompletedLoops = 0;
        Kind = TweenKind.None;
        Axes = 0;
        LoopRotation = Quaternion.Identity;
        LastStart = 0;
        SequenceTime = -1;
    }

    /// <summary>Drops every reference so a pooled body keeps nothing alive, and retires its handles.</summary>
    internal void Recycle()
    {
        // Children go back to the pool with their parent, nested sequences included, before the
        // list that refers to them is cleared.
        foreach (var child in Children) child.Core.Recycle();
        Children.Clear();
        Callbacks.Clear();
        Target = null;
        Id = null;
        OnStart = OnUpdate = OnStepComplete = OnComplete = OnKill = null;
        FloatGetter = null;
        FloatSetter = null;
        Vector2Getter = null;
        Vector2Setter = null;
        Vector3Getter = null;
        Vector3Setter = null;
        Parent = null;
        InUse = false;
        Version++;
        Tweens.Return(this);
    }

    /// <summary>
    /// Ends the tween without emptying it, because this may be called from one of its own callbacks
    /// while Goto or RenderSequence is still using the lists.
    /// </summary>
    internal void Kill()
    {
        if (Killed) return;
        Killed = true;
        Version++;
        foreach (var child in Children) child.Core.Kill();
        // Cleared before the call, so the callback runs at most once. The children's callbacks
        // have already run by then.
        var onKill = OnKill;
        OnKill = null;
        onKill?.Invoke();
    }

    internal void Advance(float delta) => Goto(Position + delta);

    /// <summary>Moves to a point of the whole timeline (delay included) and shows the value there.</summary>
    internal void Goto(double position)
    {
        if (Killed) return;
        var full = FullDuration;
        if (position > full) position = full;
        if (position < 0) position = 0;
        Position = position;

        if (position < Delay)
        {
            // A started tween moved back into its delay shows its start value. Rewind sets
            // Position to 0, so the wanted position is stored again afterwards.
            if (Started) Rewind();
            Position = position;
            return;
        }
        if (!Started)
        {
            // Set before Capture and OnStart, so a Goto or Complete made from OnStart does not
            // start the tween a second time.
            Started = true;
            if (!IsSequence) Capture();
            OnStart?.Invoke();
            if (Killed) return;
        }

        var local = position - Delay;
        int loop;
        float fraction;
        if (Duration <= 0f)
        {
            // No length to divide by, so the tween stands at the end of its last round at once; an
            // endless one stays in round 0.
            loop = Loops < 0 ? 0 : Loops - 1;
            fraction = 1f;
        }
        else
        {
            // With a duration of 2 and local time 4.5, rounds is 2.25, giving loop 2 and fraction
            // 0.25.
            var rounds = local / Duration;
            // Keeps the cast within int range for an endless tween with a tiny duration or a far
            // position.
            loop = rounds >= int.MaxValue ? int.MaxValue - 1 : (int)rounds;
            fraction = (float)((local - (double)loop * Duration) / Duration);
            // The exact end divides into a round that does not exist: 3 rounds of 2 seconds at
            // local 6 give loop 3. This turns it into loop 2 at fraction 1, and does the same
            // within the tolerance before the end.
            if (Loops >= 0 && (loop >= Loops || local >= (double)Duration * Loops - EndTolerance))
            {
                loop = Loops - 1;
                fraction = 1f;
            }
        }

        if (loop > CompletedLoops)
        {
            // A frame seldom lands on a round's end, so the round being left is first shown at its
            // end. Otherwise a sequence would miss the children and callbacks in its last stretch.
            RenderLoop(CompletedLoops, 1f);
            // Without a listener the count jumps straight to the new round; with one, the loop
            // below steps so that it hears of each round. Rounds skipped in between are counted
            // but not rendered.
            if (OnStepComplete is null) SetCompletedLoops(loop);
            while (CompletedLoops < loop)
            {
                NextLoop();
                OnStepComplete?.Invoke();
                if (Killed) return;
            }
            BeginLoop(loop);
        }
        else if (loop < CompletedLoops)
        {
            SetCompletedLoops(loop);
            BeginLoop(loop);
        }

        RenderLoop(loop, fraction);
        if (Killed) return;
        OnUpdate?.Invoke();
        if (Killed) return;

        // Uses the same end test as above, so completion and the final fraction of 1 come in the
        // same call. An endless tween is never done here.
        var done = Loops >= 0 && (Duration <= 0f || local >= (double)Duration * Loops - EndTolerance);
        if (done && !IsComplete)
        {
            // Set before the callbacks, so a Complete made from them returns at once. A restart
            // from OnComplete clears it again, and the frame's pass then does not auto-kill the
            // tween.
            IsComplete = true;
            OnStepComplete?.Invoke();
            if (Killed) return;
            OnComplete?.Invoke();
        }
        else if (!done) IsComplete = false;
    }

    /// <summary>Jumps to the end: the last round's end value, its callbacks and the completion.</summary>
    internal void Complete()
    {
        if (Killed || IsComplete) return;
        if (Loops >= 0)
        {
            Goto(FullDuration);
            return;
        }
        // An endless tween has no end to go to. It is started if need be and its current round is
        // shown at its end, without OnStepComplete.
        if (!Started) Goto(Delay);
        if (Killed) return;
        RenderLoop(CompletedLoops, 1f);
        if (Killed) return;
        IsComplete = true;
        OnComplete?.Invoke();
    }

    /// <summary>
    /// Shows the start value again. The round count goes back first, because Apply adds finished
    /// incremental rounds to the value it writes.
    /// </summary>
    internal void Rewind()
    {
        if (!Started) return;
        SetCompletedLoops(0);
        // A sequence puts its tweens back without running its callbacks; those at the start run when it plays on.
        if (IsSequence) BeginLoop(0);
        else Apply(0f);
        Position = 0;
        IsComplete = false;
    }

    /// <summary>
    /// Sets where a sequence's new round comes from, so that RenderSequence sees the right
    /// direction and callbacks.
    /// </summary>
    private void BeginLoop(int loop)
    {
        if (!IsSequence) return;
        var backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        // Starting at Duration makes the first step run backwards, and a callback at the very end,
        // just run by the forward round, is not repeated.
        if (backwards) { SequenceTime = Duration; return; }
        // Forward again after a backward round: the children are already at their start, and a
        // callback at 0 has just run, so starting at 0 leaves it out.
        if (LoopType == LoopType.Yoyo && loop > 0) { SequenceTime = 0f; return; }
        // A fresh forward round: children go back to their start, latest first, so earlier ones win.
        for (var i = Children.Count - 1; i >= 0; i--)
        {
            var c = Children[i].Core;
            if (c.Started && !c.Killed) c.Rewind();
        }
        SequenceTime = -1f;
    }

    private void NextLoop()
    {
        CompletedLoops++;
        if (LoopType == LoopType.Incremental && !IsSequence && Kind is TweenKind.Rotation or TweenKind.LocalRotation)
            LoopRotation = RoundTurn() * LoopRotation;
    }

    /// <summary>
    /// Jumps to a count in one step, forwards or back, where NextLoop adds a single turn.
    /// </summary>
    private void SetCompletedLoops(int loops)
    {
        CompletedLoops = loops;
        if (LoopType != LoopType.Incremental || IsSequence) return;
        LoopRotation = Power(RoundTurn(), loops);
    }

    /// <summary>The rotation turned n times.</summary>
    private static Quaternion Power(Quaternion q, int n)
    {
        q = Quaternion.Normalize(q);
        // A quaternion and its negative are the same rotation; the one with W at or above zero
        // describes the shorter turn.
        if (q.W < 0f) q = -q;
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - q.W * q.W));
        if (sin < 1e-7f || n == 0) return Quaternion.Identity;
        var axis = new Vector3(q.X, q.Y, q.Z) / sin;
        // Whole turns are dropped in double before narrowing: a quarter turn taken 5 times is 450
        // degrees, kept as 90.
        var angle = 2.0 * Math.Acos(Math.Clamp(q.W, -1f, 1f)) * n % (2.0 * Math.PI);
        return Quaternion.CreateFromAxisAngle(axis, (float)angle);
    }

    /// <summary>
    /// The turn that leads from the start to the end rotation when multiplied on the left, as it is
    /// in Apply.
    /// </summary>
    private Quaternion RoundTurn() => Quaternion.Normalize(ToRotation * Quaternion.Inverse(FromRotation));

    private void RenderLoop(int loop, float fraction)
    {
        // Odd yoyo rounds run backwards. The fraction is flipped before easing, so a fraction of
        // 0.25 shows what the forward round showed at 0.75.
        var backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        var f = backwards ? 1f - fraction : fraction;
        var eased = Easing.Evaluate(Ease, f);
        if (IsSequence) RenderSequence(eased * Duration);
        else Apply(eased);
    }

    private void RenderSequence(float time)
    {
        var previous = SequenceTime;
        SequenceTime = time;
        var forward = time >= previous;
        var count = Children.Count;
        if (forward)
        {
            for (var i = 0; i < count; i++)
            {
                // Children move in list order going forward, so a later one wins where two write
                // the same value.
                var child = Children[i];
                if (child.Core.Killed || time < child.Start) continue;
                var at = Math.Min(time - child.Start, child.Core.FullDuration);
                // A child resting at its end or unmoved is not rendered again. An unstarted child
                // always goes through, so one with no length still starts.
                if (child.Core.Started && child.Core.Position == at) continue;
                child.Core.Goto(at);
                if (Killed) return;
            }
            for (var i = 0; i < Callbacks.Count; i++)
            {
                var cb = Callbacks[i];
                // The earlier end is left out and the later one included: a step from 0.9 to 1.0
                // runs a callback at 1.0, and the next step to 1.1 does not.
                if (cb.Time > previous && cb.Time <= time)
                {
                    cb.Action();
                    if (Killed) return;
                }
            }
        }
        else
        {
            // Backwards, children move in reverse order, so the earlier one has the last word on a
            // shared value. Those not yet started have nothing to undo.
            for (var i = count - 1; i >= 0; i--)
            {
                var child = Children[i];
                if (child.Core.Killed || !child.Core.Started) continue;
                // A time before the child's start clamps to 0: start 1 at time 0.5 gives 0, which
                // puts it back to its beginning.
                var at = Math.Max(0.0, Math.Min(time - child.Start, child.Core.FullDuration));
                if (child.Core.Position == at) continue;
                child.Core.Goto(at);
                if (Killed) return;
            }
            for (var i = Callbacks.Count - 1; i >= 0; i--)
            {
                var cb = Callbacks[i];
                if (cb.Time >= time && cb.Time < previous)
                {
                    cb.Action();
                    if (Killed) return;
                }
            }
        }
    }

    /// <summary>
    /// Runs once, after the delay, so the tween begins from the value the target has then and not
    /// from the one at creation.
    /// </summary>
    private void Capture()
    {
        switch (Kind)
        {
            case TweenKind.Rotation:
            case TweenKind.LocalRotation:
                FromRotation = Kind == TweenKind.Rotation ? ((Transform)Target!).Rotation : ((Transform)Target!).LocalRotation;
                // For a relative turn, To holds the offset, applied on top of the start rotation.
                if (Relative) ToRotation = Quaternion.Normalize(ToRotation * FromRotation);
                return;
            case TweenKind.None:
                return;
        }
        From = Read();
        if (Relative) To += From;
        else if (Axes != 0)
        {
            // Undriven components take their start value, so their change is zero: an X tween to 5
            // from (1, 2, 3) gets To (5, 2, 3) and Change (4, 0, 0).
            if ((Axes & 1) == 0) To.X = From.X;
            if ((Axes & 2) == 0) To.Y = From.Y;
            if ((Axes & 4) == 0) To.Z = From.Z;
        }
        Change = To - From;
    }

    private Vector4 Read()
    {
        switch (Kind)
        {
            case TweenKind.Position: return V4(((Transform)Target!).Position);
            case TweenKind.LocalPosition: return V4(((Transform)Target!).LocalPosition);
            case TweenKind.Scale: return V4(((Transform)Target!).LocalScale);
            case TweenKind.AnchoredPosition: return V4(((RectTransform)Target!).AnchoredPosition);
            case TweenKind.SizeDelta: return V4(((RectTransform)Target!).SizeDelta);
            case TweenKind.Alpha: return new Vector4(((IAlphaTarget)Target!).Alpha, 0, 0, 0);
            case TweenKind.Color:
                var c = ((IColorTarget)Target!).Color;
                return new Vector4(c.R, c.G, c.B, c.A);
            case TweenKind.Fill: return new Vector4(((IFillTarget)Target!).FillAmount, 0, 0, 0);
            case TweenKind.OrthographicSize: return new Vector4(((Camera)Target!).OrthographicSize, 0, 0, 0);
            case TweenKind.Padding: return ((UI.RectMask)Target!).Padding;
            case TweenKind.SliderValue: return new Vector4(((UI.Slider)Target!).Value, 0, 0, 0);
            case TweenKind.Float: return new Vector4(FloatGetter!(), 0, 0, 0);
            case TweenKind.Vector2: return V4(Vector2Getter!());
            case TweenKind.Vector3: return V4(Vector3Getter!());
            default: return default;
        }
    }

    private void Apply(float eased)
    {
        // The component can be destroyed between a sequence's steps or by a callback, so writing
        // stops here.
        if (Target is Component { IsDestroyed: true }) return;
        if (Kind is TweenKind.Rotation or TweenKind.LocalRotation)
        {
            var q = Quaternion.Slerp(FromRotation, ToRotation, eased);
            if (LoopType == LoopType.Incremental) q = LoopRotation * q;
            var t = (Transform)Target!;
            if (Kind == TweenKind.Rotation) t.Rotation = q;
            else t.LocalRotation = q;
            return;
        }
        if (Kind == TweenKind.None) return;

        // From 0 with a change of 10, two finished rounds and an eased value of 0.5 give 25.
        var rounds = LoopType == LoopType.Incremental ? CompletedLoops : 0;
        var v = From + Change * (eased + rounds);
        switch (Kind)
        {
            case TweenKind.Position:
            {
                var t = (Transform)Target!;
                t.Position = Axes == 0 ? V3(v) : Merge(t.Position, v);
                break;
            }
            case TweenKind.LocalPosition:
            {
                var t = (Transform)Target!;
                t.LocalPosition = Axes == 0 ? V3(v) : Merge(t.LocalPosition, v);
                break;
            }
            case TweenKind.Scale:
            {
                var t = (Transform)Target!;
                t.LocalScale = Axes == 0 ? V3(v) : Merge(t.LocalScale, v);
                break;
            }
            case TweenKind.AnchoredPosition:
            {
                var r = (RectTransform)Target!;
                r.AnchoredPosition = Axes == 0 ? new Vector2(v.X, v.Y) : Merge(r.AnchoredPosition, v);
                break;
            }
            case TweenKind.SizeDelta:
            {
                var r = (RectTransform)Target!;
                r.SizeDelta = Axes == 0 ? new Vector2(v.X, v.Y) : Merge(r.SizeDelta, v);
                break;
            }
            case TweenKind.Alpha: ((IAlphaTarget)Target!).Alpha = v.X; break;
            case TweenKind.Color: ((IColorTarget)Target!).Color = new Color(v.X, v.Y, v.Z, v.W); break;
            case TweenKind.Fill: ((IFillTarget)Target!).FillAmount = v.X; break;
            case TweenKind.OrthographicSize: ((Camera)Target!).OrthographicSize = v.X; break;
            case TweenKind.Padding: ((UI.RectMask)Target!).Padding = v; break;
            case TweenKind.SliderValue: ((UI.Slider)Target!).Value = v.X; break;
            case TweenKind.Float: FloatSetter!(v.X); break;
            case TweenKind.Vector2: Vector2Setter!(new Vector2(v.X, v.Y)); break;
            case TweenKind.Vector3: Vector3Setter!(V3(v)); break;
        }
    }

    /// <summary>
    /// Takes undriven components from the target's present value at each write, so separate tweens
    /// or game code can move the other axes meanwhile.
    /// </summary>
    private Vector3 Merge(Vector3 current, Vector4 v) => new(
        (Axes & 1) != 0 ? v.X : current.X,
        (Axes & 2) != 0 ? v.Y : current.Y,
        (Axes & 4) != 0 ? v.Z : current.Z);

    private Vector2 Merge(Vector2 current, Vector4 v) => new(
        (Axes & 1) != 0 ? v.X : current.X,
        (Axes & 2) != 0 ? v.Y : current.Y);

    private static Vector4 V4(Vector3 v) => new(v, 0f);
    private static Vector4 V4(Vector2 v) => new(v.X, v.Y, 0f, 0f);
    private static Vector3 V3(Vector4 v) => new(v.X, v.Y, v.Z);
}
