/*
 * Plays animations on a UiHost and checks the scale, alpha, position or call order they leave
 * behind. The tests advance time with Play to the turning points of a movement and compare with
 * some rounding, as frames need not land on them exactly. Where only the order of calls matters,
 * as with groups and windows, LoggedAnimation stands in and writes its calls to a list. Each test
 * gets its own host, disposed afterwards.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Tolv.Animations;
using Tolv.UI.Windows;
using Tolv.UI.Windows.Animations;

namespace Tolv.Tests.UI;

/// <summary>Looping animations: they loop, stop cleanly, never stack, and follow their window.</summary>
public sealed class AnimationTests : IDisposable
{
    private readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_pulse_swells_shrinks_and_loops_and_a_restart_does_not_stack_it()
    {
        var go = new GameObject("Badge");
        // The two parts of TargetScale are the upper and lower bound of the pulse, not two axes: X
        // swells to 1.2 and shrinks to 0.8. Time covers a quarter of the loop, so with 0.25 the
        // peak comes at 0.25 s, the low at 0.75 s and the start again at 1 s.
        var pulse = go.AddComponent(new ScaleAnimation { Time = 0.25f, TargetScale = new Vector2(1.2f, 0.8f) });

        pulse.StartAnimation();
        _ui.Play(0.25);
        Assert.Equal(1.2f, go.Transform.LocalScale.X, 2);
        _ui.Play(0.5);
        Assert.Equal(0.8f, go.Transform.LocalScale.X, 2);
        _ui.Play(0.25);
        Assert.Equal(1f, go.Transform.LocalScale.X, 2);
        _ui.Play(0.25);
        Assert.Equal(1.2f, go.Transform.LocalScale.X, 2);

        // The restarts come at the peak of 1.2. They must put the scale back to one at once and
        // leave a single running tween.
        pulse.StartAnimation();
        pulse.StartAnimation();
        Assert.Equal(1, Tweens.RunningCount);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);

        pulse.StopAnimation();
        // Playing on after the stop shows that nothing still moves the scale.
        _ui.Play(0.3);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void An_advanced_pulse_keeps_its_own_bounds_per_axis()
    {
        var go = new GameObject("Badge");
        // Here each bound is a vector with its own value per axis. Without a Time, the default
        // reaches the upper bound after 0.25 s and the lower one 0.5 s later.
        var pulse = go.AddComponent(new AdvancedScaleAnimation { UpperBound = new Vector3(1.5f, 1.1f, 1), LowerBound = new Vector3(0.5f, 0.9f, 1) });

        pulse.StartAnimation();
        _ui.Play(0.25);
        Assert.Equal(1.5f, go.Transform.LocalScale.X, 2);
        Assert.Equal(1.1f, go.Transform.LocalScale.Y, 2);
        _ui.Play(0.5);
        Assert.Equal(0.5f, go.Transform.LocalScale.X, 2);

        // Only the component is destroyed, in the middle of a swing at 0.5; the object lives on
        // and must get its normal scale back.
        GameObject.Destroy(pulse);
        _ui.Play(0.1);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_sprite_fades_in_and_out_and_leaves_its_object_hidden_unless_always_active(bool isAlwaysActive, bool activeAfter)
    {
        var go = new GameObject("Marker", active: false);
        var renderer = go.AddComponent<SpriteRenderer>();
        var fade = go.AddComponent(new FadeAnimation { Renderer = renderer, IsAlwaysActive = isAlwaysActive });

        fade.StartAnimation();
        // Starting switches the object on, except with IsAlwaysActive, which leaves the active
        // state alone. That case is still inactive here, so the test activates it before playing.
        Assert.Equal(!isAlwaysActive, go.ActiveSelf);
        Assert.Equal(0, renderer.Alpha);
        go.SetActive(true);
        _ui.Play(0.3);
        Assert.Equal(1, renderer.Alpha, 3);

        fade.StopAnimation();
        _ui.Play(0.3);
        Assert.Equal(0, renderer.Alpha, 3);
        // The object is hidden only once the fade out has ended, and not at all with
        // IsAlwaysActive.
        Assert.Equal(activeAfter, go.ActiveSelf);
    }

    [Fact]
    public void A_canvas_group_fades_in_linearly_and_out_again()
    {
        var go = new GameObject("Panel", rect: true);
        var group = go.AddComponent<CanvasGroup>();
        var fade = go.AddComponent(new FadeCanvasGroupAnimation { CanvasGroup = group, FadeTime = 0.5f });

        fade.StartAnimation();
        _ui.Play(0.25);
        // Half of the 0.5 s gives half the alpha, which shows the linear course. The next step of
        // 0.3 runs past the remaining 0.25, so the end value does not hang on the last frame.
        Assert.Equal(0.5f, group.Alpha, 1);
        _ui.Play(0.3);
        Assert.Equal(1, group.Alpha, 3);

        fade.StopAnimation();
        _ui.Play(0.6);
        Assert.Equal(0, group.Alpha, 3);
    }

    [Fact]
    public void A_flash_blinks_while_enabled_and_stops_when_disabled()
    {
        var go = new GameObject("Hint", rect: true);
        var group = go.AddComponent<CanvasGroup>();
        var flash = go.AddComponent(new FlashAnimation { CanvasGroup = group, FadeTime = 0.5f });
        // The flash needs no StartAnimation call: it begins at alpha 0 once added, then takes one
        // FadeTime up and another down.
        Assert.Equal(0, group.Alpha);

        _ui.Play(0.5);
        Assert.Equal(1, group.Alpha, 2);
        _ui.Play(0.5);
        Assert.Equal(0, group.Alpha, 2);

        flash.Enabled = false;
        // The alpha is read after disabling because the rule is that it freezes where it is, not
        // that it returns to a set value.
        var alpha = group.Alpha;
        _ui.Play(0.3);
        Assert.Equal(alpha, group.Alpha);
    }

    [Fact]
    public void A_soaring_marker_sinks_by_its_offset_and_is_back_on_top_when_disabled()
    {
        var go = new GameObject("Arrow");
        // The position is set before the component is added, as it is the top of the movement: 5 -
        // 1 = 4 after one MovementTime and 5 again after the second.
        go.Transform.Position = new Vector3(2, 5, 1);
        var soar = go.AddComponent(new SoarAnimation { MovementTime = 1, OffsetPosition = 1 });

        _ui.Play(1);
        Assert.Equal(4, go.Transform.Position.Y, 2);
        _ui.Play(1);
        Assert.Equal(5, go.Transform.Position.Y, 2);
        _ui.Play(0.5);

        // Half a second into the next descent the marker is between 4 and 5, so the exact match
        // below can only come from a reset.
        soar.Enabled = false;
        Assert.Equal(new Vector3(2, 5, 1), go.Transform.Position);
    }

    [Fact]
    public void A_group_starts_and_stops_its_members_in_order_and_start_stop_forwards_each_half()
    {
        var log = new List<string>();
        var go = new GameObject("Group");
        var a = go.AddComponent(new LoggedAnimation { Label = "a", Log = log });
        var b = go.AddComponent(new LoggedAnimation { Label = "b", Log = log });
        // The collection reverses the order in which the components were added, which shows that
        // the group follows the collection.
        var group = go.AddComponent(new GroupAnimation { Collection = [b, a] });
        // The start goes to one animation and the stop to the whole group, so the last three
        // entries are "a start", "b stop" and "a stop".
        var pair = go.AddComponent(new StartStopAnimation { StartAnimationTarget = a, StopAnimationTarget = group });

        group.StartAnimation();
        group.StopAnimation();
        pair.StartAnimation();
        pair.StopAnimation();

        Assert.Equal(["b start", "a start", "b stop", "a stop", "a start", "b stop", "a stop"], log);
    }

    [Fact]
    public void The_window_plays_its_animations_at_creation_and_while_it_opens_and_stops_them_as_it_closes()
    {
        var log = new List<string>();
        new GameObject("Windows").AddComponent<WindowActivity>();
        // The object stays inactive until all its components are wired, so the first "glow start"
        // comes from activating it.
        var go = new GameObject("Window", active: false);
        go.AddComponent<InstantWindowAnimation>();
        var window = go.AddComponent(new Window());
        go.AddComponent(new LoggedAnimation { Label = "glow", Log = log });
        // No animations are passed in; the glow is picked up from the same object.
        go.AddComponent(new WindowGroupAnimations { Window = window });
        go.SetActive(true);
        Assert.Equal(["glow start"], log);

        window.Close();
        window.Open();
        Assert.Equal(["glow start", "glow stop", "glow start"], log);
    }

    private sealed class LoggedAnimation : AnimationBehaviour
    {
        public required string Label { get; init; }
        /// <summary>
        /// Several instances share one list, so the entries show the order of calls across them.
        /// </summary>
        public required List<string> Log { get; init; }
        public override void StartAnimation() => Log.Add($"{Label} start");
        public override void StopAnimation() => Log.Add($"{Label} stop");
    }
}
