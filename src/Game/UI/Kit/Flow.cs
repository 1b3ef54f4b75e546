using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI.Kit;

/// <summary>The layout groups the windows are built from: columns of rows, rows of a flexible name and fixed controls.</summary>
internal static class Flow
{
    /// <summary>Children stacked from the top, each as wide as the column less its padding and as tall as it asks.</summary>
    public static VerticalLayoutGroup Column(RectTransform rect, RectOffset padding, float spacing) =>
        Group(rect, new VerticalLayoutGroup { ChildForceExpandWidth = true }, padding, spacing, TextAnchor.UpperCenter, controlHeight: true);

    /// <summary>Children side by side from the left, each as wide as it asks, keeping its own height, centred.</summary>
    public static HorizontalLayoutGroup Row(RectTransform rect, RectOffset padding, float spacing, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        Group(rect, new HorizontalLayoutGroup { ChildForceExpandWidth = false }, padding, spacing, alignment, controlHeight: false);

    /// <summary>Children side by side from the left, each as wide as it asks and as tall as the row less its padding.</summary>
    public static HorizontalLayoutGroup Strip(RectTransform rect, RectOffset padding, float spacing)
    {
        var strip = Group(rect, new HorizontalLayoutGroup { ChildForceExpandWidth = false }, padding, spacing, TextAnchor.MiddleLeft, controlHeight: true);
        strip.ChildForceExpandHeight = true;
        return strip;
    }

    private static T Group<T>(RectTransform rect, T group, RectOffset padding, float spacing, TextAnchor alignment, bool controlHeight)
        where T : HorizontalOrVerticalLayoutGroup
    {
        group.Padding = padding;
        group.Spacing = spacing;
        group.ChildAlignment = alignment;
        group.ChildControlWidth = true;
        group.ChildControlHeight = controlHeight;
        group.ChildForceExpandHeight = false;
        return rect.GameObject.AddComponent(group);
    }

    /// <summary>A child of a strip of the given width, never narrower, as tall as the strip.</summary>
    public static RectTransform Slot(string name, Transform parent, float width)
    {
        var rect = Item(name, parent, width, 0);
        rect.GameObject.GetComponent<LayoutElement>()!.MinWidth = width;
        return rect;
    }

    /// <summary>An icon of the given size in the middle of a strip's slot as wide as it.</summary>
    public static RectTransform Icon(string name, Transform strip, float size)
    {
        var slot = Slot(name + "Slot", strip, size);
        return Ui.Centered(name, slot, 0, 0, size, size);
    }

    /// <summary>A child of a column or a row of the given size.</summary>
    public static RectTransform Item(string name, Transform parent, float width, float height)
    {
        var rect = Ui.Rect(name, parent, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(width, height));
        rect.GameObject.AddComponent(new LayoutElement { PreferredWidth = width, PreferredHeight = height, MinHeight = height, FlexibleWidth = 0, FlexibleHeight = 0 });
        return rect;
    }

    /// <summary>A child of a row that takes the width the others leave (its share of it, beside other flexible ones), at the given height.</summary>
    public static RectTransform Flexible(string name, Transform parent, float height, float share = 1)
    {
        var rect = Ui.Rect(name, parent, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(0, height));
        rect.GameObject.AddComponent(new LayoutElement { MinWidth = 0, PreferredWidth = 0, FlexibleWidth = share, PreferredHeight = height });
        return rect;
    }

    /// <summary>The part of a window's panel under its title band.</summary>
    public static RectTransform Body(RectTransform panel)
    {
        var body = Ui.Fill("Body", panel);
        body.OffsetMax = new Vector2(0, -WindowFrame.BandHeight);
        return body;
    }
}
