using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Settings;
using Tolv.Localization.Localized;
using Tolv.UI.Windows;

namespace Game.UI.Kit;

/// <summary>The common frame of a pop-up window: a dimmed backdrop, a rounded panel with a coloured title band and a close button.</summary>
internal readonly record struct WindowFrame(GameObject Root, RectTransform Panel, CanvasGroup Group, GameObject Block, Button DimButton, Button CloseButton, Label Title)
{
    public static readonly Color Dim = Color.FromBytes(8, 18, 34, 150);
    public static readonly Color PanelColor = Color.FromBytes(246, 249, 255);
    public const float BandHeight = 150f;

    /// <summary>The close button's size, in every window.</summary>
    public const float CloseSize = 96f;

    /// <summary>
    /// How far a title keeps from each side of its band: past the close button and a gap, on both sides so it stays
    /// centred. A long title shrinks inside it rather than run into the button.
    /// </summary>
    public const float TitleInset = 27f + CloseSize + 36f;

    /// <summary>How far a long title (a German or Russian one) may shrink to stay inside its insets.</summary>
    public const float TitleMinFontSize = 34f;

    /// <summary>The one close button of every window: a red disc with a white cross, on the rect given.</summary>
    public static Button BuildCloseButton(RectTransform close)
    {
        SettingsIcons.Register();
        var back = Ui.Image(close, SpriteAtlas.Circle, CloseColor, raycast: true);
        Ui.Image(Ui.Centered("Icon", close, 0, 0, close.Width * 0.58f, close.Height * 0.58f), SettingsIcons.Close, Color.White);
        var button = close.GameObject.AddComponent(new Button { TargetGraphic = back });
        close.GameObject.AddComponent<CloseWindowButton>();
        return button;
    }

    public static readonly Color CloseColor = UiTheme.Danger;

    /// <summary>The ids of every window's close button and title, to be found under the window.</summary>
    public const string CloseId = "window.close";
    public const string TitleId = "window.title";

    /// <summary>The title's text, for a window whose title changes with what it shows.</summary>
    public LocalizedTmp Head => Title.GameObject.GetComponent<LocalizedTmp>()!;

    /// <summary>
    /// A closed window of the given panel size, its panel <paramref name="offsetY"/> above the middle of the canvas;
    /// the window decides whether a tap on the backdrop closes it.
    /// </summary>
    public static WindowFrame Build(string name, Transform canvas, float width, float height, Color accent, string titleKey, float offsetY = 0)
    {
        var plain = Plain(name, canvas, width, height, offsetY);
        var panel = plain.Panel;
        var dimButton = plain.Dim.GameObject.AddComponent(new Button { TargetGraphic = plain.Dim, ColorTransition = false, PressScale = 1f });
        var band = Ui.Rect("Band", panel, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, BandHeight));
        band.GameObject.AddComponent(new Image { Sprite = SettingsIcons.Panel, Type = ImageType.Sliced, Color = accent });

        var title = Ui.Rect("Title", panel, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(-2 * TitleInset, BandHeight));
        var label = LabelFit.Shrinking(Ui.Label(title, "", UiTheme.TitleSize, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true), TitleMinFontSize);
        title.GameObject.AddComponent(new LocalizedTmp { Key = titleKey, Tmp = label }).WithId(TitleId);

        var close = Ui.Rect("Close", panel, Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(-75, -75), new Vector2(CloseSize, CloseSize));
        var closeButton = BuildCloseButton(close).WithId(CloseId);
        return new WindowFrame(plain.Root, panel, plain.Group, plain.Block, dimButton, closeButton, label);
    }

    /// <summary>
    /// A closed window without title band or close button: the backdrop, the panel, the block over both while the
    /// window moves, and the fitting of the panel to the screen. Its own buttons close it.
    /// </summary>
    public static PlainFrame Plain(string name, Transform canvas, float width, float height, float offsetY = 0)
    {
        SettingsIcons.Register();
        var rect = Ui.Fill(name, canvas);
        var root = rect.GameObject;
        var group = root.AddComponent<CanvasGroup>();
        var dim = Ui.Image(Ui.Fill("Dim", rect), null, Dim, raycast: true);
        // A panel off the middle stands in a place as tall as it takes to keep it on the screen when the window shrinks.
        var place = offsetY == 0 ? rect : Ui.Centered("Place", rect, 0, 0, width, height + 2 * MathF.Abs(offsetY));
        var panel = Ui.Centered("Panel", place, 0, offsetY, width, height);
        // The panel catches taps so that they do not reach the backdrop and close the window.
        panel.GameObject.AddComponent(new Image { Sprite = SettingsIcons.Panel, Type = ImageType.Sliced, Color = PanelColor, RaycastTarget = true });

        // A canvas narrower or shorter than the panel (a large interface size) shrinks the panel, never the dim.
        root.AddComponent(new ShrinkToFit { Content = offsetY == 0 ? panel : place, Margin = UiTheme.WindowMargin });

        var block = Ui.Fill("Block", rect);
        Ui.Image(block, null, Color.Clear, raycast: true);
        block.GameObject.SetActive(false);
        root.SetActive(false);
        return new PlainFrame(root, panel, group, block.GameObject, dim);
    }
}

/// <summary>The parts of a window frame without title band: see <see cref="WindowFrame.Plain"/>.</summary>
internal readonly record struct PlainFrame(GameObject Root, RectTransform Panel, CanvasGroup Group, GameObject Block, Image Dim);
