/*
 * Checks how AdsButtonsState drives its two buttons from two inputs: whether an ad is ready and
 * whether ads are turned off. A test first makes an AdsWorld, which supplies the host and the
 * advertisements, and then a Control, which adds the purchase state and the buttons. Stepping the
 * host lets the control pick up readiness, and its reports are collected in the Watched list.
 */
using Engine;
using Engine.UI;
using Tolv.Ads.Disabling;
using Tolv.Ads.UI;

namespace Tolv.Tests.Ads;

public class AdsButtonsStateTests
{
    private sealed class Control
    {
        public Control(bool adsDisabled)
        {
            // Made before the component, which is not handed this object yet has to follow its
            // flag.
            Disabled = new DisabledAds(new DisabledAdsStateData { IsPurchased = adsDisabled });
            var go = new GameObject("Watch");
            First = new GameObject("First", go.Transform).AddComponent<Button>();
            Second = new GameObject("Second", go.Transform).AddComponent<Button>();
            State = go.AddComponent(new AdsButtonsState { FirstButton = First, SecondButton = Second });
            State.Watched += watched => Watched.Add(watched);
        }

        public DisabledAds Disabled { get; }
        public Button First { get; }
        public Button Second { get; }
        public AdsButtonsState State { get; }
        /// <summary>
        /// One entry per report: true after a watched ad, false when the reward came without one.
        /// </summary>
        public List<bool> Watched { get; } = new();
    }

    /// <summary>
    /// One ready network is enough, whatever its place ("-R"), and with ads off the buttons work
    /// although none is ready.
    /// </summary>
    [Theory]
    [InlineData(false, "-", false)]
    [InlineData(false, "R", true)]
    [InlineData(false, "-R", true)]
    [InlineData(true, "-", true)]
    public void The_buttons_can_be_pressed_only_when_an_ad_is_ready_or_ads_are_off(bool adsDisabled, string readiness, bool pressable)
    {
        using var world = new AdsWorld(readiness);
        var control = new Control(adsDisabled);
        world.Host.Step(1 / 60f);

        Assert.Equal(pressable, control.First.Interactable);
        Assert.Equal(pressable, control.Second.Interactable);
        Assert.Equal(!adsDisabled, control.State.IsOn);
    }

    [Fact]
    public void The_buttons_follow_an_ad_that_loads_later()
    {
        using var world = new AdsWorld("-");
        var control = new Control(adsDisabled: false);
        world.Play(2);
        Assert.False(control.First.Interactable);

        world.Networks[0].Ready = true;
        // Readiness may be noticed with a delay, but 1.1 seconds has to be enough.
        world.Play(1.1);

        Assert.True(control.First.Interactable);
    }

    [Fact]
    public void With_ads_off_a_press_grants_at_once_without_any_ad()
    {
        using var world = new AdsWorld("R");
        var control = new Control(adsDisabled: true);
        world.Host.Step(1 / 60f);

        control.Second.Press();

        // No frame runs between the press and these checks, so the reward has to arrive within the
        // press itself.
        Assert.Equal([false], control.Watched);
        Assert.Empty(world.Networks[0].Shown);
        Assert.False(world.Loading.IsOpen);
    }

    [Fact]
    public void A_watched_ad_is_reported_once_as_watched()
    {
        using var world = new AdsWorld("R");
        var control = new Control(adsDisabled: false);
        world.Host.Step(1 / 60f);

        control.First.Press();
        Assert.Empty(control.Watched);
        world.Networks[0].GrantLast();
        // Repeats the same grant, as a network might; the second must not produce another report.
        world.Networks[0].GrantLast();

        Assert.Equal([true], control.Watched);
    }

    [Fact]
    public void Turning_ads_off_while_shown_switches_the_control_to_free_rewards()
    {
        using var world = new AdsWorld("-");
        var control = new Control(adsDisabled: false);
        world.Host.Step(1 / 60f);
        Assert.True(control.State.IsOn);

        // No frame follows the purchase, so the control has to react to it directly and not at its
        // next refresh.
        control.Disabled.Purchase();

        Assert.False(control.State.IsOn);
        Assert.True(control.First.Interactable);
        control.First.Press();
        Assert.Equal([false], control.Watched);
    }

    [Fact]
    public void The_disabled_ads_state_mirrors_the_flag_and_follows_a_later_purchase()
    {
        using var world = new AdsWorld("");
        var ads = new DisabledAds(default);
        var state = new GameObject("Free").AddComponent<DisabledAdsState>();
        Assert.False(state.IsOn);

        // The component already exists, so it must follow the change as well as read the flag when
        // added.
        ads.Purchase();

        Assert.True(state.IsOn);
    }
}
