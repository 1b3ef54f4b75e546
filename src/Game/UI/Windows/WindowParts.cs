using Engine;
using Engine.UI;
using Game.UI.Kit;
using Tolv.Localization.Localized;
using Tolv.UI.Windows.Animations;

namespace Game.UI.Windows;

/// <summary>The pieces the building, box and room windows share: their frame, icon-and-text rows, price buttons and one-line texts.</summary>
internal static class WindowParts
{
    /// <summary>The kit's frame with the title band these windows use; its title is set when the window opens.</summary>
    public static (WindowFrame Frame, Localized Head) Frame(Transform root, string name, float width, float height)
    {
        // Tall windows sit low enough to keep clear of the top bar and the settings gear.
        var frame = WindowFrame.Build(name, root, width, height, UiTheme.Header, "", height > 1400 ? -100 : -30);
        return (frame, frame.Head);
    }

    /// <summary>The pop-in; a clear pane over everything takes the taps while the window moves, the dimmed backdrop stays.</summary>
    public static void Animate(WindowFrame frame) =>
        frame.Root.AddComponent(new CenteredWindowAnimation { MainPanel = frame.Panel, CanvasGroup = frame.Group, BlockPanel = frame.Block });

    /// <summary>
    /// An icon near the left edge and a one-line text over the rest: <paramref name="before"/> from the edge to the
    /// icon, <paramref name="gap"/> to the text and <paramref name="after"/> from the text to the right edge.
    /// </summary>
    public static Label IconText(RectTransform rect, float height, string icon, float iconSize, float before, float gap, float after,
        float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Flow.Row(rect, new RectOffset(before, after, 0, 0), gap);
        Ui.Image(Flow.Item("Icon", rect, iconSize, iconSize), icon, Color.White);
        var text = Flow.Flexible("Text", rect, height);
        return Ui.Label(text, "", fontSize, color, alignment, bold: true);
    }

    /// <summary>
    /// A coloured button with an icon and a price; the row is a child of the button, as the tutorial's hand is laid
    /// on the button itself while it points there.
    /// </summary>
    public static (Button Button, Image Image, Label Label) PriceButton(RectTransform rect, Color color, string icon, float iconSize,
        float before, float gap, float after, float fontSize)
    {
        var (button, image) = Ui.Button(rect, color);
        return (button, image, IconText(Ui.Fill("Face", rect), rect.Height, icon, iconSize, before, gap, after, fontSize, Color.White));
    }

    /// <summary>A one-line text that shrinks rather than spill out of its box in a longer language.</summary>
    public static LocalizedTmp LocalizeLine(Label label, string key) => Ui.Localize(Fit(label), key);

    public static FormattedLocalizedTmp FormattedLine(Label label, string key) => Ui.Formatted(Fit(label), key);

    public static Label Fit(Label label) => LabelFit.Shrinking(label, MathF.Round(label.FontSize * 0.6f));
}
