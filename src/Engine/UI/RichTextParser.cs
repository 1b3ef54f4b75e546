/*
 * Turns marked-up text into a list of runs in a single left-to-right scan. Parse collects literal
 * characters in a buffer and hands each candidate tag to TryApply, which updates the open colours,
 * sizes, alpha and bold and italic counts. Restyle then derives the effective style and, if it
 * differs, has Flush emit the buffered text under the old style first. A rejected tag changes no
 * state and its characters go into the buffer as text. StripTags runs the same parser and joins
 * the results.
 */
using System.Globalization;
using System.Text;

namespace Engine.UI;

/// <summary>
/// Splits marked-up text into styled runs. Known tags: &lt;color=#RRGGBB[AA]&gt; or &lt;color=name&gt;, &lt;alpha=#AA&gt;,
/// &lt;b&gt;, &lt;i&gt;, &lt;size=N | N% | +N | -N&gt;, &lt;br&gt;, and their closing forms. An alpha stays in force until
/// &lt;/alpha&gt; or the next alpha tag, across colour tags, so a typing effect can hide the rest of a text.
/// Anything that is not a well-formed known tag is kept as literal text; parsing never throws.
/// </summary>
public static class RichTextParser
{
    /// <summary>
    /// Keys match without regard to case, so color=RED works. A name not listed here makes the
    /// whole tag literal text.
    /// </summary>
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black,
        ["white"] = Color.White,
        ["red"] = Color.Red,
        ["green"] = new Color(0, 0.5f, 0),
        ["lime"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = Color.Yellow,
        ["orange"] = Color.FromBytes(255, 128, 0),
        ["purple"] = Color.FromBytes(160, 32, 240),
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
        ["cyan"] = new Color(0, 1, 1),
        ["magenta"] = new Color(1, 0, 1),
        ["brown"] = Color.FromBytes(165, 42, 42),
        ["lightblue"] = Color.FromBytes(173, 216, 230),
    };

    /// <summary>Runs of the text, adjacent runs of one style merged. Without rich text the whole text is one run.</summary>
    public static List<TextRun> Parse(string? text, bool richText = true)
    {
        var runs = new List<TextRun>();
        Parse(text, runs, richText);
        return runs;
    }

