/*
 * Covers the chain from a source, such as a door, a timer or a click, through a state to the
 * toggles that show it. The tests drive the source or set the state directly, then look at IsOn,
 * at the target component or at the calls recorded by CountingToggle. Most toggles here get one
 * zero-length step first, because their initial look is applied on the first frame. Subscription
 * counts on Door and ManualTimer show whether a state lets go of its source.
 */
using Engine;
using Engine.UI;
using Tolv.Common;
using Tolv.Switches;
using Tolv.Switches.Animations;
using Tolv.Switches.Common;
using Tolv.Switches.States;
using Tolv.Switches.Toggles;
using Tolv.Time.Timer.UI;

namespace Tolv.Tests.UI;

/// <summary>States that follow their sources, and toggles that show them once per real change.</summary>
public sealed class SwitchTests : IDisposable
{
    private readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Records the look passed to Change, which already has IsReverse applied, so the list shows
    /// both how often and with what the toggle acted.
    /// </summary>
    private sealed class CountingToggle : TolvToggle
    {
        public List<bool> Shown { get; } = new();
        protected override void Change(bool isOn) => Shown.Add(isOn);
    }

    /// <summary>
    /// Sets the field before raising the event, so a listener that reads IsOpen sees the new value.
    /// It raises even when the value is unchanged, which leaves the filtering of repeats to the
    /// listener.
    /// </summary>
    private sealed class Door : Behaviour, IOpenable
    {
        private bool _isOpen;
        public event Action<bool>? OpenChanged;
        public bool IsOpen => _isOpen;
        public int Listeners => OpenChanged?.GetInvocationList().Length ?? 0;

        public void Set(bool isOpen)
        {
            _isOpen = isOpen;
            OpenChanged?.Invoke(isOpen);
        }
    }

    /// <summary>
    /// Of the four calls only the second and fourth change the state, so exactly two looks are
    /// expected, the opposite and then the first again. For an initial true with reverse, look is
    /// false and the list is true, false.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void A_toggle_shows_each_real_change_once_through_its_reverse_flag(bool initial, bool isReverse, bool look)
    {
        var state = new GameObject("State").AddComponent(new Switch { InitialIsOn = initial });
        var toggle = new GameObject("Toggle").AddComponent(new CountingToggle { State = state, IsReverse = isReverse });
        _ui.Host.Step(0f);
        // Only the last entry is checked, so the number of times the toggle draws itself during
        // setup stays open; the list is then cleared to count later changes alone.
        Assert.Equal(look, toggle.Shown[^1]);
        toggle.Shown.Clear();

        state.SetState(initial);
        state.SetState(!initial);
        state.SetState(!initial);
        state.SetState(initial);

        Assert.Equal([!look, look], toggle.Shown);
    }

    /// <summary>
    /// While disabled the state goes to false and back to true, so on enabling the toggle already
    /// shows the right value and must not call Change. In the second round it ends at false, which
    /// gives a single call.
    /// </summary>
    [Fact]
    public void A_disabled_toggle_catches_up_when_enabled_again_but_not_for_a_value_it_already_shows()
    {
        var state = new GameObject("State").AddComponent(new Switch());
        var toggle = new GameObject("Toggle").AddComponent(new CountingToggle { State = state });
        _ui.Host.Step(0f);
        toggle.Shown.Clear();

        toggle.Enabled = false;
        state.SetState(false);
        state.SetState(true);
        toggle.Enabled = true;
        Assert.Empty(toggle.Shown);

        toggle.Enabled = false;
        state.SetState(false);
        toggle.Enabled = true;
        Assert.Equal([false], toggle.Shown);
    }

    /// <summary>
    /// The door is opened before the state exists, so the state has to read IsOpen when created. It
    /// keeps following the door while the object is inactive, unlike the buttons and displays that
    /// wait to be shown.
    /// </summary>
    [Fact]
    public void The_openness_state_mirrors_its_object_from_creation_to_destruction()
    {
        var go = new GameObject("Room");
        var door = go.AddComponent<Door>();
        door.Set(true);
        var state = go.AddComponent<OpennessState>();
        Assert.True(state.IsOn);

        door.Set(false);
        Assert.False(state.IsOn);
        go.SetActive(false);
        door.Set(true);
        Assert.True(state.IsOn);

        GameObject.Destroy(state);
        // Destruction is completed by the next frame, so the step is needed before checking that
        // the door has no subscriber left.
        _ui.Host.Step(0f);
        Assert.Equal(0, door.Listeners);
    }

