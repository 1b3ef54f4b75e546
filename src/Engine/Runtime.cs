/*
 * Moves behaviours through their life with flags kept on the behaviour itself (Awoken,
 * EnabledCalled, Started, IsDestroyed) and lists kept per running game. Activation runs Awake and
 * OnEnable and queues the behaviour for RunStarts; the update passes skip whatever has not been
 * started, so a start pass has to come first. Destruction is either queued until RunDestroys or
 * done at once through DestroyNow, as scene unloading does. Hooks may create, disable or destroy
 * objects while a pass runs, so the passes work on batches or fixed counts and test the flags
 * again before calling.
 */
namespace Engine;

/// <summary>The lifecycle bookkeeping of every behaviour: registration, activation, the frame's hooks and destruction.</summary>
internal static class Runtime
{
    // Types never change their hooks, so every host shares what was learnt about them.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, HookMask> HookCache = new();
    /// <summary>
    /// Kept in a field so the three RemoveAll calls of a compaction share one delegate.
    /// </summary>
    private static readonly Predicate<Behaviour> IsGone = b => b.IsDestroyed;

    // The behaviours of one game.
    private sealed class Lists
    {
        public readonly List<Behaviour> Behaviours = new();
        /// <summary>
        /// Holds only behaviours whose type overrides Update, so the frame pass does not visit the
        /// rest.
        /// </summary>
        public readonly List<Behaviour> Updates = new();
        public readonly List<Behaviour> LateUpdates = new();
        public readonly List<Behaviour> StartQueue = new();
        /// <summary>
        /// RunStarts moves the queue in here before running it, so a Start that enables another
        /// behaviour adds to the queue and not to the list being enumerated.
        /// </summary>
        public readonly List<Behaviour> StartBatch = new();
        public readonly List<object> DestroyQueue = new();
        public readonly List<object> DestroyBatch = new();
        public readonly CoroutineScheduler Coroutines = new();
        /// <summary>
        /// Counts behaviours marked destroyed but still in the lists; RunDestroys resets it when it
        /// compacts.
        /// </summary>
        public int DestroyedSinceCompaction;
        public bool RethrowErrors;
        public int ErrorCount;
    }

    /// <summary>
    /// Looked up from the current host on each access, which is why the passes below fetch it once
    /// into a local.
    /// </summary>
    private static Lists State => Hosting.HostRuntime.Current.Get<Lists>();
    private static List<Behaviour> Behaviours => State.Behaviours;
    private static List<Behaviour> StartQueue => State.StartQueue;
    private static List<object> DestroyQueue => State.DestroyQueue;

    public static CoroutineScheduler Coroutines => State.Coroutines;

    /// <summary>When set, an exception in a hook propagates instead of being logged (tests that want to see faults).</summary>
    public static bool RethrowErrors
    {
        get => State.RethrowErrors;
        set => State.RethrowErrors = value;
    }

    public static int ErrorCount => State.ErrorCount;

    /// <summary>
    /// Includes destroyed behaviours until the next compaction removes them.
    /// </summary>
    public static int BehaviourCount => Behaviours.Count;

    /// <summary>
    /// Only enters the behaviour in the lists; no hook runs until it is activated. Update order is
    /// the order of registration, and compaction preserves it.
    /// </summary>
    public static void Register(Behaviour behaviour)
    {
        var hooks = Hooks(behaviour.GetType());
        var state = State;
        behaviour.Hooks = hooks;
        behaviour.RegistrationIndex = state.Behaviours.Count;
        state.Behaviours.Add(behaviour);
        if ((hooks & HookMask.Update) != 0) state.Updates.Add(behaviour);
        if ((hooks & HookMask.LateUpdate) != 0) state.LateUpdates.Add(behaviour);
    }

    private static HookMask Hooks(Type type)
    {
        if (HookCache.TryGetValue(type, out var mask)) return mask;
        mask = HookMask.None;
        if (Overrides(type, "Update")) mask |= HookMask.Update;
        if (Overrides(type, "LateUpdate")) mask |= HookMask.LateUpdate;
        HookCache[type] = mask;
        return mask;
    }

    private static bool Overrides(Type type, string method)
    {
        // The lookup finds the most derived parameterless method. If that is still the one
        // declared on Behaviour, the type has no hook of its own and stays out of the list.
        var m = type.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }

