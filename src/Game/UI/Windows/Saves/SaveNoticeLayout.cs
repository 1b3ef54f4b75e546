/*
 * Builds the save notice band on a canvas of its own and hands its panel, localized text and
 * button to a SaveNoticeLine. The panel starts hidden, while the component sits on the root above
 * it, so it can still start, count time and show the panel when there is a notice.
 */
using System.Numerics;
using Engine.UI;
using Tolv.Localization.Localized;
using Game.UI.Kit;

namespace Game.UI.Windows.Saves;

/// <summary>The save notice line: a dark band across the top under the top bar, over the windows.</summary>
internal static class SaveNoticeLayout
{
    public static SaveNoticeLine Build(float topBarHeight)
    {
        var canvas = WindowCanvas.Create("NoticeCanvas", UiLayers.Notices);
        var root = Ui.Fill("SaveNotice", canvas);
        // With a top bar of 200 the band starts 350 below the top; it is 170 tall and 30 short of
        // either side.
        var panel = Ui.Rect("Panel", root, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -(topBarHeight + 150)), new Vector2(-60, 170));
        var back = Ui.Image(panel, SpriteAtlas.Rounded, UiTheme.Warning, raycast: true);
        var button = panel.GameObject.AddComponent(new Button { TargetGraphic = back, PressScale = 1f, ColorTransition = false });
        var text = Ui.Rect("Text", panel, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-60, -24));
        var label = Ui.Label(text, "", 40, UiTheme.OnAccent, TextAnchor.MiddleCenter);
        label.RaycastTarget = false;
        var localized = text.GameObject.AddComponent(new LocalizedTmp { Tmp = label });
        panel.GameObject.SetActive(false);
        return root.GameObject.AddComponent(new SaveNoticeLine { Panel = panel.GameObject, Text = localized, Button = button });
    }
}
