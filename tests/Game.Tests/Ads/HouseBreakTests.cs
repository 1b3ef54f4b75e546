/*
 * Checks when the house break pays its reward, how its buttons change and whether they stay on
 * screen. The constructor builds the ads layout, a pair of ad buttons under an AdsButtonsState and
 * a list that collects its Watched events. Tests start a break by pressing the watch button or
 * through Advertisements directly, and then move time with Play. The card runs for five seconds,
 * and the moments chosen lie on either side of that limit.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.UI.Ads;
using Game.UI.Kit;
using Microsoft.Extensions.Time.Testing;
using Tolv.Ads;
using Tolv.Ads.Disabling;
using Tolv.Ads.Networks.HouseBreak;
using Tolv.Ads.UI;
using Tolv.Settings;

namespace Game.Tests.Ads;

public class HouseBreakTests : IDisposable
{
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 5, 2, 12, 0, 0, TimeSpan.Zero));
    private readonly GameHost _host;
    private readonly Advertisements _advertisements;
    private readonly HouseBreakPanel _panel;
    private readonly AdsButtonsState _control;
    private readonly Button _watch;
    private readonly List<bool> _watched = new();

    /// <summary>
    /// Order matters: AdsLayout.Build has to run before the panel can be found, and the closing
    /// step gives the new components a frame before a test looks at them.
    /// </summary>
    public HouseBreakTests()
    {
        _host = new GameHost(new HeadlessBackend(_clock, _clock.Advance), new HostOptions { RethrowErrors = true });
        _advertisements = AdsLayout.Build();
        _panel = GameObject.FindFirst<HouseBreakPanel>()!;
        // The instance is dropped at once, so only what its constructor does counts here.
        _ = new DisabledAds(default);
        var go = new GameObject("Watch");
        _watch = new GameObject("Button", go.Transform).AddComponent<Button>();
        var other = new GameObject("Other", go.Transform).AddComponent<Button>();
        _control = go.AddComponent(new AdsButtonsState { FirstButton = _watch, SecondButton = other });
        _control.Watched += watched => _watched.Add(watched);
        _host.Step(1 / 60f);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looked up by id on each use, so a test reads the button's current state and not a stored
    /// reference.
    /// </summary>
    private static Button Skip => UiId.Find<Button>(AdsLayout.SkipId)!;
    private static Button Close => UiId.Find<Button>(AdsLayout.CloseId)!;
    /// <summary>
    /// The panel's first child is what appears and disappears; the panel object itself can be found
    /// while no break is up.
    /// </summary>
    private GameObject Card => _panel.Transform.GetChild(0).GameObject;

    private void Play(double seconds) => _host.StepSeconds(seconds, 1 / 60f);

    /// <summary>
    /// The starting state the other tests build on: a break can be had, the watch button can be
    /// pressed and nothing covers the screen.
    /// </summary>
    [Fact]
    public void The_desktop_advertisements_have_the_house_break_ready_and_no_overlay_up()
    {
        Assert.Same(_advertisements, Advertisements.Instance);
        Assert.True(_advertisements.IsReadyRewardAds());
        Assert.True(_watch.Interactable);
        Assert.False(GameObject.FindFirst<LoadingAds>()!.IsOpen);
        Assert.False(Card.ActiveSelf);
    }

    // The card lasts five seconds: closed before that it is skipped, after it it was watched.
    [Theory]
    [InlineData(0.5, false)]
    [InlineData(4.8, false)]
    [InlineData(5.2, true)]
    [InlineData(30, true)]
    public void A_break_pays_once_when_watched_to_the_end_and_nothing_when_skipped(double secondsBeforeClosing, bool watched)
    {
        _watch.Press();
        Assert.True(Card.ActiveSelf);
        Assert.False(_watch.Interactable);

        Play(secondsBeforeClosing);
        // One of the two buttons is up at a time: at 4.8 s Skip, at 5.2 s Close.
        Assert.Equal(watched, Close.GameObject.ActiveSelf);
        Assert.Equal(!watched, Skip.GameObject.ActiveSelf);
        (watched ? Close : Skip).Press();
        // Ten more seconds outlast the whole countdown, so a skipped break that kept counting
        // would still pay and be caught.
        Play(10);

        // A skipped break leaves the list empty: Watched is not raised with false either.
        Assert.Equal(watched ? [true] : [], _watched);
        Assert.False(Card.ActiveSelf);
        Assert.True(_advertisements.IsReadyRewardAds());
        Assert.True(_watch.Interactable);
    }

    [Fact]
    public void The_reward_comes_when_the_countdown_ends_even_before_the_card_is_closed()
    {
        _watch.Press();
        Play(4.9);
        Assert.Empty(_watched);

        // Brings the total to 5.1 s, just past the limit, with no button pressed.
        Play(0.2);

        Assert.Equal([true], _watched);
        Assert.True(Card.ActiveSelf);
    }

    // The card is a full-screen page: its buttons stay on screen whatever interface size the player chose.
    [Theory]
    [InlineData(540, 960, 150)]
    [InlineData(1280, 720, 150)]
    [InlineData(540, 960, 75)]
    public void The_card_keeps_its_buttons_on_screen_at_every_interface_size(int width, int height, int percent)
    {
        ((HeadlessBackend)_host.Backend).Resize(width, height);
        // The size is chosen before the break opens, so the card appears with it already in force.
        InterfaceSizeSetting.Load().Percent = percent;
        _watch.Press();
        // Six seconds pass the countdown, so Close has taken the place of Skip; both rectangles
        // are checked all the same.
        Play(6);

        var screen = new Rect(0, 0, Application.ScreenWidth, Application.ScreenHeight);
        foreach (var button in new[] { Skip, Close })
        {
            var rect = ((RectTransform)button.Transform).GetWorldRect();
            Assert.True(rect.XMin >= screen.XMin && rect.YMin >= screen.YMin && rect.XMax <= screen.XMax && rect.YMax <= screen.YMax,
                $"{button.GameObject.Name} at {percent} % on {width}x{height} reaches off screen: {rect}");
        }
    }

    [Fact]
    public void A_break_already_showing_refuses_a_second_one()
    {
        var rewards = 0;
        // This break starts without the watch button, and its own reward is worth 1.
        _advertisements.TryLoadingRewardAds(() => rewards++);

        Assert.False(_advertisements.IsReadyRewardAds());
        // The refused reward would add 10, so a total other than 1 shows which callback ran: 10
        // for the second alone, 11 for both.
        Assert.False(_panel.Show(() => rewards += 10));
        Play(6);

        Assert.Equal(1, rewards);
    }
}
