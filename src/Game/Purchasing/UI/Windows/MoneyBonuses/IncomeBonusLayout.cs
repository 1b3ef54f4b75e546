/*
 * Assembles the window's object tree under the given canvas and wires its components together,
 * returning the pieces callers need. One state row holds two overlapping texts, and a single
 * switch decides which of them shows. The timer display and that switch are created here and
 * handed to the window, which connects them to the bonus when it is initialised. Until then the
 * row stays in its idle look.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core.Purchasing.Bonuses;
using Game.UI.Kit;
using Game.UI.Settings;
using Tolv.Ads.UI;
using Tolv.Localization.Localized;
using Tolv.Switches.States;
using Tolv.Switches.Toggles;
using Tolv.Time;
using Tolv.Time.Timer.UI;
using Tolv.UI.Windows.Animations;

namespace Game.Purchasing.UI.Windows.MoneyBonuses;

/// <summary>What the window's layout made, for the scene and the tests.</summary>
internal sealed record IncomeBonusParts(
    TemporaryMoneyBonusWindow Window, Label TimeLabel, Label MinutesLabel, AdsButtonsState Watch, Button WatchButton, Button CloseButton, State Activity);

/// <summary>
/// Builds the income bonus window: the "x2" sign, what the bonus does, the time it has left (or a line saying it is not
/// running) and the watch button that adds to it.
/// </summary>
internal static class IncomeBonusLayout
{
    public static IncomeBonusParts Build(RectTransform canvas)
    {
        var frame = WindowFrame.Build("IncomeBonusWindow", canvas, MoneyBonusLayout.Width, 800, UiTheme.OfferAccent, "bonus.temporary.title");
        var body = Place.Body(frame, 40, 30);
        BonusParts.Sign(body, "x2", 150, 72);
        var minutes = BonusParts.Description(body, "bonus.temporary.description", 120);

        // The state row: the time left while the bonus runs, a plain line while it does not.
        var state = Place.Box("State", body, 780, 96);
        var stateBack = Ui.Image(state, SettingsIcons.Panel, UiTheme.Row);
        stateBack.Type = ImageType.Sliced;
        // Running and Idle both fill the state row, so they must not be active together or their
        // texts would overlap.
        var running = Ui.Fill("Running", state).WithId("bonus.temporary.left");
        var timeLabel = LabelFit.Shrinking(Ui.Label(running, "", 44, UiTheme.OfferAccent, TextAnchor.MiddleCenter, bold: true), 26);
        var timeValue = running.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = "bonus.temporary.left", Tmp = timeLabel });
        var idle = Ui.Fill("Idle", state);
        var idleLabel = LabelFit.Shrinking(Ui.Label(idle, "", 40, UiTheme.InkIdle, TextAnchor.MiddleCenter, bold: true), 24);
        idle.GameObject.AddComponent(new LocalizedTmp { Key = "bonus.temporary.idle", Tmp = idleLabel });

        var timerDisplay = state.GameObject.AddComponent<TimerDisplay>();
        state.GameObject.AddComponent(new TimerTimeDisplay { TimerDisplay = timerDisplay, TimerRenderer = timeValue, TimeFormatType = TimeFormat.TwoValuesWithText });
        // The switch starts off, and the opposite flags below make it show one text while hiding
        // the other. The window later turns it on while the bonus timer is active.
        var activity = state.GameObject.AddComponent(new State { InitialIsOn = false });
        state.GameObject.AddComponent(new EntitiesActivityToggle
        {
            State = activity,
            Entities = [new EntityData(running.GameObject, false), new EntityData(idle.GameObject, true)],
        });
        // Matches the switch's initial off value, so the running text is hidden from the start.
        running.GameObject.SetActive(false);

        var (watchButton, watch, watchText) = BonusParts.WatchButton(frame, "bonus.temporary.watch", "bonus.temporary.watch");
        // Converts seconds to whole minutes for the button's text: 1200 would read "20". The
        // description's number is left for the window's Init to fill.
        watchText.SetValue((TemporaryMoneyBonus.BonusTime / 60).ToString(CultureInfo.InvariantCulture));

        frame.Root.AddComponent(new CenteredWindowAnimation { MainPanel = frame.Panel, CanvasGroup = frame.Group, BlockPanel = frame.Block });
        // The window's properties are init-only, so its references have to be supplied here.
        // TimerDisplay must be the one the time text reads, or the countdown would not reach the
        // row.
        var window = frame.Root.AddComponent(new TemporaryMoneyBonusWindow
        {
            CloseButtons = [frame.CloseButton, frame.DimButton],
            BonusDisplay = minutes.Text,
            TimerDisplay = timerDisplay,
            ActivelySwitch = activity,
            AdsWatching = watch,
        });
        return new IncomeBonusParts(window, timeLabel, minutes.Label, watch, watchButton, frame.CloseButton, activity);
    }
}
