using Game.Building;

namespace Game.Tests.Support;

/// <summary>What the builders of the loaded game scene made, found by type.</summary>
internal static class Parts
{
    /// <summary>The builder result of the type; fails when no game scene is loaded or no builder made one.</summary>
    public static T Get<T>() where T : class =>
        (SceneParts.Current ?? throw new InvalidOperationException("No scene parts: the game scene is not loaded.")).Get<T>();

    /// <summary>The builder result of the type, or null when the scene or the part is missing.</summary>
    public static T? Find<T>() where T : class => SceneParts.Current?.Find<T>();
}
