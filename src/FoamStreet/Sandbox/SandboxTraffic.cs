using Engine;
using Engine.Splines;

namespace FoamStreet.Sandbox;

/// <summary>Drives its car along the street's lane again and again, after a short gap.</summary>
internal sealed class SandboxTraffic : Behaviour
{
    private SplineMover? _mover;

    public float GapSeconds { get; init; } = 1.5f;

    protected override void Start()
    {
        _mover = GetComponent<SplineMover>();
        if (_mover is null) return;
        _mover.MovementEnded += _ => Invoke(() => _mover.StartMove(), GapSeconds);
        _mover.StartMove();
    }
}
