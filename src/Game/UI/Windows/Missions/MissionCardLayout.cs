/*
 * Assembles a mission card as a tree of UI objects and wires it to the components that drive it.
 * Build makes a slot holding two overlapping faces, the done line and the mission, and a switch
 * that shows one of them. Item builds the mission face, with Reward supplying its tile, and
 * records the parts in the MissionsLayout arrays under the group's index. No mission is known at
 * this stage: texts stay empty and optional parts hidden until MissionGroupDisplay.Init passes one
 * to MissionItem.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core.Purchasing.Data;
using Game.Scenes;
using Game.UI.Kit;
using Game.UI.Settings;
using Tolv.Animations;
using Tolv.Localization.Localized;
using Tolv.Progress;
using Tolv.Switches;
using Tolv.Switches.Toggles;

namespace Game.UI.Windows.Missions;

/// <summary>
/// One card of the missions window: a group's mission (its reward on a tile, what to do, a bar with the progress or the
/// collect button) or, once the group is done, a line that says so.
/// </summary>
internal static class MissionCardLayout
{
    /// <summary>
    /// Across the card, 18 inset + 170 tile + 24 gap + 24 right padding leave 820 - 236 = 584 for
    /// the text. In the foot, the 214 end slot and an 18 gap leave 352 for the bar.
    /// </summary>
    public const float Width = 820f;
    public const float Height = 206f;
    private const float TileSize = 170f;
    private const float Inset = 18f;
    private const float SlotWidth = 214f;
    private const float FootHeight = 76f;

    /// <summary>The group's card in the column, with its mission item; the layout's arrays get the card's parts.</summary>
    public static MissionGroupDisplay Build(MissionsLayout built, RectTransform column, int k)
    {
        // k counts from zero while the object's name counts from one, so k = 0 makes "Group1". The
        // arrays in built must already have room for index k.
        var slot = Flow.Item($"Group{k + 1}", column, Width, Height);
        var done = Done(slot);
        built.DoneRows[k] = done;
        var item = Item(built, slot, k);
        // On means the group is finished, the reverse of what the AvailableMissionState property
        // it is assigned to suggests.
        var finished = slot.GameObject.AddComponent(new Switch { InitialIsOn = false });
        // The second argument of EntityData inverts: the done line is active while the switch is
        // on, the mission card while it is off.
        slot.GameObject.AddComponent(new EntitiesActivityToggle
        {
            State = finished,
            Entities = [new EntityData(done, false), new EntityData(item.GameObject, true)],
        });
        // Matches the switch's initial off state, so the done line does not cover the mission
        // before the group is bound.
        done.SetActive(false);
        return slot.GameObject.AddComponent(new MissionGroupDisplay { AvailableMissionState = finished, MissionItem = item });
    }

    private static GameObject Done(RectTransform slot)
    {
        var done = Ui.Fill("Done", slot);
        Ui.Image(done, SettingsIcons.Panel, UiTheme.Row.WithAlpha(0.6f)).Type = ImageType.Sliced;
        Flow.Row(done, new RectOffset(40, 40, 0, 0), 34);
        var check = Flow.Item("Check", done, 96, 96);
        Ui.Image(check, SpriteAtlas.Circle, UiTheme.Positive);
        Ui.Image(Ui.Centered("Icon", check, 0, 0, 56, 56), SettingsIcons.Check, UiTheme.OnAccent);
        var label = LabelFit.Wrapping(Ui.Label(Flow.Flexible("Text", done, Height - 30), "", 40, UiTheme.InkMuted, TextAnchor.MiddleLeft, bold: true), 26);
        label.GameObject.AddComponent(new LocalizedTmp { Key = MissionsLayout.GroupDoneKey, Tmp = label });
        return done.GameObject;
    }

    private static MissionItem Item(MissionsLayout built, RectTransform slot, int k)
    {
        var card = Ui.Fill("Mission", slot);
        Ui.Image(card, SettingsIcons.Panel, UiTheme.Row).Type = ImageType.Sliced;
        Flow.Row(card, new RectOffset(Inset, 24, 0, 0), 24);
        var (rewardIcons, amountLabel) = Reward(card);

        // What to do over the whole width right of the reward; under it the bar, and the progress or the collect button.
        var info = Flow.Flexible("Info", card, Height);
        // Top padding 14, description 106, spacing -2 and foot 76 add up to 194, which fits the
        // card's 206. Raising one of them by more than 12 overflows the card.
        Flow.Column(info, new RectOffset(0, 0, 14, 0), -2);
        var description = LabelFit.Wrapping(Ui.Label(Flow.Item("Description", info, 0, 106), "", 38, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true), 24);
        var foot = Flow.Item("Foot", info, 0, FootHeight);
        Flow.Row(foot, new RectOffset(), 18);

        var bar = Flow.Flexible("Bar", foot, 40);
        Ui.Image(bar, SettingsIcons.Panel, UiTheme.BarTrack).Type = ImageType.Sliced;
        var fillImage = Ui.Image(Ui.Fill("Fill", bar), SpriteAtlas.Rounded, UiTheme.BarFill);
        // A filled image is cut off by FillAmount, which starts at zero and is then driven by the
        // progress bar: MissionItem resets it when the mission changes and moves it when progress
        // does.
        fillImage.Type = ImageType.Filled;
        fillImage.FillAmount = 0f;
        var progressBar = bar.GameObject.AddComponent(new ImageFillProgressBar { Fill = fillImage, IsAnimation = true });

        // A task another list offers now waits: one line in the bar's place says so.
        var waiting = Flow.Flexible("Waiting", foot, FootHeight);
        var waitingLabel = LabelFit.Wrapping(Ui.Label(waiting, "", 32, UiTheme.Ink.WithAlpha(0.7f), TextAnchor.MiddleLeft, bold: true), 24);
        waiting.GameObject.AddComponent(new LocalizedTmp { Key = MissionItem.WaitingKey, Tmp = waitingLabel });
        // Hidden to match the held switch, which starts off; the bar has this place until a
        // mission is held back.
        waiting.GameObject.SetActive(false);

        // The progress text and the collect button share this fixed slot, so swapping them does
        // not change the bar's width.
        var end = Flow.Item("End", foot, SlotWidth, FootHeight);
        var progress = Ui.Fill("Progress", end);
        var progressLabel = LabelFit.Shrinking(Ui.Label(progress, "", 40, UiTheme.Ink.WithAlpha(0.8f), TextAnchor.MiddleCenter, bold: true), 24);
        // At 80 high the button stands 2 units past the 76 foot above and below; it is centred in
        // the slot rather than laid out by the row.
        var collect = Ui.Centered("Collect", end, 0, 0, SlotWidth, 80);
        var collectBack = Ui.Image(collect, SettingsIcons.Panel, UiTheme.Positive, raycast: true);
        collectBack.Type = ImageType.Sliced;
        // The negative size leaves 12 units free at each side of the text and 4 above and below.
        var collectText = Ui.Rect("Text", collect, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-24, -8));
        var collectLabel = LabelFit.Shrinking(Ui.Label(collectText, "", 40, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true), 24);
        collectText.GameObject.AddComponent(new LocalizedTmp { Key = MissionsLayout.CollectKey, Tmp = collectLabel });
        var collectButton = collect.GameObject.AddComponent(new Button { TargetGraphic = collectBack });
        // Only prepared here; MissionItem starts it when the mission is completed and stops it
        // otherwise, or when it stops listening.
        var collectPulse = collect.GameObject.AddComponent(new ScaleAnimation { TargetScale = new Vector2(1.06f, 0.97f), Time = 0.3f });
        collect.GameObject.SetActive(false);

        // Two separate switches drive the foot: this one swaps the bar for the waiting line on the
        // left, the next swaps the progress text for the button on the right.
        var held = card.GameObject.AddComponent(new Switch { InitialIsOn = false });
        card.GameObject.AddComponent(new EntitiesActivityToggle
        {
            State = held,
            Entities = [new EntityData(waiting.GameObject), new EntityData(bar.GameObject, true)],
        });
        var completed = card.GameObject.AddComponent(new Switch { InitialIsOn = false });
        card.GameObject.AddComponent(new EntitiesActivityToggle
        {
            State = completed,
            Entities = [new EntityData(collect.GameObject, false), new EntityData(progress.GameObject, true)],
        });
        // The bar changes colour with the same switch that reveals the button, so the two cannot
        // disagree about completion.
        card.GameObject.AddComponent(new GraphicColorToggle { State = completed, Graphic = fillImage, ColorOn = UiTheme.Positive, ColorOff = UiTheme.BarFill });

        // Adding the component before a mission exists does no harm: its OnEnable returns early
        // without one, and Init starts the listening later.
        var item = card.GameObject.AddComponent(new MissionItem
        {
            RewardDisplay = amountLabel,
            Description = description,
            ProgressDisplay = progressLabel,
            CompleteSwitch = completed,
            CollectButton = collectButton,
            ProgressBar = progressBar,
            CollectAnimation = collectPulse,
            RewardIcons = rewardIcons,
            WaitingSwitch = held,
        });
        // Every array uses the group's index, so entry k in each belongs to the same card.
        built.Items[k] = item;
        built.CollectButtons[k] = collectButton;
        built.ProgressLabels[k] = progressLabel;
        built.DescriptionLabels[k] = description;
        built.RewardLabels[k] = amountLabel;
        built.WaitingLabels[k] = waitingLabel;
        return item;
    }

    /// <summary>The reward: its icon over its amount on a white tile.</summary>
    private static (RewardIconData[] Icons, Label Amount) Reward(RectTransform card)
    {
        var tile = Flow.Item("Reward", card, TileSize, TileSize);
        Ui.Image(tile, SettingsIcons.Panel, UiTheme.Tile).Type = ImageType.Sliced;
        // Width control is off so that the icon square keeps its 80 and is not stretched to the
        // tile. The heights fill the tile exactly: 16 + 80 + 2 + 60 + 12 = 170.
        Flow.Column(tile, new RectOffset(10, 10, 16, 12), 2).ChildControlWidth = false;
        var icons = Flow.Item("Icons", tile, 80, 80);
        // The icons lie on top of each other and all start hidden; MissionItem activates those
        // whose type equals the mission's reward type. A type without an entry here shows its
        // amount with no icon.
        var rewardIcons = new[]
        {
            new RewardIconData(RewardType.SoftCurrency, Coin(icons)),
            new RewardIconData(RewardType.HardCurrency, IconIn(icons, "Gem", Icons.Gem)),
            new RewardIconData(RewardType.OfflineEaringsTimeHours, IconIn(icons, "Hours", Icons.Clock)),
        };
        var amount = LabelFit.Shrinking(Ui.Label(Flow.Item("Amount", tile, TileSize - 20, 60), "", 42, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true), 24);
        return (rewardIcons, amount);
    }

    /// <summary>
    /// Drawn from a circle and a "$" glyph, so unlike the other icons it needs no sprite of its
    /// own.
    /// </summary>
    private static GameObject Coin(RectTransform parent)
    {
        var coin = Ui.Fill("Coin", parent);
        Ui.Image(coin, SpriteAtlas.Circle, UiTheme.Coin);
        // The glyph is kept out of raycasts so that it does not intercept taps.
        Ui.Label(Ui.Fill("Glyph", coin), "$", 56, UiTheme.CoinInk, TextAnchor.MiddleCenter, bold: true).RaycastTarget = false;
        coin.GameObject.SetActive(false);
        return coin.GameObject;
    }

    /// <summary>
    /// Returned inactive, like the coin, because the mission's reward type decides later which icon
    /// shows.
    /// </summary>
    private static GameObject IconIn(RectTransform parent, string name, string sprite)
    {
        var icon = Ui.Fill(name, parent);
        Ui.Image(icon, sprite, UiTheme.OnAccent);
        icon.GameObject.SetActive(false);
        return icon.GameObject;
    }
}
