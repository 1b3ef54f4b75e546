/*
 * Turns marked-up text into runs, lays the runs out for the rectangle and hands the finished
 * layout to the canvas as one draw item. Setters only record the change, by raising a style
 * version and marking the interface's layout as changed; parsing and layout wait until a result is
 * read. GetLayout, PreferredWidth and PreferredHeight each compare a key of that version, the
 * measurer's version and the sizes they depend on, and rebuild on a mismatch. Drawing uses one
 * layout object and measuring another, so asking for a preferred size leaves the drawn layout
 * alone.
 */
namespace Engine.UI;

/// <summary>
/// A rich-text label. The text is parsed into runs once per change and laid out again only when the text, the style,
/// the rectangle's size or the measurer changes; drawing reuses the layout.
/// </summary>
public class Label : Graphic, ILayoutElement
{
    private string _text = "";
    private float _fontSize = 36f;
    private TextAnchor _alignment = TextAnchor.MiddleCenter;
    private bool _wrap = true;
    private TextOverflow _overflow = TextOverflow.Overflow;
    private bool _bestFit;
    private float _minFontSize = 10f;
    private float _lineSpacing = 1f;
    private bool _richText = true;
    private bool _bold;
    private bool _italic;

    /// <summary>
    /// Refilled in place when dirty, so read it through Runs rather than directly.
    /// </summary>
    private readonly List<TextRun> _runs = new();
    private bool _runsDirty = true;
    /// <summary>
    /// Rebuilt in place and passed by reference to the draw item, so a later rebuild also changes
    /// what an earlier item points to.
    /// </summary>
    private readonly TextLayout _layout = new();
    /// <summary>
    /// Scratch space shared by both preferred sizes; only the resulting number is kept from each
    /// build.
    /// </summary>
    private readonly TextLayout _measureLayout = new();
    /// <summary>
    /// Stands for the text and all style fields in the cache keys. A new setting that affects
    /// layout must raise it, or stale layouts stay in use. Color and Alpha do not raise it, so
    /// fades reuse the layout.
    /// </summary>
    private int _styleVersion;
    /// <summary>
    /// The version starts at 0 and only counts up, so -1 forces a build on first use.
    /// </summary>
    private (int Style, int Measurer, float W, float H) _layoutKey = (-1, -1, 0, 0);
    private (int Style, int Measurer) _preferredWidthKey = (-1, -1);
    private float _preferredWidth;
    private (int Style, int Measurer, float W) _preferredHeightKey = (-1, -1, 0);
    private float _preferredHeight;

    public Label()
    {
        // Graphics are raycast targets by default; turning that off lets the pointer reach what
        // lies behind the text, such as a button's image.
        RaycastTarget = false;
    }

    public string Text
    {
        get => _text;
        set
        {
            // Null becomes empty text, and assigning equal text returns early, so setting the same
            // string every frame costs no layout.
            value ??= "";
            if (_text == value) return;
            _text = value;
            _runsDirty = true;
            _styleVersion++;
            MarkLayoutChanged();
        }
    }

    public float FontSize { get => _fontSize; set => Set(ref _fontSize, MathF.Max(1f, value)); }
    public TextAnchor Alignment { get => _alignment; set => Set(ref _alignment, value); }

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap { get => _wrap; set => Set(ref _wrap, value); }

    public TextOverflow Overflow { get => _overflow; set => Set(ref _overflow, value); }

    /// <summary>Shrinks the font (down to <see cref="MinFontSize"/>) until the text fits the rectangle.</summary>
    public bool BestFit { get => _bestFit; set => Set(ref _bestFit, value); }

    public float MinFontSize { get => _minFontSize; set => Set(ref _minFontSize, MathF.Max(1f, value)); }

    /// <summary>Multiplies the height of each line.</summary>
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    /// <summary>Reads markup tags; without, they show as typed.</summary>
    public bool RichText
    {
        get => _richText;
        // Unlike the other style setters this one also marks the runs dirty, because the same text
        // parses differently with tags on or off.
        set { if (_richText != value) { _richText = value; _runsDirty = true; _styleVersion++; MarkLayoutChanged(); } }
    }

    public bool Bold { get => _bold; set => Set(ref _bold, value); }
    public bool Italic { get => _italic; set => Set(ref _italic, value); }

