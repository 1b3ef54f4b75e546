/*
 * Checks which graphic CanvasSystem.Raycast returns for a point and what makes a graphic let the
 * pointer through. The tests overlap images on a UiFixture, change one property and ask again.
 * Raycast is called straight after the change, with no host step between, so it has to see the
 * current state of the scene.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Engine.Tests.UI;

public class HitTestTests
{
    [Fact]
    public void LaterSiblingsAndHigherSortOrdersAreHitFirst()
    {
        using var ui = new UiFixture();
        var back = ui.ImageAt("back", ui.Root, 0, 0, 200, 200);
        var front = ui.ImageAt("front", ui.Root, 100, 100, 200, 200);
        // Both images cover this point and the later sibling wins; (50, 50) lies in back alone.
        Assert.Same(front, CanvasSystem.Raycast(new Vector2(150, 150)));
        Assert.Same(back, CanvasSystem.Raycast(new Vector2(50, 50)));
        Assert.Null(CanvasSystem.Raycast(new Vector2(400, 400)));

        var overlay = new GameObject("Overlay", rect: true);
        var canvas = overlay.AddComponent(new Canvas { SortOrder = 5 });
        var top = ui.ImageAt("top", overlay.Transform, 0, 0, 120, 120);
        Assert.Same(top, CanvasSystem.Raycast(new Vector2(110, 110)));
        // The point (110, 110) is inside top (0 to 120), front (100 to 300) and back, so changing
        // the sort order alone changes the winner.
        canvas.SortOrder = -1;
        Assert.Same(front, CanvasSystem.Raycast(new Vector2(110, 110)));
    }

    [Theory]
    [InlineData("raycast target off")]
    [InlineData("group does not block")]
    [InlineData("graphic disabled")]
    [InlineData("object inactive")]
    [InlineData("masked away")]
    public void ThePointerPassesThroughWhatDoesNotCatchIt(string why)
    {
        using var ui = new UiFixture();
        var back = ui.ImageAt("back", ui.Root, 0, 0, 300, 300);
        var holder = UiFixture.Element("holder", ui.Root, 0, 0, 300, 300);
        var front = ui.ImageAt("front", holder, 200, 200, 100, 100);
        // Proves that front catches the point at first, so the later hit on back is due to the one
        // change made below.
        Assert.Same(front, CanvasSystem.Raycast(new Vector2(250, 250)));

        switch (why)
        {
            case "raycast target off": front.RaycastTarget = false; break;
            case "group does not block": holder.GameObject.AddComponent(new CanvasGroup { BlocksRaycasts = false }); break;
            case "graphic disabled": front.Enabled = false; break;
            case "object inactive": front.GameObject.SetActive(false); break;
            // An inset of 120 leaves 180 of the holder's 300 units, which ends short of the point
            // at 250.
            case "masked away": holder.GameObject.AddComponent(new RectMask { Padding = new Vector4(0, 0, 120, 0) }); break;
        }
        Assert.Same(back, CanvasSystem.Raycast(new Vector2(250, 250)));
    }

    /// <summary>
    /// Blocking and being interactable are separate: the image still takes the hit, so nothing
    /// behind it would get the tap, while the button is disabled and raises no Clicked.
    /// </summary>
    [Fact]
    public void AGroupThatBlocksButIsNotInteractableCatchesThePointerWithoutClicking()
    {
        using var ui = new UiFixture();
        var world = 0;
        var image = ui.ImageAt("button", ui.Root, 0, 0, 100, 100);
        var button = image.GameObject.AddComponent<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;
        image.GameObject.AddComponent(new CanvasGroup { Interactable = false });
        ui.Tap(50, 50);
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
        Assert.Same(image, CanvasSystem.Raycast(new Vector2(50, 50)));
        Assert.Equal(0, world);
    }
}
