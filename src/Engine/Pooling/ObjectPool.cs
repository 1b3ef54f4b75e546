using System.Numerics;

namespace Engine.Pooling;

/// <summary>
/// Instances of templates for reuse: spawn takes an idle instance (or builds one) and places it; despawn
/// deactivates it for later. A recycled instance keeps its components and their fields.
/// </summary>
public static class ObjectPool
{
    private sealed class Entry
    {
        public required IPrefab Prefab;
        public bool Spawned;
        public float DespawnAt = float.NaN;
        public bool Woken;
    }

    private static readonly Action Tick = RunDelayed;

    // The pools of one game.
    private sealed class Shared
    {
        public readonly Dictionary<IPrefab, Stack<GameObject>> Idle = new(ReferenceEqualityComparer.Instance);
        public readonly Dictionary<GameObject, Entry> Entries = new();
        public readonly List<GameObject> Delayed = new();
        public readonly List<IPoolable> Hooks = new();
        public bool Registered;
    }

    private static Shared State => Hosting.HostRuntime.Current.Get<Shared>();
    private static Dictionary<IPrefab, Stack<GameObject>> Idle => State.Idle;
    private static Dictionary<GameObject, Entry> Entries => State.Entries;
    private static List<GameObject> Delayed => State.Delayed;
    private static List<IPoolable> Hooks => State.Hooks;

    /// <summary>Takes an idle instance of the template, or builds one, at the position and rotation under the parent, active.</summary>
    public static GameObject Spawn(IPrefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(prefab);
        GameObject? instance = null;
        if (Idle.TryGetValue(prefab, out var stack))
        {
            while (stack.Count > 0)
            {
                var candidate = stack.Pop();
                if (!candidate.IsDestroyed && !candidate.PendingDestroy) { instance = candidate; break; }
                Entries.Remove(candidate);
            }
        }

        Entry entry;
        if (instance is null)
        {
            instance = prefab.Create(parent);
            entry = new Entry { Prefab = prefab };
            Entries[instance] = entry;
        }
        else
        {
            entry = Entries[instance];
            if (instance.Transform.Parent != parent) instance.Transform.SetParent(parent, false);
        }

        entry.Spawned = true;
        entry.Woken = true;
        entry.DespawnAt = float.NaN;
        instance.Transform.SetPositionAndRotation(position, rotation);
        instance.SetActive(true);
        Notify(instance, spawned: true);
        return instance;
    }

    public static T Spawn<T>(Prefab<T> prefab, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component =>
        Spawn((IPrefab)prefab, position, rotation, parent).GetComponent<T>()
        ?? throw new InvalidOperationException($"Prefab '{prefab.Name}' made an object without its {typeof(T).Name}.");

    /// <summary>Deactivates a spawned instance for reuse, now or after game seconds. Objects not from the pool are destroyed.</summary>
    public static void Despawn(GameObject instance, float delay = 0f)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (!Entries.TryGetValue(instance, out var entry))
        {
            Log.Warning($"'{instance.Name}' did not come from the pool; it is destroyed instead.");
            GameObject.Destroy(instance);
            return;
        }
        if (!entry.Spawned) return;
        if (delay > 0f)
        {
            var state = State;
            if (!state.Registered)
            {
                EngineSystems.Register(FramePhase.Movers, Tick);
                state.Registered = true;
            }
            if (float.IsNaN(entry.DespawnAt)) Delayed.Add(instance);
            entry.DespawnAt = Time.GameTime + delay;
            return;
        }
        DespawnNow(instance, entry);
    }

    public static void Despawn(Component instance, float delay = 0f) => Despawn(instance.GameObject, delay);

    /// <summary>True while the instance is out of the pool.</summary>
    public static bool IsSpawned(GameObject instance) => Entries.TryGetValue(instance, out var e) && e.Spawned;

    public static int CountIdle(IPrefab prefab) => Idle.TryGetValue(prefab, out var s) ? s.Count : 0;

    /// <summary>Builds idle instances ahead of need, so the first spawns of play build nothing.</summary>
    public static void Preload(IPrefab prefab, int count, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(prefab);
        for (var i = 0; i < count; i++)
        {
            var instance = prefab.Create(parent);
            // Built active under a live parent, it has woken already.
            var woken = instance.IsLive;
            instance.SetActive(false);
            Entries[instance] = new Entry { Prefab = prefab, Woken = woken };
            IdleStack(prefab).Push(instance);
        }
    }

    /// <summary>
    /// Wakes the idle instances of the template that were never out, by activating and deactivating them, so their
    /// Awake does its work now (while the scene loads) instead of at their first spawn. Needs a live parent.
    /// </summary>
    public static void Warm(IPrefab prefab)
    {
        ArgumentNullException.ThrowIfNull(prefab);
        if (!Idle.TryGetValue(prefab, out var stack)) return;
        foreach (var instance in stack)
        {
            var entry = Entries[instance];
            if (entry.Woken || instance.IsDestroyed) continue;
            var parent = instance.Transform.Parent;
            if (parent is not null && !parent.GameObject.IsLive) continue;
            entry.Woken = true;
            instance.SetActive(true);
            instance.SetActive(false);
        }
    }

    private static void DespawnNow(GameObject instance, Entry entry)
    {
        entry.Spawned = false;
        entry.DespawnAt = float.NaN;
        if (instance.IsDestroyed)
        {
            Entries.Remove(instance);
            return;
        }
        Notify(instance, spawned: false);
        instance.SetActive(false);
        IdleStack(entry.Prefab).Push(instance);
    }

    private static Stack<GameObject> IdleStack(IPrefab prefab)
    {
        if (!Idle.TryGetValue(prefab, out var stack))
        {
            stack = new Stack<GameObject>();
            Idle[prefab] = stack;
        }
        return stack;
    }

    private static void Notify(GameObject instance, bool spawned)
    {
        Hooks.Clear();
        instance.GetComponents(Hooks);
        foreach (var hook in Hooks)
        {
            if (spawned) hook.OnSpawned();
            else hook.OnDespawned();
        }
        Hooks.Clear();
    }

    private static void RunDelayed()
    {
        var now = Time.GameTime;
        for (var i = Delayed.Count - 1; i >= 0; i--)
        {
            var instance = Delayed[i];
            if (!Entries.TryGetValue(instance, out var entry) || float.IsNaN(entry.DespawnAt))
            {
                Delayed.RemoveAt(i);
                continue;
            }
            if (entry.DespawnAt > now) continue;
            Delayed.RemoveAt(i);
            DespawnNow(instance, entry);
        }
    }
}
