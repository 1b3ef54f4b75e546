/*
 * Puts together the window that offers a single manager. Build makes the frame, fills its body
 * with an introduction and the same card the store uses, and adds a footer with the later button
 * and a note. The window component comes last because it needs the card's item and the buttons
 * made before it. No manager is chosen here: the card stays blank until ManagerOfferWindow.Open
 * passes an offer to it.
 */
using Engine;
using Engine.UI;
using Game.Purchasing.Store;
using Game.Purchasing.UI.Windows.InGameStore;
using Game.UI.Kit;
using Tolv.Localization.Localized;
using Tolv.UI.Windows.Animations;

namespace Game.Purchasing.UI.Windows.ManagerOffers;

/// <summary>What the window's layout made, for the scene and the tests.</summary>
internal sealed record ManagerOfferParts(ManagerOfferWindow Window, Button LaterButton);

/// <summary>Builds the pop-up that offers one manager: a line of introduction, the manager's card and a way to say later.</summary>
internal static class ManagerOfferLayout
{
    private const float Width = 900f;
    private const float Height = 856f;
    /// <summary>
    /// Leaves 40 on each side of the 900 wide window when centred; ManagerCardLayout derives its
    /// inner widths from this.
    /// </summary>
    private const float CardWidth = 820f;

    public static ManagerOfferParts Build(RectTransform canvas, IStoreService service)
    {
        var frame = WindowFrame.Build("ManagerOfferWindow", canvas, Width, Height, UiTheme.OfferAccent, "offer.manager.title");
        var body = Place.Body(frame, 24, 20);
        var intro = Place.Box("Intro", body, 780, 80);
        intro.GameObject.AddComponent(new LocalizedTmp { Key = "offer.manager.intro", Tmp = LabelFit.Shrinking(Ui.Label(intro, "", 40, UiTheme.InkMuted, TextAnchor.MiddleCenter), 26) });
        var item = ManagerCardLayout.Build(body, CardWidth, service);

        var footer = Place.Footer(frame, StoreParts.FooterBottom(service, 70, 24), 24);
        var later = StoreParts.ActionButton(footer, "Later", "offer.manager.later", UiTheme.Row, 560, 110, 44, UiTheme.Ink).WithId("offer.manager.later");
        StoreParts.Note(footer, service, Width - 2 * StoreParts.SidePadding, 70, 28);

        frame.Root.AddComponent(new CenteredWindowAnimation { MainPanel = frame.Panel, CanvasGroup = frame.Group, BlockPanel = frame.Block });
        // The frame's close button, the dimmed background and the later button are all handed over
        // as close buttons, so declining needs no handler of its own.
        var window = frame.Root.AddComponent(new ManagerOfferWindow
        {
            CloseButtons = [frame.CloseButton, frame.DimButton, later],
            Item = item,
        });
        return new ManagerOfferParts(window, later);
    }
}
