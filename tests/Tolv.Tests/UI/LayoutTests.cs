/*
 * Checks layout components by building a rectangle of known size, attaching the component and
 * reading the resulting sizes, positions and activity. Panel makes that rectangle for the sliding
 * panels and the scroll content. Time moves only when a test steps or plays the host, so slides
 * are checked before, during and after their run. Sizes and positions that a component reads when
 * it is attached must be set before AddComponent.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tolv.Localization.Localized;
using Tolv.UI;
using Tolv.UI.Display;
using Tolv.UI.Movable;

namespace Tolv.Tests.UI;

/// <summary>The self-sizing grid, sliding side panels, the scroll reset, the link button and the version label.</summary>
public sealed class LayoutTests : IDisposable
{
    private readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The expected columns are the whole number of times cell plus spacing fits into width plus
    /// spacing: 1020 / 320 gives 3, and (1000 - 2 * 20) / 3 = 320 is the cell size. The count never
    /// drops below 1, so a width of 200 gives one cell of 200, and a cell size of zero gives one
    /// cell as wide as the grid.
    /// </summary>
    [Theory]
    [InlineData(1000, 300, 20, 3, 320)]
    [InlineData(1000, 100, 0, 10, 100)]
    [InlineData(200, 300, 20, 1, 200)]
    [InlineData(640, 300, 40, 2, 300)]
    [InlineData(700, 300, 40, 2, 330)]
    [InlineData(500, 0, 0, 1, 500)]
    public void The_grid_fits_whole_cells_into_its_width_and_shares_the_rest(float width, float cell, float spacing, int columns, float size)
    {
        var fit = GridLayoutCustomizingSize.Fit(width, cell, spacing);

        Assert.Equal(columns, fit.Columns);
        Assert.Equal(size, fit.CellSize, 3);
    }

    /// <summary>
    /// The height of 600 plays no part: the fitted width of 320 is used for both sides of the cell.
    /// The zero-length step is what applies the fit.
    /// </summary>
    [Fact]
    public void The_grid_is_fixed_to_its_columns_at_its_first_frame()
    {
        var go = new GameObject("Grid", rect: true);
        ((RectTransform)go.Transform).SizeDelta = new Vector2(1000, 600);
        var grid = go.AddComponent(new GridLayoutGroup { CellSize = new Vector2(300, 300), Spacing = new Vector2(20, 20) });
        go.AddComponent(new GridLayoutCustomizingSize { LayoutGroup = grid });
        _ui.Host.Step(0f);

        Assert.Equal(GridConstraint.FixedColumnCount, grid.Constraint);
        Assert.Equal(3, grid.ConstraintCount);
        Assert.Equal(new Vector2(320, 320), grid.CellSize);
    }

    private static RectTransform Panel(string name, float width, float height, bool active = true)
    {
        var go = new GameObject(name, rect: true, active: active);
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>
    /// PositionMoving holds the shown position in X and the hidden one in Y. SetActive jumps there
    /// at once, while Show and Hide slide and call back only at the end: nothing after 0.1 seconds,
    /// once after 0.2. With IsAlwaysActive off, the object is deactivated after hiding and must be
    /// activated again before it slides in.
    /// </summary>
    [Theory]
    [InlineData(MoveTypeAxisX.Left, 120f)]
    [InlineData(MoveTypeAxisX.Right, -120f)]
    public void A_horizontal_panel_is_shown_at_zero_and_hidden_by_its_width(MoveTypeAxisX side, float hidden)
    {
        var rect = Panel("Side", 120, 300);
        var panel = rect.GameObject.AddComponent(new MovableSideUIAxisX { SideUI = rect, MoveType = side, IsAlwaysActive = false });
        Assert.Equal(new Vector2(0, hidden), panel.PositionMoving);

        panel.SetActive(false);
        Assert.Equal(hidden, rect.AnchoredPosition.X);
        Assert.False(rect.GameObject.ActiveSelf);

        var shown = 0;
        panel.Show(() => shown++);
        Assert.True(rect.GameObject.ActiveSelf);
        _ui.Play(0.1);
        Assert.Equal(0, shown);
        _ui.Play(0.1);
        Assert.Equal(1, shown);
        Assert.Equal(0, rect.AnchoredPosition.X, 3);

        var hiddenCalls = 0;
        panel.Hide(() => hiddenCalls++);
        _ui.Play(0.2);
        Assert.Equal(1, hiddenCalls);
        Assert.Equal(hidden, rect.AnchoredPosition.X, 3);
        Assert.False(rect.GameObject.ActiveSelf);

        panel.SetActive(true);
        Assert.Equal(0, rect.AnchoredPosition.X);
        Assert.True(rect.GameObject.ActiveSelf);
    }

    /// <summary>
    /// IsAlwaysActive is left at its default here, and the panel moves out by its width of 120
    /// without being deactivated.
    /// </summary>
    [Fact]
    public void An_always_active_horizontal_panel_stays_active_when_it_slides_out()
    {
        var rect = Panel("Side", 120, 300);
        var panel = rect.GameObject.AddComponent(new MovableSideUIAxisX { SideUI = rect, MoveType = MoveTypeAxisX.Left });

        panel.Hide();
        _ui.Play(0.25);

        Assert.Equal(120, rect.AnchoredPosition.X, 3);
        Assert.True(rect.GameObject.ActiveSelf);
    }

    /// <summary>
    /// An Offset of 0 means the panel's own height, cut to whole units: 80.7 counts as 80, so Up
    /// goes from 50 to 130 and Down to -30. A non-zero Offset replaces the height, giving 50 + 200
    /// = 250 or 50 - 200 = -150. Left moves the same way as Down.
    /// </summary>
    [Theory]
    [InlineData(MoveTypeAxisY.Up, 0, 50f, 130f)]
    [InlineData(MoveTypeAxisY.Down, 0, 50f, -30f)]
    [InlineData(MoveTypeAxisY.Left, 0, 50f, -30f)]
    [InlineData(MoveTypeAxisY.Up, 200, 50f, 250f)]
    [InlineData(MoveTypeAxisY.Down, 200, 50f, -150f)]
    public void A_vertical_panel_is_hidden_where_it_was_placed_and_shown_an_offset_away(MoveTypeAxisY move, int offset, float hidden, float shown)
    {
        var rect = Panel("Bottom", 300, 80.7f);
        // The place at which the panel stands when the component is attached becomes its hidden
        // position, so this assignment has to come first.
        rect.AnchoredPosition = new Vector2(0, hidden);
        var panel = rect.GameObject.AddComponent(new MovableSideUIAxisY { SideUI = rect, MoveType = move, Offset = offset });
        Assert.Equal(new Vector2(shown, hidden), panel.PositionMoving);

        var calls = 0;
        panel.Show(() => calls++);
        // Showing begins with a short wait: after 0.04 seconds the panel has not moved yet, and a
        // further 0.25 completes the slide.
        _ui.Play(0.04);
        Assert.Equal(hidden, rect.AnchoredPosition.Y);
        _ui.Play(0.25);
        Assert.Equal(shown, rect.AnchoredPosition.Y, 3);

        panel.Hide(() => calls++);
        _ui.Play(0.3);
        Assert.Equal(hidden, rect.AnchoredPosition.Y, 3);
        Assert.Equal(2, calls);
    }

    /// <summary>
    /// Show must replace the running hide, not queue behind it. The callback of the abandoned hide
    /// is dropped, so code that relies on it must not expect a call when the panel turns back.
    /// </summary>
    [Fact]
    public void A_vertical_panel_shown_while_it_hides_turns_back_without_finishing_the_hide()
    {
        var rect = Panel("Bottom", 300, 100);
        var panel = rect.GameObject.AddComponent(new MovableSideUIAxisY { SideUI = rect, MoveType = MoveTypeAxisY.Up });
        var hides = 0;
        panel.Hide(() => hides++);
        _ui.Play(0.1);

        panel.Show();
        _ui.Play(0.3);

        Assert.Equal(0, hides);
        Assert.Equal(100, rect.AnchoredPosition.Y, 3);
    }

    /// <summary>
    /// Deactivating the list triggers the reset. Only the vertical position returns to zero; the
    /// horizontal 15 is kept.
    /// </summary>
    [Fact]
    public void A_hidden_list_is_back_at_its_top()
    {
        var list = new GameObject("List", rect: true);
        var content = Panel("Content", 300, 2000);
        content.SetParent(list.Transform, false);
        content.AnchoredPosition = new Vector2(15, 640);
        list.AddComponent(new ResetContentPosition { Content = content });

        list.SetActive(false);

        Assert.Equal(new Vector2(15, 0), content.AnchoredPosition);
    }

    // Only refused addresses here: an accepted one would start the browser of the machine running the tests.
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    public void The_link_button_reports_no_opening_for_an_address_the_platform_refuses(string url)
    {
        var go = new GameObject("Link", rect: true);
        var button = go.AddComponent<Button>();
        var opener = go.AddComponent(new UrlOpener { Button = button, Url = url });
        var raised = 0;
        opener.Opened += () => raised++;

        // A refused address, the empty one included, must make the press end without an exception
        // and without raising Opened.
        button.Press();

        Assert.Equal(0, raised);
    }

    [Fact]
    public void The_version_label_shows_the_application_version()
    {
        // Application.Version is shared by the whole process, so it is put back in the finally
        // block; otherwise a failed assertion would leave "2.7.1" behind for other tests.
        var previous = Application.Version;
        Application.Version = "2.7.1";
        try
        {
            var go = new GameObject("Version", rect: true);
            var label = go.AddComponent<Label>();
            go.AddComponent(new VersionApplication { Version = go.AddComponent(new LabelText { Label = label }) });

            Assert.Equal("2.7.1", label.Text);
        }
        finally
        {
            Application.Version = previous;
        }
    }
}
