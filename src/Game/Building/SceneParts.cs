using Engine;
using Game.Purchasing.Offers.Common;

namespace Game.Building;

/// <summary>
/// What the builders of a scene made, handed to the scene in one place: the components its initializer starts, the
/// offers that queue at the start, and each builder's own result, found by its type.
/// </summary>
public sealed class SceneParts : Behaviour
{
    private readonly List<object> _built = new();

    /// <summary>Started in order on the main thread when the scene initialises.</summary>
    public List<Component> Initializations { get; } = new();

    /// <summary>Started after the main-thread ones, once the save has been read.</summary>
    public List<Component> ThreadInitializations { get; } = new();

    /// <summary>Told when the scene is torn down.</summary>
    public List<Component> Destroyables { get; } = new();

    /// <summary>Shown one after another at the start, in the order they were handed over.</summary>
    public List<OfferMaker> Offers { get; } = new();

    /// <summary>
    /// Keeps a builder's result so the scene and tests can find it by its type, with the components it hands to the
    /// scene's initializer and the offers it queues, each list in its builder's order.
    /// </summary>
    public T Add<T>(
        T built,
        IEnumerable<Component>? initializations = null,
        IEnumerable<Component>? threadInitializations = null,
        IEnumerable<Component>? destroyables = null,
        IEnumerable<OfferMaker>? offers = null) where T : class
    {
        _built.Add(built);
        if (initializations is not null) Initializations.AddRange(initializations);
        if (threadInitializations is not null) ThreadInitializations.AddRange(threadInitializations);
        if (destroyables is not null) Destroyables.AddRange(destroyables);
        if (offers is not null) Offers.AddRange(offers);
        return built;
    }

    /// <summary>The result of the given type, or null when no builder made one (a scene without a rental office).</summary>
    public T? Find<T>() where T : class
    {
        foreach (var built in _built)
            if (built is T found) return found;
        return null;
    }

    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No part of type {typeof(T).Name} was built in this scene.");

    /// <summary>The parts of the loaded game scene.</summary>
    public static SceneParts? Current => GameObject.FindFirst<SceneParts>();
}
