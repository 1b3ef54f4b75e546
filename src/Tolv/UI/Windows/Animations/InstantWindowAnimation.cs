/*
 * Switches the object on or off and calls back before returning, so the callback runs inside the
 * caller's own call to Open or Close.
 */
using Engine;
using Tolv.UI.Windows.Animations.Common;

namespace Tolv.UI.Windows.Animations;

/// <summary>Shows and hides the window at once.</summary>
public class InstantWindowAnimation : Behaviour, IWindowAnimation
{
    public void Open(Action callback)
    {
        GameObject.SetActive(true);
        callback();
    }

    public void Close(Action callback)
    {
        GameObject.SetActive(false);
        callback();
    }
}
