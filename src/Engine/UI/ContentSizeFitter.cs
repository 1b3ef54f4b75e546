/*
 * Resizes the object's own rectangle one axis at a time: both layout calls share one step that
 * measures the rectangle and writes the size back.
 */
namespace Engine.UI;

/// <summary>Sizes its own rectangle to its layout size (a list's content growing with its items).</summary>
public class ContentSizeFitter : Behaviour, ILayoutSelfController
{
    public FitMode HorizontalFit { get; set { field = value; MarkLayoutChanged(); } } = FitMode.Unconstrained;
    public FitMode VerticalFit { get; set { field = value; MarkLayoutChanged(); } } = FitMode.Unconstrained;

    public void SetLayoutHorizontal() => Fit(Axis.Horizontal, HorizontalFit);
    public void SetLayoutVertical() => Fit(Axis.Vertical, VerticalFit);

    private void Fit(Axis axis, FitMode mode)
    {
        // An unconstrained axis keeps its size; without a rect transform, nothing happens.
        if (mode == FitMode.Unconstrained || Transform is not RectTransform rect) return;
        var i = (int)axis;
        // Any mode besides MinSize that gets here uses the preferred size.
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, i) : LayoutUtility.GetPreferredSize(rect, i);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }
}
