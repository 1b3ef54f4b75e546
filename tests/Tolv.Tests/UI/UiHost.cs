using Engine;
using Engine.Hosting;

namespace Tolv.Tests.UI;

/// <summary>A headless host with one empty scene, to which a test adds its objects.</summary>
internal sealed class UiHost : IDisposable
{
    private sealed class Builder(Action build) : ISceneBuilder
    {
        public string Name => "ui";
        public void Build(Scene scene) => build();
    }

    public UiHost(Action? build = null)
    {
        Host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        Host.LoadScene(new Builder(build ?? (() => { })));
        Host.Step(0f);
    }

    public GameHost Host { get; }

    public void Play(double seconds) => Host.StepSeconds(seconds, 1 / 60f);

    public void Dispose() => Host.Dispose();
}
