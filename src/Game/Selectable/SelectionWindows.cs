using Tolv.UI.Windows;

namespace Game.Selectable;

internal static class SelectionWindows
{
    /// <summary>A window that is not there counts as closed.</summary>
    public static bool IsClosed<T>(ISelectionWindow<T>? window) => window is null || window.State == StateWindow.Close;

    public static bool IsClosed(Window? window) => window is null || window.State == StateWindow.Close;
}
