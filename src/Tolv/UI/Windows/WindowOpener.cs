/*
 * Awake subscribes each window's Open to its button and keeps the delegates, so that OnDestroy can
 * unsubscribe the same ones.
 */
using Engine;

namespace Tolv.UI.Windows;

/// <summary>Opens each listed window when its button is clicked.</summary>
public class WindowOpener : Behaviour
{
    private WindowData[] _windows = [];
    private Action[] _handlers = [];

    public WindowData[] Windows { init => _windows = value; }

    protected override void Awake()
    {
        _handlers = new Action[_windows.Length];
        for (var i = 0; i < _windows.Length; i++)
        {
            var window = _windows[i].Window;
            _handlers[i] = window.Open;
            _windows[i].OpenButton.Clicked += _handlers[i];
        }
    }

    protected override void OnDestroy()
    {
        // Bounded by the handlers and not the windows, so nothing is unsubscribed if Awake never
        // ran.
        for (var i = 0; i < _handlers.Length; i++)
            _windows[i].OpenButton.Clicked -= _handlers[i];
    }
}
