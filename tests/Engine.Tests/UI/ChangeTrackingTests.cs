/*
 * Checks that a changed layout or a changed scene under the pointer takes effect on the next host
 * step. Both tests first step until the state has settled and assert it, then make one change and
 * step once more. Nothing asks for a rebuild or sends new pointer input after the change, so a
 * change that goes unnoticed leaves the old values and fails the assert.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>The layout and the hover are worked out again only after a change: each kind of change must still reach them.</summary>
public class ChangeTrackingTests
{
    // A 300x400 column at the canvas's lower-left: three 40-wide children of preferred height 50, spacing 10.
    [Theory]
    [InlineData("nothing", 340f, 280f)]
    [InlineData("preferred height", 340f, 260f)]
    [InlineData("spacing", 345f, 290f)]
    [InlineData("first child hidden", 400f, 340f)]
    [InlineData("first child moved last", 400f, 340f)]
    [InlineData("group padding", 320f, 260f)]
    public void TheLayoutFollowsEveryKindOfChangeOnTheNextFrame(string change, float secondTop, float thirdTop)
    {
        // The column's top is at 400, so the untouched children have their tops at 400, 400 - 50 -
        // 10 = 340 and 280. A height of 70 on the second leaves it at 340 and pushes the third to
        // 260; spacing 5 gives 345 and 290.
        using var ui = new UiFixture();
        var column = UiFixture.Element("column", ui.Root, 0, 0, 300, 400);
        var group = column.GameObject.AddComponent(new VerticalLayoutGroup { Spacing = 10, ChildControlHeight = true, ChildForceExpandHeight = false });
        var children = new List<RectTransform>();
        for (var i = 0; i < 3; i++)
        {
            var child = UiFixture.Element($"c{i}", column, 0, 0, 40, 40);
            child.GameObject.AddComponent(new LayoutElement { PreferredHeight = 50 });
            children.Add(child);
        }
        ui.Host.Step(1 / 60f);
        Assert.Equal(400f, children[0].GetWorldRect().YMax, 3);

        // The case "nothing" matches no branch on purpose of the data: a second step without a
        // change must leave the layout as it was.
        switch (change)
        {
            case "preferred height": children[1].GetComponent<LayoutElement>()!.PreferredHeight = 70; break;
            case "spacing": group.Spacing = 5; break;
            case "first child hidden": children[0].GameObject.SetActive(false); break;
            // The list keeps the order of creation, so children[1] is now first in the column and
            // its top rises to 400.
            case "first child moved last": children[0].SetAsLastSibling(); break;
            // The third argument is the top padding: tops start at 380, which puts the second
            // child at 320 and the third at 260.
            case "group padding": group.Padding = new RectOffset(0, 0, 20, 0); break;
        }
        ui.Host.Step(1 / 60f);

        Assert.Equal(secondTop, children[1].GetWorldRect().YMax, 3);
        Assert.Equal(thirdTop, children[2].GetWorldRect().YMax, 3);
    }

    [Fact]
    public void AStillPointerLeavesWhatMovesAwayAndEntersWhatAppearsUnderIt()
    {
        using var ui = new UiFixture();
        var first = ui.ImageAt("first", ui.Root, 0, 0, 200, 200);
        var firstLog = first.GameObject.AddComponent<HoverLog>();
        var second = ui.ImageAt("second", ui.Root, 0, 0, 200, 200);
        var secondLog = second.GameObject.AddComponent<HoverLog>();
        // Both images cover the same square, so the second stays inactive until its turn and the
        // pointer meets the first alone.
        second.GameObject.SetActive(false);
        var p = ui.Screen(100, 100);
        ui.Backend.PointerMove(p.X, p.Y);
        // Run steps until the injected move is used up. From here on the pointer rests at canvas
        // point (100, 100).
        ui.Run();
        ui.Host.Step(1 / 60f);
        Assert.Equal("enter", firstLog.Text);

        // The image now spans x from 300 to 500 and has left the pointer, which itself sent
        // nothing.
        first.RectTransform.AnchoredPosition += new Vector2(300, 0);
        ui.Host.Step(1 / 60f);
        Assert.Equal("enter exit", firstLog.Text);
        Assert.False(EventSystem.IsPointerOverUI);

        second.GameObject.SetActive(true);
        ui.Host.Step(1 / 60f);
        Assert.Equal("enter", secondLog.Text);
        Assert.True(EventSystem.IsPointerOverUI);

        // The image stays active and in place; losing its raycast target alone must end the hover.
        second.RaycastTarget = false;
        ui.Host.Step(1 / 60f);
        Assert.Equal("enter exit", secondLog.Text);
    }

    /// <summary>
    /// Records enter and exit in order, so one string shows both a missing event and a repeated
    /// one.
    /// </summary>
    private sealed class HoverLog : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        private readonly List<string> _events = new();
        public string Text => string.Join(' ', _events);
        public void OnPointerEnter(PointerEventData eventData) => _events.Add("enter");
        public void OnPointerExit(PointerEventData eventData) => _events.Add("exit");
    }
}
