using Engine;

namespace FoamStreet.Sandbox;

/// <summary>Says when the quit path reached the scene, so a closed window or a signal can be seen in the log.</summary>
internal sealed class SandboxQuitLog : Behaviour
{
    protected override void OnApplicationQuit() => Log.Info($"Sandbox: OnApplicationQuit after {Time.GameTime:0.0} s of game time.");
}
