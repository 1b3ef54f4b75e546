/*
 * Checks the easing functions and the tween engine: single tweens, loops, sequences, killing,
 * pausing, restarting and pooling. Apart from the easing checks, a test creates a host, starts
 * tweens on a Transform or a Fader, and steps the host by fixed amounts, since the steps are what
 * advances the tweens. Values are then compared with the position that the elapsed time implies,
 * mostly under a linear ease so that it can be worked out by hand. Tween handles outlive the tween
 * they started, so several tests read IsActive after the end.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    private static GameHost NewHost() => new(new HeadlessBackend(), new HostOptions { RethrowErrors = true });

    /// <summary>
    /// A minimal alpha target that starts at 0, so fades can be tested without a renderer.
    /// </summary>
    private sealed class Fader : IAlphaTarget
    {
        public float Alpha { get; set; }
    }

    /// <summary>
    /// Most rows use the midpoint, where the formulas are easy to check: OutQuad gives 1 - 0.5² =
    /// 0.75. The InOut curves are also sampled in each half, as InOutQuad at 0.25 gives 2 × 0.25² =
    /// 0.125. Back and elastic eases may leave the range 0 to 1, so results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08770f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    public void EasesHitKnownValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void EveryEaseStartsAtZeroAndEndsAtOne()
    {
        // Going through the enum means that a newly added ease is checked without touching this
        // test.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        }
    }

    [Fact]
    public void MoveRunsItsDurationAfterTheDelayThenCompletesOnce()
    {
        using var host = NewHost();
        var t = new GameObject("t").Transform;
        var completed = 0;
        var tween = t.TweenPosition(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => completed++);
        // These five frames use up the 0.5 s delay, so the object must not have moved yet.
        host.StepFrames(5, 0.1f);
        Assert.Equal(0f, t.Position.X, 4);
        // Half of the 1 s duration has now run, which puts X at 5.
        host.StepFrames(5, 0.1f);
        Assert.Equal(5f, t.Position.X, 3);
        // Runs 0.1 s past the end, to show that the value stops at 10 and completion is raised
        // once.
        host.StepFrames(6, 0.1f);
        Assert.Equal(10f, t.Position.X, 4);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
        tween.Kill(); // a stale handle does nothing
    }

    /// <summary>
    /// Restart at 2.5 is halfway through a fresh round, so 5. Yoyo at 1.25 is a quarter of the way
    /// back from 10, so 7.5, and at 2.25 it goes forward again, so 2.5. Incremental adds 10 for
    /// each finished round, so 2.5 gives 20 + 5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2.25f, 2.5f)]
    [InlineData(LoopType.Incremental, 2.5f, 25f)]
    public void LoopsFollowTheirType(LoopType type, float at, float expected)
    {
        using var host = NewHost();
        var t = new GameObject("t").Transform;
        t.TweenLocalPositionX(10f, 1f).SetEase(Ease.Linear).SetLoops(3, type);
        // Four frames make a second. A step of 0.25 is exact in binary, so the elapsed time
        // gathers no rounding error.
        host.StepFrames((int)MathF.Round(at * 4), 0.25f);
        Assert.Equal(expected, t.LocalPosition.X, 3);
    }

    [Fact]
    public void FiniteLoopsCountStepsAndEndOnTheLastRound()
    {
        using var host = NewHost();
        var f = new Fader();
        var steps = 0;
        var done = 0;
        // The two rounds take 1 s of the 2 s stepped. The last round counts as a step as well as
        // completing the tween, and since it runs backwards alpha ends at 0.
        f.TweenAlpha(1f, 0.5f).SetLoops(2, LoopType.Yoyo).OnStepComplete(() => steps++).OnComplete(() => done++);
        host.StepFrames(20, 0.1f);
        Assert.Equal(2, steps);
        Assert.Equal(1, done);
        Assert.Equal(0f, f.Alpha, 4);
    }

    [Fact]
    public void InfiniteLoopsNeverComplete()
    {
        using var host = NewHost();
        var t = new GameObject("t").Transform;
        var done = false;
        var tween = t.TweenScale(2f, 0.2f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => done = true);
        host.StepFrames(100, 0.1f);
        Assert.True(tween.IsActive);
        Assert.False(done);
        // 10 s of 0.2 s rounds is about 50; the lower limit leaves room for rounding.
        Assert.True(tween.CompletedLoops >= 40);
    }

    [Fact]
    public void SequenceAppendsJoinsInsertsAndCallsBackInTimeOrder()
    {
        using var host = NewHost();
        var t = new GameObject("t").Transform;
        var f = new Fader();
        var log = new List<string>();
        // The timeline is: scale up and fade from 0 to 0.2, scale down from 0.2 to 0.4, "cb" at
        // 0.4, then an empty interval up to 0.6. "early" is placed at the absolute time 0.1,
        // although it is added last.
        var seq = Tweens.Sequence()
            .Append(t.TweenScale(1.05f, 0.2f).SetEase(Ease.Linear))
            .Join(f.TweenAlpha(1f, 0.2f).SetEase(Ease.Linear))
            .Append(t.TweenScale(1f, 0.2f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add($"cb@{Time.GameTime:0.0}"))
            .AppendInterval(0.2f)
            .InsertCallback(0.1f, () => log.Add($"early@{Time.GameTime:0.0}"))
            .OnComplete(() => log.Add($"done@{Time.GameTime:0.0}"));
        // Joined tweens and inserted callbacks that lie within the existing length don't extend
        // it: 0.2 + 0.2 + 0.2.
        Assert.Equal(0.6f, seq.GetDuration(), 4);
        host.Step(0.1f);
        Assert.Equal(1.025f, t.LocalScale.X, 4);
        Assert.Equal(0.5f, f.Alpha, 4);
        host.Step(0.1f);
        Assert.Equal(1.05f, t.LocalScale.X, 4);
        host.Step(0.1f);
        // The second scale starts from where the first ended.
        Assert.Equal(1.025f, t.LocalScale.X, 4);
        // Reaches 0.7 s, just past the end, so the log must hold the callbacks by time and not by
        // the order they were added.
        host.StepFrames(4, 0.1f);
        Assert.Equal(1f, t.LocalScale.X, 4);
        Assert.Equal(1f, f.Alpha, 4);
        Assert.Equal(["early@0.1", "cb@0.4", "done@0.6"], log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void RestartingSequenceReplaysFromItsStartValues()
    {
        using var host = NewHost();
        var t = new GameObject("t").Transform;
        // Each tween takes up where the one before it ended, so a round goes 1 to 2, 2 to 3 and 3
        // to 1 in 1.5 s.
        Tweens.Sequence()
            .Append(t.TweenScale(2f, 0.5f).SetEase(Ease.Linear))
            .Append(t.TweenScale(3f, 0.5f).SetEase(Ease.Linear))
            .Append(t.TweenScale(1f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(-1);
        host.StepFrames(7, 0.25f); // 1.75 s: a quarter into the second round
        // 0.25 s into the new round is halfway through its first tween, which must again run from
        // 1 to 2.
        Assert.Equal(1.5f, t.LocalScale.X, 3);
    }

    [Fact]
    public void KillByTargetStopsOnlyThatTargetsTweensAndRaisesKill()
    {
        using var host = NewHost();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var killed = 0;
        var completed = 0;
        a.TweenPositionX(10, 1f).OnKill(() => killed++).OnComplete(() => completed++);
        a.TweenScale(3f, 1f);
        var other = b.TweenPositionX(10, 1f);
        host.StepFrames(2, 0.1f);
        // Both of a's tweens are counted, but only the first has an OnKill handler, so killed ends
        // at 1.
        Assert.Equal(2, Tweens.Kill(a));
        // The position is recorded because no ease was set here; what matters is that it stays
        // exactly the same afterwards.
        var x = a.Position.X;
        host.StepFrames(20, 0.1f);
        Assert.Equal(x, a.Position.X);
        Assert.Equal(1, killed);
        Assert.Equal(0, completed);
        Assert.Equal(10f, b.Position.X, 4);
        Assert.False(other.IsActive);
    }

    [Fact]
    public void KillWithCompleteJumpsToTheEndAndKillingASequenceStopsItsTweens()
    {
        using var host = NewHost();
        var t = new GameObject("t").Transform;
        var done = false;
        t.TweenPositionX(10, 1f).OnComplete(() => done = true);
        host.Step(0.1f);
        // Completing on kill writes the end value and calls OnComplete, unlike the plain kill by
        // target.
        Tweens.Kill(t, complete: true);
        Assert.Equal(10f, t.Position.X, 4);
        Assert.True(done);

        var u = new GameObject("u").Transform;
        var seq = Tweens.Sequence().Append(u.TweenPositionX(10, 1f)).Join(u.TweenScale(2f, 1f));
        host.Step(0.1f);
        // Killing the sequence has to stop both tweens inside it; the running count at the end
        // would reveal one left behind.
        seq.Kill();
        var p = u.Position.X;
        host.StepFrames(20, 0.1f);
        Assert.Equal(p, u.Position.X);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void PausedTweensHoldAndTimeScaleIndependentTweensIgnoreTheScale()
    {
        using var host = NewHost();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var paused = a.TweenPositionX(10, 1f).SetEase(Ease.Linear);
        // SetUpdate(true) makes this tween run on unscaled time, so it still moves while TimeScale
        // is 0.
        b.TweenPositionX(10, 1f).SetEase(Ease.Linear).SetUpdate(true);
        paused.Pause();
        Time.TimeScale = 0f;
        host.StepFrames(5, 0.1f);
        Assert.Equal(0f, a.Position.X);
        Assert.Equal(5f, b.Position.X, 3);
        // Both changes are needed before a can move: the scale must be above 0 and the tween must
        // be playing.
        Time.TimeScale = 1f;
        paused.Play();
        host.StepFrames(5, 0.1f);
        Assert.Equal(5f, a.Position.X, 3);
    }

    [Fact]
    public void WithoutAutoKillACompletedTweenStaysToBeRestarted()
    {
        using var host = NewHost();
        var t = new GameObject("t").Transform;
        // Without this the tween would be released on completion, and its handle could not be
        // restarted.
        var tween = t.TweenPositionX(4, 0.5f).SetEase(Ease.Linear).SetAutoKill(false);
        host.StepFrames(10, 0.1f);
        Assert.True(tween.IsComplete);
        tween.Restart();
        // Restart writes the start value at once, before any frame is stepped.
        Assert.Equal(0f, t.Position.X, 4);
        host.StepFrames(2, 0.1f);
        // 0.2 s of 0.5 s is 40% of the way to 4.
        Assert.Equal(1.6f, t.Position.X, 3);
        // A tween that doesn't kill itself stays active after completing, so it has to be killed
        // explicitly.
        tween.Kill();
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void TweenOfADestroyedObjectIsDroppedAndBodiesAreReused()
    {
        using var host = NewHost();
        var go = new GameObject("t");
        var tween = go.Transform.TweenPositionX(4, 1f);
        host.Step(0.1f);
        GameObject.Destroy(go);
        // The object goes away at the end of a frame, so the tween has a second frame in which to
        // notice and be dropped.
        host.StepFrames(2, 0.1f);
        Assert.False(tween.IsActive);
        var pooled = Tweens.PooledCount;
        Assert.True(pooled >= 1);
        new GameObject("u").Transform.TweenPositionX(1, 1f);
        // One fewer in the pool shows that the new tween took its body from there and didn't
        // allocate one.
        Assert.Equal(pooled - 1, Tweens.PooledCount);
        Assert.False(tween.IsActive); // the reused body does not revive the old handle
    }

    [Fact]
    public void KillingATransformsTweensStopsALoopingSequenceOnItAndATurnNeverCompletes()
    {
        using var host = NewHost();
        var sign = new GameObject("sign").Transform;
        var pulse = Tweens.Sequence()
            .Append(sign.TweenScale(1.1f, 0.3f).SetEase(Ease.InOutQuad))
            .Append(sign.TweenScale(1f, 0.3f).SetEase(Ease.InOutQuad))
            .SetLoops(-1);
        var visitor = new GameObject("visitor").Transform;
        var turned = false;
        visitor.TweenRotation(MathUtil.Euler(0, 90, 0), 0.5f).OnComplete(() => turned = true);
        // At 0.4 s the sign is in its second tween and the 0.5 s turn is still unfinished, so both
        // are killed midway.
        host.StepFrames(4, 0.1f);
        Assert.True(Tweens.IsTweening(sign));
        // The kill goes by target, yet it must reach the sequence that holds the sign's tweens, or
        // the loop would go on.
        sign.KillTweens();
        visitor.KillTweens();
        // Any tween still running would overwrite this in the frames below, which is why the final
        // comparison is exact.
        sign.LocalScale = Vector3.One;
        host.StepFrames(10, 0.1f);
        Assert.False(pulse.IsActive);
        Assert.Equal(Vector3.One, sign.LocalScale);
        Assert.False(turned);
        Assert.False(Tweens.IsTweening(visitor));
    }

    [Fact]
    public void NestedSequenceRunsInsideItsParentAndCompletingRunsEveryCallback()
    {
        using var host = NewHost();
        var panel = new GameObject("panel").Transform;
        panel.LocalScale = new Vector3(0.5f);
        var fader = new Fader();
        var log = new List<string>();
        var open = Tweens.Sequence()
            .Append(fader.TweenAlpha(1f, 0.2f).SetEase(Ease.Linear))
            .Join(Tweens.Sequence().Append(panel.TweenScale(1.05f, 0.15f).SetEase(Ease.Linear)).Append(panel.TweenScale(1f, 0.05f).SetEase(Ease.Linear)))
            .AppendCallback(() => log.Add("block off"))
            .OnComplete(() => log.Add("opened"));
        // One step lands exactly on the border between the inner tweens: the scale is at its peak
        // of 1.05 and the fade at 0.15 / 0.2 = 0.75.
        host.Step(0.15f);
        Assert.Equal(1.05f, panel.LocalScale.X, 4);
        Assert.Equal(0.75f, fader.Alpha, 4);
        // Jumping to the end must still run the callback that was skipped over, and run it before
        // OnComplete.
        open.Complete();
        Assert.Equal(1f, panel.LocalScale.X, 4);
        Assert.Equal(1f, fader.Alpha, 4);
        Assert.Equal(["block off", "opened"], log);
        Assert.False(open.IsActive);
    }

    [Fact]
    public void YoyoSequenceRunsBackAndFiresItsCallbacksOnEveryCrossing()
    {
        using var host = NewHost();
        var t = new GameObject("t").Transform;
        var marks = 0;
        Tweens.Sequence()
            .Append(t.TweenLocalPositionX(4f, 1f).SetEase(Ease.Linear))
            .InsertCallback(0.5f, () => marks++)
            .SetLoops(2, LoopType.Yoyo);
        // 1.5 s is one round forward and half a round back, so X is 4 - 2. The mark was met at 0.5
        // s and again at 1.5 s; landing exactly on it counts once each time.
        host.StepFrames(6, 0.25f);
        Assert.Equal(2f, t.LocalPosition.X, 3);
        Assert.Equal(2, marks);
        host.StepFrames(4, 0.25f);
        Assert.Equal(0f, t.LocalPosition.X, 3);
    }

    [Fact]
    public void IncrementalTurnsKeepTurningAndDelayedCallsWaitTheirTime()
    {
        using var host = NewHost();
        var brush = new GameObject("brush").Transform;
        // 90 degrees every 0.5 s, with each round added to the last: 135 degrees after 0.75 s and
        // 315 after 1.75 s. A restarting loop would fall back to 0 after each round.
        brush.TweenLocalRotation(new Vector3(0, 90, 0), 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        var called = 0;
        var call = Tweens.DelayedCall(0.8f, () => called++);
        // Stops at 0.75 s, just before the 0.8 s call is due; the next frame, at 1 s, passes it.
        host.StepFrames(3, 0.25f);
        Assert.Equal(0, called);
        Assert.True(MathUtil.Angle(MathUtil.Euler(0, 135, 0), brush.LocalRotation) < 0.1f);
        host.StepFrames(1, 0.25f);
        Assert.Equal(1, called);
        Assert.False(call.IsActive);
        host.StepFrames(3, 0.25f);
        Assert.True(MathUtil.Angle(MathUtil.Euler(0, 315, 0), brush.LocalRotation) < 0.1f);
    }

    [Fact]
    public void EndlessLoopsKeepTheirPhaseAfterAMonthOfPlay()
    {
        using var host = NewHost();
        var t = new GameObject("t").Transform;
        var fader = new Fader();
        var bob = t.TweenLocalPositionY(4f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        var flash = fader.TweenAlpha(1f, 0.25f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        host.Step(0.01f);
        // Near 2,592,000 neighbouring float values are 0.25 apart, so the 0.05 s steps below would
        // be lost in a float. The elapsed time must be kept more precisely than that.
        const double month = 30 * 24 * 3600.0;
        bob.Goto(month);
        // A month holds an even number of 0.25 s rounds, so one more round puts the fade at the
        // start of a backward one, at alpha 1.
        flash.Goto(month + 0.25);
        // 0.1 s later the bob has done a fifth of its 0.5 s round, 0.8 of 4, and the fade has gone
        // down from 1 by 0.1 / 0.25, to 0.6.
        host.StepFrames(2, 0.05f);
        Assert.Equal(0.8f, t.LocalPosition.Y, 3);
        Assert.Equal(0.6f, fader.Alpha, 3);
    }

    [Fact]
    public void RestartedSequenceReplaysItsCallbacksOnceEachWhenItPlays()
    {
        using var host = NewHost();
        var t = new GameObject("t").Transform;
        var log = new List<string>();
        var seq = Tweens.Sequence()
            .AppendCallback(() => log.Add("start"))
            .Append(t.TweenLocalPositionX(2f, 0.2f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add("end"))
            .SetAutoKill(false);
        host.StepFrames(3, 0.1f);
        Assert.Equal(["start", "end"], log);
        // Rewinding puts the values back but must not run callbacks, although it moves back across
        // both of them.
        seq.Rewind();
        Assert.Equal(0f, t.LocalPosition.X, 4);
        Assert.Equal(["start", "end"], log);
        // Both callbacks must be armed again, including the one at time 0, and each is to run once
        // in the replay.
        seq.Restart();
        host.StepFrames(3, 0.1f);
        Assert.Equal(["start", "end", "start", "end"], log);
        Assert.Equal(2f, t.LocalPosition.X, 4);
    }
}
