/*
 * Builds the tutorial's dialog panel and pointing hand from plain rectangles, images and labels,
 * and returns the components that drive them. In BuildDialog the visible parts come first, then
 * the button, text and animation components, and last the BigDialog that ties them together. The
 * behaviour sits on an outer holder and the visuals on a panel inside it, so the panel can be
 * hidden on its own. Both the dialog and the hand start hidden.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tutorial;
using Game.Tutorial.Dialog;
using Tolv.Animations;
using Tolv.Localization.Localized;
using Game.UI.Kit;
using Game.Scenes;

namespace Game.UI.Windows.Tutorial;

/// <summary>The tutorial's talking panel at the foot of the screen and its pointing hand.</summary>
internal static class TutorialDialogLayout
{
    public static (BigDialog Dialog, Label Text, TextDialog TextDialog, BigDialogAnimation Animation) BuildDialog(RectTransform root)
    {
        var holder = Ui.Fill("Dialog", root);
        // Shrunk about the foot of the screen when the canvas is narrower than the panel (a large interface size).
        holder.Pivot = new Vector2(0.5f, 0);
        // Hangs from the middle of the bottom edge, 36 up. The sizes further down are chosen
        // against these 1024 by 330 units.
        var panel = Ui.Rect("Panel", holder, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(1024, 330));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        // Stretched to the panel's size and moved 10 down, so it shows only beneath the lower
        // edge. It is created before the paper so that it lies behind it.
        var shadow = Ui.Rect("Shadow", panel, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(0, -10), Vector2.Zero);
        Ui.Image(shadow, SpriteAtlas.Rounded, UiTheme.TutorialShadow);
        // The paper takes the taps for the whole panel; it becomes the target of the next button
        // below.
        var back = Ui.Image(Ui.Fill("Back", panel), SpriteAtlas.Rounded, UiTheme.TutorialPaper, raycast: true);
        // As tall as the panel less 36, so 294, centred with 18 free above and below.
        var stripe = Ui.Rect("Stripe", panel, new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(250, -36));
        Ui.Image(stripe, SpriteAtlas.Rounded, UiTheme.TutorialStripe);

        var avatar = Ui.Rect("Avatar", panel, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(30, 8), new Vector2(190, 190));
        Ui.Image(avatar, TutorialIcons.Advisor, UiTheme.OnAccent);
        var name = Ui.Rect("Name", panel, new Vector2(0, 0), new Vector2(0, 0), new Vector2(0, 0), new Vector2(18, 22), new Vector2(214, 52));
        Ui.Image(name, SpriteAtlas.Rounded, UiTheme.Accent);
        var nameLabel = LabelFit.Wrapping(Ui.Label(Ui.Fill("Text", name), "", 34, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true), 22);
        nameLabel.GameObject.AddComponent(new LocalizedTmp { Tmp = nameLabel, Key = TutorialLayout.NameKey });

        // Insets written as a negative size and an offset: 1024 - 316 = 708 wide, moved 128 right,
        // so the text starts 286 from the left, clear of the 250-wide stripe, and ends 30 from the
        // right.
        var textRect = Ui.Rect("Text", panel, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(128, 12), new Vector2(-316, -84));
        var text = LabelFit.Wrapping(Ui.Label(textRect, "", 42, UiTheme.TutorialInk, TextAnchor.UpperLeft), 30);
        text.RichText = true;
        text.LineSpacing = 1.1f;

        var next = Ui.Rect("Next", panel, new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-30, 22), new Vector2(260, 44));
        // Lets the flash animation fade the words and the arrow as one.
        var nextGroup = next.GameObject.AddComponent<CanvasGroup>();
        // The words, then the arrow that points on.
        Flow.Strip(next, new RectOffset(), 16);
        var hint = LabelFit.Wrapping(Ui.Label(Flow.Flexible("Text", next, 0), "", 30, UiTheme.TutorialMuted, TextAnchor.MiddleRight, bold: true), 20);
        hint.GameObject.AddComponent(new LocalizedTmp { Tmp = hint, Key = TutorialLayout.ContinueKey });
        var arrow = Ui.Centered("Arrow", Flow.Slot("ArrowSlot", next, 36), 0, 0, 36, 30);
        Ui.Image(arrow, SpriteAtlas.Triangle, UiTheme.TutorialArrow);
        next.GameObject.AddComponent(new FlashAnimation { CanvasGroup = nextGroup, FadeTime = 0.6f });
        // Hidden to begin with; it is handed to the text dialog as its continue mark.
        next.GameObject.SetActive(false);

        // The button covers the whole panel, not just the hint, so a tap anywhere on the paper
        // counts.
        var nextButton = panel.GameObject.AddComponent(new Button { TargetGraphic = back, ColorTransition = false, PressScale = 0.985f });
        // These components go on the holder, which stays active when the panel is switched off at
        // the end of this method. The text dialog and the animation must exist before the
        // BigDialog that receives them.
        var textDialog = holder.GameObject.AddComponent(new TextDialog { TextDisplay = text, ContinueMark = next.GameObject });
        var animation = holder.GameObject.AddComponent(new BigDialogAnimation { DialogPanel = panel, CanvasGroup = group });
        var dialog = holder.GameObject.AddComponent(new BigDialog { TextDialog = textDialog, Animation = animation, NextButton = nextButton, Type = DialogType.CloseOnEnded });
        // Works on the panel, while the pivot set on the holder above keeps the foot in place.
        holder.GameObject.AddComponent(new ShrinkToFit { Content = panel, Margin = UiTheme.WindowMargin });
        panel.GameObject.SetActive(false);
        return (dialog, text, textDialog, animation);
    }

    public static Hand BuildHand(RectTransform root)
    {
        // The pivot is the fingertip, so the hand points at the centre of whatever it is placed on.
        var tip = new Vector2(0.36f, 0.97f);
        var rect = Ui.Rect("Hand", root, new Vector2(0.5f), new Vector2(0.5f), tip, Vector2.Zero, new Vector2(170, 190));
        // Shares the hand's pivot, so scaling or turning the icon keeps the fingertip on its
        // target.
        var icon = Ui.Rect("Icon", rect, Vector2.Zero, Vector2.One, tip, Vector2.Zero, Vector2.Zero);
        var image = Ui.Image(icon, TutorialIcons.Hand, UiTheme.OnAccent);
        // The hand lies over the button it points at; were it to catch taps, the button beneath
        // couldn't be pressed.
        image.RaycastTarget = false;
        var hand = rect.GameObject.AddComponent(new Hand { Icon = icon, Parent = root });
        rect.GameObject.SetActive(false);
        return hand;
    }
}
