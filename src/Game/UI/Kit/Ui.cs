using System.Numerics;
using Engine;
using Engine.UI;
using Tolv.Localization.Localized;
using Tolv.Switches.States;
using Tolv.Switches.Toggles;

namespace Game.UI.Kit;

/// <summary>Shortcuts for building the interface in canvas units (origin bottom-left).</summary>
internal static class Ui
{
    public static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(name, parent, rect: true).RectTransform!;
        rect.Set(anchorMin, anchorMax, pivot, position, size);
        return rect;
    }

    /// <summary>A rectangle filling its parent.</summary>
    public static RectTransform Fill(string name, Transform parent) => Rect(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>A rectangle of the given size placed from its parent's top-left corner.</summary>
    public static RectTransform TopLeft(string name, Transform parent, float x, float y, float width, float height) =>
        Rect(name, parent, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(x, -y), new Vector2(width, height));

    public static RectTransform Centered(string name, Transform parent, float x, float y, float width, float height) =>
        Rect(name, parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(x, y), new Vector2(width, height));

    public static Image Image(RectTransform rect, string? sprite, Color color, bool raycast = false) =>
        rect.GameObject.AddComponent(new Image { Sprite = sprite, Color = color, RaycastTarget = raycast });

    public static Label Label(RectTransform rect, string text, float size, Color color, TextAnchor alignment, bool bold = false) =>
        rect.GameObject.AddComponent(new Label { Text = text, FontSize = size, Color = color, Alignment = alignment, Bold = bold });

    /// <summary>The label shows the text of the key in the player's language.</summary>
    public static LocalizedTmp Localize(Label label, string key) => label.GameObject.AddComponent(new LocalizedTmp { Tmp = label, Key = key });

    /// <summary>The label shows the key's text with the values its display fills in.</summary>
    public static FormattedLocalizedTmp Formatted(Label label, string key) =>
        label.GameObject.AddComponent(new FormattedLocalizedTmp { Tmp = label, KeyLocalization = key });

    /// <summary>A button whose picture is the rect's own background.</summary>
    public static (Button Button, Image Image) Button(RectTransform rect, Color color, string sprite = SpriteAtlas.Rounded)
    {
        var image = Image(rect, sprite, color, raycast: true);
        return (rect.GameObject.AddComponent(new Button { TargetGraphic = image }), image);
    }

    /// <summary>The button greys out and stops taking presses while the state is off.</summary>
    public static void GreyWhenOff(GameObject go, State state, Button button, Image image, Color on)
    {
        go.AddComponent(new ButtonActivityToggle { State = state, Button = button });
        go.AddComponent(new GraphicColorToggle { State = state, Graphic = image, ColorOn = on, ColorOff = UiTheme.Unavailable });
    }
}
