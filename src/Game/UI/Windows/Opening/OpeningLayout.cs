/*
 * Builds the windows that offer a closed car wash, wash box or room for construction. The three
 * entry methods share one generic Build, which lays out the common parts, gathers them in an
 * OpeningParts record and hands them to a callback that adds the window component of the right
 * type. Two panels share the lower part of the window: one for the purchase, one for the running
 * build. The texts that depend on the shown object stay empty here, because the window fills them
 * in its Init and Open.
 */
using Engine;
using Engine.UI;
using Game.Scenes;
using Game.UI.Display;
using Game.UI.Kit;
using Tolv.Ads.UI;
using Tolv.Localization.Localized;
using Game.UI.Windows.Room;
using Game.UI.Windows.WashBox;
using Tolv.Purchased;
using Tolv.Purchased.Condition;
using Tolv.Switches.States;
using Tolv.Switches.Toggles;
using static Game.UI.Windows.WindowParts;

namespace Game.UI.Windows.Opening;

/// <summary>What a build window is made of, for the window type that takes them.</summary>
internal sealed record OpeningParts(
    Localized Head, Image Icon, Localized Description, UtilitiesRequiredDisplay Required, Label Timer, Localized BuildTime,
    ConditionDoubleBuyButton BuildButton, ReduceTimeButton ReduceTime, AdsButtonsState Ads, GameObject BuildPanel, GameObject TimerPanel, Button Close);

/// <summary>
/// The build window of something closed, top to bottom: what opens, its icon and description, what it lacks, and
/// then either the build time and price or, while it is being built, the timer with its speed-ups.
/// </summary>
internal static class OpeningLayout
{
    private const float Width = 940f;
    private const float Height = 1240f;

    /// <summary>
    /// The window uses its head, description, utilities display, both time texts and build button
    /// without null checks, so the initialiser has to set all of them. The remaining parts are
    /// optional to the window.
    /// </summary>
    public static CarWashOpeningWindow CarWash(Transform root) =>
        Build(root, "CarWashOpeningWindow", "window.carwash.build", WindowIcons.CarWash, (go, parts) => go.AddComponent(new CarWashOpeningWindow
        {
            Head = parts.Head, Icon = parts.Icon, DescriptionDisplay = parts.Description, UtilitiesRequiredDisplay = parts.Required,
            TimerDisplay = parts.Timer, TimerTimeDisplay = parts.BuildTime, BuildButton = parts.BuildButton, ReduceTimeButton = parts.ReduceTime, AdsButtonsState = parts.Ads,
            BuildPanel = parts.BuildPanel, TimerPanel = parts.TimerPanel, CloseButtons = [parts.Close],
        }));

    public static WashBoxOpeningWindow Box(Transform root) =>
        Build(root, "WashBoxOpeningWindow", "window.box.build", WindowIcons.Box, (go, parts) => go.AddComponent(new WashBoxOpeningWindow
        {
            Head = parts.Head, Icon = parts.Icon, DescriptionDisplay = parts.Description, UtilitiesRequiredDisplay = parts.Required,
            TimerDisplay = parts.Timer, TimerTimeDisplay = parts.BuildTime, BuildButton = parts.BuildButton, ReduceTimeButton = parts.ReduceTime, AdsButtonsState = parts.Ads,
            BuildPanel = parts.BuildPanel, TimerPanel = parts.TimerPanel, CloseButtons = [parts.Close],
        }));

    public static RoomOpeningWindow Room(Transform root) =>
        Build(root, "RoomOpeningWindow", "window.room.open", ItemIcons.RoomLevel, (go, parts) =>
        {
            // Rooms that only the story opens keep their build button hidden.
            var canOpen = parts.BuildPanel.AddComponent(new State { InitialIsOn = true });
            // Only the button's object follows the switch, so a room that cannot be bought still
            // shows its build time in the panel.
            parts.BuildPanel.AddComponent(new EntitiesActivityToggle { State = canOpen, Entities = [new EntityData(parts.BuildButton.GameObject)] });
            // The window receives the switch itself through IsCanOpenSwitch, so it can change the
            // button's visibility without knowing the toggle.
            return go.AddComponent(new RoomOpeningWindow
            {
                Head = parts.Head, Icon = parts.Icon, DescriptionDisplay = parts.Description, UtilitiesRequiredDisplay = parts.Required,
                TimerDisplay = parts.Timer, TimerTimeDisplay = parts.BuildTime, BuildButton = parts.BuildButton, ReduceTimeButton = parts.ReduceTime, AdsButtonsState = parts.Ads,
                BuildPanel = parts.BuildPanel, TimerPanel = parts.TimerPanel, CloseButtons = [parts.Close], IsCanOpenSwitch = canOpen,
            });
        });

