/*
 * Builds the dimmed shell that a window's content goes into, along with its palette and pop-in. A
 * caller takes the window, panel, title and close button from Frame, fills the panel, then hands
 * the same window and panel to Animate, which needs the CanvasGroup that Frame put on the window.
 * The button, grey-out and localisation helpers only forward to Ui, so they add no rules of their
 * own. Nothing about a built window is kept here; the caller owns the returned parts.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Kit;
using Tolv.Localization.Localized;
using Tolv.Switches.States;
using Tolv.UI.Windows.Animations;

namespace Game.UI.Windows;

/// <summary>
/// The old frame and palette the fleet's windows still build on; this file goes when they are on the kit's frame.
/// </summary>
public sealed partial class GameWindowsLayout
{
    /// <summary>
    /// The palette is read once, when the type initialises, so a theme value changed after that
    /// would not reach these fields.
    /// </summary>
    internal static readonly Color PanelColor = WindowFrame.PanelColor;
    internal static readonly Color HeaderColor = UiTheme.Header;
    internal static readonly Color TextColor = UiTheme.Text;
    internal static readonly Color MutedText = UiTheme.TextMuted;
    internal static readonly Color Green = UiTheme.Go;
    internal static readonly Color GreyColor = UiTheme.Unavailable;
    internal static readonly Color Purple = UiTheme.GemBuy;
    internal static readonly Color WarningColor = UiTheme.WarningBack;
    internal static readonly Color TileColor = UiTheme.WindowTile;

    /// <summary>
    /// Head comes back without a key, so the title stays blank until the caller sets one. A height
    /// of exactly 1400 still gets the -30 offset; 1401 gets -100.
    /// </summary>
    internal static (RectTransform Window, RectTransform Panel, Localized Head, Button Close) Frame(RectTransform root, string name, float width, float height)
    {
        var window = Ui.Fill(name, root);
        window.GameObject.AddComponent<CanvasGroup>();
        var dim = Ui.Fill("Backdrop", window);
        // With raycast on, the backdrop catches taps beside the panel before they reach what lies
        // behind the window.
        Ui.Image(dim, null, WindowFrame.Dim, raycast: true);
        // Tall windows sit low enough to keep clear of the top bar and the settings gear.
        var panel = Ui.Centered("Panel", window, 0, height > 1400 ? -100 : -30, width, height);
        Ui.Image(panel, SpriteAtlas.RoundedSmall, PanelColor, raycast: true);
        var header = Ui.TopLeft("Header", panel, 0, 0, width, 150);
        Ui.Image(header, SpriteAtlas.RoundedSmall, HeaderColor);
        // The anchors span the header, so the negative width trims TitleInset from each side
        // whatever the window's width, which keeps a long title off the close button.
        var title = Ui.Rect("Title", header, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-2 * WindowFrame.TitleInset, 0)).WithId(WindowFrame.TitleId);
        var titleLabel = LabelFit.Shrinking(Ui.Label(title, "", 62, Color.White, TextAnchor.MiddleCenter, bold: true), WindowFrame.TitleMinFontSize);
        var head = title.GameObject.AddComponent(new LocalizedTmp { Tmp = titleLabel });
        // Anchor and pivot both sit at the middle of the right edge, so -27 leaves 27 units
        // between the button and the header's edge.
        var closeRect = Ui.Rect("Close", header, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-27, 0), new Vector2(WindowFrame.CloseSize, WindowFrame.CloseSize)).WithId(WindowFrame.CloseId);
        var close = WindowFrame.BuildCloseButton(closeRect);
        return (window, panel, head, close);
    }

    /// <summary>The pop-in; a clear pane over everything takes the taps while the window moves, the dimmed backdrop stays.</summary>
    internal static void Animate(RectTransform window, RectTransform panel)
    {
        // Added as the window's last child so that it covers the content; call this once the panel
        // is filled.
        var block = Ui.Fill("Block", window);
        Ui.Image(block, null, Color.Clear, raycast: true);
        // Starts inactive, as an active pane would swallow the taps meant for the window.
        block.GameObject.SetActive(false);
        window.GameObject.AddComponent(new CenteredWindowAnimation
        {
            MainPanel = panel, CanvasGroup = window.GameObject.GetComponent<CanvasGroup>()!, BlockPanel = block.GameObject,
        });
    }

    internal static (Button Button, Image Image) ButtonBase(RectTransform rect, Color color, string sprite = SpriteAtlas.Rounded) =>
        Ui.Button(rect, color, sprite);

    internal static void Grey(GameObject go, State state, Button button, Image image, Color on) => Ui.GreyWhenOff(go, state, button, image, on);

    internal static LocalizedTmp Localize(Label label, string key) => Ui.Localize(label, key);

    internal static FormattedLocalizedTmp Formatted(Label label, string key) => Ui.Formatted(label, key);
}
