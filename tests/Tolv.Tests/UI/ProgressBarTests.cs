/*
 * Compares the different progress bars by one common measure. Make builds a bar of the wanted kind
 * and pairs it with a function that reads the shown fraction from the underlying component, so one
 * theory can cover fill, slider and mask. Animated bars reach their value only as the host plays
 * time, whereas ResetValue must take effect at once. The radial bar and the timer-driven display
 * have their own tests, the latter fed by a ManualTimer.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Tolv.Progress;
using Tolv.Time.Timer.UI;
using Tolv.UI.Display;

namespace Tolv.Tests.UI;

/// <summary>What each bar shows for a value, reversed or reset, at once and when animated.</summary>
public sealed class ProgressBarTests : IDisposable
{
    private readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    public enum Kind { Fill, Slider, Mask }

    private sealed class Bar
    {
        public required ProgressBar ProgressBar { get; init; }
        public required Func<float> Shown { get; init; }
    }

    // Every bar reads as a fraction: the fill amount, the slider value, or the part of the width the mask reveals.
    private static Bar Make(Kind kind, bool isReverse, bool isAnimation, Vector2? range = null)
    {
        var go = new GameObject(kind.ToString(), rect: true);
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = new Vector2(200, 20);
        switch (kind)
        {
            case Kind.Fill:
                var image = go.AddComponent(new Image { Type = ImageType.Filled });
                return new Bar { ProgressBar = go.AddComponent(new ImageFillProgressBar { Fill = image, IsAnimation = isAnimation, IsReverse = isReverse }), Shown = () => image.FillAmount };
            case Kind.Slider:
                var slider = go.AddComponent<Slider>();
                return new Bar { ProgressBar = go.AddComponent(new SliderProgressBar { Slider = slider, IsAnimation = isAnimation, IsReverse = isReverse, Range = range ?? new Vector2(0, 1) }), Shown = () => slider.Value };
            default:
                var mask = go.AddComponent<RectMask>();
                return new Bar { ProgressBar = go.AddComponent(new RectMaskProgressBar { RectMask = mask, IsAnimation = isAnimation, IsReverse = isReverse }), Shown = () => (200 - mask.Padding.Z) / 200 };
        }
    }

    /// <summary>
    /// Each case runs without and with animation. A reversed bar shows 1 - 0.3 = 0.7 for SetValue,
    /// but ResetValue(0.3) shows 0.3 whatever the flag.
    /// </summary>
    [Theory]
    [InlineData(Kind.Fill, false, 0.3f, 0.3f, 0.3f)]
    [InlineData(Kind.Fill, true, 0.3f, 0.7f, 0.3f)]
    [InlineData(Kind.Slider, false, 0.3f, 0.3f, 0.3f)]
    [InlineData(Kind.Slider, true, 0.3f, 0.7f, 0.3f)]
    [InlineData(Kind.Mask, false, 0.3f, 0.3f, 0.3f)]
    [InlineData(Kind.Mask, true, 0.3f, 0.7f, 0.3f)]
    public void A_bar_shows_its_value_reversed_when_asked_and_a_reset_never_reverses(Kind kind, bool isReverse, float value, float shown, float reset)
    {
        foreach (var isAnimation in new[] { false, true })
        {
            var bar = Make(kind, isReverse, isAnimation);

            bar.ProgressBar.SetValue(value);
            if (isAnimation)
                _ui.Play(0.3);
            Assert.Equal(shown, bar.Shown(), 4);

            // Moving towards 0.9 first gives the reset something to cancel. Playing on afterwards
            // proves that the animation was stopped and does not pull the bar away from the reset
            // value.
            bar.ProgressBar.SetValue(0.9f);
            bar.ProgressBar.ResetValue(value);
            Assert.Equal(reset, bar.Shown(), 4);
            _ui.Play(0.3);
            Assert.Equal(reset, bar.Shown(), 4);
        }
    }

    /// <summary>
    /// At 0.1 seconds the bar must be strictly on its way, neither still at 0 nor already at 1. The
    /// second SetValue then takes over, and the long play shows that the first move to 1 does not
    /// win in the end.
    /// </summary>
    [Theory]
    [InlineData(Kind.Fill)]
    [InlineData(Kind.Slider)]
    [InlineData(Kind.Mask)]
    public void An_animated_bar_moves_over_time_and_a_new_value_replaces_the_running_move(Kind kind)
    {
        var bar = Make(kind, false, true);
        bar.ProgressBar.ResetValue(0);

        bar.ProgressBar.SetValue(1);
        _ui.Play(0.1);
        Assert.InRange(bar.Shown(), 0.05f, 0.95f);
        bar.ProgressBar.SetValue(0.5f);
        _ui.Play(0.5);

        Assert.Equal(0.5f, bar.Shown(), 4);
    }

    /// <summary>
    /// With a range of 0.1 to 0.9 an empty bar still shows 0.1 and a full one stops at 0.9, while
    /// the middle stays at 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0.9f)]
    public void A_slider_bar_keeps_within_its_range(float value, float shown)
    {
        var bar = Make(Kind.Slider, false, false, new Vector2(0.1f, 0.9f));

        bar.ProgressBar.SetValue(value);

        Assert.Equal(shown, bar.Shown(), 4);
    }

    /// <summary>
    /// The paddings of 5 are there to be overwritten: the bar sets the whole vector, with 200 * (1
    /// - 0.25) = 150 on the right and zero elsewhere, so custom padding on a bar's mask does not
    /// survive a SetValue.
    /// </summary>
    [Fact]
    public void The_mask_bar_keeps_only_its_right_padding()
    {
        var bar = Make(Kind.Mask, false, false);
        var mask = bar.ProgressBar.GameObject.GetComponent<RectMask>()!;
        mask.Padding = new Vector4(5, 5, 5, 5);

        bar.ProgressBar.SetValue(0.25f);

        Assert.Equal(new Vector4(0, 0, 150, 0), mask.Padding);
    }

    /// <summary>
    /// A value becomes 360 times itself, so 0.25 draws 90 degrees, and IsReverse does not turn that
    /// into 270. ResetValue ignores its argument here and draws 360 even for 0.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 90f)]
    [InlineData(0.3f, 108f)]
    [InlineData(0f, 0f)]
    public void The_radial_bar_draws_degrees_and_a_reset_shows_the_whole_circle(float value, float degrees)
    {
        var go = new GameObject("Ring");
        var renderer = go.AddComponent<SpriteRenderer>();
        var bar = go.AddComponent(new RadialFillProgressBar { Renderer = renderer, IsReverse = true });

        bar.SetValue(value);
        Assert.Equal(degrees, renderer.FillDegrees, 3);
        bar.ResetValue(value);
        Assert.Equal(360f, renderer.FillDegrees, 3);
    }

    /// <summary>
    /// Progress is the elapsed share of the 10 seconds: 7.5 left gives 0.25 and 5 left gives 0.5.
    /// The tick sent while the display is disabled must not move the bar; enabling reads the timer
    /// again instead of waiting for the next tick.
    /// </summary>
    [Fact]
    public void The_timer_bar_follows_each_tick_while_enabled_and_catches_up_when_enabled()
    {
        var timerDisplay = new GameObject("Timer").AddComponent<TimerDisplay>();
        var bar = Make(Kind.Fill, false, false);
        var display = new GameObject("Display").AddComponent(new ProgressBarDisplay { TimerDisplay = timerDisplay, ProgressBar = bar.ProgressBar });
        var timer = new ManualTimer();
        timer.Start(10);

        timerDisplay.Init(timer);
        Assert.Equal(0, bar.Shown(), 4);
        timer.TickTo(7.5);
        Assert.Equal(0.25f, bar.Shown(), 4);

        display.Enabled = false;
        timer.TickTo(5);
        Assert.Equal(0.25f, bar.Shown(), 4);
        display.Enabled = true;
        Assert.Equal(0.5f, bar.Shown(), 4);
    }
}
