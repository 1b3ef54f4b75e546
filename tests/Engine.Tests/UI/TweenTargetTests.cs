/*
 * Runs tweens on interface components through the host's frame steps and reads the results from
 * the components and the draw list. One test lets several tweens finish together; the other stops
 * tweens halfway, checks that the values hold still, and then starts a new one on the same mask.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.UI;

public class TweenTargetTests
{
    [Fact]
    public void CanvasPiecesFadeFillAndSlideUnderTweens()
    {
        using var ui = new UiFixture();
        var panel = ui.ImageAt("panel", ui.Root, 0, 0, 100, 100);
        var group = panel.GameObject.AddComponent(new CanvasGroup { Alpha = 0f });
        var bar = ui.ImageAt("bar", panel.Transform, 0, 0, 100, 10);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0f;
        var rect = panel.GetComponent<RectTransform>()!;

        group.TweenAlpha(1f, 0.2f);
        bar.TweenFill(0.5f, 0.2f);
        panel.TweenColor(Color.Red, 0.2f);
        rect.TweenAnchoredPositionX(200f, 0.2f);
        // Stepping 0.5 seconds runs well past the 0.2 second tweens, so end values are checked and
        // nothing may overshoot them.
        ui.Host.StepSeconds(0.5);

        Assert.Equal(1f, group.Alpha, 3);
        Assert.Equal(0.5f, bar.FillAmount, 3);
        Assert.Equal(Color.Red, panel.Color);
        // Only X is tweened; Y has to keep its 0.
        Assert.Equal(new Vector2(200, 0), rect.AnchoredPosition);
        var list = new CanvasDrawList();
        CanvasSystem.BuildDrawList(list);
        // The draw list uses window pixels from the top, so a 100-high panel at the canvas bottom
        // starts at 960 - 100 = 860.
        RectTransformTests.AssertRect(new Rect(200, 860, 100, 100), list.Items[0].Rect);
        Assert.Equal(0.5f, list.Items[1].FillAmount, 3);
    }

    [Fact]
    public void SlidersAndMaskPaddingsTweenAndStopWhereKilled()
    {
        using var ui = new UiFixture();
        var track = UiFixture.Element("track", ui.Root, 0, 0, 200, 20);
        var slider = track.GameObject.AddComponent(new Slider());
        var seen = new List<float>();
        slider.ValueChanged += seen.Add;
        var maskRect = UiFixture.Element("bar", ui.Root, 0, 100, 200, 20);
        var mask = maskRect.GameObject.AddComponent(new RectMask { Padding = new Vector4(0, 0, 200, 0) });

        slider.TweenValue(0.8f, 0.2f).SetEase(Ease.Linear);
        mask.TweenPadding(new Vector4(0, 0, 50, 0), 0.2f).SetEase(Ease.Linear);
        ui.Host.StepSeconds(0.1);
        // Half of a linear tween has passed: 0.8 / 2 = 0.4 for the slider, and (200 + 50) / 2 =
        // 125 for the padding. The loose precision allows for frame steps that do not land exactly
        // on 0.1 seconds.
        Assert.Equal(0.4f, slider.Value, 1);
        Assert.Equal(125f, mask.Padding.Z, 0);
        Assert.True(seen.Count > 1);

        // KillTweens returns how many tweens it stopped, here one for each target.
        Assert.Equal(1, slider.KillTweens());
        Assert.Equal(1, mask.KillTweens());
        var (value, padding) = (slider.Value, mask.Padding);
        // Without the kill, both tweens would have reached their ends within this time.
        ui.Host.StepSeconds(0.3);
        Assert.Equal(value, slider.Value);
        Assert.Equal(padding, mask.Padding);

        mask.TweenPadding(new Vector4(0, 0, 0, 0), 0.1f);
        ui.Host.StepSeconds(0.2);
        Assert.Equal(Vector4.Zero, mask.Padding);
    }
}
