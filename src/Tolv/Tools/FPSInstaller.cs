using Engine;

namespace Tolv.Tools;

/// <summary>Sets the application's target frame rate when created.</summary>
public sealed class FPSInstaller : Behaviour
{
    private int _countFPS = 60;

    public int CountFPS { init => _countFPS = value; }

    protected override void Awake() => Application.TargetFrameRate = _countFPS;
}
