/*
 * Checks how rich text markup turns into styled runs, how stripped text keeps what is not a tag,
 * and how a laid-out piece settles its colour. The well-formed cases go through Parse and are
 * flattened by Describe and Hex into compact strings, so one comparison covers text and style
 * together. The malformed cases look only at the visible text. A seeded fuzz test feeds parsed
 * runs on into the layout, which must accept whatever the parser yields.
 */
using Engine;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Nested tags restore the enclosing style when they close: in the nested colour case c is red
/// again after the green b. Alpha is tracked apart from colour, so an unclosed alpha tag still
/// applies to a coloured run that starts later.
/// </summary>
public class RichTextParserTests
{
    // Runs written as text|colour|alpha|flags|size; empty fields mean none.
    [Theory]
    [InlineData("plain", "plain||||")]
    [InlineData("{0} <color=#FF5858>+{1}</color>", "{0} ||||", "+{1}|FF5858FF|||")]
    [InlineData("<color=#68F500>+5</color> left", "+5|68F500FF|||", " left||||")]
    [InlineData("<color=#11223380>half</color>", "half|11223380|||")]
    [InlineData("<color=red>r</color><color=white>w</color>", "r|FF0000FF|||", "w|FFFFFFFF|||")]
    [InlineData("<b>bold <i>both</i></b> none", "bold |||b|", "both|||bi|", " none||||")]
    [InlineData("<color=#FF0000>a<color=#00FF00>b</color>c</color>d", "a|FF0000FF|||", "b|00FF00FF|||", "c|FF0000FF|||", "d||||")]
    [InlineData("<size=50>big</size><size=150%>more</size><size=-4>less</size>", "big||||A50", "more||||P150", "less||||R-4")]
    [InlineData("typ<alpha=#00>ed", "typ||||", "ed||00||")]
    [InlineData("he<alpha=#00>llo <color=#FF0000>red</color>", "he||||", "llo ||00||", "red|FF0000FF|00||")]
    [InlineData("a<alpha=#80>b</alpha>c", "a||||", "b||80||", "c||||")]
    [InlineData("line<br>next", "line\nnext||||")]
    [InlineData("<B>CAPS</B>", "CAPS|||b|")]
    public void WellFormedTagsBecomeStyledRuns(string text, params string[] expected) =>
        Assert.Equal(expected, RichTextParser.Parse(text).Select(Describe));

