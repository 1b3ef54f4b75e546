/*
 * Ties the money effect to its box's completed washes while this component is enabled. Enabling
 * takes the box's state, at once or when the box is bound later, and disabling drops the state so
 * that the next enabling can subscribe again.
 */
using Engine;
using Game.Core.World.Washing;
using Game.Decor;

namespace Game.GameWorld.Washing;

/// <summary>Plays the money particle at every completed wash of its box.</summary>
public class WashBoxCompletionChecker : Behaviour
{
    private WashingBox _washingBox = null!;
    private MoneyParticle _moneyParticle = null!;
    private WashingBoxState? _state;

    public WashingBox WashingBox { init => _washingBox = value; }
    public MoneyParticle MoneyParticle { init => _moneyParticle = value; }

    protected override void OnEnable() => _washingBox.WhenInitialized(Listen);

    protected override void OnDisable()
    {
        if (_state is not null)
            _state.Completed -= OnCompleted;
        _state = null;
    }

    private void Listen(WashingBox box)
    {
        // WhenInitialized can call back after this was disabled, or twice after two enablings
        // before the box was bound; the checks drop late calls and keep a single subscription.
        if (!Enabled || !GameObject.ActiveInHierarchy || _state is not null)
            return;
        _state = box.State;
        _state.Completed += OnCompleted;
    }

    private void OnCompleted(WashingBoxState state) => _moneyParticle.Play(state.WashPrice.Value);
}
