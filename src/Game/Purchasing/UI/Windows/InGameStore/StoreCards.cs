/*
 * Builds two kinds of store card in code: a gem pack tile and the card that offers to disable ads.
 * Each method stacks boxes inside a panel of the given width, adds a take button wrapped in a
 * FreePurchaseButton, and attaches the item component that runs the purchase to the root object it
 * returns. The gem tile's picture, count and name stay empty until SingleOfferItem.Init supplies
 * them, whereas the texts of the other card have fixed localization keys.
 */
using Engine;
using Engine.UI;
using Game.Purchasing.Store;
using Game.Purchasing.UI.Windows.InGameStore.SpecialOffers;
using Game.UI.Kit;
using Tolv.Purchased;
using Tolv.Localization.Localized;

namespace Game.Purchasing.UI.Windows.InGameStore;

/// <summary>The store's cards other than the managers': a pack of gems and the no-ads offer.</summary>
internal static class StoreCards
{
    public const float GemTileHeight = 400f;
    public const float DisableAdsHeight = 250f;

    /// <summary>A pack of gems in the store's grid: its picture, its count, its name and the take button.</summary>
    public static GameObject GemTile(Transform parent, float width, IStoreService service)
    {
        // Top padding and contents take 14 + 176 + 66 + 44 + 84 = 384 of the 400 height with no
        // gaps between them, so a taller part has 16 to spare before GemTileHeight must grow.
        var tile = Place.Column(Place.Box("GemPack", parent, width, GemTileHeight), new RectOffset(0, 0, 14, 0), 0);
        StoreParts.PanelImage(tile, UiTheme.Row);
        var art = Place.Box("Art", tile, 176, 176);
        Ui.Image(Ui.Fill("Glow", art), SpriteAtlas.Circle, UiTheme.Glow);
        // No sprite yet, as the offer's config supplies it. Its proportions are kept because pack
        // pictures need not be square.
        var icon = Ui.Image(Ui.Centered("Icon", art, 0, 0, 160, 160), null, UiTheme.OnAccent);
        icon.PreserveAspect = true;

        var count = Place.Box("Count", tile, width - 24, 66);
        // A plain label without localization, because SingleOfferItem writes the formatted number
        // into it directly.
        var countLabel = LabelFit.Shrinking(Ui.Label(count, "", 56, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true), 32);
        var name = Place.Box("Name", tile, width - 24, 44);
        var nameText = name.GameObject.AddComponent(new LocalizedTmp { Tmp = LabelFit.Shrinking(Ui.Label(name, "", 30, UiTheme.InkMuted, TextAnchor.MiddleCenter), 20) });

        var take = StoreParts.ActionButton(tile, "Take", "store.take", UiTheme.Positive, width - 40, 84, 40);
        var purchase = take.GameObject.AddComponent(new FreePurchaseButton { Button = take });
        tile.GameObject.AddComponent(new SingleOfferItem
        {
            Icon = icon,
            RewardDisplay = countLabel,
            NameDisplay = nameText,
            PurchaseButton = purchase,
            StoreService = service,
        });
        return tile.GameObject;
    }

    /// <summary>The no-ads card: a badge, the offer's name and description, and the take button at its foot.</summary>
    public static GameObject DisableAdsCard(Transform parent, float width, IStoreService service)
    {
        const float margin = 26f;
        const float takeWidth = 230f;
        // Aligned to the bottom, which puts the 96 high button at the card's foot beside the
        // taller badge and text.
        var card = Place.Row(Place.Box("DisableAds", parent, width, DisableAdsHeight), new RectOffset(margin, margin, margin, margin), 24, TextAnchor.LowerLeft);
        card.GameObject.AddComponent(new LayoutElement { PreferredHeight = DisableAdsHeight, MinHeight = DisableAdsHeight });
        StoreParts.PanelImage(card, UiTheme.OfferAccent);
        var badge = Place.Box("Badge", card, 190, 190);
        Ui.Image(badge, SpriteAtlas.Circle, UiTheme.OfferAccentDeep);
        Ui.Image(Ui.Centered("Icon", badge, 0, 0, 150, 150), StoreIcons.NoAds, UiTheme.OnAccent);

        // What remains after both margins, the badge, the button and the two gaps of 24 between
        // the three parts: width - 520, so a card 900 wide leaves 380 for the text. Change the
        // badge size or the gap here as well as where they are set.
        var textWidth = width - 2 * margin - 190 - takeWidth - 2 * 24;
        // The name's 70 and the description's 106 make 176, within the 198 left between the
        // margins.
        var text = Place.Column(Place.Box("Text", card, textWidth, DisableAdsHeight - 2 * margin), new RectOffset(), 0, TextAnchor.UpperLeft);
        var name = Place.Box("Name", text, textWidth, 70);
        name.GameObject.AddComponent(new LocalizedTmp { Key = "store.noads.name", Tmp = LabelFit.Shrinking(Ui.Label(name, "", 52, UiTheme.OnAccent, TextAnchor.MiddleLeft, bold: true), 30) });
        var description = Place.Box("Description", text, textWidth, 106);
        // A sentence: it wraps onto lines and shrinks.
        var descriptionLabel = LabelFit.Wrapping(Ui.Label(description, "", 32, UiTheme.OnAccentSoft, TextAnchor.MiddleLeft), 22);
        description.GameObject.AddComponent(new LocalizedTmp { Key = "store.noads.description", Tmp = descriptionLabel });

        var take = StoreParts.ActionButton(card, "Take", "store.take", UiTheme.Positive, takeWidth, 96, 42);
        var purchase = take.GameObject.AddComponent(new FreePurchaseButton { Button = take });
        card.GameObject.AddComponent(new DisableAdsOfferItem { PurchaseButton = purchase, StoreService = service });
        return card.GameObject;
    }
}
