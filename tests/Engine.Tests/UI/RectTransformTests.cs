/*
 * Checks the rectangle arithmetic of RectTransform (anchors, pivot, offsets, resizing,
 * reparenting) and the scaling of a canvas by CanvasScaler. The tests place elements under a
 * parent of known size and compare world or canvas rectangles, with y up from the bottom left.
 * Without a scaler the two kinds agree; with one, world rectangles are in window pixels and canvas
 * rectangles in reference units. Changes to a transform can be read at once, while a window resize
 * takes a host step. AssertRect is shared with the other UI tests.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The size is the anchor span times the parent's size, plus sizeDelta. The pivot sits at its
    /// own fraction of the anchor span, moved by anchoredPosition. Third row: 400 - 10 - 50 = 340
    /// and 200 - 10 - 50 = 140. Fifth: 400 - 20 = 380 wide, centred at 200, so x is 10. Last: the
    /// anchors run from 100 to 300, and the offset makes x 110.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rectangle in a 400x200 parent at the origin
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new Rect(150, 75, 100, 50) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(30, 40), new Rect(10, 20, 30, 40) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(50, 50), new Rect(340, 140, 50, 50) },
        { new(0, 1), new(0, 1), new(0, 1), new(5, -5), new(20, 20), new Rect(5, 175, 20, 20) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -40), new Rect(10, 20, 380, 160) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 10), new(0, 30), new Rect(0, 10, 400, 30) },
        { new(0.25f, 0), new(0.75f, 1), new(0, 0), new(10, 0), Vector2.Zero, new Rect(110, 0, 200, 200) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void AnchorsPivotAndOffsetsPlaceTheRectangle(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        using var ui = new UiFixture();
        var parent = UiFixture.Element("parent", ui.Root, 0, 0, 400, 200);
        var child = new GameObject("child", parent, rect: true).RectTransform!;
        child.Set(anchorMin, anchorMax, pivot, position, size);
        AssertRect(expected, child.GetWorldRect());
        AssertRect(expected, child.GetCanvasRect());
        // Corners go round from the bottom left: top left, top right, bottom right.
        Span<Vector3> corners = stackalloc Vector3[4];
        child.GetWorldCorners(corners);
        Assert.Equal(new Vector3(expected.XMin, expected.YMin, 0), Round(corners[0]));
        Assert.Equal(new Vector3(expected.XMin, expected.YMax, 0), Round(corners[1]));
        Assert.Equal(new Vector3(expected.XMax, expected.YMax, 0), Round(corners[2]));
        Assert.Equal(new Vector3(expected.XMax, expected.YMin, 0), Round(corners[3]));
    }

    [Fact]
    public void ParentResizeKeepsAnchoredOffsetsAndStretchedSizesAndNotifies()
    {
        using var ui = new UiFixture();
        var parent = UiFixture.Element("parent", ui.Root, 0, 0, 400, 200);
        var stretched = new GameObject("s", parent, rect: true).RectTransform!;
        stretched.Set(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -20));
        var corner = new GameObject("c", parent, rect: true).RectTransform!;
        corner.Set(Vector2.One, Vector2.One, Vector2.One, new(-5, -5), new(10, 10));
        var grandchild = new GameObject("g", stretched, rect: true).RectTransform!;
        grandchild.Set(Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new(10, 10));
        var changes = new List<Vector2>();
        // Subscribed after the setup, so only the parent's resize is recorded.
        stretched.RectChanged += r => changes.Add(r.Size);

        parent.SizeDelta = new Vector2(600, 300);

        // The stretched child follows the parent less 20 on each axis. The corner child keeps its
        // size and its offset of 5: 600 - 5 - 10 = 585. The grandchild hangs on the stretched
        // child's new corner, 590 - 10 = 580, so the change has to pass down two levels.
        AssertRect(new Rect(10, 10, 580, 280), stretched.GetWorldRect());
        AssertRect(new Rect(585, 285, 10, 10), corner.GetWorldRect());
        AssertRect(new Rect(580, 280, 10, 10), grandchild.GetWorldRect());
        // Width and height change together, so there must be one notification, already with the
        // final size.
        Assert.Equal([new Vector2(580, 280)], changes);
        Assert.Equal(new Vector2(-5, -5), corner.AnchoredPosition);
    }

    [Fact]
    public void StretchWithInsetsAndPlaceAtAPointOfTheParent()
    {
        using var ui = new UiFixture();
        var parent = UiFixture.Element("parent", ui.Root, 0, 0, 400, 200);
        var inset = new GameObject("inset", parent, rect: true).RectTransform!;
        // The insets are left, bottom, right and top: 400 - 10 - 30 = 360 wide and 200 - 20 - 40 =
        // 140 high.
        inset.Stretch(10, 20, 30, 40);
        AssertRect(new Rect(10, 20, 360, 140), inset.GetWorldRect());
        var badge = new GameObject("badge", parent, rect: true).RectTransform!;
        badge.Place(new Vector2(1, 1), new Vector2(-5, -5), new Vector2(20, 10));
        // The badge's own top right corner is what gets placed: 400 - 5 - 20 = 375 and 200 - 5 -
        // 10 = 185.
        AssertRect(new Rect(375, 185, 20, 10), badge.GetWorldRect());
    }

    [Fact]
    public void SetSizeWithCurrentAnchorsKeepsTheAnchorsAndFixesTheSize()
    {
        using var ui = new UiFixture();
        var parent = UiFixture.Element("parent", ui.Root, 0, 0, 400, 200);
        var child = new GameObject("child", parent, rect: true).RectTransform!;
        child.Set(new(0.25f, 0), new(0.75f, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // The anchors alone span 200 in width, so a final width of 50 needs a negative sizeDelta
        // of -150. The pivot stays at (200, 100), which gives x = 200 - 25 and y = 100 - 60.
        child.SetSizeWithCurrentAnchors(Axis.Horizontal, 50);
        child.SetSizeWithCurrentAnchors(Axis.Vertical, 120);
        Assert.Equal(new Vector2(50, 120), child.Size);
        Assert.Equal(new Vector2(0.25f, 0), child.AnchorMin);
        AssertRect(new Rect(175, 40, 50, 120), child.GetWorldRect());
    }

    [Fact]
    public void LocalPositionMovesShowInTheAnchoredPositionAndReparentingCanKeepTheScreenPlace()
    {
        using var ui = new UiFixture();
        var a = UiFixture.Element("a", ui.Root, 0, 0, 200, 200);
        var b = UiFixture.Element("b", ui.Root, 300, 500, 100, 100);
        var hand = UiFixture.Element("hand", a, 50, 50, 20, 20);
        hand.LocalPosition += new Vector3(10, 5, 0); // as a tween of the local position does
        Assert.Equal(new Vector2(60, 55), hand.AnchoredPosition);

        var before = hand.GetWorldRect();
        hand.SetParent(b, worldPositionStays: true);
        AssertRect(before, hand.GetWorldRect());
        // The screen place (60, 55) seen from b at (300, 500).
        Assert.Equal(new Vector2(-240, -445), hand.AnchoredPosition);

        // Without worldPositionStays the anchored position is what is kept, so the element moves
        // on screen. Parent a lies at the origin, so the numbers carry over unchanged.
        hand.SetParent(a, worldPositionStays: false);
        AssertRect(new Rect(-240, -445, 20, 20), hand.GetWorldRect());
    }

    [Fact]
    public void ScalerFitsTheReferenceResolutionToTheWindow()
    {
        using var ui = new UiFixture(540, 960, scaler: true);
        Assert.Equal(0.5f, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(1080, 1920), ui.Canvas.Size);
        var panel = new GameObject("p", ui.Root, rect: true).RectTransform!;
        panel.Set(Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new(200, 100));
        AssertRect(new Rect(880, 1820, 200, 100), panel.GetCanvasRect());
        // The same panel in window pixels, every number halved by the scale factor of 0.5.
        AssertRect(new Rect(440, 910, 100, 50), panel.GetWorldRect());

        ui.Backend.Resize(1080, 1920);
        ui.Host.Step(1 / 60f);
        Assert.Equal(1f, ui.Canvas.ScaleFactor, 4);
        AssertRect(new Rect(880, 1820, 200, 100), panel.GetWorldRect());
    }

    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920, whatever the match value.
    /// 1920x1080 gives 1.778 and 0.5625, so 0.5625; 720x1600 gives 0.66667 and 0.83333, so 0.66667,
    /// for match 0 as well as 1.
    /// </summary>
    [Theory]
    // window, match, scale: a window of another shape than the reference keeps all of it on the screen
    [InlineData(1920, 1080, 0f, 0.5625f)]
    [InlineData(1920, 1080, 0.5f, 0.5625f)]
    [InlineData(540, 800, 0f, 0.41667f)]
    [InlineData(720, 1600, 0f, 0.66667f)]
    [InlineData(720, 1600, 1f, 0.66667f)]
    [InlineData(360, 640, 0f, 0.33333f)]
    public void ScalerKeepsTheWholeReferenceInWindowsOfOtherShapes(int width, int height, float match, float scale)
    {
        using var ui = new UiFixture(width, height, scaler: true);
        ui.Canvas.GameObject.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        ui.Host.Step(1 / 60f);

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        // The axis that does not limit the scale gets extra room: 720x1600 makes a canvas of
        // 1080x2400. The half unit allows for rounding.
        Assert.True(ui.Canvas.Size.X >= 1080 - 0.5f && ui.Canvas.Size.Y >= 1920 - 0.5f, $"The canvas is {ui.Canvas.Size}.");
    }

    /// <summary>
    /// A depth scale of 0 leaves a 3D matrix without an inverse, so mapping a point back to local
    /// space has to work in the plane alone. The point (50, 50) is 50 from the pivot on each axis
    /// and becomes 100 at half scale.
    /// </summary>
    [Fact]
    public void APanelScaledFlatInDepthStillMapsAndHitsPoints()
    {
        using var ui = new UiFixture();
        var panel = UiFixture.Element("panel", ui.Root, 100, 100, 200, 200);
        panel.Pivot = new Vector2(0.5f, 0.5f);
        panel.LocalScale = new Vector3(0.5f, 0.5f, 0f); // where a pop-in animation starts
        var button = ui.ImageAt("button", panel, 0, 0, 200, 200);
        // Half size about the pivot at (100, 100): the panel covers 50..150 on screen.
        Assert.Equal(new Vector2(-100, -100), panel.WorldPointToLocal(new Vector2(50, 50)));
        Assert.True(panel.ContainsWorldPoint(new Vector2(60, 140)));
        Assert.False(panel.ContainsWorldPoint(new Vector2(40, 140)));
        Assert.Same(button, CanvasSystem.Raycast(new Vector2(100, 100)));
        // Unscaled, the button would reach this point, so the miss shows that the hit test
        // respects the parent's scale.
        Assert.Null(CanvasSystem.Raycast(new Vector2(45, 45)));
    }

    /// <summary>
    /// Compares within 0.01 on each number, which lets expected values such as 256.667 stand for
    /// thirds.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        const float e = 0.01f;
        Assert.True(MathF.Abs(expected.X - actual.X) < e && MathF.Abs(expected.Y - actual.Y) < e &&
                    MathF.Abs(expected.Width - actual.Width) < e && MathF.Abs(expected.Height - actual.Height) < e,
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Vector3 equality is exact, so rounding to two decimals removes float noise before corners
    /// are compared.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