    /// <summary>
    /// An opening tag with a bad value stays as text, yet its closing tag is still removed because
    /// the name is known. With an unknown name both ends stay. In "&lt;&lt;b&gt;&gt;" only the
    /// inner &lt;b&gt; is a tag, which leaves "&lt;&gt;".
    /// </summary>
    [Theory]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<color=#GG0000>x</color>", "<color=#GG0000>x")]
    [InlineData("<color=#FFF>x", "<color=#FFF>x")]
    [InlineData("<color=nosuch>x</color>", "<color=nosuch>x")]
    [InlineData("<color=>x", "<color=>x")]
    [InlineData("<alpha=#0>x", "<alpha=#0>x")]
    [InlineData("<alpha=FF>x", "<alpha=FF>x")]
    [InlineData("<size=abc>x", "<size=abc>x")]
    [InlineData("<size=0>x", "<size=0>x")]
    [InlineData("<size=NaN>x", "<size=NaN>x")]
    [InlineData("<unknown>x</unknown>", "<unknown>x</unknown>")]
    [InlineData("<b", "<b")]
    [InlineData("<<b>>", "<>")]
    [InlineData("</color></b></i></size></alpha>text", "text")]
    [InlineData("<b><i><color=#FF0000>never closed", "never closed")]
    [InlineData("<", "<")]
    [InlineData(">", ">")]
    [InlineData("<>", "<>")]
    [InlineData("</>", "</>")]
    [InlineData("<=5>", "<=5>")]
    public void MalformedTagsStayAsLiteralTextAndStrayClosingTagsVanish(string text, string visible) =>
        Assert.Equal(visible, RichTextParser.StripTags(text));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomMarkupNeverThrowsAndNeverInventsText(int seed)
    {
        // A fixed seed makes a failing string come up again on the next run.
        var random = new Random(seed);
        string[] bits = ["<", ">", "/", "=", "#", "b", "i", "color", "alpha", "size", "FF", "00", "8", "%", "+", "-", " ", "x", "\n", "br", "red", "'", "\""];
        // One layout serves all 500 rounds, so Build must also cope with what the previous round
        // left in it.
        var layout = new TextLayout();
        for (var n = 0; n < 500; n++)
        {
            var text = string.Concat(Enumerable.Range(0, random.Next(1, 30)).Select(_ => bits[random.Next(bits.Length)]));
            var runs = RichTextParser.Parse(text);
            // Markup can only shrink the text: even <br>, four characters, becomes a single
            // newline. The input is passed as the failure message.
            Assert.True(runs.Sum(r => r.Text.Length) <= text.Length, text);
            Assert.All(runs, r => Assert.NotEmpty(r.Text));
            var width = random.Next(3) switch { 0 => 1f, 1 => 30f, _ => 100f };
            // Nothing is asserted about the layout; the test fails here only if Build throws.
            // Width 1 is narrower than the font size of 20, which forces the tightest wrapping.
            layout.Build(runs, 20, width, 60, TextAnchor.MiddleCenter, true, (TextOverflow)random.Next(3), 1f, false, false, new FixedWidthTextMeasurer());
        }
    }

    [Fact]
    public void WithoutRichTextTheMarkupIsText()
    {
        var runs = RichTextParser.Parse("<b>x</b>", richText: false);
        Assert.Equal("<b>x</b>", Assert.Single(runs).Text);
        // Empty and null input both give an empty list of runs, not one run with empty text.
        Assert.Empty(RichTextParser.Parse(""));
        Assert.Empty(RichTextParser.Parse(null));
    }

    [Fact]
    public void PieceColourTakesTagColourAndAlphaTimesTheLabelsAlpha()
    {
        var label = new Color(0.2f, 0.4f, 0.6f, 0.5f);
        var plain = new TextPiece("a", 0, 0, 1, 10, null, null, false, false, 0);
        var tagged = plain with { Color = new Color(1, 0, 0, 0.5f) };
        var hidden = tagged with { Alpha = 0f };
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), plain.ResolveColor(label));
        // The tag replaces the label's red, green and blue, but the alphas multiply: 0.5 * 0.5 =
        // 0.25.
        Assert.Equal(new Color(1, 0, 0, 0.25f), tagged.ResolveColor(label));
        Assert.Equal(0f, hidden.ResolveColor(label).A);
    }

    /// <summary>
    /// Absent values become empty fields, so a run without an alpha tag ("") stays distinct from
    /// one with alpha zero ("00").
    /// </summary>
    private static string Describe(TextRun r)
    {
        var color = r.Color is { } c ? Hex(c) : "";
        // Rounding before the cast matters, because a byte divided by 255 and multiplied back may
        // land just below the whole number and would be truncated.
        var alpha = r.Alpha is { } a ? ((int)MathF.Round(a * 255)).ToString("X2") : "";
        var flags = (r.Bold ? "b" : "") + (r.Italic ? "i" : "");
        var size = r.SizeMode switch
        {
            TextSizeMode.Absolute => $"A{r.SizeValue}",
            TextSizeMode.Percent => $"P{r.SizeValue}",
            TextSizeMode.Relative => $"R{r.SizeValue}",
            _ => "",
        };
        return $"{r.Text}|{color}|{alpha}|{flags}|{size}";
    }

    private static string Hex(Color c) =>
        $"{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}{(int)MathF.Round(c.A * 255):X2}";
}
