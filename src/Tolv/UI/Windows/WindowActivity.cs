/*
 * Window.Open adds a window here and its Closing event takes it out, so the list holds windows
 * from opening until closing begins. While IsActive, Escape closes the newest; a locked window
 * ignores that and stays last in the list.
 */
using Engine;
using Engine.Input;
using Tolv.Common;

namespace Tolv.UI.Windows;

/// <summary>The open windows, oldest first, so the back key can close the latest.</summary>
public class WindowActivity : SingletonBehaviour<WindowActivity>
{
    private readonly List<Window> _windows = new();
    private readonly HashSet<Window> _listened = new();

    /// <summary>Whether the back key closes windows.</summary>
    public bool IsActive { get; set; }

    public bool HasActiveWindow => _windows.Count > 0;

    public IReadOnlyList<Window> Windows => _windows;

    public void Add(Window window)
    {
        _windows.Add(window);
        // Opening a window that is already listed adds a second entry, but the set keeps OnClosing
        // subscribed once.
        if (_listened.Add(window))
            window.Closing += OnClosing;
    }

    public void CloseLastWindow()
    {
        if (_windows.Count > 0)
            _windows[^1].Close();
    }

    protected override void Update()
    {
        if (IsActive && Input.GetKeyDown(Key.Escape))
            CloseLastWindow();
    }

    protected override void OnDestroy()
    {
        foreach (var window in _listened)
            window.Closing -= OnClosing;
        _listened.Clear();
    }

    private void OnClosing(Window window)
    {
        // Runs backwards so that RemoveAt shifts no entry still to be checked; repeated entries of
        // the window go too.
        for (var i = _windows.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_windows[i], window))
                _windows.RemoveAt(i);
        }
        window.Closing -= OnClosing;
        _listened.Remove(window);
    }
}
