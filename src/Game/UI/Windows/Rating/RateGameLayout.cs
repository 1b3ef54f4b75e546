/*
 * Lays out the rating window and wires the observer that decides when it opens. Build makes the
 * frame, the body and the footer, then adds a RateGameWindow that holds the controls and rewards,
 * and a RateGameObserver that holds that window and the timing from the config. Reward makes the
 * two tiles, whose texts get their amounts only when the window's Init runs. Both components are
 * returned together, since the observer works on its own once it is initialised.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Data;
using Game.Scenes;
using Game.UI.Kit;
using Tolv.Localization.Localized;
using Tolv.UI.Windows.Animations;

namespace Game.UI.Windows.Rating;

/// <summary>What the rating's layout made: the question and what asks it.</summary>
internal sealed record RateGameParts(RateGameWindow Window, RateGameObserver Observer);

/// <summary>
/// Builds the rating question: five stars, a few words, the thanks on offer (gems and a spell of double income), the
/// rate button and a quieter "not now".
/// </summary>
internal static class RateGameLayout
{
    private const float Width = 900f;
    private const float Height = 1020f;
    private const float RewardWidth = 370f;

    public static RateGameParts Build(RectTransform root, RateGameConfig rate)
    {
        // The icon sets come first because the images below refer to their sprites by name.
        Icons.Register();
        FleetIcons.Register();
        var frame = WindowFrame.Build("RateGameWindow", root, Width, Height, UiTheme.Header, "rate.title");
        var body = Place.Body(frame, 36, 24);
        // Five stars of 120 and four gaps of 10 take 640 of the 900, so centring leaves 130 on
        // either side.
        var stars = Place.Row(Place.Box("Stars", body, Width, 120), new RectOffset(), 10, TextAnchor.MiddleCenter);
        for (var i = 0; i < 5; i++)
            Ui.Image(Place.Box($"Star{i}", stars, 120, 120), FleetIcons.Star, UiTheme.OnAccent);

        // A few sentences: they wrap and shrink.
        var textRect = Place.Box("Text", body, 780, 190);
        var text = Ui.Label(textRect, "", 40, UiTheme.Text, TextAnchor.MiddleCenter);
        text.Wrap = true;
        text.BestFit = true;
        // BestFit may shrink a long translation from 40 down to 26, but no further.
        text.MinFontSize = 26;
        textRect.GameObject.AddComponent(new LocalizedTmp { Key = "rate.text", Tmp = text });

        // Two tiles of 370 and a gap of 40 make 780, the same width as the text above.
        var rewards = Place.Row(Place.Box("Rewards", body, Width, 84), new RectOffset(), 40, TextAnchor.MiddleCenter);
        var gems = Reward(rewards, "Gems", Icons.Gem, "rate.gems");
        var bonus = Reward(rewards, "Bonus", Icons.Clock, "rate.bonus");

        var footer = Place.Footer(frame, 50, 20);
        var rateRect = Place.Box("RateButton", footer, 600, 150).WithId("rateButton");
        var rateButton = rateRect.GameObject.AddComponent(new Button { TargetGraphic = Ui.Image(rateRect, SpriteAtlas.Rounded, UiTheme.Go, raycast: true) });
        // The rect stretches with the button and is 40 narrower, so on a 600 wide button the words
        // get 560 before they have to shrink.
        var rateText = Ui.Rect("Text", rateRect, Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-40, 0));
        rateText.GameObject.AddComponent(new LocalizedTmp { Key = "rate.button", Tmp = LabelFit.Shrinking(Ui.Label(rateText, "", 56, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true), 30) });
        var laterRect = Place.Box("Later", footer, 400, 90).WithId("later");
        var laterLabel = LabelFit.Shrinking(Ui.Label(laterRect, "", 38, UiTheme.TextMuted, TextAnchor.MiddleCenter, bold: true), 24);
        // The words themselves are the button.
        laterLabel.RaycastTarget = true;
        laterRect.GameObject.AddComponent(new LocalizedTmp { Key = "rate.later", Tmp = laterLabel });
        var later = laterRect.GameObject.AddComponent(new Button { TargetGraphic = laterLabel });

        frame.Root.AddComponent(new CenteredWindowAnimation { MainPanel = frame.Panel, CanvasGroup = frame.Group, BlockPanel = frame.Block });
        // Only a choice closes the question: the dim behind it does not.
        var window = frame.Root.AddComponent(new RateGameWindow
        {
            RateGameButton = rateButton, GemsDisplay = gems, BonusMoneyDisplay = bonus, GemsCount = rate.GemsCount,
            BonusMoneySecondsCount = rate.BonusMoneySeconds, Url = rate.Url, CloseButtons = [frame.CloseButton, later],
        });
        // The observer sits on root, not on the window's own object, so switching that object off
        // does not by itself disable the observer and drop its Rated subscription. The window must
        // exist first, because OnEnable subscribes to it.
        var observer = root.GameObject.AddComponent(new RateGameObserver
        {
            RateGameWindow = window,
            CarWashesDatas = rate.WashingBoxes.Select(box => new CarWashData(box.CarWashId, box.WashingBoxId)).ToArray(),
            DifferenceBetweenQuery = rate.SecondsBetweenQueries,
            FirstQueryDelay = rate.FirstQueryDelay,
        });
        return new RateGameParts(window, observer);
    }

    // A tile with an icon and the thanks it stands for.
    private static FormattedLocalizedTmp Reward(RectTransform parent, string name, string icon, string key)
    {
        var tile = Place.Row(Place.Box(name, parent, RewardWidth, 84), new RectOffset(16, 16, 0, 0), 14).WithId(UiId.FromName(name));
        Ui.Image(tile, SpriteAtlas.Rounded, UiTheme.WindowTile);
        Ui.Image(Place.Box("Icon", tile, 60, 60), icon, UiTheme.OnAccent);
        // The 106 is what the rest of the tile uses: padding 16 + 16, icon 60 and gap 14. That
        // leaves 264 for the text.
        var text = Place.Box("Text", tile, RewardWidth - 106, 84).WithId(UiId.FromName(name) + ".text");
        var label = LabelFit.Shrinking(Ui.Label(text, "", 38, UiTheme.Text, TextAnchor.MiddleLeft, bold: true), 22);
        return text.GameObject.AddComponent(new FormattedLocalizedTmp { Tmp = label, KeyLocalization = key });
    }
}
