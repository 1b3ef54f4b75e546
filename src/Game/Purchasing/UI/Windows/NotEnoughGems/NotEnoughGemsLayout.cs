/*
 * Builds the gem shortage window: the shortfall line, a tile with the pack's picture and count,
 * and a footer with two buttons. Picture, count and shortfall start empty, and the window fills
 * them each time it opens with an offer. The store service affects both the footer's distance from
 * the foot and whether a note appears there. The store window is passed through so that the second
 * button can lead to it.
 */
using Engine;
using Engine.UI;
using Game.Purchasing.Store;
using Game.Purchasing.UI.Windows.InGameStore;
using Game.Scenes;
using Game.UI.Kit;
using Tolv.Purchased;
using Tolv.UI;
using Tolv.Localization.Localized;
using Tolv.UI.Windows.Animations;
using Game.UI;

namespace Game.Purchasing.UI.Windows.NotEnoughGems;

/// <summary>What the window's layout made, for the scene and the tests.</summary>
internal sealed record NotEnoughGemsParts(NotEnoughGemsWindow Window, Button TakeButton, Button StoreButton, Label CountLabel, Label ShortfallLabel);

/// <summary>Builds the window that offers the pack covering a shortage of gems, with a way on to the whole store.</summary>
internal static class NotEnoughGemsLayout
{
    private const float Width = 900f;
    private const float Height = 1056f;

    public static NotEnoughGemsParts Build(RectTransform canvas, InGameStoreWindow store, IStoreService service)
    {
        var frame = WindowFrame.Build("NotEnoughGemsWindow", canvas, Width, Height, UiTheme.Accent, "gems.short.title");
        var body = Place.Body(frame, 30, 20);
        var shortfall = Place.Box("Shortfall", body, 780, 90).WithId("gems.short.shortfall");
        var shortfallLabel = LabelFit.Shrinking(Ui.Label(shortfall, "", 44, UiTheme.Ink, TextAnchor.MiddleCenter), 28);
        var shortfallText = shortfall.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = "gems.short.description", Tmp = shortfallLabel });

        // The pack: its picture in a glow, and its count of gems under it.
        var tile = Place.Column(Place.Box("Pack", body, 560, 380), new RectOffset(0, 0, 6, 0), 0);
        StoreParts.PanelImage(tile, UiTheme.Row);
        // The picture's 250 and the count's 100 make 350, within the tile's height of 380.
        var art = Place.Box("Art", tile, 250, 250);
        Ui.Image(Ui.Fill("Glow", art), SpriteAtlas.Circle, UiTheme.Glow);
        // No sprite yet: it comes from the offer's config when the window opens.
        var icon = Ui.Image(Ui.Centered("Icon", art, 0, 0, 210, 210), null, UiTheme.OnAccent);
        // Keeps a pack picture that is not square from being stretched to the 210 by 210 box.
        icon.PreserveAspect = true;
        var count = Place.Row(Place.Box("Count", tile, 520, 100), new RectOffset(), 20, TextAnchor.MiddleCenter);
        Ui.Image(Place.Box("Gem", count, 64, 64), Icons.Gem, UiTheme.OnAccent);
        var countText = Place.Box("Text", count, 200, 100).WithId("gems.short.count");
        var countLabel = LabelFit.Shrinking(Ui.Label(countText, "", 76, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true), 40);

        // The 70 and 24 must agree with the note's height and the footer's spacing. A charging
        // store gives 22 + 70 + 24 = 116, a free one 22 with the note taking up the other 94, so
        // the buttons stand at the same height.
        var footer = Place.Footer(frame, StoreParts.FooterBottom(service, 70, 24), 24);
        var take = StoreParts.ActionButton(footer, "Take", "store.take", UiTheme.Positive, 560, 124, 50).WithId("gems.short.take");
        // Wraps the take button itself, so the window hears of a purchase through this component
        // and can also disable the button.
        var purchase = take.GameObject.AddComponent(new FreePurchaseButton { Button = take });
        var all = StoreParts.ActionButton(footer, "AllOffers", "gems.short.store", UiTheme.Accent, 560, 100, 42).WithId("gems.short.store");
        // Added last so that it comes after both buttons. The width is 900 - 2 * 34 = 832, and a
        // store that charges adds nothing here.
        StoreParts.Note(footer, service, Width - 2 * StoreParts.SidePadding, 70, 28);

        frame.Root.AddComponent(new CenteredWindowAnimation { MainPanel = frame.Panel, CanvasGroup = frame.Group, BlockPanel = frame.Block });
        var window = frame.Root.AddComponent(new NotEnoughGemsWindow
        {
            CloseButtons = [frame.CloseButton, frame.DimButton],
            Icon = icon,
            RewardDisplay = countLabel,
            PurchaseButton = purchase,
            ShortfallDisplay = shortfallText,
            StoreButton = all,
            StoreWindow = store,
            StoreService = service,
        });
        return new NotEnoughGemsParts(window, take, all, countLabel, shortfallLabel);
    }
}
