/*
 * Exercises the object pool through one prefab type whose instances count their own wake-ups,
 * enables, spawns and despawns. A spawn takes an idle instance when there is one and otherwise
 * runs the prefab's factory; a despawn makes the instance inactive and idle again. The counters
 * and the list of built objects show which of the two happened. Where a test depends on delayed or
 * deferred work, such as a destroy, it has to step the host before looking at the outcome.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Pooling;

namespace Engine.Tests.Pooling;

[Collection(Engine.Tests.AllocationCounting.Name)]
public class ObjectPoolTests
{
    private sealed class Walker : Behaviour, IPoolable
    {
        public List<string> State { get; } = new();
        /// <summary>
        /// Null until Awake allocates it, so that allocation falls wherever the instance wakes: in
        /// a warm-up, or in the middle of a spawn.
        /// </summary>
        public List<int>? Steps;
        public int Awakes;
        public int Enables;
        public int Spawns;
        public int Despawns;
        // Like an animator recording its parts: the working state is built when it wakes.
        protected override void Awake()
        {
            Awakes++;
            Steps = new List<int>(8);
        }

        protected override void OnEnable() => Enables++;
        public void OnSpawned() => Spawns++;
        public void OnDespawned() => Despawns++;
    }

    /// <summary>
    /// Each call makes a separate prefab. The object starts inactive so that building it does not
    /// wake the Walker, and the optional list keeps the built objects in order of creation.
    /// </summary>
    private static Prefab<Walker> WalkerPrefab(List<GameObject>? built = null) => new("walker", parent =>
    {
        var go = new GameObject("walker", parent, active: false);
        built?.Add(go);
        return go.AddComponent<Walker>();
    });

    private static GameHost NewHost() => new(new HeadlessBackend(), new HostOptions { RethrowErrors = true });

    [Fact]
    public void RecycledInstanceKeepsItsComponentsAndFields()
    {
        using var host = NewHost();
        var built = new List<GameObject>();
        var prefab = WalkerPrefab(built);
        var street = new GameObject("street").Transform;
        var first = ObjectPool.Spawn(prefab, new Vector3(1, 0, 2), Quaternion.Identity, street);
        first.State.Add("visited cafe");
        var state = first.State;
        ObjectPool.Despawn(first);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Equal(1, ObjectPool.CountIdle(prefab));

        var rotation = MathUtil.Euler(0, 90, 0);
        var again = ObjectPool.Spawn(prefab, new Vector3(5, 0, 5), rotation, street);
        Assert.Same(first, again);
        // The same list object, not an equal one: nothing was rebuilt or reset on the way through
        // the pool.
        Assert.Same(state, again.State);
        Assert.Equal(["visited cafe"], again.State);
        Assert.Single(built);
        Assert.True(again.GameObject.ActiveInHierarchy);
        Assert.Equal(new Vector3(5, 0, 5), again.Transform.Position);
        Assert.True(MathUtil.Angle(rotation, again.Transform.Rotation) < 0.01f);
        Assert.Same(street, again.Transform.Parent);
        // Every trip out of the pool enables the components again and tells them.
        Assert.Equal(2, again.Enables);
        Assert.Equal(2, again.Spawns);
        Assert.Equal(1, again.Despawns);
    }

    [Fact]
    public void SpawnBuildsANewInstanceOnlyWhenNoneIsIdleAndMovesItUnderTheNewParent()
    {
        using var host = NewHost();
        var built = new List<GameObject>();
        var prefab = WalkerPrefab(built);
        var a = ObjectPool.Spawn(prefab, Vector3.Zero, Quaternion.Identity);
        var b = ObjectPool.Spawn(prefab, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(a, b);
        ObjectPool.Despawn(a);
        var other = new GameObject("other").Transform;
        // a is idle and b still in use, so the pool has exactly one instance to give and must move
        // it under the new parent.
        var c = ObjectPool.Spawn(prefab, new Vector3(3, 0, 0), Quaternion.Identity, other);
        Assert.Same(a, c);
        Assert.Same(other, c.Transform.Parent);
        Assert.Equal(2, built.Count);
    }

    [Fact]
    public void DelayedDespawnWaitsGameSecondsAndDespawningTwiceIsHarmless()
    {
        using var host = NewHost();
        var prefab = WalkerPrefab();
        var w = ObjectPool.Spawn(prefab, Vector3.Zero, Quaternion.Identity);
        ObjectPool.Despawn(w, 0.5f);
        // 0.4 seconds is short of the 0.5 delay; the two further frames take it to 0.6, clear of
        // any rounding at the limit.
        host.StepFrames(4, 0.1f);
        Assert.True(w.GameObject.ActiveSelf);
        host.StepFrames(2, 0.1f);
        Assert.False(w.GameObject.ActiveSelf);
        // The instance is already idle: a second entry would show as two idle, and could be handed
        // out twice.
        ObjectPool.Despawn(w);
        Assert.Equal(1, ObjectPool.CountIdle(prefab));
        Assert.Equal(1, w.Despawns);
    }

    [Fact]
    public void DestroyedIdleInstancesAreNotHandedOutAndForeignObjectsAreDestroyed()
    {
        using var host = NewHost();
        var built = new List<GameObject>();
        var prefab = WalkerPrefab(built);
        var w = ObjectPool.Spawn(prefab, Vector3.Zero, Quaternion.Identity);
        ObjectPool.Despawn(w);
        GameObject.Destroy(w.GameObject);
        host.Step(0.1f);
        var fresh = ObjectPool.Spawn(prefab, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(w, fresh);
        Assert.Equal(2, built.Count);

        var stranger = new GameObject("stranger");
        // It came from no prefab, so there is no pool to return it to and it is destroyed.
        ObjectPool.Despawn(stranger);
        host.Step(0.1f);
        Assert.True(stranger.IsDestroyed);
    }

    [Fact]
    public void PreloadedInstancesWaitInactiveAndAreHandedOutFirst()
    {
        using var host = NewHost();
        var built = new List<GameObject>();
        var prefab = WalkerPrefab(built);
        ObjectPool.Preload(prefab, 3);
        Assert.Equal(3, ObjectPool.CountIdle(prefab));
        Assert.All(built, go => Assert.False(go.ActiveSelf));
        // Three idle instances for four spawns, so one more is built. ToList runs the spawns once;
        // left lazy, each later pass over the query would spawn again.
        var walkers = Enumerable.Range(0, 4).Select(_ => ObjectPool.Spawn(prefab, Vector3.Zero, Quaternion.Identity)).ToList();
        Assert.Equal(4, built.Count);
        Assert.Equal(3, walkers.Count(w => built.IndexOf(w.GameObject) < 3));
        Assert.All(walkers, w => Assert.True(ObjectPool.IsSpawned(w.GameObject)));
    }

    [Fact]
    public void WarmedInstancesWakeAtOnceAndTheirFirstSpawnAllocatesNothing()
    {
        using var host = NewHost();
        var built = new List<GameObject>();
        var prefab = WalkerPrefab(built);
        var street = new GameObject("street").Transform;
        // A hidden parent cannot wake its instance: it stays cold and wakes at its spawn, as before.
        var hidden = new GameObject("hidden", active: false).Transform;
        // Preloaded first so that the cold instance is built[0].
        ObjectPool.Preload(prefab, 1, hidden);
        ObjectPool.Preload(prefab, 4, street);
        ObjectPool.Warm(prefab);
        host.Step(1 / 60f);
        // One trip out and back, so the engine's own lists have their size.
        ObjectPool.Despawn(ObjectPool.Spawn(prefab, Vector3.Zero, Quaternion.Identity, street));
        host.Step(1 / 60f);
        // Room for three up front, so the Add calls inside the measured stretch do not grow the
        // list.
        var spawned = new List<Walker>(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++)
            spawned.Add(ObjectPool.Spawn(prefab, Vector3.Zero, Quaternion.Identity, street));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // One Awake in all: it ran during Warm and not again at the spawn.
        Assert.All(spawned, w => Assert.Equal((1, true), (w.Awakes, w.GameObject.ActiveInHierarchy)));
        var cold = built[0].GetComponent<Walker>()!;
        Assert.Equal(0, cold.Awakes);
        while (!cold.GameObject.ActiveInHierarchy) ObjectPool.Spawn(prefab, Vector3.Zero, Quaternion.Identity, street);
        // The spawns above go on until the pool hands out the cold instance, which then wakes and
        // is enabled for the first time.
        Assert.Equal((1, 1), (cold.Awakes, cold.Enables));
        // Warming again touches nothing that has woken.
        var enables = spawned.Select(w => w.Enables).ToList();
        foreach (var w in spawned) ObjectPool.Despawn(w);
        ObjectPool.Warm(prefab);
        // Warm would raise Enables if it switched a woken instance on and off again.
        Assert.Equal(enables, spawned.Select(w => w.Enables));
    }
}
