/*
 * Keeps the ordered list of a scene's root objects, while the objects below them are reached
 * through the roots. Searches walk the roots in list order, skip those destroyed or about to be,
 * and leave the descent to each root's own component look-up.
 */
namespace Engine;

/// <summary>A set of root objects that load and unload together.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }

    /// <summary>True once activated, until unloaded: only then does the lifecycle run for its objects.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>
    /// A live view of the list, so a caller whose loop may add or remove roots must copy it first,
    /// as SceneManager does on activation.
    /// </summary>
    public IReadOnlyList<GameObject> RootObjects => _roots;

    internal void AddRoot(GameObject gameObject) => _roots.Add(gameObject);
    internal void RemoveRoot(GameObject gameObject) => _roots.Remove(gameObject);
    internal int RootIndex(GameObject gameObject) => _roots.IndexOf(gameObject);

    internal T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (var root in _roots)
        {
            if (root.IsDestroyed || root.PendingDestroy) continue;
            var found = root.GetComponentInChildren<T>(includeInactive);
            // T may be an interface, so the pattern tests for a dying Component without a
            // constraint on T.
            if (found is not null && found is not Component { PendingDestroy: true }) return found;
        }
        return null;
    }

    internal void FindAll<T>(List<T> list, bool includeInactive) where T : class
    {
        foreach (var root in _roots)
            if (!root.IsDestroyed && !root.PendingDestroy) list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
    }

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
