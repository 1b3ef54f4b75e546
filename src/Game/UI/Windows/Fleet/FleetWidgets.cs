using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Kit;
using Tolv.Localization.Localized;
using Tolv.UI.Windows.Animations;

namespace Game.UI.Windows.Fleet;

/// <summary>The frame, the flow and the tiles, rows and buttons the fleet's windows share.</summary>
internal static class FleetWidgets
{
    /// <summary>The room between a panel's sides and what it holds.</summary>
    public const float Side = 40f;

    /// <summary>
    /// A closed window in the kit's frame with the game windows' blue band and pop-in; tall windows sit low enough to
    /// keep clear of the top bar and the settings gear.
    /// </summary>
    public static WindowFrame Frame(RectTransform root, string name, float width, float height, string titleKey)
    {
        var frame = WindowFrame.Build(name, root, width, height, UiTheme.Header, titleKey, height > 1400 ? -100 : -30);
        frame.Root.AddComponent(new CenteredWindowAnimation { MainPanel = frame.Panel, CanvasGroup = frame.Group, BlockPanel = frame.Block });
        return frame;
    }

    /// <summary>The panel below the title band, its children stacked top down.</summary>
    public static RectTransform Body(WindowFrame frame, float top, float bottom, float spacing, bool controlWidth = true)
    {
        var body = Ui.Rect("Body", frame.Panel, Vector2.Zero, Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -WindowFrame.BandHeight), new Vector2(0, -WindowFrame.BandHeight));
        Column(body, spacing, new RectOffset(Side, Side, top, bottom), controlWidth);
        return body;
    }

    /// <summary>Stacks the rect's children top down; those without a layout size keep their own width, centred.</summary>
    public static VerticalLayoutGroup Column(RectTransform rect, float spacing, RectOffset? padding = null, bool controlWidth = true) =>
        rect.GameObject.AddComponent(new VerticalLayoutGroup
        {
            Spacing = spacing, Padding = padding ?? new RectOffset(), ChildAlignment = TextAnchor.UpperCenter,
            ChildControlWidth = controlWidth, ChildControlHeight = true, ChildForceExpandWidth = controlWidth, ChildForceExpandHeight = false,
        });

    /// <summary>A row of the given height in a column; its children share its width.</summary>
    public static RectTransform Row(Transform parent, string name, float height, float spacing, float width = 0)
    {
        var row = Sized(name, parent, height, width);
        row.GameObject.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = spacing, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = true, ChildForceExpandHeight = true,
        });
        return row;
    }

    /// <summary>A rect a layout group gives the given height (or the room left, for a negative height).</summary>
    public static RectTransform Sized(string name, Transform parent, float height, float width = 0)
    {
        var rect = Ui.Rect(name, parent, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(width, MathF.Max(height, 0)));
        rect.GameObject.AddComponent(height < 0
            ? new LayoutElement { FlexibleHeight = 1, MinHeight = 0 }
            : new LayoutElement { PreferredHeight = height, MinHeight = height, FlexibleHeight = 0, PreferredWidth = width > 0 ? width : -1 });
        return rect;
    }

    /// <summary>A car's picture on a tile; a row gives the tile the width it asks for, the picture a little over its edges.</summary>
    public static Image CarPicture(RectTransform parent, float width, float picture)
    {
        var back = Ui.Fill("IconBack", parent);
        back.GameObject.AddComponent(new LayoutElement { PreferredWidth = width, MinWidth = width });
        Ui.Image(back, SpriteAtlas.Rounded, UiTheme.WindowTile);
        return Ui.Image(Ui.Centered("Icon", back, 0, 0, picture, picture), FleetIcons.CarFallback, Color.White);
    }

    /// <summary>A rect filling its parent, or an even share of the row that holds it, whatever it lays out inside.</summary>
    private static RectTransform Share(string name, Transform parent)
    {
        var rect = Ui.Fill(name, parent);
        rect.GameObject.AddComponent(new LayoutElement { MinWidth = 0, PreferredWidth = 0 });
        return rect;
    }

    /// <summary>A rect filling its parent but for the given margins on each side.</summary>
    public static RectTransform Inset(string name, Transform parent, float x, float y) =>
        Ui.Rect(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-2 * x, -2 * y));

    /// <summary>A bold line that shrinks rather than wrap in a longer language.</summary>
    public static Label Line(RectTransform rect, float size, Color color, float minimum, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        LabelFit.Shrinking(Ui.Label(rect, "", size, color, alignment, bold: true), minimum);

    /// <summary>Text over a few lines that shrinks to fit its box.</summary>
    public static Label Lines(RectTransform rect, float size, Color color, float minimum, bool bold = false) =>
        LabelFit.Wrapping(Ui.Label(rect, "", size, color, TextAnchor.MiddleCenter, bold), minimum);

    /// <summary>A tile with an icon, a caption above and a value below.</summary>
    public static RectTransform CaptionTile(Transform parent, string name, string icon, string key, out Localized value)
    {
        var tile = Share(name, parent);
        Ui.Image(tile, SpriteAtlas.Rounded, UiTheme.WindowTile);
        Flow.Strip(tile, new RectOffset(16, 16, 0, 0), 12);
        Ui.Image(Flow.Icon("Icon", tile, 96), icon, Color.White);
        // The caption over the upper half, the value under it, drawn a little together.
        var texts = Flow.Flexible("Texts", tile, 0);
        var caption = Ui.Rect("Caption", texts, new Vector2(0, 0.5f), Vector2.One, new Vector2(0.5f), new Vector2(0, -6), Vector2.Zero);
        Ui.Localize(Line(caption, 30, UiTheme.TextMuted, 20, TextAnchor.LowerLeft), key);
        var valueRect = Ui.Rect("Value", texts, Vector2.Zero, new Vector2(1, 0.5f), new Vector2(0.5f), new Vector2(0, 4), Vector2.Zero);
        value = Ui.Formatted(Line(valueRect, 44, UiTheme.Text, 24, TextAnchor.UpperLeft), key + ".value");
        return tile;
    }

    /// <summary>A one-line tile with an icon and a formatted value, of the height a column gives it.</summary>
    public static RectTransform InfoRow(Transform parent, string name, string icon, string key, out Localized value, float width = 0)
    {
        var row = Sized(name, parent, 84, width);
        Ui.Image(row, SpriteAtlas.Rounded, UiTheme.WindowTile);
        Flow.Strip(row, new RectOffset(16, 16, 0, 0), 14);
        Ui.Image(Flow.Icon("Icon", row, 60), icon, Color.White);
        var text = Flow.Flexible("Text", row, 0);
        value = Ui.Formatted(Line(text, 38, UiTheme.Text, 22), key);
        return row;
    }

    /// <summary>A coloured button with an icon on its left and its text.</summary>
    public static Button WideButton(Transform parent, string name, Color color, string icon, string key)
    {
        var rect = Share(name, parent);
        var (button, _) = Ui.Button(rect, color);
        Flow.Strip(rect, new RectOffset(24, 25, 0, 0), 11);
        Ui.Image(Flow.Icon("Icon", rect, 90), icon, Color.White);
        var text = Flow.Flexible("Text", rect, 0);
        Ui.Localize(Line(text, 44, Color.White, 26, TextAnchor.MiddleCenter), key);
        return button;
    }

    /// <summary>A coloured button with a currency's icon and a price, of the size its layout gives it.</summary>
    public static (GameObject Button, FormattedLocalizedTmp Price) PriceButton(Transform parent, string name, Color color, string icon, string key)
    {
        var rect = Share(name, parent);
        Ui.Button(rect, color);
        Flow.Strip(rect, new RectOffset(22, 20, 0, 0), 8);
        Ui.Image(Flow.Icon("Icon", rect, 70), icon, Color.White);
        var text = Flow.Flexible("Price", rect, 0);
        return (rect.GameObject, Ui.Formatted(Line(text, 44, Color.White, 24, TextAnchor.MiddleCenter), key));
    }

    /// <summary>A coloured button whose text may take two lines, of the size its layout gives it.</summary>
    public static RectTransform TextButton(Transform parent, string name, Color color, string key, float size, out Button button, out Image image)
    {
        var rect = Ui.Rect(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        (button, image) = Ui.Button(rect, color);
        Ui.Localize(Lines(Inset("Text", rect, 12, 0), size, Color.White, 24, bold: true), key);
        return rect;
    }
}
