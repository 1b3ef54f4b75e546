/*
 * Builds the rating window from the Fleet widgets and returns it with its buttons and texts
 * connected. Build stacks the body in creation order, then hands the controls and the config's
 * numbers to a RateGameWindow on the frame's root. The two reward texts hold no amounts until that
 * window's Init sets them.
 */
using Engine;
using Engine.UI;
using Game.Data;
using Game.Scenes;
using Game.UI.Kit;
using static Game.UI.Windows.Fleet.FleetWidgets;

namespace Game.UI.Windows;

/// <summary>The request for a rating: five stars, what rating pays, the rate button and a way to leave it for later.</summary>
internal static class RateGameLayout
{
    public static RateGameWindow Build(RectTransform root, RateGameConfig rate)
    {
        var frame = Frame(root, "RateGameWindow", 900, 1020, "rate.title");
        var body = Body(frame, top: 36, bottom: 50, spacing: 24, controlWidth: false);
        var stars = Sized("Stars", body, 120, 640);
        // The group sizes the stars: in a row 640 wide, four gaps of 10 leave 600, so 120 for each
        // of the five.
        stars.GameObject.AddComponent(new HorizontalLayoutGroup { Spacing = 10, ChildControlWidth = true, ChildControlHeight = true });
        for (var i = 0; i < 5; i++)
            Ui.Image(Ui.Fill($"Star{i}", stars), FleetIcons.Star, Color.White);
        Ui.Localize(Lines(Sized("Text", body, 190, 780), 40, UiTheme.WindowInk, 26), "rate.text");
        var rewards = Row(body, "Rewards", 84, 40, width: 780);
        InfoRow(rewards, "Gems", Icons.Gem, "rate.gems", out var gems);
        InfoRow(rewards, "Bonus", Icons.Clock, "rate.bonus", out var bonus);
        gems.WithId("gems.text");
        bonus.WithId("bonus.text");
        // The buttons keep to the bottom of the panel.
        Sized("Space", body, -1);
        TextButton(Sized("RateSlot", body, 150, 600), "RateButton", UiTheme.Buy, "rate.button", 56, out var rateButton, out _).WithId("rateButton");
        var laterRect = Sized("Later", body, 90, 400).WithId("later");
        var laterLabel = Ui.Label(laterRect, "", 38, UiTheme.WindowInkSoft, TextAnchor.MiddleCenter, bold: true);
        // The label is this button's only graphic, so it must catch the press itself.
        laterLabel.RaycastTarget = true;
        Ui.Localize(laterLabel, "rate.later");
        var later = laterRect.GameObject.AddComponent(new Button { TargetGraphic = laterLabel });
        // The bonus travels in seconds but is shown in minutes: the window's Init divides by 60,
        // so 600 reads as 10.
        return frame.Root.AddComponent(new RateGameWindow
        {
            RateGameButton = rateButton, GemsDisplay = gems, BonusMoneyDisplay = bonus, GemsCount = rate.GemsCount,
            BonusMoneySecondsCount = rate.BonusMoneySeconds, Url = rate.Url, CloseButtons = [frame.CloseButton, later],
        });
    }
}