    /// <summary>Runs Awake and OnEnable for an object that just became live, and for its live children.</summary>
    public static void Activate(GameObject gameObject)
    {
        var components = gameObject.Components;
        // Count is read again on each turn, so a component added by an Awake is reached too. The
        // flags in ActivateBehaviour keep one that was already activated from running twice.
        for (var i = 0; i < components.Count; i++)
        {
            // A hook may have deactivated or destroyed the object, in which case its remaining
            // components and children are left alone.
            if (!gameObject.IsLive) return;
            if (components[i] is Behaviour b) ActivateBehaviour(b);
        }
        var transform = gameObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (child.IsLive) Activate(child);
        }
    }

    public static void ActivateBehaviour(Behaviour b)
    {
        if (b.IsDestroyed || !b.GameObject.IsLive) return;
        if (!b.Awoken)
        {
            // Set before the call, so an Awake that leads back here does not run a second time.
            b.Awoken = true;
            Call(b, static x => x.InvokeAwake(), "Awake");
        }
        // Checked afresh because Awake may have disabled or destroyed the behaviour, or
        // deactivated its object.
        if (b.Enabled && !b.EnabledCalled && !b.IsDestroyed && b.GameObject.IsLive)
        {
            b.EnabledCalled = true;
            Call(b, static x => x.InvokeOnEnable(), "OnEnable");
            // Disabling and enabling again before the first Start queues the behaviour twice;
            // RunStarts skips the second entry because Started is set by then.
            if (!b.Started) StartQueue.Add(b);
        }
    }

    /// <summary>Runs OnDisable for every enabled behaviour of an object that stopped being live.</summary>
    public static void Deactivate(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) DeactivateBehaviour(b);
        var transform = gameObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++) Deactivate(transform.GetChild(i).GameObject);
    }

    private static void DeactivateBehaviour(Behaviour b)
    {
        // OnDisable is paired with an earlier OnEnable: a behaviour that was never enabled, or is
        // already disabled, gets no call.
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        Coroutines.StopAll(b);
        Call(b, static x => x.InvokeOnDisable(), "OnDisable");
    }

    public static void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (b.IsDestroyed) return;
        if (b.Enabled) ActivateBehaviour(b);
        else DeactivateBehaviour(b);
    }

    public static void RunStarts()
    {
        var state = State;
        if (state.StartQueue.Count == 0) return;
        state.StartBatch.AddRange(state.StartQueue);
        state.StartQueue.Clear();
        foreach (var b in state.StartBatch)
        {
            // One disabled while waiting is dropped here, and enabling it later queues it again
            // since Started is still false.
            if (b.Started || b.IsDestroyed || !b.EnabledCalled) continue;
            b.Started = true;
            Call(b, static x => x.InvokeStart(), "Start");
        }
        state.StartBatch.Clear();
    }

    public static void RunUpdates()
    {
        var state = State;
        var list = state.Updates;
        // Behaviours registered during the pass are appended beyond this count and wait for the
        // next pass.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (!b.Started || !b.EnabledCalled || b.IsDestroyed || b.IsSleeping) continue;
            if (state.RethrowErrors) b.InvokeUpdate();
            else
            {
                try { b.InvokeUpdate(); }
                catch (Exception e) { Report(b, "Update", e); }
            }
        }
    }

    public static void RunLateUpdates()
    {
        var state = State;
        var list = state.LateUpdates;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (!b.Started || !b.EnabledCalled || b.IsDestroyed || b.IsSleeping) continue;
            if (state.RethrowErrors) b.InvokeLateUpdate();
            else
            {
                try { b.InvokeLateUpdate(); }
                catch (Exception e) { Report(b, "LateUpdate", e); }
            }
        }
    }

    public static void BroadcastPause(bool paused)
    {
        var behaviours = Behaviours;
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            // Enabled is not tested, so disabled behaviours on live objects are told as well.
            if (b.Awoken && !b.IsDestroyed && b.GameObject.IsLive) Call(b, x => x.InvokeOnApplicationPause(paused), "OnApplicationPause");
        }
    }

    public static void BroadcastFocus(bool focused)
    {
        var behaviours = Behaviours;
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.Awoken && !b.IsDestroyed && b.GameObject.IsLive) Call(b, x => x.InvokeOnApplicationFocus(focused), "OnApplicationFocus");
        }
    }

    public static void BroadcastQuit()
    {
        var behaviours = Behaviours;
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            // Unlike pause and focus, this also reaches behaviours on objects that are not live,
            // provided they have awoken.
            if (b.Awoken && !b.IsDestroyed) Call(b, static x => x.InvokeOnApplicationQuit(), "OnApplicationQuit");
        }
    }

    /// <summary>
    /// Queuing the same target twice does no harm, as the second attempt finds it destroyed and
    /// returns.
    /// </summary>
    public static void QueueDestroy(object target) => DestroyQueue.Add(target);

    /// <summary>The end-of-frame pass: everything destroyed during the frame goes now.</summary>
    public static void RunDestroys()
    {
        var state = State;
        // Loops until the queue stays empty, so objects that an OnDisable or OnDestroy hook queues
        // go in the same pass.
        while (state.DestroyQueue.Count > 0)
        {
            state.DestroyBatch.AddRange(state.DestroyQueue);
            state.DestroyQueue.Clear();
            foreach (var target in state.DestroyBatch)
            {
                if (target is GameObject go) DestroyNow(go);
                else if (target is Component c) DestroyComponentNow(c);
            }
            state.DestroyBatch.Clear();
        }
        // Compacts only when over 64 are gone and they exceed a quarter of the list, which spares
        // small losses a full sweep. With 200 listed, 65 are enough (260 > 200); with 300 it takes
        // 76 (304 > 300).
        if (state.DestroyedSinceCompaction > 64 && state.DestroyedSinceCompaction * 4 > state.Behaviours.Count)
        {
            state.Behaviours.RemoveAll(IsGone);
            state.Updates.RemoveAll(IsGone);
            state.LateUpdates.RemoveAll(IsGone);
            state.DestroyedSinceCompaction = 0;
        }
    }

    public static void DestroyNow(GameObject gameObject)
    {
        if (gameObject.IsDestroyed) return;
        // The whole tree is disabled before any of it is destroyed, so OnDisable hooks run while
        // the objects still exist.
        if (gameObject.IsLive) Deactivate(gameObject);
        DestroyTree(gameObject);
        var parent = gameObject.Transform.Parent;
        if (parent is not null) gameObject.Transform.DetachFromParentForDestroy();
        else gameObject.Scene.RemoveRoot(gameObject);
    }

    private static void DestroyTree(GameObject gameObject)
    {
        var transform = gameObject.Transform;
        // Children are destroyed before their parent, last child first.
        for (var i = transform.ChildCount - 1; i >= 0; i--) DestroyTree(transform.GetChild(i).GameObject);
        foreach (var component in gameObject.Components)
        {
            if (component is Behaviour { Awoken: true, IsDestroyed: false } b) Call(b, static x => x.InvokeOnDestroy(), "OnDestroy");
            MarkDestroyed(component);
        }
        gameObject.IsDestroyed = true;
    }

    private static void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed) return;
        if (component is Behaviour b)
        {
            DeactivateBehaviour(b);
            if (b.Awoken) Call(b, static x => x.InvokeOnDestroy(), "OnDestroy");
        }
        MarkDestroyed(component);
        // Removal is skipped when the owner is already destroyed, for instance by this component's
        // own OnDestroy.
        if (!component.GameObject.IsDestroyed) component.GameObject.RemoveComponent(component);
    }

    private static void MarkDestroyed(Component component)
    {
        // Keeps a component from being counted twice towards compaction.
        if (component.IsDestroyed) return;
        component.IsDestroyed = true;
        if (component is Behaviour b)
        {
            var state = State;
            // DeactivateBehaviour stopped coroutines before OnDisable ran; this catches those
            // started since, in OnDisable or OnDestroy.
            state.Coroutines.StopAll(b);
            state.DestroyedSinceCompaction++;
        }
    }

    public static void UnloadScene(Scene scene)
    {
        // Iterates over a copy because DestroyNow takes each root out of the scene.
        foreach (var root in scene.RootObjects.ToArray()) DestroyNow(root);
        scene.IsLoaded = false;
    }

    private static void Call(Behaviour b, Action<Behaviour> hook, string name)
    {
        // A rethrown exception bypasses Report, so it is neither logged nor added to ErrorCount
        // here.
        if (RethrowErrors) { hook(b); return; }
        try { hook(b); }
        catch (Exception e) { Report(b, name, e); }
    }

    public static void Report(object where, string hook, Exception e)
    {
        State.ErrorCount++;
        Log.Error($"{hook} of {where} failed: {e}");
    }
}