    /// <summary>The runs of the current text.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (_runsDirty)
            {
                RichTextParser.Parse(_text, _runs, _richText);
                _runsDirty = false;
            }
            return _runs;
        }
    }

    /// <summary>The layout for the rectangle's current size, rebuilt only when something it depends on changed.</summary>
    public TextLayout GetLayout()
    {
        // Without a rect transform there are no bounds, so the text is laid out in unlimited room.
        var size = Transform is RectTransform rt ? rt.Size : new System.Numerics.Vector2(float.PositiveInfinity, float.PositiveInfinity);
        var key = (_styleVersion, TextMeasurer.Version, size.X, size.Y);
        if (key == _layoutKey) return _layout;
        _layoutKey = key;
        var measurer = TextMeasurer.Current;
        var runs = Runs;
        _layout.Build(runs, _fontSize, size.X, size.Y, _alignment, _wrap, _overflow, _lineSpacing, _bold, _italic, measurer);
        // The search starts only when the set font size does not fit, so text that fits keeps its
        // size.
        if (_bestFit && !Fits(_layout, size))
        {
            // Largest size between the minimum and the set size that fits, by halving.
            float lo = _minFontSize, hi = _fontSize;
            // Here lo is the minimum or a size that fitted, and hi one that did not. From 10 to 36
            // the first try is 23, and six halvings bring the gap of 26 under 0.5.
            for (var i = 0; i < 12 && hi - lo > 0.5f; i++)
            {
                var mid = (lo + hi) / 2f;
                // Trial sizes use Overflow whatever the label's own mode is, which only the last
                // build applies.
                _layout.Build(runs, mid, size.X, size.Y, _alignment, _wrap, TextOverflow.Overflow, _lineSpacing, _bold, _italic, measurer);
                if (Fits(_layout, size)) lo = mid; else hi = mid;
            }
            // Builds again because the last trial may have been a size that failed, and rounds
            // down since rounding up could pass the size that fitted.
            _layout.Build(runs, MathF.Floor(lo), size.X, size.Y, _alignment, _wrap, _overflow, _lineSpacing, _bold, _italic, measurer);
        }
        return _layout;
    }

    /// <summary>
    /// The 0.01 absorbs rounding, so text exactly as large as the rectangle does not set off a
    /// needless shrink.
    /// </summary>
    private static bool Fits(TextLayout layout, System.Numerics.Vector2 size) =>
        !layout.Truncated && layout.Height <= size.Y + 0.01f && layout.Width <= size.X + 0.01f;

    /// <summary>The width of the text on one line per paragraph.</summary>
    public float PreferredWidth
    {
        get
        {
            var key = (_styleVersion, TextMeasurer.Version);
            if (key != _preferredWidthKey)
            {
                _preferredWidthKey = key;
                // Measures at the set font size even with BestFit on, so a shrunken label still
                // asks for the room its full size needs.
                _measureLayout.Build(Runs, _fontSize, float.PositiveInfinity, float.PositiveInfinity, TextAnchor.UpperLeft, false, TextOverflow.Overflow, _lineSpacing, _bold, _italic, TextMeasurer.Current);
                _preferredWidth = _measureLayout.Width;
            }
            return _preferredWidth;
        }
    }

    /// <summary>The height of the text wrapped at the rectangle's current width.</summary>
    public float PreferredHeight
    {
        get
        {
            // The height depends on the current width when wrapping, so read it after widths are
            // set. Without wrapping the width is infinite in the key, and resizing does not cause
            // a new measurement.
            var width = _wrap && Transform is RectTransform rt ? rt.Size.X : float.PositiveInfinity;
            var key = (_styleVersion, TextMeasurer.Version, width);
            if (key != _preferredHeightKey)
            {
                _preferredHeightKey = key;
                _measureLayout.Build(Runs, _fontSize, width, float.PositiveInfinity, TextAnchor.UpperLeft, _wrap, TextOverflow.Overflow, _lineSpacing, _bold, _italic, TextMeasurer.Current);
                _preferredHeight = _measureLayout.Height;
            }
            return _preferredHeight;
        }
    }

    /// <summary>
    /// A minimum of 0 lets a group squeeze the label below its text size, and the -1 values below
    /// leave stretching to others.
    /// </summary>
    public float MinWidth => 0f;
    public float MinHeight => 0f;
    public float FlexibleWidth => -1f;
    public float FlexibleHeight => -1f;
    public int LayoutPriority => 0;
    /// <summary>
    /// Nothing to prepare in either pass, since the preferred sizes are worked out when read.
    /// </summary>
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    internal override void AddDrawItems(CanvasDrawList list, in CanvasDrawItem template)
    {
        if (_text.Length == 0) return;
        var layout = GetLayout();
        // Text that is not empty can still produce no pieces, and then no item is added.
        if (layout.Pieces.Count == 0) return;
        var item = template;
        item.Kind = CanvasDrawKind.Text;
        item.Text = layout;
        list.Add(item);
    }

    /// <summary>
    /// Shared by setters whose values affect layout but not parsing, so the runs stay valid. An
    /// equal value returns before the version rises, which keeps the caches.
    /// </summary>
    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _styleVersion++;
        MarkLayoutChanged();
    }
}
