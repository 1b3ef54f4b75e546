namespace Game.Core.Saving;

/// <summary>Where the player picks a backup or one of two games: a window of the interface, above the saving.</summary>
public interface ISaveChoice
{
    /// <summary>
    /// Shows the choices; <paramref name="chosen"/> gets the row's index, or -1 for the choice under them, which is
    /// not shown when <paramref name="other"/> is null.
    /// </summary>
    void Show(string title, string message, IReadOnlyList<(string Text, string Action)> rows, string? other, Action<int> chosen);
}
