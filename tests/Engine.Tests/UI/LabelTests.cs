/*
 * Checks how a Label breaks, aligns, shortens and shrinks its text, and when it reuses a finished
 * layout. Most tests make a label through MakeLabel, ask GetLayout for its pieces and compare them
 * with sizes worked out by hand from fixed character widths. A piece is a stretch of text in one
 * style on one line, so Lines joins the pieces again where whole lines matter. WideMeasurer
 * replaces the shared TextMeasurer.Current to show that sizes follow the measurer.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Engine.Tests.UI;

// The headless measurer: 0.55 of the size per character, lines 1.2 high; at size 20 a character is 11 wide, a line 24 high.
public class LabelTests
{
    private static Label MakeLabel(UiFixture ui, string text, float w, float h, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var rect = UiFixture.Element("label", ui.Root, 0, 0, w, h);
        return rect.GameObject.AddComponent(new Label { Text = text, FontSize = 20, Alignment = alignment });
    }

    /// <summary>
    /// A line with mixed styles has several pieces, so they are grouped by line number and joined
    /// in layout order. A line without pieces would not show up in the result.
    /// </summary>
    private static string[] Lines(TextLayout layout) =>
        layout.Pieces.GroupBy(p => p.Line).Select(g => string.Concat(g.Select(p => p.Text))).ToArray();

    /// <summary>
    /// At 11 a character, "hello world" is 121 wide: it fits 200 but breaks at 100, and the space
    /// at the break is dropped. A word too long for a line is cut after 9 characters (99). Tags
    /// take no width: "bold and red" would need 132 of 120, so the line ends after "and".
    /// </summary>
    [Theory]
    [InlineData("hello world", 200f, new[] { "hello world" })]
    [InlineData("hello world", 100f, new[] { "hello", "world" })]
    [InlineData("abcdefghijkl", 100f, new[] { "abcdefghi", "jkl" })]
    [InlineData("one\ntwo three", 200f, new[] { "one", "two three" })]
    [InlineData("a  b", 200f, new[] { "a  b" })]
    [InlineData("<b>bold</b> and <color=#FF0000>red words</color>", 120f, new[] { "bold and", "red words" })]
    public void WrapsAtTheRectangleWidth(string text, float width, string[] lines)
    {
        using var ui = new UiFixture();
        var label = MakeLabel(ui, text, width, 500);
        Assert.Equal(lines, Lines(label.GetLayout()));
    }

    /// <summary>
    /// "hello" is 55 wide and the two lines are 48 high, which leaves 45 and 52 spare in the
    /// 100x100 box. Centring takes half of each, 22.5 and 26. Y counts down from the top of the
    /// box.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 22.5f, 26f)]
    [InlineData(TextAnchor.LowerRight, 45f, 52f)]
    public void AlignmentPlacesTheLinesInTheRectangle(TextAnchor alignment, float x, float y)
    {
        using var ui = new UiFixture();
        var label = MakeLabel(ui, "hello world", 100, 100, alignment);
        var first = label.GetLayout().Pieces[0];
        Assert.Equal("hello", first.Text);
        Assert.Equal(x, first.X, 3);
        Assert.Equal(y, first.Y, 3);
        Assert.Equal(48f, label.GetLayout().Height, 3);
    }

    /// <summary>
    /// The box holds 5 characters (55) and two lines (48 of 50); a third line would need 72. The
    /// ellipsis must fit the width too, so "bbbb" gives up two letters: "bb..." is exactly 55,
    /// "bbb..." would be 66.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Overflow, new[] { "aaaa", "bbbb", "cccc" }, false)]
    [InlineData(TextOverflow.Truncate, new[] { "aaaa", "bbbb" }, true)]
    [InlineData(TextOverflow.Ellipsis, new[] { "aaaa", "bb..." }, true)]
    public void OverflowDecidesWhatHappensToLinesThatDoNotFit(TextOverflow overflow, string[] lines, bool truncated)
    {
        using var ui = new UiFixture();
        var label = MakeLabel(ui, "aaaa bbbb cccc", 55, 50);
        label.Overflow = overflow;
        var layout = label.GetLayout();
        Assert.Equal(lines, Lines(layout));
        Assert.Equal(truncated, layout.Truncated);
    }

    [Fact]
    public void BestFitShrinksTheFontUntilTheTextFits()
    {
        using var ui = new UiFixture();
        var label = MakeLabel(ui, "hello world", 100, 24);
        label.BestFit = true;
        var layout = label.GetLayout();
        // One line of 11 characters is 6.05 times the font size wide: 96.8 at 16, but 102.85 at
        // 17. At 17 the text would wrap, and two lines do not fit a height of 24.
        Assert.Equal(16f, layout.FontSize);
        Assert.Equal(["hello world"], Lines(layout));
        label.Transform.GetComponent<RectTransform>()!.SizeDelta = new Vector2(300, 24);
        // With room to spare the size goes back up, but no further than FontSize.
        Assert.Equal(20f, label.GetLayout().FontSize);
    }

    [Fact]
    public void LayoutIsRebuiltOnlyWhenTextStyleOrSizeChanges()
    {
        using var ui = new UiFixture();
        var label = MakeLabel(ui, "<color=#FF0000>+5</color> coins", 300, 50);
        // This piece is cut out of the tagged text as its own string, so getting the same instance
        // back shows that the layout was not rebuilt.
        var first = label.GetLayout().Pieces[0].Text;
        label.Color = Color.Blue; // colour is applied when drawing
        Assert.Same(first, label.GetLayout().Pieces[0].Text);
        label.Text = "<color=#FF0000>+5</color> coins";
        Assert.Same(first, label.GetLayout().Pieces[0].Text);
        label.Text = "<color=#FF0000>+6</color> coins";
        Assert.Equal("+6", label.GetLayout().Pieces[0].Text);
        Assert.Equal(new Color(1, 0, 0), label.GetLayout().Pieces[0].Color);
        // "+6" is two characters, so the next piece starts at 22.
        Assert.Equal(22f, label.GetLayout().Pieces[1].X, 3);
    }

    [Theory]
    [InlineData("1.25K", true)]
    [InlineData("1.25K", false)]
    public void AOneLinePlainLabelSharesItsTextWithItsLayout(string text, bool richText)
    {
        // A counter relaid every second copies nothing: its one piece is the label's own string.
        using var ui = new UiFixture();
        // A fresh copy, distinct from the literal, so that the Same check below can pass only if
        // this very instance reaches the piece.
        var value = new string(text.AsSpan());
        var label = MakeLabel(ui, value, 300, 50);
        label.RichText = richText;
        var pieces = label.GetLayout().Pieces;
        Assert.Single(pieces);
        Assert.Same(value, pieces[0].Text);

        // Pieces that are only part of their run still get their own text.
        label.Text = "  padded  ";
        // Spaces at the end of the line are dropped and those at the start are kept, so the piece
        // is shorter than the text.
        Assert.Equal("  padded", label.GetLayout().Pieces[0].Text);
        label.Text = "one two three";
        label.GetComponent<RectTransform>()!.SetSizeWithCurrentAnchors(Axis.Horizontal, 90);
        // "one two" takes 77 of the 90; with "three" the line would need 143.
        Assert.Equal(["one two", "three"], Lines(label.GetLayout()));
    }

    /// <summary>
    /// Hidden text still takes part in wrapping, so words do not jump as they are revealed. The
    /// alpha tag splits "hello" into "hel" and "lo" and stays in force across the line break, which
    /// gives three pieces with alphas 1, 0 and 0.
    /// </summary>
    [Fact]
    public void ATypingEffectKeepsTheRestLaidOutButInvisible()
    {
        using var ui = new UiFixture();
        var label = MakeLabel(ui, "hel<alpha=#00>lo there", 55, 100);
        var layout = label.GetLayout();
        Assert.Equal(["hello", "there"], Lines(layout));
        var colours = layout.Pieces.Select(p => p.ResolveColor(Color.White).A).ToArray();
        Assert.Equal([1f, 0f, 0f], colours);
    }

    [Fact]
    public void PreferredSizesFollowTheText()
    {
        using var ui = new UiFixture();
        var label = MakeLabel(ui, "hello world", 100, 10);
        // The preferred width ignores the rectangle and measures one line, 11 * 11. The preferred
        // height uses the rectangle's width of 100, where the text wraps into two lines of 24, and
        // ignores its height of 10.
        Assert.Equal(121f, label.PreferredWidth, 3);
        Assert.Equal(48f, label.PreferredHeight, 3);
        // Nothing on the label changes here, so the new width of 11 * 20 shows that the size is
        // not kept from the old measurer.
        TextMeasurer.Current = new WideMeasurer();
        Assert.Equal(220f, label.PreferredWidth, 3);
    }

    private sealed class WideMeasurer : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold, bool italic) => text.Length * fontSize;
        public float LineHeight(float fontSize) => fontSize;
    }
}
