/*
 * Builds the setting shared by the advertisement tests and tears it down with the host. Each
 * character of the readiness string makes one network, ready for 'R' and not ready for anything
 * else, and its position is the priority: "-R" puts a ready network behind an unready one. Tests
 * then change Ready on a network and move time with Play.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
using Microsoft.Extensions.Time.Testing;
using Tolv.Ads;
using Tolv.Ads.UI;

namespace Tolv.Tests.Ads;

/// <summary>A headless host on a fake clock with test networks in priority order, the loading overlay and the advertisements.</summary>
internal sealed class AdsWorld : IDisposable
{
    public AdsWorld(string readiness, bool isTestMode = false)
    {
        Clock = new FakeTimeProvider(new DateTimeOffset(2026, 5, 2, 12, 0, 0, TimeSpan.Zero));
        Host = new GameHost(new HeadlessBackend(Clock, Clock.Advance), new HostOptions { RethrowErrors = true });

        var overlayHolder = new GameObject("LoadingAds");
        var overlay = new GameObject("Overlay", overlayHolder.Transform);
        CloseButton = new GameObject("Close", overlay.Transform).AddComponent<Button>();
        // Only the child is hidden; the holder stays active, and LoadingAds sits on the holder.
        overlay.SetActive(false);
        Loading = overlayHolder.AddComponent(new LoadingAds { Canvas = overlay, CloseButton = CloseButton });

        var owner = new GameObject("Advertisements");
        foreach (var ready in readiness)
            Networks.Add(owner.AddComponent(new TestNetwork { Ready = ready == 'R' }));
        Advertisements = owner.AddComponent(new Advertisements
        {
            LoadingAds = Loading,
            AdsNetworks = Networks,
            IsTestMode = isTestMode,
        });
        // A frame of zero length lets the components run once without using up any time a test
        // measures.
        Host.Step(0f);
    }

    public FakeTimeProvider Clock { get; }
    public GameHost Host { get; }
    public List<TestNetwork> Networks { get; } = new();
    public LoadingAds Loading { get; }
    public Button CloseButton { get; }
    public Advertisements Advertisements { get; }

    public void Play(double seconds) => Host.StepSeconds(seconds, 1 / 60f);

    public void Dispose() => Host.Dispose();
}
