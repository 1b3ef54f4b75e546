/*
 * Creates a hidden hint panel on its own canvas and passes it, with the event system and the
 * street's tap lookup, to a PointerHover on the given systems object, which shows, fills and moves
 * it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Scenes;
using Game.Selectable;
using Game.UI.Keys;
using Game.UI.Kit;

namespace Game.UI.Hover;

/// <summary>Builds the hover hint's canvas, over every window, and the component that follows the pointer.</summary>
public static class HoverLayout
{
    public const int SortOrder = UiLayers.Hover;

    public static PointerHover Build(GameObject systems, EventSystem eventSystem, TapOnField tap)
    {
        var canvas = WindowCanvas.Create("HoverCanvas", SortOrder);
        // Anchored to the canvas's bottom-left with the pivot at the hint's top-left;
        // PointerHover's clamping depends on both, keeping y at least the hint's height, 96.
        var hint = Ui.Rect("Hint", canvas, Vector2.Zero, Vector2.Zero, new Vector2(0, 1), Vector2.Zero, new Vector2(560, 96));
        hint.GameObject.AddComponent(new Image { Sprite = SpriteAtlas.Rounded, Color = UiTheme.Hud, RaycastTarget = false });
        var text = Ui.Fill("Text", hint);
        text.OffsetMin = new Vector2(20, 8);
        text.OffsetMax = new Vector2(-20, -8);
        var label = LabelFit.Wrapping(Ui.Label(text, "", UiTheme.SmallSize, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true), 22);
        hint.GameObject.SetActive(false);
        return systems.AddComponent(new PointerHover { EventSystem = eventSystem, TapOnField = tap, Canvas = canvas, Hint = hint, HintLabel = label });
    }
}
