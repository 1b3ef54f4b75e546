using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI.Kit;

/// <summary>Columns and rows whose children keep the sizes they were made with: the group only places them (<see cref="Flow"/> sizes them).</summary>
internal static class Place
{
    /// <summary>A rectangle of a fixed size for a layout group to place.</summary>
    public static RectTransform Box(string name, Transform parent, float width, float height) =>
        Ui.TopLeft(name, parent, 0, 0, width, height);

    /// <summary>Stacks the rectangle's children top to bottom (or bottom-up with a lower alignment).</summary>
    public static RectTransform Column(RectTransform rect, RectOffset padding, float spacing, TextAnchor alignment = TextAnchor.UpperCenter) =>
        Placing(rect, new VerticalLayoutGroup(), padding, spacing, alignment);

    /// <summary>Lines the rectangle's children up left to right.</summary>
    public static RectTransform Row(RectTransform rect, RectOffset padding, float spacing, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        Placing(rect, new HorizontalLayoutGroup(), padding, spacing, alignment);

    /// <summary>A list: its children as wide as it is and as tall as they ask, one under another.</summary>
    public static RectTransform List(RectTransform rect, RectOffset padding, float spacing)
    {
        rect.GameObject.AddComponent(new VerticalLayoutGroup
        {
            Padding = padding,
            Spacing = spacing,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = false,
        });
        return rect;
    }

    private static RectTransform Placing(RectTransform rect, HorizontalOrVerticalLayoutGroup group, RectOffset padding, float spacing, TextAnchor alignment)
    {
        group.Padding = padding;
        group.Spacing = spacing;
        group.ChildAlignment = alignment;
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        rect.GameObject.AddComponent(group);
        return rect;
    }

    /// <summary>The window's content under its title band, stacked from the top.</summary>
    public static RectTransform Body(WindowFrame frame, float gap, float spacing) =>
        Column(Ui.Fill("Body", frame.Panel), new RectOffset(0, 0, WindowFrame.BandHeight + gap, 0), spacing);

    /// <summary>The window's buttons and notes, stacked up from its foot.</summary>
    public static RectTransform Footer(WindowFrame frame, float bottom, float spacing) =>
        Column(Ui.Fill("Footer", frame.Panel), new RectOffset(0, 0, 0, bottom), spacing, TextAnchor.LowerCenter);

    /// <summary>Lets a frame's panel grow with the window's height, keeping the given distances from its top and foot.</summary>
    public static void StretchTall(WindowFrame frame, float top, float bottom)
    {
        var panel = frame.Panel;
        panel.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0.5f), new Vector2(0, (bottom - top) / 2), new Vector2(panel.SizeDelta.X, -(top + bottom)));
    }
}
