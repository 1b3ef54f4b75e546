/*
 * Checks that ShrinkToFit scales a panel down until it fits the canvas and never enlarges it. Each
 * test puts the component on a window root, points its Content at a centred panel and compares
 * both Factor and the panel's world rectangle, which includes the scale. The first test covers
 * fixed window sizes, the second changes the window, the panel and the Enabled flag in turn on the
 * same objects.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Engine.Tests.UI;

public class ShrinkToFitTests
{
    /// <summary>
    /// The factor is the smaller of the two ratios, capped at 1, after taking the margin off both
    /// sides. For 340 wide: (340 - 40) / 400 = 0.75. For 240x200: width gives 200 / 400 = 0.5 and
    /// height 160 / 300 = 0.533, so width decides.
    /// </summary>
    public static TheoryData<int, int, float> Windows => new()
    {
        // window pixels (1:1 canvas) -> the factor for a 400x300 panel with a 20 margin
        { 540, 960, 1f },
        { 440, 960, 1f },
        { 340, 960, 0.75f },
        { 540, 220, 0.6f },
        { 240, 200, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_panel_too_large_for_its_canvas_shrinks_inside_its_margin_while_the_backdrop_still_covers_the_screen(int width, int height, float factor)
    {
        using var ui = new UiFixture(width, height);
        var root = new GameObject("Window", ui.Root, rect: true).RectTransform!;
        root.Stretch();
        var dim = new GameObject("Dim", root, rect: true).RectTransform!;
        dim.Stretch();
        var panel = new GameObject("Panel", root, rect: true).RectTransform!;
        panel.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400, 300));
        var fit = root.GameObject.AddComponent(new ShrinkToFit { Content = panel, Margin = 20 });
        ui.Host.Step(1 / 60f);

        Assert.Equal(factor, fit.Factor, 3);
        // The backdrop is a sibling of the panel under the same root, so scaling the root instead
        // of the panel would uncover the screen's edges.
        RectTransformTests.AssertRect(new Rect(0, 0, width, height), dim.GetWorldRect());
        var expected = new Vector2(400, 300) * factor;
        RectTransformTests.AssertRect(new Rect((width - expected.X) / 2, (height - expected.Y) / 2, expected.X, expected.Y), panel.GetWorldRect());
    }

    [Fact]
    public void It_follows_the_window_and_the_panel_as_they_change_size()
    {
        using var ui = new UiFixture(540, 960);
        var root = new GameObject("Window", ui.Root, rect: true).RectTransform!;
        var panel = new GameObject("Panel", root, rect: true).RectTransform!;
        panel.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(500, 300));
        var fit = root.GameObject.AddComponent(new ShrinkToFit { Content = panel });
        ui.Host.Step(1 / 60f);
        Assert.Equal(1f, fit.Factor, 3);

        // With no margin set, 250 / 500 gives 0.5. The panel becomes 250x150 and stays centred,
        // with its lower edge at 480 - 75 = 405.
        ui.Backend.Resize(250, 960);
        ui.Host.Step(1 / 60f);
        Assert.Equal(0.5f, fit.Factor, 3);
        RectTransformTests.AssertRect(new Rect(0, 405, 250, 150), panel.GetWorldRect());

        // No step follows, so the new factor must be there as soon as it is read: 125 fits into
        // 250 and the scale returns to 1.
        panel.SizeDelta = new Vector2(125, 300);
        Assert.Equal(1f, fit.Factor, 3);
        RectTransformTests.AssertRect(new Rect(62.5f, 330, 125, 300), panel.GetWorldRect());

        // Switched off, it leaves the rectangle alone until it is on again.
        fit.Enabled = false;
        panel.SizeDelta = new Vector2(1000, 300);
        Assert.Equal(1f, fit.Factor, 3);
        // The width of 1000 set while it was off counts from this moment, again without a step:
        // 250 / 1000 = 0.25.
        fit.Enabled = true;
        Assert.Equal(0.25f, fit.Factor, 3);
    }
}