    /// <summary>
    /// Clears the caller's list first, so one list can be reused between calls. Null or empty text
    /// leaves it with no runs at all, not with one empty run.
    /// </summary>
    public static void Parse(string? text, List<TextRun> runs, bool richText = true)
    {
        runs.Clear();
        if (string.IsNullOrEmpty(text)) return;
        // Text without a tag is one plain run of the text itself, with nothing to copy.
        if (!richText || !text.Contains('<')) { runs.Add(new TextRun(text)); return; }

        // Colours and sizes are stacks, so a closing tag brings back the enclosing value. Alpha is
        // a single value without nesting: its closing tag returns to null even after two opening
        // ones. Bold and italic are counts, so text stays bold until as many tags have closed as
        // were opened.
        var colors = new List<Color>();
        var sizes = new List<(TextSizeMode Mode, float Value)>();
        float? alpha = null;
        var bold = 0;
        var italic = 0;
        var pending = new StringBuilder();
        // The style of the characters now in pending; it may change only after they are flushed.
        var style = new TextRun("");

        void Flush()
        {
            if (pending.Length == 0) return;
            var run = style with { Text = pending.ToString() };
            pending.Clear();
            // Merging matters when a style is opened and closed around nothing. With a, a bold
            // tag, its closing tag, then c, the a is flushed as plain, the bold part is empty, and
            // c joins it as one run, ac.
            if (runs.Count > 0 && runs[^1].SameStyle(run)) runs[^1] = runs[^1] with { Text = runs[^1].Text + run.Text };
            else runs.Add(run);
        }

        void Restyle()
        {
            var size = sizes.Count > 0 ? sizes[^1] : (TextSizeMode.Base, 0f);
            var next = new TextRun("", colors.Count > 0 ? colors[^1] : null, alpha, bold > 0, italic > 0, size.Item1, size.Item2);
            if (next.SameStyle(style)) return;
            // Flush reads style, so it must run before the assignment below, or the buffered text
            // would take on the new style.
            Flush();
            style = next;
        }

        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '<')
            {
                var close = text.IndexOf('>', i + 1);
                var nextOpen = text.IndexOf('<', i + 1);
                // A tag must close before another opening bracket appears. In "a < b" followed by
                // a real bold tag, the first bracket is therefore kept as text and the scan moves
                // on by one character, so the real tag is still found.
                if (close > i && (nextOpen < 0 || nextOpen > close) &&
                    TryApply(text.AsSpan(i + 1, close - i - 1), colors, sizes, ref alpha, ref bold, ref italic, out var lineBreak))
                {
                    // A line break is ordinary text in the current style, so it does not split the
                    // run.
                    if (lineBreak) pending.Append('\n');
                    else Restyle();
                    i = close + 1;
                    continue;
                }
            }
            pending.Append(c);
            i++;
        }
        Flush();
    }

    /// <summary>The text without its tags, as it reads on screen.</summary>
    public static string StripTags(string? text)
    {
        var runs = Parse(text);
        // A single run is returned as it is, without building a new string. Null or empty text
        // gives no runs and falls through to an empty result.
        if (runs.Count == 1) return runs[0].Text;
        var sb = new StringBuilder();
        foreach (var r in runs) sb.Append(r.Text);
        return sb.ToString();
    }

    /// <summary>
    /// Returns true when the tag was understood and must vanish from the text. Each false return
    /// happens before any of the style state is touched, so the caller can keep the tag as literal
    /// text.
    /// </summary>
    private static bool TryApply(ReadOnlySpan<char> tag, List<Color> colors, List<(TextSizeMode, float)> sizes,
        ref float? alpha, ref int bold, ref int italic, out bool lineBreak)
    {
        lineBreak = false;
        // "< b >" is text, not a tag.
        if (tag.IsEmpty || char.IsWhiteSpace(tag[0]) || char.IsWhiteSpace(tag[^1])) return false;
        if (tag[0] == '/')
        {
            var name = tag[1..].Trim();
            // A closing tag with nothing open is still swallowed. The count stops at zero, because
            // a negative count would cancel a later opening tag.
            if (Is(name, "b")) { if (bold > 0) bold--; return true; }
            if (Is(name, "i")) { if (italic > 0) italic--; return true; }
            if (Is(name, "color")) { if (colors.Count > 0) colors.RemoveAt(colors.Count - 1); return true; }
            if (Is(name, "size")) { if (sizes.Count > 0) sizes.RemoveAt(sizes.Count - 1); return true; }
            if (Is(name, "alpha")) { alpha = null; return true; }
            return false;
        }
        if (Is(tag, "b")) { bold++; return true; }
        if (Is(tag, "i")) { italic++; return true; }
        if (Is(tag, "br") || Is(tag, "br/")) { lineBreak = true; return true; }

        var eq = tag.IndexOf('=');
        // Rejects a tag with no equals sign as well as one with nothing before it.
        if (eq <= 0) return false;
        var key = tag[..eq].Trim();
        var value = Unquote(tag[(eq + 1)..].Trim());
        if (Is(key, "color"))
        {
            var color = ParseColor(value);
            if (color is null) return false;
            colors.Add(color.Value);
            return true;
        }
        if (Is(key, "alpha"))
        {
            // Takes three characters starting with #; #80 is 128, giving an alpha of 128 / 255,
            // about 0.5.
            if (value.Length != 3 || value[0] != '#' ||
                !byte.TryParse(value[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var a)) return false;
            alpha = a / 255f;
            return true;
        }
        if (Is(key, "size"))
        {
            var size = ParseSize(value);
            if (size is null) return false;
            sizes.Add(size.Value);
            return true;
        }
        return false;
    }

    private static Color? ParseColor(ReadOnlySpan<char> value)
    {
        if (value.IsEmpty) return null;
        if (value[0] == '#')
        {
            // Length and digits are checked before FromHex is called, so malformed input ends as
            // literal text here.
            var hex = value[1..];
            if (hex.Length is not (6 or 8)) return null;
            foreach (var h in hex)
                if (!char.IsAsciiHexDigit(h)) return null;
            return Color.FromHex(hex.ToString());
        }
        return Names.TryGetValue(value.ToString(), out var named) ? named : null;
    }

    /// <summary>
    /// Examples: 24 or 24px is absolute 24, 50% is percent 50, +4 is relative 4 and -4 is relative
    /// -4. A percent sign takes precedence over a leading sign, so +50% is percent 50, while -50%
    /// is refused as not positive.
    /// </summary>
    private static (TextSizeMode, float)? ParseSize(ReadOnlySpan<char> value)
    {
        if (value.IsEmpty) return null;
        var mode = TextSizeMode.Absolute;
        if (value[^1] == '%') { mode = TextSizeMode.Percent; value = value[..^1]; }
        else if (value[0] is '+' or '-') mode = TextSizeMode.Relative;
        if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase)) value = value[..^2];
        // A bare % or px leaves an empty number, which fails to parse here. Infinity and NaN are
        // refused too.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number)) return null;
        if (mode != TextSizeMode.Relative && number <= 0) return null;
        if (MathF.Abs(number) > 10000f) return null;
        return (mode, number);
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        // Removes quotes only as a matching pair. The length check keeps a lone quote character
        // from counting as both ends.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) return value[1..^1];
        return value;
    }

    private static bool Is(ReadOnlySpan<char> a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);
}
