/*
 * Waits for the service place to be bound, then ties its state's Serviced event to the particle
 * until destruction. _listened holds the state subscribed to, so OnDestroy detaches from that one,
 * or does nothing if binding never came.
 */
using Engine;
using Game.Core.World.Rooms.Service;
using Game.Decor;

namespace Game.GameWorld.Rooms.Service;

/// <summary>Plays the coin burst over the service place at every completed service (the service itself pays nothing).</summary>
public class ServicePlaceMoneyParticleActivator : Behaviour
{
    private ServicePlace _servicePlace = null!;
    private MoneyParticle _moneyParticle = null!;
    private ServicePlaceState? _listened;
    private readonly Action _onServiced;

    public ServicePlaceMoneyParticleActivator() => _onServiced = OnServiced;

    public ServicePlace ServicePlace { init => _servicePlace = value; }
    public MoneyParticle MoneyParticle { init => _moneyParticle = value; }

    protected override void Awake() => _servicePlace.WhenInitialized(Listen);

    protected override void OnDestroy()
    {
        if (_listened is not null)
            _listened.Serviced -= _onServiced;
        _listened = null;
    }

    private void Listen(ServicePlace place)
    {
        // The place keeps the waiting callback even when this object is destroyed first;
        // subscribing then would outlive OnDestroy.
        if (IsDestroyed || _listened is not null)
            return;
        _listened = place.ServicePlaceState!;
        _listened.Serviced += _onServiced;
    }

    private void OnServiced() => _moneyParticle.Play();
}
