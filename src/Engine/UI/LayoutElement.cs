/*
 * Holds layout inputs as settable values; each setter stores its value and calls
 * MarkLayoutChanged, even when the value is the same.
 */
namespace Engine.UI;

/// <summary>Overrides the sizes a layout group reads from an object. Negative values leave a size to other elements.</summary>
public class LayoutElement : Behaviour, ILayoutElement, ILayoutIgnorer
{
    public bool IgnoreLayout { get; set { field = value; MarkLayoutChanged(); } }
    /// <summary>
    /// The initializer writes the backing field directly, so construction marks nothing.
    /// </summary>
    public float MinWidth { get; set { field = value; MarkLayoutChanged(); } } = -1f;
    public float MinHeight { get; set { field = value; MarkLayoutChanged(); } } = -1f;
    public float PreferredWidth { get; set { field = value; MarkLayoutChanged(); } } = -1f;
    public float PreferredHeight { get; set { field = value; MarkLayoutChanged(); } } = -1f;
    public float FlexibleWidth { get; set { field = value; MarkLayoutChanged(); } } = -1f;
    public float FlexibleHeight { get; set { field = value; MarkLayoutChanged(); } } = -1f;
    /// <summary>
    /// Starts one above the constant 0 that LayoutGroup reports.
    /// </summary>
    public int LayoutPriority { get; set { field = value; MarkLayoutChanged(); } } = 1;

    /// <summary>
    /// Nothing to compute, though LayoutRebuilder calls this on enabled elements, children first.
    /// </summary>
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
}
