/*
 * Polls the washing box's timer each frame, passes its active state to the spinner and emits water
 * at intervals. The timer arrives through WhenInitialized; until then it is null, which counts as
 * not washing.
 */
using Engine;
using Engine.Rendering;
using Game.GameWorld.Washing;
using ITimer = Tolv.Time.Timer.ITimer;

namespace Game.Decor;

/// <summary>Turns the brushes and sprays water while its box washes a car.</summary>
public class WashEffects : Behaviour
{
    private const float _sprayInterval = 0.12f;
    private WashingBox _washingBox = null!;
    private Spinner _brushes = null!;
    private ParticleBurst _water = null!;
    private ITimer? _timer;
    private float _sprayTime;

    public WashingBox WashingBox { init => _washingBox = value; }
    public Spinner Brushes { init => _brushes = value; }
    public ParticleBurst Water { init => _water = value; }

    protected override void Awake() => _washingBox.WhenInitialized(box => _timer = box.Timer);

    protected override void Update()
    {
        var isWashing = _timer is { IsActive: true };
        _brushes.IsRunning = isWashing;
        if (!isWashing)
            return;
        _sprayTime += Engine.Time.DeltaTime;
        if (_sprayTime < _sprayInterval)
            return;
        // Resetting to zero drops the overshoot, so bursts fall on whole frames: with 0.05 s
        // frames one comes every 0.15 s, not every 0.12 s.
        _sprayTime = 0;
        _water.Emit(3);
    }
}
