namespace Engine.UI;

/// <summary>
/// The layout pass: sizes are read children first and set parents first, widths before heights. The canvases run it
/// before the event dispatch and after LateUpdate every frame; a caller that needs the result at once forces it.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Runs the layout pass on the rectangle and everything under it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (!root.GameObject.ActiveInHierarchy) return;
        Rebuild(root);
    }

    /// <summary>Kept for callers used to marking; the pass runs every frame, so this rebuilds the nearest canvas's tree at once.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var root = rect.Root as RectTransform ?? rect;
        ForceRebuildLayoutImmediate(root);
    }

    internal static void Rebuild(RectTransform root)
    {
        CalculateHorizontal(root);
        SetHorizontal(root);
        CalculateVertical(root);
        SetVertical(root);
    }

    private static bool Skip(Transform t) => !t.GameObject.ActiveSelf || t.GameObject.IsDestroyed;

    private static void CalculateHorizontal(Transform t)
    {
        if (Skip(t)) return;
        for (var i = 0; i < t.ChildCount; i++) CalculateHorizontal(t.GetChild(i));
        var components = t.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutElement e && components[i] is not Behaviour { Enabled: false }) e.CalculateLayoutInputHorizontal();
    }

    private static void CalculateVertical(Transform t)
    {
        if (Skip(t)) return;
        for (var i = 0; i < t.ChildCount; i++) CalculateVertical(t.GetChild(i));
        var components = t.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutElement e && components[i] is not Behaviour { Enabled: false }) e.CalculateLayoutInputVertical();
    }

    private static void SetHorizontal(Transform t)
    {
        if (Skip(t)) return;
        RunControllers(t, horizontal: true);
        for (var i = 0; i < t.ChildCount; i++) SetHorizontal(t.GetChild(i));
    }

    private static void SetVertical(Transform t)
    {
        if (Skip(t)) return;
        RunControllers(t, horizontal: false);
        for (var i = 0; i < t.ChildCount; i++) SetVertical(t.GetChild(i));
    }

    // Self controllers (fitters) size the object before its group places the children.
    private static void RunControllers(Transform t, bool horizontal)
    {
        var components = t.GameObject.Components;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not ILayoutController c || components[i] is Behaviour { Enabled: false }) continue;
                if ((c is ILayoutSelfController) != (pass == 0)) continue;
                if (horizontal) c.SetLayoutHorizontal();
                else c.SetLayoutVertical();
            }
        }
    }
}
