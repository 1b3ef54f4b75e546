using Tolv.UI.Windows;

namespace Game.Selectable;

/// <summary>
/// A window that a selection opens with the selected object's state (or a tab index). The game windows derive from
/// <see cref="Window"/>, which already supplies the state and the closing events.
/// </summary>
public interface ISelectionWindow<in T>
{
    StateWindow State { get; }

    event Action<Window>? Closing;

    event Action<Window>? Closed;

    void Open(T value);
}
