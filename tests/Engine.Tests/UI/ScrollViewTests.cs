/*
 * Exercises a masked, scrollable column through real injected input: culling and clipping,
 * dragging, wheel steps, overscroll, inertia, and the choice between a drag and a click. Make
 * builds the same scene for each test and steps one frame so that layout has run before anything
 * is measured. The column is 1000 high in a 300-high viewport, so content travels from 0 at the
 * top to 700 at the end. Inertia is off unless a test asks for it, which keeps positions exact
 * after a release.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollViewTests
{
    private sealed class View
    {
        public required ScrollRect Scroll;
        public required RectTransform Viewport;
        public required RectTransform Content;
        public required List<Image> Items;
    }

    // A 300x300 viewport at (100,100) with a mask, and a column of ten 100-high items.
    private static View Make(UiFixture ui, bool inertia = false, MovementType movement = MovementType.Elastic)
    {
        var viewport = UiFixture.Element("viewport", ui.Root, 100, 100, 300, 300);
        viewport.GameObject.AddComponent(new Image { Color = Color.Gray });
        viewport.GameObject.AddComponent<RectMask>();
        var content = new GameObject("content", viewport, rect: true).RectTransform!;
        // The content hangs from the viewport's top edge and stretches across its width, so a
        // growing AnchoredPosition.Y means the list has moved up and later items come into view.
        content.Set(new(0, 1), new(1, 1), new(0, 1), Vector2.Zero, new(0, 0));
        content.GameObject.AddComponent(new VerticalLayoutGroup { ChildControlWidth = true, ChildForceExpandHeight = false });
        content.GameObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var items = new List<Image>();
        // The position given here does not last, since the layout group stacks the items; only the
        // height of 100 counts, for a total of 1000.
        for (var i = 0; i < 10; i++) items.Add(ui.ImageAt($"item{i}", content, 0, 0, 300, 100));
        var scroll = viewport.GameObject.AddComponent(new ScrollRect { Content = content, Inertia = inertia, MovementType = movement });
        ui.Host.Step(1 / 60f);
        return new View { Scroll = scroll, Viewport = viewport, Content = content, Items = items };
    }

    [Fact]
    public void OnlyItemsInsideTheViewportAreDrawnAndEachCarriesItsClip()
    {
        using var ui = new UiFixture();
        var view = Make(ui);
        Assert.Equal(1000f, view.Content.Size.Y, 3);
        var list = new CanvasDrawList();
        CanvasSystem.BuildDrawList(list);
        var drawn = list.Items.ToArray().Select(i => i.Source.Name).ToArray();
        // item3 begins exactly at the viewport's lower edge, 300 below the top, and is left out:
        // touching the edge is not enough to be drawn.
        Assert.Equal(["viewport", "item0", "item1", "item2"], drawn);
        // The mask clips what lies beneath it in the hierarchy, not the image on its own object.
        Assert.False(list.Items[0].HasClip);
        foreach (var item in list.Items[1..])
        {
            Assert.True(item.HasClip);
            // The clip is in window pixels from the top: the viewport's upper edge is at canvas
            // height 400, and 960 - 400 = 560.
            RectTransformTests.AssertRect(new Rect(100, 560, 300, 300), item.Clip);
        }
        Assert.Null(CanvasSystem.Raycast(new Vector2(150, 50))); // item3 lies below the mask
    }

    [Fact]
    public void DraggingMovesTheContentWithThePointerAndWheelScrollsToTheEnds()
    {
        using var ui = new UiFixture();
        var view = Make(ui);
        Assert.Equal(1f, view.Scroll.VerticalNormalizedPosition, 3);
        var changes = new List<Vector2>();
        view.Scroll.ValueChanged += changes.Add;

        ui.Drag(250, 200, 250, 350);
        ui.Host.Step(1 / 60f);
        Assert.Equal(150f, view.Content.AnchoredPosition.Y, 2);
        // The position is normalised over the hidden 700 units, with 1 at the top and 0 at the
        // end.
        Assert.Equal(1f - 150f / 700f, view.Scroll.VerticalNormalizedPosition, 3);
        Assert.NotEmpty(changes);

        var p = ui.Screen(250, 250);
        ui.Backend.Scroll(p.X, p.Y, -1);
        ui.Run();
        // One wheel notch moves the list by 60 units, from 150 to 210.
        Assert.Equal(210f, view.Content.AnchoredPosition.Y, 2);
        for (var i = 0; i < 20; i++) ui.Backend.Scroll(p.X, p.Y, -1);
        ui.Run();
        // Twenty more notches would reach 210 + 1200 = 1410, so the result shows the stop at 700.
        Assert.Equal(700f, view.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, view.Scroll.VerticalNormalizedPosition, 3);

        // Assigning the position moves the content at once; no frame is stepped before the check.
        view.Scroll.VerticalNormalizedPosition = 1f;
        Assert.Equal(0f, view.Content.AnchoredPosition.Y, 2);
    }

    [Theory]
    [InlineData(MovementType.Elastic)]
    [InlineData(MovementType.Clamped)]
    public void PullingPastTheTopStretchesOrStopsAndSettlesBack(MovementType movement)
    {
        using var ui = new UiFixture();
        var view = Make(ui, movement: movement);
        var a = ui.Screen(250, 350);
        var b = ui.Screen(250, 200);
        ui.Backend.PointerDown(a.X, a.Y);
        // Five moves of 30 pixels pull the list down by 150 while the pointer stays pressed, so
        // the stretch can be read before release lets it spring back.
        for (var i = 1; i <= 5; i++) ui.Backend.PointerMove(a.X, a.Y + (b.Y - a.Y) * i / 5);
        ui.Run();
        var pulled = view.Content.AnchoredPosition.Y;
        if (movement == MovementType.Elastic) Assert.InRange(pulled, -149f, -1f); // rubber: less than the finger moved
        else Assert.Equal(0f, pulled, 2);
        ui.Backend.PointerUp();
        ui.Run();
        ui.Host.StepSeconds(2);
        Assert.Equal(0f, view.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void InertiaCarriesTheContentOnAfterAFlingAndSlowsDown()
    {
        using var ui = new UiFixture();
        var view = Make(ui, inertia: true);
        ui.Drag(250, 150, 250, 300, steps: 5);
        var released = view.Content.AnchoredPosition.Y;
        // The first speed is read one frame after release, the second half a second later.
        ui.Host.Step(1 / 60f);
        var v1 = view.Scroll.Velocity.Y;
        ui.Host.StepSeconds(0.5);
        var v2 = view.Scroll.Velocity.Y;
        Assert.True(v1 > 0 && v2 < v1, $"{v1} then {v2}");
        Assert.True(view.Content.AnchoredPosition.Y > released);
        ui.Host.StepSeconds(10);
        // The speed must reach exactly zero, not just a tiny remainder that would keep the list
        // creeping.
        Assert.Equal(0f, view.Scroll.Velocity.Y);
    }

    [Fact]
    public void ADragThatBeginsOnAButtonInTheListScrollsInsteadOfClicking()
    {
        using var ui = new UiFixture();
        var view = Make(ui);
        var button = view.Items[1].GameObject.AddComponent<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;
        // The press lands on item1, which spans canvas heights 200 to 300 before the drag.
        ui.Drag(250, 250, 250, 320);
        Assert.Equal(0, clicks);
        Assert.Equal(70f, view.Content.AnchoredPosition.Y, 2);
        // The list moved by 70, so height 320 is the same spot on the button that the drag started
        // from. This tap must click, which shows that the drag did not leave the button unusable.
        ui.Tap(250, 320); // the item has moved up with the list
        Assert.Equal(1, clicks);
    }
}
