/*
 * Builds the card for one manager offer: the portrait on the left, then a column with the name,
 * two bonus rows and a foot that holds the special bonus and the hire button. Build works from the
 * outer box inwards and derives each inner width from the one it is given, and BonusRow makes the
 * two rows, which differ in box name and value key. The texts and the portrait start empty. The
 * ManagerOfferItem attached at the end gets references to them and fills them when its Init
 * receives an offer, so a fresh card shows no manager yet.
 */
using Engine;
using Engine.UI;
using Game.Purchasing.Store;
using Game.UI.Kit;
using Tolv.Purchased;
using Tolv.Localization.Localized;

namespace Game.Purchasing.UI.Windows.InGameStore;

/// <summary>A manager's card; the store's list and the pop-up offer share it.</summary>
internal static class ManagerCardLayout
{
    public const float Height = 330f;
    private const float Margin = 28f;
    private const float PortraitSize = 200f;
    private const float HireWidth = 240f;

    public static ManagerOfferItem Build(Transform parent, float width, IStoreService service)
    {
        var card = Place.Row(Place.Box("Manager", parent, width, Height), new RectOffset(Margin, Margin, 22, 22), Margin, TextAnchor.UpperLeft);
        // The minimum equals the preferred height, so a layout group that is short of room does
        // not squeeze the card below 330.
        card.GameObject.AddComponent(new LayoutElement { PreferredHeight = Height, MinHeight = Height });
        StoreParts.PanelImage(card, UiTheme.Row);
        var icon = Ui.Image(Place.Box("Portrait", card, PortraitSize, PortraitSize), null, UiTheme.OnAccent);
        icon.PreserveAspect = true;

        // The name, the two bonuses, and the special bonus beside the hire button.
        var infoWidth = width - PortraitSize - 3 * Margin;
        // Three margins are already out of infoWidth: the left padding, the gap after the portrait
        // and the right padding. A card 820 wide leaves 820 - 200 - 84 = 536. The 44 taken off the
        // height is the row's padding of 22 above and below.
        var info = Place.Column(Place.Box("Info", card, infoWidth, Height - 44), new RectOffset(), 6, TextAnchor.UpperLeft);
        var name = Place.Box("Name", info, infoWidth, 66);
        var nameText = name.GameObject.AddComponent(new LocalizedTmp { Tmp = LabelFit.Shrinking(Ui.Label(name, "", 46, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true), 28) });
        var (profitName, profitValue) = BonusRow(info, "Profit", infoWidth, "store.manager.profit");
        var (offlineName, offlineValue) = BonusRow(info, "Offline", infoWidth, "store.manager.hours");

        var foot = Place.Row(Place.Box("Foot", info, infoWidth, 100), new RectOffset(), 22, TextAnchor.LowerLeft);
        // The special bonus gets what the hire button and the gap of 22 leave: 536 - 240 - 22 =
        // 274 on an 820 card.
        var specialWidth = infoWidth - HireWidth - 22;
        var special = Place.Row(Place.Box("Special", foot, specialWidth, 100), new RectOffset(), 16);
        Ui.Image(Place.Box("Star", special, 40, 40), SpriteAtlas.Diamond, UiTheme.StoreAccent);
        // The 56 is the star's 40 plus the gap of 16, which leaves 218 of those 274 for the text.
        var specialText = Place.Box("Text", special, specialWidth - 56, 100);
        // Two lines may be needed, so this one wraps and shrinks.
        var specialLabel = LabelFit.Wrapping(Ui.Label(specialText, "", 32, UiTheme.Ink, TextAnchor.MiddleLeft), 20);
        var specialValue = specialText.GameObject.AddComponent(new LocalizedTmp { Tmp = specialLabel });

        var hire = StoreParts.ActionButton(foot, "Hire", "store.manager.hire", UiTheme.Positive, HireWidth, 96, 42);
        var purchase = hire.GameObject.AddComponent(new FreePurchaseButton { Button = hire });
        return card.GameObject.AddComponent(new ManagerOfferItem
        {
            NameDisplay = nameText,
            Icon = icon,
            PurchaseButton = purchase,
            AirportProfitDisplay = profitValue,
            OfflineEarningsDisplay = offlineValue,
            SpecialBonusDisplay = specialValue,
            ProfitNameDisplay = profitName,
            OfflineNameDisplay = offlineName,
            StoreService = service,
        });
    }

    // A glass row: the bonus's name on the left, its value in green on the right.
    private static (LocalizedTmp Name, FormattedLocalizedTmp Value) BonusRow(Transform parent, string name, float width, string valueKey)
    {
        var row = Place.Row(Place.Box(name, parent, width, 52), new RectOffset(20, 18, 0, 0), 4);
        StoreParts.PanelImage(row, UiTheme.Glass);
        // The 42 is the side padding of 20 and 18 plus the gap of 4, so the 70 and 30 per cent
        // shares below fill the row exactly: 536 gives 494, split into 345.8 and 148.2.
        var inner = width - 42;
        var nameRect = Place.Box("Name", row, inner * 0.7f, 52);
        var nameText = nameRect.GameObject.AddComponent(new LocalizedTmp { Tmp = LabelFit.Shrinking(Ui.Label(nameRect, "", 32, UiTheme.InkMuted, TextAnchor.MiddleLeft), 20) });
        var valueRect = Place.Box("Value", row, inner * 0.3f, 52);
        var valueLabel = LabelFit.Shrinking(Ui.Label(valueRect, "", 36, UiTheme.PositiveInk, TextAnchor.MiddleRight, bold: true), 22);
        var valueText = valueRect.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = valueKey, Tmp = valueLabel });
        return (nameText, valueText);
    }
}
