/*
 * Gives the timer acceleration base class the service place as its timer source and a separate
 * selectable for the taps.
 */
using Tolv.Common.Selectable;
using Tolv.Time.Timer;

namespace Game.GameWorld.Rooms.Service;

/// <summary>Each tap on the service place takes a second off its running service.</summary>
public class ServicePlaceTimerAcceleration : TimerAcceleration
{
    private ServicePlace _servicePlace = null!;
    private SelectableBehaviour _selectableBehaviour = null!;

    public ServicePlace ServicePlace { init => _servicePlace = value; }
    public SelectableBehaviour SelectableBehaviour { get => _selectableBehaviour; init => _selectableBehaviour = value; }

    /// <summary>
    /// Null until the place is bound, because ServicePlace.Timer throws before Init.
    /// </summary>
    protected override ITemporary? Temporary => _servicePlace.IsInitialized ? _servicePlace : null;

    protected override ISelectable? Selectable => _selectableBehaviour;
}
