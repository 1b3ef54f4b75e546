/*
 * Ties an animation to a place's selection by listening to the selector's events while this
 * behaviour is enabled, starting on Selected and stopping on Deselected.
 */
using Engine;
using Tolv.Animations;

namespace Game.Selectable;

/// <summary>Plays an item's content animation while its place is selected.</summary>
public class ImprovedSelectorAnimation : Behaviour
{
    private ImprovedPlaceSelector? _selector;
    private AnimationBehaviour? _contentAnimation;

    public ImprovedPlaceSelector? Selector { init => _selector = value; }

    public AnimationBehaviour? ContentAnimation { init => _contentAnimation = value; }

    protected override void OnEnable()
    {
        if (_selector is null)
            return;
        _selector.Selected += OnSelected;
        _selector.Deselected += OnDeselected;
    }

    protected override void OnDisable()
    {
        if (_selector is null)
            return;
        // Mirrors OnEnable, so that enabling again does not subscribe twice and start the
        // animation twice per selection.
        _selector.Selected -= OnSelected;
        _selector.Deselected -= OnDeselected;
    }

    private void OnSelected() => _contentAnimation?.StartAnimation();

    private void OnDeselected() => _contentAnimation?.StopAnimation();
}
