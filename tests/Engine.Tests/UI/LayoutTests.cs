/*
 * Checks the sizes and positions that the layout groups, the grid and the content fitter give to
 * their children and to themselves. Elements are built under a UiFixture canvas, and a pass is
 * then run either directly with ForceRebuildLayoutImmediate or by stepping the host. Rectangles
 * are in world space with the origin at the lower left, so a column that fills from the top has
 * falling Y values. The expected numbers follow from padding, spacing and the children's preferred
 * or least sizes.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Padding leaves 280x380. Expanded: (380 - 2 × 5) / 3 = 123.333 per child. Centred row: three
    /// 40s and two gaps make 130, so it starts at 10 + (280 - 130) / 2 = 85 and sits at (380 - 40)
    /// / 2 = 170. Lower right: three 60s and two gaps make 190, so it starts at 290 - 190 = 100.
    /// </summary>
    public static TheoryData<bool, bool, bool, TextAnchor, Rect[]> Groups => new()
    {
        // vertical, control size, force expand, alignment -> the three children
        { true, true, false, TextAnchor.UpperLeft, [new(10, 330, 60, 50), new(10, 275, 60, 50), new(10, 220, 60, 50)] },
        { true, true, true, TextAnchor.UpperLeft, [new(10, 256.667f, 280, 123.333f), new(10, 128.333f, 280, 123.333f), new(10, 0, 280, 123.333f)] },
        { false, false, false, TextAnchor.MiddleCenter, [new(85, 170, 40, 40), new(130, 170, 40, 40), new(175, 170, 40, 40)] },
        { false, true, false, TextAnchor.LowerRight, [new(100, 0, 60, 50), new(165, 0, 60, 50), new(230, 0, 60, 50)] },
    };

    // A 300x400 group, padding left 10, right 10, top 20, spacing 5; children 40x40 preferring 60x50.
    [Theory]
    [MemberData(nameof(Groups))]
    public void GroupsPlaceAndSizeTheirActiveChildren(bool vertical, bool control, bool expand, TextAnchor alignment, Rect[] expected)
    {
        using var ui = new UiFixture();
        var groupRect = UiFixture.Element("group", ui.Root, 0, 0, 300, 400);
        HorizontalOrVerticalLayoutGroup group = vertical
            ? groupRect.GameObject.AddComponent(new VerticalLayoutGroup())
            : groupRect.GameObject.AddComponent(new HorizontalLayoutGroup());
        group.Padding = new RectOffset(10, 10, 20, 0);
        group.Spacing = 5;
        group.ChildAlignment = alignment;
        group.ChildControlWidth = group.ChildControlHeight = control;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = expand;

        // These two come before the real children, so if either were given a slot, the three
        // expected rectangles would shift.
        var inactive = UiFixture.Element("inactive", groupRect, 0, 0, 40, 40);
        inactive.GameObject.SetActive(false);
        var ignored = UiFixture.Element("ignored", groupRect, 0, 0, 40, 40);
        ignored.GameObject.AddComponent(new LayoutElement { IgnoreLayout = true });
        var children = new List<RectTransform>();
        for (var i = 0; i < 3; i++)
        {
            var child = UiFixture.Element($"c{i}", groupRect, 0, 0, 40, 40);
            // The preferred size differs from the 40x40 rectangle, which shows whether the group
            // took control of the size or left it alone.
            child.GameObject.AddComponent(new LayoutElement { PreferredWidth = 60, PreferredHeight = 50 });
            children.Add(child);
        }

        LayoutRebuilder.ForceRebuildLayoutImmediate(groupRect);

        for (var i = 0; i < 3; i++) RectTransformTests.AssertRect(expected[i], children[i].GetWorldRect());
        // Both keep the rectangle they were created with: the group must not move them either.
        RectTransformTests.AssertRect(new Rect(0, 0, 40, 40), inactive.GetWorldRect());
        RectTransformTests.AssertRect(new Rect(0, 0, 40, 40), ignored.GetWorldRect());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_child_with_more_least_size_than_its_row_keeps_its_least_size(bool vertical)
    {
        using var ui = new UiFixture();
        var groupRect = UiFixture.Element("group", ui.Root, 0, 0, 100, 100);
        if (vertical) groupRect.GameObject.AddComponent(new VerticalLayoutGroup { ChildControlWidth = true, ChildControlHeight = true });
        else groupRect.GameObject.AddComponent(new HorizontalLayoutGroup { ChildControlWidth = true, ChildControlHeight = true });
        var child = UiFixture.Element("child", groupRect, 0, 0, 10, 10);
        // The least size of 150 exceeds the group's 100 on both axes, so the child has to overflow
        // along the row and across it. The flexible weights must not squeeze it to the space there
        // is.
        child.GameObject.AddComponent(new LayoutElement { MinWidth = 150, MinHeight = 150, FlexibleWidth = 1, FlexibleHeight = 1 });

        LayoutRebuilder.ForceRebuildLayoutImmediate(groupRect);

        Assert.Equal(new Vector2(150, 150), child.Size);
    }

    [Fact]
    public void GridFillsRowsAndAFitterGrowsTheContentToIt()
    {
        using var ui = new UiFixture(1000, 2000);
        var content = new GameObject("content", ui.Root, rect: true).RectTransform!;
        // The content spans the canvas width of 1000 and hangs from its top edge with a height of
        // 100, which the fitter replaces. Three cells of 320 and two gaps of 20 fill that width
        // exactly.
        content.Set(new(0, 1), new(1, 1), new(0, 1), Vector2.Zero, new(0, 100));
        var grid = content.GameObject.AddComponent(new GridLayoutGroup
        {
            CellSize = new Vector2(320, 320),
            Spacing = new Vector2(20, 20),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 3,
        });
        content.GameObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        // ToList creates the five cells right here and once; the query alone would create none
        // until it was read.
        var cells = Enumerable.Range(0, 5).Select(i => UiFixture.Element($"cell{i}", content, 0, 0, 10, 10)).ToList();

        ui.Host.Step(1 / 60f);

        // Five cells in three columns need two rows: 2 × 320 + 20 = 660.
        Assert.Equal(660f, content.Size.Y, 3);
        RectTransformTests.AssertRect(new Rect(0, 1680, 320, 320), cells[0].GetWorldRect());
        RectTransformTests.AssertRect(new Rect(680, 1680, 320, 320), cells[2].GetWorldRect());
        // The fifth cell is in the second row and second column: x = 320 + 20 = 340, y = 2000 -
        // 660 = 1340.
        RectTransformTests.AssertRect(new Rect(340, 1340, 320, 320), cells[4].GetWorldRect());

        // The list shrinks with its items on the next pass.
        cells[4].GameObject.SetActive(false);
        cells[3].GameObject.SetActive(false);
        ui.Host.Step(1 / 60f);
        // Three active cells fit one row, so the height is 320 with no gap.
        Assert.Equal(320f, content.Size.Y, 3);
        Assert.Equal(3, grid.ConstraintCount);
    }

    [Fact]
    public void LabelsInAFittedColumnGiveItTheirWrappedHeight()
    {
        using var ui = new UiFixture();
        var column = new GameObject("column", ui.Root, rect: true).RectTransform!;
        // The width is fixed at 100, while the height of 10 is a start value that the fitter
        // overrides.
        column.Set(new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(100, 10));
        column.GameObject.AddComponent(new VerticalLayoutGroup { ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandHeight = false });
        column.GameObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var a = UiFixture.Element("a", column, 0, 0, 10, 10);
        a.GameObject.AddComponent(new Label { Text = "hello world", FontSize = 20 });
        var b = UiFixture.Element("b", column, 0, 0, 10, 10);
        b.GameObject.AddComponent(new Label { Text = "hi", FontSize = 20 });

        LayoutRebuilder.ForceRebuildLayoutImmediate(column);

        // A label's height depends on its width, so the width must be settled first. At 100 wide
        // the longer text wraps to two lines of 24, the short one takes one line, and the column
        // sums to 48 + 24 = 72.
        Assert.Equal(new Vector2(100, 48), a.Size);
        Assert.Equal(new Vector2(100, 24), b.Size);
        Assert.Equal(72f, column.Size.Y, 3);
    }
}