    /// <summary>Builds a closed window; <paramref name="create"/> adds the window of the right type from its parts.</summary>
    private static T Build<T>(Transform root, string name, string subtitleKey, string defaultIcon, Func<GameObject, OpeningParts, T> create)
        where T : Component
    {
        var (frame, head) = Frame(root, name, Width, Height);
        var body = Place.Body(frame, 24, 20);
        // The label starts empty and takes its text from the key; unlike the head, this line stays
        // the same for whatever the window shows.
        LocalizeLine(Ui.Label(Place.Box("Subtitle", body, 860, 56), "", 40, UiTheme.TextMuted, TextAnchor.MiddleCenter, bold: true), subtitleKey);

        var iconBack = Place.Box("IconBack", body, 240, 240);
        Ui.Image(iconBack, SpriteAtlas.Circle, UiTheme.WindowTile);
        // The window remembers this first sprite in Init and falls back to it when the atlas has
        // no icon for the opened state.
        var icon = Ui.Image(Ui.Centered("Icon", iconBack, 0, 0, 170, 170), defaultIcon, Color.White);

        var descriptionRect = Place.Box("Description", body, 820, 150);
        var descriptionLabel = Ui.Label(descriptionRect, "", 38, UiTheme.Text, TextAnchor.UpperCenter);
        descriptionLabel.Wrap = true;
        // The window sets the description through this component and not through the label, so it
        // passes a value to localise.
        var description = descriptionRect.GameObject.AddComponent(new LocalizedTmp { Tmp = descriptionLabel });

        // Leaves 940 - 240 = 700 units for the row of missing utilities.
        var required = RequiredRow.Build(body, Width - 240);
        // Both panels are 420 high and the window's ShowTimer turns one on as it turns the other
        // off, so the swap keeps the space they take the same.
        var (buildPanel, buildTime, buildButton) = BuildPanel(body);
        var (timerPanel, timer, reduceTime, ads) = TimerPanel(body);

        // The callback runs last because the window takes its parts through init-only properties,
        // which can be set only while it is being created.
        var result = create(frame.Root, new OpeningParts(head, icon, description, required, timer, buildTime, buildButton, reduceTime, ads, buildPanel, timerPanel, frame.CloseButton));
        Animate(frame);
        return result;
    }

    /// <summary>Before the purchase: how long the build takes and the button that pays for it.</summary>
    private static (GameObject Panel, Localized Time, ConditionDoubleBuyButton Button) BuildPanel(Transform body)
    {
        // The time row, the gap and the button take 90 + 50 + 160 = 300 of the 420 units.
        var panel = Place.Column(Place.Box("BuildPanel", body, Width, 420), new RectOffset(), 50).WithId("opening.buildPanel");
        var timeRow = Place.Box("BuildTime", panel, 600, 90);
        Ui.Image(timeRow, SpriteAtlas.Rounded, UiTheme.WindowTile);
        var timeLabel = IconText(timeRow, 90, Icons.Clock, 62, 20, 8, 10, 42, UiTheme.Text).WithId("opening.buildTime");
        // The window's Open fills in the duration, already turned into text; the key supplies the
        // wording around it.
        var time = FormattedLine(timeLabel, "window.build.time");

        var buttonRect = Place.Box("BuildButton", panel, 660, 160).WithId("opening.build");
        var (button, image, priceLabel) = PriceButton(buttonRect, UiTheme.Go, WindowIcons.Coin, 84, 40, 1, 25, 54);
        var price = FormattedLine(priceLabel.WithId("opening.price"), "window.build.button");
        // Starts off, since the wallet and the energy and water conditions are attached only in
        // the window's Init and the price only in Open.
        var buildButton = buttonRect.GameObject.AddComponent(new ConditionDoubleBuyButton { Button = button, PriceTmp = price, InitialIsOn = false });
        // Ties the button's look to the same on/off state that the conditions drive, so an
        // unaffordable build appears grey.
        Ui.GreyWhenOff(buttonRect.GameObject, buildButton, button, image, UiTheme.Go);
        return (panel.GameObject, time, buildButton);
    }

    /// <summary>While the build runs: its countdown, a gem speed-up and an ad that takes minutes off.</summary>
    private static (GameObject Panel, Label Timer, ReduceTimeButton Reduce, AdsButtonsState Ads) TimerPanel(Transform body)
    {
        // Four children with three gaps of 4 take 60 + 100 + 28 + 150 + 12 = 350 of the 420 units.
        var panel = Place.Column(Place.Box("TimerPanel", body, Width, 420), new RectOffset(), 4).WithId("opening.timerPanel");
        LocalizeLine(Ui.Label(Place.Box("Building", panel, 860, 60), "", 42, UiTheme.TextMuted, TextAnchor.MiddleCenter, bold: true), "window.build.running");
        var timer = Ui.Label(Place.Box("Timer", panel, 860, 100), "", 72, UiTheme.Text, TextAnchor.MiddleCenter, bold: true);
        // An empty spacer: with the column's own gap of 4 on both sides it sets the buttons 36
        // units below the timer.
        Place.Box("Gap", panel, 1, 28);
        // The two buttons and the gap fill the row exactly: 400 + 20 + 400 = 820.
        var buttons = Place.Row(Place.Box("Buttons", panel, 820, 150), new RectOffset(), 20, TextAnchor.MiddleCenter);

        var speedRect = Place.Box("SpeedUp", buttons, 400, 150).WithId("opening.speedUp");
        var (speedButton, _, speedLabel) = PriceButton(speedRect, UiTheme.GemBuy, Icons.Gem, 80, 40, 5, 25, 44);
        var speedPrice = FormattedLine(speedLabel, "window.build.finish");
        // Only the look and the rate are fixed here; the window supplies the gem wallet in Init
        // and the timer of the shown state at each Open.
        var reduceTime = speedRect.GameObject.AddComponent(new ReduceTimeButton { Button = speedButton, PriceLabel = speedPrice, ReducePerOneCurrency = 60 });

        var adRect = Place.Box("WatchAd", buttons, 400, 150).WithId("opening.watchAd");
        var (adButton, _, adLabel) = PriceButton(adRect, UiTheme.Ad, WindowIcons.Play, 70, 36, 4, 20, 44);
        var adMinutes = FormattedLine(adLabel, "window.build.ad");
        // The window writes its number of minutes into this description in Init. None of the
        // builders above sets that number, so the default of 15 applies and a watched ad takes 15
        // x 60 = 900 seconds off.
        var ads = adRect.GameObject.AddComponent(new AdsButtonsState { FirstButton = adButton, FirstDescription = adMinutes });
        // Hidden at first; each Open then picks the panel by whether the state's build timer is
        // active.
        panel.GameObject.SetActive(false);
        return (panel.GameObject, timer, reduceTime, ads);
    }
}
