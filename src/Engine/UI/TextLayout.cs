/*
 * Turns styled runs into positioned pieces of text in three passes driven by Build. Tokenize cuts
 * the runs into measured words, spaces and breaks; BreakLines groups those tokens into index
 * ranges, one per line; EmitLine joins neighbouring tokens of one run into a piece and places it.
 * Between the last two passes Build sums line heights and drops lines that do not fit. The passes
 * share lists held in fields and cleared at the start of a build, so the order of calls is fixed
 * and a new build replaces the previous result.
 */
using System.Text;

namespace Engine.UI;

/// <summary>
/// Text broken into lines and placed in a rectangle: pieces measured from its top-left corner, y down, in canvas units.
/// Built by a label when its text, style or size changes, and reused for drawing every frame until then.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextPiece> _pieces = new();
    private readonly List<Token> _tokens = new();
    private readonly List<float> _lineHeights = new();
    private readonly List<float> _lineWidths = new();
    private readonly StringBuilder _builder = new();

    /// <summary>
    /// A live view of the internal list: the next Build empties and refills it, so a caller that
    /// needs the old pieces must copy them first.
    /// </summary>
    public IReadOnlyList<TextPiece> Pieces => _pieces;
    /// <summary>
    /// Counts the lines kept, not the lines broken: it drops to 0 when even the first line is too
    /// tall.
    /// </summary>
    public int LineCount { get; private set; }

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>All lines, with line spacing.</summary>
    public float Height { get; private set; }

    /// <summary>The label's font size the layout was made with (smaller than asked when best fit shrank it).</summary>
    public float FontSize { get; private set; }

    /// <summary>True when lines were left out to fit.</summary>
    public bool Truncated { get; private set; }

    /// <summary>
    /// Start and Length index into the text of run number Run, so no string is copied until a piece
    /// is emitted. A token never crosses a run, which gives it a single style and size.
    /// </summary>
    private record struct Token(int Run, int Start, int Length, TokenKind Kind, float Width, float Size);

    private enum TokenKind { Word, Space, Break }

    /// <summary>Lays the runs out. A width of infinity (or no wrapping) keeps each paragraph on one line.</summary>
    public void Build(IReadOnlyList<TextRun> runs, float fontSize, float width, float height, TextAnchor alignment,
        bool wrap, TextOverflow overflow, float lineSpacing, bool bold, bool italic, ITextMeasurer measurer)
    {
        _pieces.Clear();
        _tokens.Clear();
        _lineHeights.Clear();
        _lineWidths.Clear();
        FontSize = fontSize;
        Truncated = false;
        Tokenize(runs, fontSize, bold, italic, measurer);

        // Wrapping needs a positive, finite width; otherwise the limit is infinite and only '\n'
        // ends a line.
        var maxWidth = wrap && width > 0 && float.IsFinite(width) ? width : float.PositiveInfinity;
        // This is the reused _lines list, valid until the next BreakLines. It holds at least one
        // range, so empty text still counts as one line.
        var lineStarts = BreakLines(runs, maxWidth, bold, italic, measurer);
        LineCount = lineStarts.Count;

        // Line heights, and lines that do not fit left out.
        var spacing = lineSpacing <= 0 ? 1f : lineSpacing;
        var total = 0f;
        var shown = LineCount;
        for (var l = 0; l < LineCount; l++)
        {
            var h = 0f;
            var (s, e) = lineStarts[l];
            for (var t = s; t < e; t++) h = MathF.Max(h, measurer.LineHeight(_tokens[t].Size));
            // A blank line has no tokens in its range, since its break is excluded, and takes the
            // height of the base font size.
            if (h <= 0) h = measurer.LineHeight(fontSize);
            h *= spacing;
            // The first line is let through here and judged after the loop. With lines of 20 in a
            // height of 50, the third would reach 60, so two are shown. The 0.01 absorbs rounding
            // in the sums.
            if (overflow != TextOverflow.Overflow && float.IsFinite(height) && total + h > height + 0.01f && l > 0)
            {
                shown = l;
                Truncated = true;
                break;
            }
            _lineHeights.Add(h);
            total += h;
        }
        if (overflow != TextOverflow.Overflow && float.IsFinite(height) && shown == 1 && LineCount >= 1 && _lineHeights[0] > height + 0.01f && height >= 0)
        {
            // Not even one line fits.
            shown = 0;
            Truncated = true;
            total = 0;
            _lineHeights.Clear();
        }
        LineCount = shown;
        Height = total;

        // The anchor's number is read as row times 3 plus column, and the integer division must
        // come before the multiplication. Value 5 gives row 1 and column 2: factors 0.5 vertically
        // and 1 horizontally.
        var verticalFactor = (int)alignment / 3 * 0.5f;
        var horizontalFactor = (int)alignment % 3 * 0.5f;
        // Overflowing text gives a negative start: a total of 50 in a height of 30, centred,
        // begins at -10 and sticks out equally at both ends.
        var y = float.IsFinite(height) ? (height - total) * verticalFactor : 0f;
        Width = 0;
        for (var l = 0; l < shown; l++)
        {
            var (s, e) = lineStarts[l];
            var ellipsis = overflow == TextOverflow.Ellipsis && Truncated && l == shown - 1;
            EmitLine(runs, l, s, e, y, _lineHeights[l], width, horizontalFactor, ellipsis, bold, italic, measurer);
            y += _lineHeights[l];
        }
    }

    private void Tokenize(IReadOnlyList<TextRun> runs, float fontSize, bool bold, bool italic, ITextMeasurer measurer)
    {
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var text = run.Text;
            var size = run.ResolveSize(fontSize);
            var b = bold || run.Bold;
            var it = italic || run.Italic;
            var i = 0;
            while (i < text.Length)
            {
                var c = text[i];
                if (c == '\n')
                {
                    _tokens.Add(new Token(r, i, 1, TokenKind.Break, 0, size));
                    i++;
                    continue;
                }
                // Kind of the stretch starting here; the loop below extends it while characters
                // stay of that kind, so several spaces in a row make one token.
                var space = c == ' ' || c == '\t';
                var start = i;
                while (i < text.Length && text[i] != '\n' && (text[i] == ' ' || text[i] == '\t') == space) i++;
                var w = measurer.MeasureWidth(text.AsSpan(start, i - start), size, b, it);
                _tokens.Add(new Token(r, start, i - start, space ? TokenKind.Space : TokenKind.Word, w, size));
            }
        }
    }

    private readonly List<(int Start, int End)> _lines = new();

    private List<(int Start, int End)> BreakLines(IReadOnlyList<TextRun> runs, float maxWidth, bool bold, bool italic, ITextMeasurer measurer)
    {
        _lines.Clear();
        var lineStart = 0;
        var lineWidth = 0f;
        var hasWord = false;
        var t = 0;
        while (t < _tokens.Count)
        {
            var token = _tokens[t];
            if (token.Kind == TokenKind.Break)
            {
                _lines.Add((lineStart, t));
                t++;
                lineStart = t;
                lineWidth = 0;
                hasWord = false;
                continue;
            }
            if (token.Kind == TokenKind.Space && !hasWord && _lines.Count > 0 && lineStart == t && IsWrapped(lineStart))
            {
                // A wrapped line does not start with the space it broke at.
                _tokens[t] = token with { Width = 0, Length = 0 };
                t++;
                lineStart = t;
                continue;
            }
            // Only words force a wrap. Spaces past the limit stay at the end of their line, where
            // EmitLine trims them.
            if (token.Kind == TokenKind.Word && lineWidth + token.Width > maxWidth + 0.01f)
            {
                if (hasWord)
                {
                    _lines.Add((lineStart, t));
                    lineStart = t;
                    lineWidth = 0;
                    hasWord = false;
                    _wrappedAt.Add(t);
                    // The index is not advanced, so the same word is tried again on the new line,
                    // where it may turn out to need cutting.
                    continue;
                }
                if (token.Length > 1)
                {
                    // A word longer than the line is cut where it stops fitting.
                    var run = runs[token.Run];
                    var b = bold || run.Bold;
                    var it = italic || run.Italic;
                    // Starting at one character guarantees progress even when the line is narrower
                    // than a single glyph. At 10 per character and a limit of 50, a ten-character
                    // word gives a head of 5 and a tail of 5.
                    var fit = 1;
                    while (fit < token.Length && lineWidth + measurer.MeasureWidth(run.Text.AsSpan(token.Start, fit + 1), token.Size, b, it) <= maxWidth + 0.01f) fit++;
                    if (fit < token.Length)
                    {
                        var head = token with { Length = fit, Width = measurer.MeasureWidth(run.Text.AsSpan(token.Start, fit), token.Size, b, it) };
                        var tail = token with { Start = token.Start + fit, Length = token.Length - fit, Width = measurer.MeasureWidth(run.Text.AsSpan(token.Start + fit, token.Length - fit), token.Size, b, it) };
                        _tokens[t] = head;
                        // Inserting shifts only tokens after the current one, so the ranges
                        // already recorded in _lines stay correct. The tail is then examined as a
                        // word of its own and may be cut again.
                        _tokens.Insert(t + 1, tail);
                        _lines.Add((lineStart, t + 1));
                        lineStart = t + 1;
                        lineWidth = 0;
                        hasWord = false;
                        _wrappedAt.Add(t + 1);
                        t++;
                        continue;
                    }
                }
            }
            lineWidth += token.Width;
            if (token.Kind == TokenKind.Word) hasWord = true;
            t++;
        }
        // Closes the last line, which is empty when the text is empty or ends in a break.
        _lines.Add((lineStart, _tokens.Count));
        _wrappedAt.Clear();
        return _lines;
    }

    private readonly HashSet<int> _wrappedAt = new();

    private bool IsWrapped(int tokenIndex) => _wrappedAt.Contains(tokenIndex);

    private void EmitLine(IReadOnlyList<TextRun> runs, int line, int start, int end, float y, float lineHeight, float width,
        float horizontalFactor, bool ellipsis, bool bold, bool italic, ITextMeasurer measurer)
    {
        // Trailing spaces of a line take no room.
        while (end > start && _tokens[end - 1].Kind == TokenKind.Space) end--;
        var lineWidth = 0f;
        for (var t = start; t < end; t++) lineWidth += _tokens[t].Width;

        // Trailing spaces are already trimmed, so they do not push centred or right-aligned text
        // to the left.
        var x = float.IsFinite(width) ? (width - lineWidth) * horizontalFactor : 0f;
        var firstPiece = _pieces.Count;
        var t0 = start;
        while (t0 < end)
        {
            var run = runs[_tokens[t0].Run];
            var t1 = t0;
            var pieceWidth = 0f;
            var pieceLength = 0;
            while (t1 < end && _tokens[t1].Run == _tokens[t0].Run)
            {
                pieceWidth += _tokens[t1].Width;
                pieceLength += _tokens[t1].Length;
                t1++;
            }
            // A piece that holds its whole run (a one-line label) shares the run's string instead of copying it.
            var pieceText = _tokens[t0].Start == 0 && pieceLength == run.Text.Length ? run.Text : Concatenate(run.Text, t0, t1);
            var size = run.ResolveSize(FontSize);
            // Pieces share the bottom of the line, with their own heights scaled by the line
            // spacing. For natural heights 20 and 10 at spacing 1.5 the line is 30: the tall piece
            // starts at y, the small one at y + 15. The floor of 0.001 prevents division by zero.
            var pieceY = y + lineHeight - measurer.LineHeight(size) * (lineHeight / MathF.Max(1e-3f, LineHeightOf(start, end, measurer)));
            _pieces.Add(new TextPiece(pieceText, x, pieceY, pieceWidth, size, run.Color, run.Alpha, bold || run.Bold, italic || run.Italic, line));
            x += pieceWidth;
            t0 = t1;
        }
        if (ellipsis) AddEllipsis(firstPiece, width, measurer);
        // Measured from the first piece's left edge, so the alignment offset is not counted, and
        // after the ellipsis, so the dots are.
        Width = MathF.Max(Width, _pieces.Count > firstPiece ? _pieces[^1].X + _pieces[^1].Width - _pieces[firstPiece].X : 0);
    }

    private string Concatenate(string text, int fromToken, int toToken)
    {
        _builder.Clear();
        for (var t = fromToken; t < toToken; t++) _builder.Append(text, _tokens[t].Start, _tokens[t].Length);
        return _builder.ToString();
    }

    private float LineHeightOf(int start, int end, ITextMeasurer measurer)
    {
        var h = 0f;
        for (var t = start; t < end; t++) h = MathF.Max(h, measurer.LineHeight(_tokens[t].Size));
        return h <= 0 ? measurer.LineHeight(FontSize) : h;
    }

    private void AddEllipsis(int firstPiece, float width, ITextMeasurer measurer)
    {
        const string dots = "...";
        // A line without pieces has no style to draw the dots in and stays empty.
        if (_pieces.Count == firstPiece) return;
        var last = _pieces[^1];
        var dotsWidth = measurer.MeasureWidth(dots, last.FontSize, last.Bold, last.Italic);
        var text = last.Text;
        var startX = _pieces[firstPiece].X;
        // Only the last piece is shortened, down to nothing if need be. With a width of 100, a
        // piece starting 40 into the line and dots of 15, its text is cut until it measures at
        // most 45.
        while (text.Length > 0 && float.IsFinite(width) && last.X - startX + measurer.MeasureWidth(text, last.FontSize, last.Bold, last.Italic) + dotsWidth > width)
            text = text[..^1];
        // Trimming first puts the dots directly after the last word; the width is measured again
        // because the text has changed.
        text = text.TrimEnd() + dots;
        _pieces[^1] = last with { Text = text, Width = measurer.MeasureWidth(text, last.FontSize, last.Bold, last.Italic) };
    }
}
