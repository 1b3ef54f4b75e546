using Tolv.Time.Timer;
using Tolv.Time.Timer.UI;

namespace Game.GameWorld.Rooms.Service;

/// <summary>The progress bar of a service over its place while the service runs.</summary>
public class ServicePlaceTimerDisplay : ProgressTimerDisplay
{
    private ServicePlace _servicePlace = null!;

    public ServicePlace ServicePlace { init => _servicePlace = value; }

    protected override ITemporary? Temporary => _servicePlace.IsInitialized ? _servicePlace : null;

    protected override void Awake() => _servicePlace.WhenInitialized(OnPlaceInitialized);

    // Enabled before the place knew its timer: take the timer up now.
    private void OnPlaceInitialized(ServicePlace place)
    {
        if (!IsActiveAndEnabled)
            return;
        OnDisable();
        OnEnable();
    }
}
