using Engine;

namespace FoamStreet.Sandbox;

/// <summary>Logs pause, focus and quit, so minimising, switching away, closing or a signal can be seen in the log.</summary>
internal sealed class SandboxLifecycleLog : Behaviour
{
    protected override void OnApplicationPause(bool paused) =>
        Log.Info(paused ? $"Sandbox: paused at {Time.GameTime:0.0} s of game time." : $"Sandbox: resumed at {Time.GameTime:0.0} s of game time.");

    protected override void OnApplicationFocus(bool focused) => Log.Info(focused ? "Sandbox: focused." : "Sandbox: lost focus; drawing less often.");

    protected override void OnApplicationQuit() => Log.Info($"Sandbox: OnApplicationQuit after {Time.GameTime:0.0} s of game time.");
}
