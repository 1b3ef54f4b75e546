/*
 * Wraps a factory delegate and runs it on each Create call, passing the parent through; a null
 * factory fails at construction, a null result at Create.
 */
namespace Engine.Pooling;

/// <summary>A template given by a factory function.</summary>
public class Prefab : IPrefab
{
    private readonly Func<Transform?, GameObject> _factory;

    public Prefab(string name, Func<Transform?, GameObject> factory)
    {
        Name = name;
        _factory = factory ?? throw new ArgumentNullException(nameof(factory));
    }

    public string Name { get; }

    public GameObject Create(Transform? parent) => _factory(parent) ?? throw new InvalidOperationException($"Prefab '{Name}' made no object.");

    public override string ToString() => Name;
}