    /// <summary>
    /// The timer is already running when it is handed over, so the state must read IsActive and
    /// cannot rely on the Started event. Disabling removes its subscriptions, which Listeners
    /// confirms with 0, and enabling picks up the start it missed.
    /// </summary>
    [Fact]
    public void The_timer_state_is_on_while_the_timer_runs_and_picks_up_a_timer_given_later()
    {
        var timerDisplay = new GameObject("Timer").AddComponent<TimerDisplay>();
        var state = new GameObject("State").AddComponent(new TimerActivityState { TimerDisplay = timerDisplay });
        var timer = new ManualTimer();
        timer.Start(10);

        timerDisplay.Init(timer);
        Assert.True(state.IsOn);
        timer.Stop();
        Assert.False(state.IsOn);

        state.Enabled = false;
        timer.Start(5);
        Assert.False(state.IsOn);
        Assert.Equal(0, timer.Listeners);
        state.Enabled = true;
        Assert.True(state.IsOn);
    }

    /// <summary>
    /// The clicker starts on, so the first press turns it off and makes the target button
    /// non-interactable; the second restores both.
    /// </summary>
    [Fact]
    public void A_clicker_switch_flips_at_every_click_and_a_button_toggle_greys_its_button()
    {
        var go = new GameObject("Music", rect: true);
        var button = go.AddComponent<Button>();
        var clicker = go.AddComponent(new ClickerSwitch { Button = button });
        var target = new GameObject("Target", rect: true).AddComponent<Button>();
        go.AddComponent(new ButtonActivityToggle { State = clicker, Button = target });
        _ui.Host.Step(0f);

        button.Press();
        Assert.False(clicker.IsOn);
        Assert.False(target.Interactable);
        button.Press();
        Assert.True(clicker.IsOn);
        Assert.True(target.Interactable);
    }

    /// <summary>
    /// No graphic is assigned, so the toggle has to find the Image on its own object. The default
    /// look is an alpha of 1 when on and 0.5 when off.
    /// </summary>
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.5f)]
    public void An_alpha_toggle_finds_the_graphic_on_its_object(bool isOn, float alpha)
    {
        var state = new GameObject("State").AddComponent(new Switch { InitialIsOn = isOn });
        var go = new GameObject("Icon", rect: true);
        var image = go.AddComponent<Image>();
        go.AddComponent(new AlphaToggle { State = state });
        _ui.Host.Step(0f);

        Assert.Equal(alpha, image.Alpha);
    }

    /// <summary>
    /// Without a target the toggle resizes the rectangle it sits on. The fold from 300 to 80
    /// happens as soon as IsOn is set, with no time played.
    /// </summary>
    [Fact]
    public void A_height_toggle_folds_its_own_rectangle()
    {
        var state = new GameObject("State").AddComponent(new Switch());
        var go = new GameObject("Panel", rect: true);
        go.AddComponent(new HeightToggle { State = state, OnHeight = 300, OffHeight = 80 });
        _ui.Host.Step(0f);
        var rect = (RectTransform)go.Transform;
        Assert.Equal(300, rect.Height);

        state.IsOn = false;
        Assert.Equal(80, rect.Height);
    }

    /// <summary>
    /// The first frame places the knob at -40 directly, so nothing slides when a screen opens. A
    /// later change starts a slide: still -40 right after the set, somewhere between at 0.05
    /// seconds, and at 40 by 0.15.
    /// </summary>
    [Fact]
    public void The_sliding_toggle_is_placed_at_its_first_frame_and_slides_afterwards()
    {
        var state = new GameObject("State").AddComponent(new Switch { InitialIsOn = false });
        var go = new GameObject("Knob", rect: true);
        var rect = (RectTransform)go.Transform;
        go.AddComponent(new RectPosXMoveToggle { State = state, Target = rect, InPosition = 40, OffPosition = -40 });
        _ui.Host.Step(0f);
        Assert.Equal(-40, rect.LocalPosition.X);

        state.IsOn = true;
        Assert.Equal(-40, rect.LocalPosition.X);
        _ui.Play(0.05);
        Assert.InRange(rect.LocalPosition.X, -39.9f, 39.9f);
        _ui.Play(0.1);
        Assert.Equal(40, rect.LocalPosition.X, 3);
    }
}
