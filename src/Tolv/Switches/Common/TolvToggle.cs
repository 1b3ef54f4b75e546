/*
 * Follows a State while enabled: OnEnable subscribes and OnDisable unsubscribes, and both OnEnable
 * and StateOnChanged call Change only when the value differs from _isOn.
 */
using Engine;
using Tolv.Switches.States;

namespace Tolv.Switches.Common;

/// <summary>Shows a state: calls <see cref="Change"/> whenever the state, read through the reverse flag, changes.</summary>
public abstract class TolvToggle : Behaviour
{
    private State _state = null!;
    private bool _isReverse;
    /// <summary>
    /// Last effective value, after the reverse flag. Starting at true, a first enable that finds
    /// true skips Change; OnStart still applies that look.
    /// </summary>
    private bool _isOn = true;

    public State State { get => _state; init => _state = value; }
    public bool IsReverse { init => _isReverse = value; }

    protected bool StoredIsOn => _isOn;

    protected override void Start() => OnStart();

    protected virtual void OnStart() => Change(_state.IsOn ^ _isReverse);

    protected abstract void Change(bool isOn);

    protected override void OnEnable()
    {
        _state.Changed += StateOnChanged;
        // Changes raised while disabled went unheard, so the state is read afresh.
        var value = _state.IsOn ^ _isReverse;
        if (value == _isOn)
            return;
        _isOn = value;
        Change(value);
    }

    protected override void OnDisable() => _state.Changed -= StateOnChanged;

    private void StateOnChanged(bool isOn)
    {
        var value = isOn ^ _isReverse;
        if (value == _isOn)
            return;
        _isOn = value;
        Change(value);
    }
}
