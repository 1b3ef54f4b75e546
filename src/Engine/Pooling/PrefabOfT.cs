namespace Engine.Pooling;

/// <summary>A template whose instances are known by their root component (a visitor, a car).</summary>
public sealed class Prefab<T> : IPrefab where T : Component
{
    private readonly Func<Transform?, T> _factory;

    public Prefab(string name, Func<Transform?, T> factory)
    {
        Name = name;
        _factory = factory ?? throw new ArgumentNullException(nameof(factory));
    }

    public string Name { get; }

    public GameObject Create(Transform? parent) =>
        (_factory(parent) ?? throw new InvalidOperationException($"Prefab '{Name}' made no object.")).GameObject;

    public override string ToString() => Name;
}
