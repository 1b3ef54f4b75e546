/*
 * Gathers the animations among its own object's components, starts them in Awake, and from then
 * until it is destroyed follows the window's Opening and Closing events.
 */
using Engine;
using Tolv.Animations;

namespace Tolv.UI.Windows.Animations;

/// <summary>Plays the looping animations on its object while its window opens and is open, and stops them as it closes.</summary>
public class WindowGroupAnimations : Behaviour
{
    private Window _window = null!;
    private readonly List<IAnimation> _animations = new();
    private bool _isListening;

    public Window Window { init => _window = value; }

    protected override void Awake()
    {
        // The list is filled only here, so an animation added to the object later is not played.
        foreach (var component in GameObject.GetComponents<Component>())
        {
            if (component is IAnimation animation)
                _animations.Add(animation);
        }
        // Started directly, since an Opening raised before the subscription below would not be
        // heard.
        StartAll(_window);
        _window.Opening += StartAll;
        _window.Closing += StopAll;
        _isListening = true;
    }

    protected override void OnDestroy()
    {
        if (!_isListening)
            return;
        _window.Opening -= StartAll;
        _window.Closing -= StopAll;
        _isListening = false;
    }

    /// <summary>
    /// The argument is unused; it is there to match the window's events.
    /// </summary>
    private void StartAll(Window _)
    {
        foreach (var animation in _animations)
            animation.StartAnimation();
    }

    private void StopAll(Window _)
    {
        foreach (var animation in _animations)
            animation.StopAnimation();
    }
}
