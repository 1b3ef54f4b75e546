/*
 * Works out the minimum, preferred and flexible size an object asks for by querying the layout
 * elements among its components. The public getters all end in Get, which settles conflicts by
 * priority. Nothing is cached, so elements that compute their sizes must have run their layout
 * calculation for that axis first, as LayoutRebuilder arranges. LayoutGroup uses IsIgnored
 * separately, while collecting its children.
 */
namespace Engine.UI;

/// <summary>Reads the layout sizes of an object from its layout elements.</summary>
public static class LayoutUtility
{
    public static float GetMinWidth(RectTransform rect) => Get(rect, static e => e.MinWidth, 0f);
    /// <summary>
    /// The minimum is a floor: a minimum of 100 with a preferred width of 60 yields 100.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) => MathF.Max(GetMinWidth(rect), Get(rect, static e => e.PreferredWidth, 0f));
    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, static e => e.FlexibleWidth, 0f);
    public static float GetMinHeight(RectTransform rect) => Get(rect, static e => e.MinHeight, 0f);
    public static float GetPreferredHeight(RectTransform rect) => MathF.Max(GetMinHeight(rect), Get(rect, static e => e.PreferredHeight, 0f));
    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, static e => e.FlexibleHeight, 0f);

    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);
    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    /// <summary>Whether a layout group skips the object.</summary>
    public static bool IsIgnored(RectTransform rect)
    {
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutIgnorer { IgnoreLayout: true } and Behaviour { Enabled: true }) return true;
        return false;
    }

    /// <summary>
    /// The highest priority with a non-negative value wins, and equal priorities yield the larger
    /// value. With a group at priority 0 reporting 80, a LayoutElement at priority 1 yields 50 if
    /// set to 50, but leaves 80 if set to -1.
    /// </summary>
    private static float Get(RectTransform rect, Func<ILayoutElement, float> read, float fallback)
    {
        var best = fallback;
        var bestPriority = int.MinValue;
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element) continue;
            if (components[i] is Behaviour { Enabled: false }) continue;
            if (element is ILayoutIgnorer { IgnoreLayout: true }) continue;
            var priority = element.LayoutPriority;
            if (priority < bestPriority) continue;
            var value = read(element);
            // Must come before bestPriority is raised, or an unset value would shut out lower
            // priorities.
            if (value < 0) continue;
            if (priority > bestPriority) { best = value; bestPriority = priority; }
            else if (value > best) best = value;
        }
        return best;
    }
}
