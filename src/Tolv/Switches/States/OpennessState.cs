/*
 * Copies IsOpen from the first IOpenable component on its object into IsOn, then follows
 * OpenChanged until destroyed; without such a component IsOn keeps its starting value.
 */
using Tolv.Common;

namespace Tolv.Switches.States;

/// <summary>Mirrors whether the openable thing on its own object is open, from creation to destruction.</summary>
public class OpennessState : State
{
    private IOpenable? _openable;

    protected override void Awake()
    {
        foreach (var component in GameObject.GetComponents<Engine.Component>())
        {
            if (component is not IOpenable openable)
                continue;
            _openable = openable;
            break;
        }
        if (_openable is null)
            return;
        _openable.OpenChanged += OnOpenChanged;
        // The setter raises Changed only if IsOpen differs from the starting value.
        IsOn = _openable.IsOpen;
    }

    protected override void OnDestroy()
    {
        if (_openable is not null)
            _openable.OpenChanged -= OnOpenChanged;
        _openable = null;
    }

    private void OnOpenChanged(bool isOpen) => IsOn = isOpen;
}
