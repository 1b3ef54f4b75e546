namespace Game.Tests;

internal static class TestExtensions
{
    /// <summary>Applies an action to a value and hands the value on, for set-up inside expressions.</summary>
    public static T Also<T>(this T value, Action<T> action)
    {
        action(value);
        return value;
    }
}
