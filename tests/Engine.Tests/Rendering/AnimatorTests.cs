/*
 * Checks the animator on two levels. The first tests load a small figure into a host, set a bool
 * parameter, step time and read the state name and the transforms of its parts; Setup builds that
 * figure with a chosen blend time and with posing on or off. The later ones drive AnimatorPose by
 * hand, where the order is AddPart once, then Begin, additions and Commit for each frame. The last
 * needs no host and tests only how a controller is put together.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class AnimatorTests
{
    private static readonly int IsWalk = Animator.StringToHash("IsWalk");

    private sealed class Rig
    {
        public Animator Animator = null!;
        public Transform Leg = null!;
        public Transform Body = null!;
    }

    private static (GameHost, Rig) Setup(float blend = 0f, bool pose = true)
    {
        var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true, PoseAnimations = pose });
        var rig = new Rig();
        host.LoadScene(new TestScene(_ =>
        {
            var root = new GameObject("visitor");
            rig.Body = new GameObject("body", root.Transform).Transform;
            // This height is the rest the walk bobs from and has to return to.
            rig.Body.LocalPosition = new(0, 1, 0);
            rig.Leg = new GameObject("leg", root.Transform).Transform;
            // Idle has no motion, so in it the parts stay at rest. The two transitions test the
            // same bool for opposite values.
            var controller = new AnimatorController()
                .AddBool("IsWalk")
                .AddState("Idle")
                .AddState("Walk", new WalkMotion { Body = rig.Body, LeftLeg = rig.Leg, Frequency = 1f, LegSwing = 30f, BobHeight = 0.1f })
                .AddTransition("Idle", "Walk", "IsWalk", true, blend)
                .AddTransition("Walk", "Idle", "IsWalk", false, blend);
            rig.Animator = root.AddComponent(new Animator { Controller = controller });
        }));
        return (host, rig);
    }

    [Fact]
    public void ParametersAreReadBackByNameOrIdAndUnknownOnesAreFalse()
    {
        var (host, rig) = Setup();
        using var _ = host;
        Assert.False(rig.Animator.GetBool("IsWalk"));
        rig.Animator.SetBool(IsWalk, true);
        Assert.True(rig.Animator.GetBool("IsWalk"));
        rig.Animator.SetBool("IsWalk", false);
        Assert.False(rig.Animator.GetBool(IsWalk));
        Assert.False(rig.Animator.GetBool("Nothing"));
        Assert.Equal(Animator.StringToHash("IsWalk"), IsWalk); // stable, so ids can be static
    }

    [Fact]
    public void TheBoolDrivesTheStateAndTheWalkMovesThePartsThenRestsThem()
    {
        var (host, rig) = Setup();
        using var _ = host;
        host.StepFrames(3);
        Assert.Equal("Idle", rig.Animator.CurrentStateName);
        Assert.Equal(Quaternion.Identity, rig.Leg.LocalRotation);

        rig.Animator.SetBool(IsWalk, true);
        host.StepSeconds(0.25); // a quarter stride: the leg is at full swing, the body at the top of its bob
        Assert.Equal("Walk", rig.Animator.CurrentStateName);
        // Full swing is 30 degrees and the top of the bob 1 + 0.1 = 1.1; the lower bounds allow
        // for frames that do not land exactly on 0.25 seconds.
        Assert.InRange(MathUtil.Angle(Quaternion.Identity, rig.Leg.LocalRotation), 25f, 30.5f);
        Assert.InRange(rig.Body.LocalPosition.Y, 1.08f, 1.1001f);

        rig.Animator.SetBool(IsWalk, false);
        // With a blend of 0 a single frame completes the change, and the parts are back at exact
        // rest in that same frame.
        host.Step(1 / 60f);
        Assert.Equal("Idle", rig.Animator.CurrentStateName);
        Assert.Equal(Quaternion.Identity, rig.Leg.LocalRotation);
        Assert.Equal(new Vector3(0, 1, 0), rig.Body.LocalPosition);
    }

    [Fact]
    public void A_host_that_poses_nothing_still_runs_the_states_and_their_times_with_the_parts_at_rest()
    {
        var (host, rig) = Setup(pose: false);
        using var _ = host;
        var entered = new List<string>();
        rig.Animator.StateChanged += state => entered.Add(state.Name);

        rig.Animator.SetBool(IsWalk, true);
        host.StepSeconds(0.25);

        Assert.Equal(["Walk"], entered);
        // The clock of the state runs although no part moves, so logic that waits on it works
        // without posing.
        Assert.InRange(rig.Animator.StateTime, 0.2f, 0.3f);
        Assert.Equal(Quaternion.Identity, rig.Leg.LocalRotation);
        Assert.Equal(new Vector3(0, 1, 0), rig.Body.LocalPosition);
    }

    [Fact]
    public void ABlendEasesIntoTheNewStateAndStopHoldsTheRestPose()
    {
        var (host, rig) = Setup(blend: 0.5f);
        using var _ = host;
        var changes = new List<string>();
        rig.Animator.StateChanged += s => changes.Add(s.Name);
        rig.Animator.SetBool(IsWalk, true);
        host.StepSeconds(0.25);
        var blended = MathUtil.Angle(Quaternion.Identity, rig.Leg.LocalRotation);
        Assert.InRange(blended, 5f, 22f); // about half of the full swing, not all of it
        // Reported once, when the blend begins: at 0.25 of 0.5 seconds it is still under way.
        Assert.Equal(["Walk"], changes);

        rig.Animator.Stop();
        host.StepFrames(10);
        Assert.False(rig.Animator.IsPlaying);
        Assert.Equal(Quaternion.Identity, rig.Leg.LocalRotation);
        Assert.True(rig.Animator.Play("Walk"));
        // An unknown state is refused and leaves the running one playing.
        Assert.False(rig.Animator.Play("Run"));
        Assert.True(rig.Animator.IsPlaying);
    }

    [Theory]
    [InlineData(30f, 1f)]
    [InlineData(-12.5f, 0.4f)]
    [InlineData(30f, 0f)]
    public void ASwingTurnsThePairAsTwoOppositeRotationsWould(float degrees, float weight)
    {
        using var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        Transform[] parts = [];
        host.LoadScene(new TestScene(_ => parts = Enumerable.Range(0, 4).Select(i => new GameObject($"part{i}").Transform).ToArray()));
        // A rest other than identity makes the order of multiplication matter, so a swing applied
        // on the wrong side of it would show.
        foreach (var part in parts) part.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.1f, 0f);
        var swung = new AnimatorPose();
        var turned = new AnimatorPose();
        foreach (var part in parts[..2]) swung.AddPart(part);
        foreach (var part in parts[2..]) turned.AddPart(part);
        swung.Begin();
        // One call turns the first part by degrees and the second by the negative, the pair that
        // the two AddRotation calls below spell out.
        swung.AddSwing(parts[0], parts[1], degrees, weight);
        swung.Commit();
        turned.Begin();
        turned.AddRotation(parts[2], new Vector3(degrees, 0f, 0f), weight);
        turned.AddRotation(parts[3], new Vector3(-degrees, 0f, 0f), weight);
        turned.Commit();
        for (var i = 0; i < 2; i++)
            Assert.True(Quaternion.Dot(parts[i].LocalRotation, parts[i + 2].LocalRotation) > 0.999999f, $"part {i}: {parts[i].LocalRotation} vs {parts[i + 2].LocalRotation}");
        // With a weight above 0 the two parts must differ, and with 0 they must both still be at
        // their shared rest; the one NotEqual covers both.
        Assert.NotEqual(weight > 0f, Quaternion.Dot(parts[0].LocalRotation, parts[1].LocalRotation) > 0.999999f);
    }

    [Fact]
    public void EachFramesPoseStartsAtRestEvenAfterAFrameThatWasNeverCommitted()
    {
        using var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        Transform part = null!;
        host.LoadScene(new TestScene(_ => part = new GameObject("part").Transform));
        part.LocalPosition = new Vector3(1f, 2f, 3f);
        var rest = part.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.1f, 0f);
        var pose = new AnimatorPose();
        // Taken after the part has its position and rotation, which become the rest that Begin
        // starts from.
        pose.AddPart(part);

        pose.Begin();
        pose.AddPosition(part, Vector3.UnitY, 1f);
        pose.AddRotation(part, new Vector3(20f, 0f, 0f), 1f);
        pose.MultiplyScale(part, 2f);
        pose.Commit();
        Assert.Equal(new Vector3(1f, 3f, 3f), part.LocalPosition);
        Assert.Equal(new Vector3(2f), part.LocalScale);

        // A frame whose motion stopped half-way (it threw) must not carry its additions into the next one.
        pose.Begin();
        pose.AddPosition(part, Vector3.UnitX * 5f, 1f);
        // The second Begin discards the pending 5 on x, so only 1 * 0.5 on z counts: (1, 2, 3)
        // becomes (1, 2, 3.5).
        pose.Begin();
        pose.AddPosition(part, Vector3.UnitZ, 0.5f);
        pose.Commit();
        Assert.Equal(new Vector3(1f, 2f, 3.5f), part.LocalPosition);
        Assert.Equal(Vector3.One, part.LocalScale);
        Assert.True(Quaternion.Dot(rest, part.LocalRotation) > 0.999999f);

        var version = part.Version;
        pose.Begin();
        // An empty frame still writes once, because the part has to go from z 3.5 back to 3.
        pose.Commit();
        Assert.Equal(new Vector3(1f, 2f, 3f), part.LocalPosition);
        Assert.True(part.Version > version);
        // Nothing changed since: the part is left alone.
        version = part.Version;
        pose.Restore();
        Assert.Equal(version, part.Version);
    }

    [Fact]
    public void TransitionsMustNameExistingStatesAndParameters()
    {
        var c = new AnimatorController().AddBool("On").AddState("A").AddState("B");
        Assert.Throws<InvalidOperationException>(() => c.AddTransition("A", "C", "On", true));
        Assert.Throws<InvalidOperationException>(() => c.AddTransition("A", "B", "Off", true));
        Assert.Throws<InvalidOperationException>(() => c.AddState("A"));
        c.AddTransition(AnimatorController.AnyState, "B", "On", true);
        // A null source stands for any state. Being at index 0 it also shows that the refused
        // transitions above were not kept.
        Assert.Null(c.Transitions[0].Source);
    }
}
