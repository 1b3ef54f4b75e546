/*
 * Checks what CanvasSystem.BuildDrawList puts into a CanvasDrawList (order, colour, sprite, fill,
 * rectangle) and how a WorldAnchor moves and hides its element. The tests set up a small scene on
 * a UiFixture, then either build the list directly or step the host by a frame and read the
 * result. Elements are placed from the bottom left with y up, while rectangles in the list count y
 * down from the top of the window. A list can be built into again and then holds just the new
 * result.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Engine.Tests.UI;

public class DrawListTests
{
    /// <summary>
    /// Canvas sort order comes first, then parents before children and siblings in order. Creation
    /// order of the canvases does not count: Below is made last and draws first.
    /// </summary>
    [Fact]
    public void ItemsComeInCanvasThenHierarchyOrderWithGroupAlphaMultiplied()
    {
        using var ui = new UiFixture();
        var window = UiFixture.Element("window", ui.Root, 0, 0, 540, 960);
        window.GameObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var panel = ui.ImageAt("panel", window, 20, 20, 500, 400);
        panel.Color = new Color(1, 1, 1, 0.8f);
        var inner = UiFixture.Element("inner", panel.Transform, 0, 0, 100, 100);
        inner.GameObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var icon = inner.GameObject.AddComponent(new Image { Sprite = SpriteAtlas.Circle });
        var label = UiFixture.Element("caption", panel.Transform, 0, 300, 500, 50).GameObject.AddComponent(new Label { Text = "Hello" });

        var top = new GameObject("Top", rect: true);
        top.AddComponent(new Canvas { SortOrder = 10 });
        ui.ImageAt("hand", top.Transform, 0, 0, 10, 10);
        var below = new GameObject("Below", rect: true);
        below.AddComponent(new Canvas { SortOrder = -10 });
        ui.ImageAt("background", below.Transform, 0, 0, 540, 960);

        var list = new CanvasDrawList();
        CanvasSystem.BuildDrawList(list);
        var items = list.Items.ToArray();
        Assert.Equal(["background", "panel", "inner", "caption", "hand"], items.Select(i => i.Source.Name));
        // The group's 0.5 times the panel's own 0.8.
        Assert.Equal(0.4f, items[1].Color.A, 4);
        // Nested groups multiply, 0.5 * 0.5, but the panel's colour alpha is not inherited; if it
        // were, this would be 0.2.
        Assert.Equal(0.25f, items[2].Color.A, 4);
        Assert.Equal(SpriteShape.Circle, items[2].Sprite!.Shape);
        Assert.Equal(CanvasDrawKind.Text, items[3].Kind);
        Assert.Same(label.GetLayout(), items[3].Text);
        // The panel spans y 20 to 420 from the bottom, so its top edge is at 960 - 420 = 540 when
        // y runs down.
        RectTransformTests.AssertRect(new Rect(20, 960 - 420, 500, 400), items[1].Rect);

        // A fully transparent group draws nothing under it.
        window.GameObject.GetComponent<CanvasGroup>()!.Alpha = 0;
        CanvasSystem.BuildDrawList(list);
        Assert.Equal(["background", "hand"], list.Items.ToArray().Select(i => i.Source.Name));
        // Being left out of the draw list does not remove the image from its object.
        Assert.Same(icon, icon.GameObject.GetComponent<Image>());
    }

    /// <summary>
    /// A quarter of the 100x40 bar is 25 wide or 10 high. Vertical origin 0 fills from the bottom,
    /// so with y down the strip starts at 30, and origin 1 starts at 0. A radial fill is no smaller
    /// rectangle, so FillRect stays whole and the shape has to come from FillAmount and FillOrigin.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0f, 0f, 25f, 40f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 75f, 0f, 25f, 40f)]
    [InlineData(FillMethod.Vertical, 0, 0.25f, 0f, 30f, 100f, 10f)]
    [InlineData(FillMethod.Vertical, 1, 0.25f, 0f, 0f, 100f, 10f)]
    [InlineData(FillMethod.Radial360, 2, 0.25f, 0f, 0f, 100f, 40f)]
    public void FilledImagesTellTheBackendWhichPartShows(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        using var ui = new UiFixture(100, 40);
        var image = ui.ImageAt("bar", ui.Root, 0, 0, 100, 40);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        var list = new CanvasDrawList();
        CanvasSystem.BuildDrawList(list);
        var item = list.Items[0];
        Assert.Equal(amount, item.FillAmount);
        Assert.Equal(origin, item.FillOrigin);
        RectTransformTests.AssertRect(new Rect(x, y, w, h), item.FillRect);
        // The property clamps the amount to 1 itself, without a list being built.
        image.FillAmount = 2f;
        Assert.Equal(1f, image.FillAmount);
    }

    /// <summary>
    /// Two images use the same unknown name and the list is built twice, so four draws of it must
    /// still give one warning. The name must not be registered when the test starts, or no fallback
    /// would show.
    /// </summary>
    [Fact]
    public void UnknownSpritesDrawAsANeutralSquareWithOneWarningEach()
    {
        using var ui = new UiFixture();
        var warnings = new List<string>();
        void OnLog(LogLevel level, string message) { if (level == LogLevel.Warning) warnings.Add(message); }
        // Written is a static event, so the handler has to come off in the finally block even when
        // an assertion throws; left on, it would keep collecting messages from later tests.
        Log.Written += OnLog;
        try
        {
            ui.ImageAt("a", ui.Root, 0, 0, 10, 10).Sprite = "icon.nothing";
            ui.ImageAt("b", ui.Root, 0, 0, 10, 10).Sprite = "icon.nothing";
            var list = new CanvasDrawList();
            CanvasSystem.BuildDrawList(list);
            CanvasSystem.BuildDrawList(list);
            Assert.Same(SpriteAtlas.Fallback, list.Items[0].Sprite);
            Assert.Single(warnings, w => w.Contains("icon.nothing"));

            SpriteAtlas.Register(new SpriteDefinition("icon.nothing", SpriteShape.Composite)
            {
                Parts = [new SpritePart(SpriteShape.Circle, new Rect(0, 0, 1, 1), Color.Red)],
            });
            // The images are not touched after the registration, so this build shows that the
            // fallback is not kept once the name is known.
            CanvasSystem.BuildDrawList(list);
            Assert.Equal(SpriteShape.Composite, list.Items[0].Sprite!.Shape);
        }
        finally { Log.Written -= OnLog; }
    }

    /// <summary>
    /// The largest square in a 200x100 rectangle is 100x100. The 100 units of spare width split
    /// into 50 on each side, and the top edge is at 960 - 100 = 860 with y down.
    /// </summary>
    [Fact]
    public void PreserveAspectCentresTheSpriteInItsRectangle()
    {
        using var ui = new UiFixture();
        var image = ui.ImageAt("icon", ui.Root, 0, 0, 200, 100);
        image.Sprite = SpriteAtlas.Circle;
        image.PreserveAspect = true;
        var list = new CanvasDrawList();
        CanvasSystem.BuildDrawList(list);
        RectTransformTests.AssertRect(new Rect(50, 860, 100, 100), list.Items[0].Rect);
    }

    /// <summary>
    /// The anchor does its work during a host step, so each move of the car is followed by one
    /// before anything is read.
    /// </summary>
    [Fact]
    public void AWorldAnchorPutsItsElementAtTheProjectedPointAndHidesBehindTheCamera()
    {
        using var ui = new UiFixture(540, 960, scaler: true);
        var car = new GameObject("car").Transform;
        car.Position = new Vector3(10, 0, 5);
        var labelRect = new GameObject("price", ui.Root, rect: true).RectTransform!;
        var image = labelRect.GameObject.AddComponent<Image>();
        var text = new GameObject("text", labelRect, rect: true).AddComponent<Label>();
        var hint = new GameObject("hint", labelRect, rect: true).AddComponent<Label>();
        hint.Enabled = false;
        // This projection turns (10, 0, 5) into pixel (100, 100) with depth 5. The third component
        // decides visibility: a car at z = -1 gets a negative depth and counts as behind the
        // camera.
        var anchor = labelRect.GameObject.AddComponent(new WorldAnchor
        {
            Projection = p => new Vector3(p.X * 10, p.Z * 20, p.Z),
            Target = car,
            ScreenOffset = new Vector2(0, 40),
        });
        ui.Host.Step(1 / 60f);
        var world = labelRect.GetWorldRect();
        Assert.Equal(new Vector2(100, 120), world.Center); // 40 canvas units are 20 pixels at half scale

        car.Position = new Vector3(10, 0, -1);
        ui.Host.Step(1 / 60f);
        Assert.False(anchor.IsVisible);
        Assert.False(image.Enabled);
        Assert.False(text.Enabled);
        // The car now projects to (200, 100), and the offset adds 20 pixels again. Coming back
        // into view must re-enable only what the anchor had hidden.
        car.Position = new Vector3(20, 0, 5);
        ui.Host.Step(1 / 60f);
        Assert.True(image.Enabled);
        Assert.True(text.Enabled);
        // What the game had turned off itself stays off.
        Assert.False(hint.Enabled);
        Assert.Equal(new Vector2(200, 120), labelRect.GetWorldRect().Center);
    }

    /// <summary>
    /// With a Camera and no Projection delegate, the element must land where the camera's own
    /// WorldToScreenPoint puts the target.
    /// </summary>
    [Fact]
    public void AWorldAnchorFollowsTheSceneCamerasOwnProjection()
    {
        using var ui = new UiFixture(540, 960, scaler: true);
        var eye = new GameObject("camera");
        eye.Transform.Position = new Vector3(0, 20, -20);
        eye.Transform.Rotation = MathUtil.Euler(45, 0, 0);
        var camera = eye.AddComponent(new Engine.Cameras.Camera { OrthographicSize = 10f });
        var car = new GameObject("car").Transform;
        car.Position = new Vector3(4, 0, 3);
        var labelRect = new GameObject("price", ui.Root, rect: true).RectTransform!;
        labelRect.GameObject.AddComponent<Image>();
        labelRect.GameObject.AddComponent(new WorldAnchor { Camera = camera, Target = car });
        ui.Host.Step(1 / 60f);

        var pixel = camera.WorldToScreenPoint(car.Position);
        var center = labelRect.GetWorldRect().Center;
        Assert.Equal(pixel.X, center.X, 2);
        Assert.Equal(pixel.Y, center.Y, 2);

        eye.Transform.Position += new Vector3(2, 0, 0);
        ui.Host.Step(1 / 60f);
        // An orthographic size of 10 is half the view height, so 20 world units fill 960 pixels,
        // 48 for each unit. The camera is only pitched, so 2 units along x shift the label exactly
        // 96 pixels left of the pixel taken before the move.
        Assert.Equal(pixel.X - 2 * 960 / 20f, labelRect.GetWorldRect().Center.X, 2);
    }
}
