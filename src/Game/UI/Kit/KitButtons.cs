using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Settings;

namespace Game.UI.Kit;

/// <summary>A rounded panel button with one line of text that shrinks to fit.</summary>
internal static class PanelButton
{
    public static (Button Button, Label Label) Build(RectTransform rect, Color color, float fontSize, float minimum, Color textColor, float insetX, float insetY)
    {
        var back = Ui.Image(rect, SettingsIcons.Panel, color, raycast: true);
        back.Type = ImageType.Sliced;
        var text = Ui.Rect("Text", rect, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-insetX, -insetY));
        var label = LabelFit.Shrinking(Ui.Label(text, "", fontSize, textColor, TextAnchor.MiddleCenter, bold: true), minimum);
        return (rect.GameObject.AddComponent(new Button { TargetGraphic = back }), label);
    }
}

/// <summary>The round side button: a disc of the given colour inside a pale ring; the caller puts its icon or text on it.</summary>
internal static class RoundButton
{
    public static Button Build(RectTransform rect, Color color)
    {
        var back = Ui.Image(rect, SpriteAtlas.Circle, color, raycast: true);
        Ui.Image(Ui.Centered("Ring", rect, 0, 0, rect.SizeDelta.X - 10, rect.SizeDelta.Y - 10), SpriteAtlas.Ring, UiTheme.Ring);
        return rect.GameObject.AddComponent(new Button { TargetGraphic = back });
    }
}
