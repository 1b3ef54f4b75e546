/*
 * Builds the window for a one-off sum and connects its amount text, close buttons and ad button to
 * a MoneyBonusWindow. The amount is left blank here because the sum is only known when the window
 * opens and asks the bonus for it. The returned record exposes the controls that callers need to
 * reach.
 */
using Engine;
using Engine.UI;
using Game.UI.Kit;
using Tolv.Ads.UI;
using Tolv.Localization.Localized;
using Tolv.UI.Windows.Animations;

namespace Game.Purchasing.UI.Windows.MoneyBonuses;

/// <summary>What the window's layout made, for the scene and the tests.</summary>
internal sealed record MoneyBonusParts(MoneyBonusWindow Window, Label AmountLabel, AdsButtonsState Watch, Button WatchButton, Button CloseButton);

/// <summary>Builds the money bonus window: the coin, the sum offered, a line on how to earn it and the watch button.</summary>
internal static class MoneyBonusLayout
{
    /// <summary>
    /// Also sets the width of the income bonus window, so a change here resizes both.
    /// </summary>
    public const float Width = 900f;

    public static MoneyBonusParts Build(RectTransform canvas)
    {
        var frame = WindowFrame.Build("MoneyBonusWindow", canvas, Width, 760, UiTheme.Positive, "bonus.money.title");
        var body = Place.Body(frame, 45, 10);
        BonusParts.Coin(body, 150, 100);
        var amount = Place.Box("Amount", body, 780, 110).WithId("bonus.money.amount");
        var amountLabel = LabelFit.Shrinking(Ui.Label(amount, "", 88, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true), 40);
        // The window writes the sum through this component, not straight to the label, so the
        // number lands inside the localized phrase.
        var amountText = amount.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = "bonus.money.amount", Tmp = amountLabel });
        BonusParts.Description(body, "bonus.money.description", 120);
        // The button's text component is discarded since no number is put into it, unlike the
        // income window's minutes.
        var (watchButton, watch, _) = BonusParts.WatchButton(frame, "bonus.money.watch", "bonus.money.watch");

        frame.Root.AddComponent(new CenteredWindowAnimation { MainPanel = frame.Panel, CanvasGroup = frame.Group, BlockPanel = frame.Block });
        var window = frame.Root.AddComponent(new MoneyBonusWindow
        {
            CloseButtons = [frame.CloseButton, frame.DimButton],
            MoneyBonusDisplay = amountText,
            AdsWatching = watch,
        });
        return new MoneyBonusParts(window, amountLabel, watch, watchButton, frame.CloseButton);
    }
}
