using System.Numerics;
using Engine;
using Engine.UI;
using Game.Scenes;
using Game.UI.Kit;
using Tolv.UI.Buttons;

namespace Game.UI.Buttons;

/// <summary>Builds the ×1 / ×10 / ×Max toggle of an upgrade window and the count badge of its buttons.</summary>
internal static class BuyAmountWidgets
{
    /// <summary>A toggle of the given size, its top-left corner at the given place in its parent.</summary>
    public static BuyAmountToggle Toggle(RectTransform parent, float x, float y, float width, float height)
    {
        var rect = Ui.TopLeft("BuyAmount", parent, x, y, width, height).WithId("buyAmount");
        var back = rect.GameObject.AddComponent(new Image { Sprite = SpriteAtlas.Rounded, Color = UiTheme.KeyCap, RaycastTarget = true });
        var label = LabelFit.Shrinking(Ui.Label(Ui.Fill("Text", rect), "×1", UiTheme.SmallSize, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true), 22);
        var button = rect.GameObject.AddComponent(new Button { TargetGraphic = back });
        return rect.GameObject.AddComponent(new BuyAmountToggle { Button = button, Label = label });
    }

    /// <summary>A badge over the button's top-right corner that reads "×10" while a press buys more than one level.</summary>
    public static BuyCountBadge Badge(Transform button)
    {
        var rect = Ui.Rect("Count", button, Vector2.One, Vector2.One, new Vector2(0.7f, 0.6f), Vector2.Zero, new Vector2(120, 52));
        // Over the corner, whatever row lays out the button's face.
        rect.GameObject.AddComponent(new LayoutElement { IgnoreLayout = true });
        rect.GameObject.AddComponent(new Image { Sprite = SpriteAtlas.Rounded, Color = UiTheme.KeyCap });
        var label = LabelFit.Shrinking(Ui.Label(Ui.Fill("Text", rect), "", 32, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true), 18);
        var badge = button.GameObject.AddComponent(new BuyCountBadge { Label = label, Badge = rect.GameObject });
        rect.GameObject.SetActive(false);
        return badge;
    }
}
