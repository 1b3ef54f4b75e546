/*
 * Drives behaviours through their lives using shared static lists and the flags kept on each
 * behaviour. Register files a behaviour under the frame hooks its type overrides, activation runs
 * Awake and OnEnable and queues Start, and only started, enabled behaviours get updates.
 * Destruction is either queued for RunDestroys or done at once by DestroyNow, and destroyed
 * entries stay in the lists, skipped by flag, until a compaction. Hook exceptions are logged and
 * counted unless RethrowErrors is set.
 */
namespace Engine;

/// <summary>The lifecycle bookkeeping of every behaviour: registration, activation, the frame's hooks and destruction.</summary>
internal static class Runtime
{
    private static readonly List<Behaviour> Behaviours = new();
    private static readonly List<Behaviour> Updates = new();
    private static readonly List<Behaviour> LateUpdates = new();
    private static readonly List<Behaviour> StartQueue = new();
    /// <summary>
    /// Holds the entries being run while StartQueue takes new ones, so a Start hook may enable
    /// other behaviours without changing the list being walked.
    /// </summary>
    private static readonly List<Behaviour> StartBatch = new();
    private static readonly List<object> DestroyQueue = new();
    private static readonly List<object> DestroyBatch = new();
    private static readonly Dictionary<Type, HookMask> HookCache = new();
    private static readonly Predicate<Behaviour> IsGone = b => b.IsDestroyed;
    /// <summary>
    /// Counts destroyed behaviours that may still sit in the lists, which tells RunDestroys when a
    /// sweep is worth its cost.
    /// </summary>
    private static int _destroyedSinceCompaction;

    public static CoroutineScheduler Coroutines { get; private set; } = new();

    /// <summary>When set, an exception in a hook propagates instead of being logged (tests that want to see faults).</summary>
    public static bool RethrowErrors { get; set; }

    public static int ErrorCount { get; private set; }

    public static int BehaviourCount => Behaviours.Count;

    /// <summary>
    /// Forgets the behaviours without running their hooks. HookCache is kept because its answers
    /// depend only on the types.
    /// </summary>
    public static void Reset()
    {
        Behaviours.Clear();
        Updates.Clear();
        LateUpdates.Clear();
        StartQueue.Clear();
        DestroyQueue.Clear();
        Coroutines = new CoroutineScheduler();
        ErrorCount = 0;
        _destroyedSinceCompaction = 0;
    }

    /// <summary>
    /// A behaviour enters the update lists only here, and only for hooks its type overrides, so the
    /// others cost nothing per frame.
    /// </summary>
    public static void Register(Behaviour behaviour)
    {
        var hooks = Hooks(behaviour.GetType());
        behaviour.Hooks = hooks;
        behaviour.RegistrationIndex = Behaviours.Count;
        Behaviours.Add(behaviour);
        if ((hooks & HookMask.Update) != 0) Updates.Add(behaviour);
        if ((hooks & HookMask.LateUpdate) != 0) LateUpdates.Add(behaviour);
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
        // Reflection returns the most derived parameterless method, so a declaring type other than
        // Behaviour means some subclass supplies its own version.
        var m = type.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }

    /// <summary>Runs Awake and OnEnable for an object that just became live, and for its live children.</summary>
    public static void Activate(GameObject gameObject)
    {
        var components = gameObject.Components;
        // The count is read again on each pass and liveness is checked each time, because an Awake
        // or OnEnable hook can add components, or deactivate or destroy the object midway.
        for (var i = 0; i < components.Count; i++)
        {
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
            // Set before the call, so a hook that leads back here can't run Awake twice.
            b.Awoken = true;
            Call(b, static x => x.InvokeAwake(), "Awake");
        }
        // The conditions are tested after Awake because Awake itself may disable or destroy the
        // behaviour. EnabledCalled records that OnEnable ran and not yet its matching OnDisable.
        if (b.Enabled && !b.EnabledCalled && !b.IsDestroyed && b.GameObject.IsLive)
        {
            b.EnabledCalled = true;
            Call(b, static x => x.InvokeOnEnable(), "OnEnable");
            // Disabling and enabling again before the first Start can queue a behaviour twice;
            // RunStarts skips the second entry through Started.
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
        // Without a preceding OnEnable there is nothing to undo, so callers may pass behaviours
        // that are disabled or already deactivated.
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
        if (StartQueue.Count == 0) return;
        StartBatch.AddRange(StartQueue);
        StartQueue.Clear();
        foreach (var b in StartBatch)
        {
            // A behaviour disabled before its turn is dropped with Started still false, so
            // enabling it later queues it again.
            if (b.Started || b.IsDestroyed || !b.EnabledCalled) continue;
            b.Started = true;
            Call(b, static x => x.InvokeStart(), "Start");
        }
        StartBatch.Clear();
    }

    public static void RunUpdates()
    {
        // The count is taken up front, so behaviours registered by an Update hook wait for the
        // next pass.
        var count = Updates.Count;
        for (var i = 0; i < count; i++)
        {
            var b = Updates[i];
            if (!b.Started || !b.EnabledCalled || b.IsDestroyed) continue;
            if (RethrowErrors) b.InvokeUpdate();
            else
            {
                try { b.InvokeUpdate(); }
                catch (Exception e) { Report(b, "Update", e); }
            }
        }
    }

    public static void RunLateUpdates()
    {
        var count = LateUpdates.Count;
        for (var i = 0; i < count; i++)
        {
            var b = LateUpdates[i];
            if (!b.Started || !b.EnabledCalled || b.IsDestroyed) continue;
            if (RethrowErrors) b.InvokeLateUpdate();
            else
            {
                try { b.InvokeLateUpdate(); }
                catch (Exception e) { Report(b, "LateUpdate", e); }
            }
        }
    }

    public static void BroadcastPause(bool paused)
    {
        var count = Behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = Behaviours[i];
            if (b.Awoken && !b.IsDestroyed && b.GameObject.IsLive) Call(b, x => x.InvokeOnApplicationPause(paused), "OnApplicationPause");
        }
    }

    public static void BroadcastFocus(bool focused)
    {
        var count = Behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = Behaviours[i];
            if (b.Awoken && !b.IsDestroyed && b.GameObject.IsLive) Call(b, x => x.InvokeOnApplicationFocus(focused), "OnApplicationFocus");
        }
    }

    public static void BroadcastQuit()
    {
        var count = Behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = Behaviours[i];
            // Liveness is not required here, unlike for pause and focus, so behaviours on inactive
            // objects also hear of the quit once they have awoken.
            if (b.Awoken && !b.IsDestroyed) Call(b, static x => x.InvokeOnApplicationQuit(), "OnApplicationQuit");
        }
    }

    public static void QueueDestroy(object target) => DestroyQueue.Add(target);

    /// <summary>The end-of-frame pass: everything destroyed during the frame goes now.</summary>
    public static void RunDestroys()
    {
        // OnDisable and OnDestroy hooks may queue further targets, so batches repeat until none
        // are left and those go in this same pass.
        while (DestroyQueue.Count > 0)
        {
            DestroyBatch.AddRange(DestroyQueue);
            DestroyQueue.Clear();
            foreach (var target in DestroyBatch)
            {
                if (target is GameObject go) DestroyNow(go);
                else if (target is Component c) DestroyComponentNow(c);
            }
            DestroyBatch.Clear();
        }
        // Sweeps only when more than 64 are gone and they exceed a quarter of the list. With 65
        // destroyed, 200 entries are swept (260 > 200) but 300 wait (260 < 300).
        if (_destroyedSinceCompaction > 64 && _destroyedSinceCompaction * 4 > Behaviours.Count)
        {
            Behaviours.RemoveAll(IsGone);
            Updates.RemoveAll(IsGone);
            LateUpdates.RemoveAll(IsGone);
            _destroyedSinceCompaction = 0;
        }
    }

    /// <summary>
    /// OnDisable runs over the whole tree before any OnDestroy, and the object leaves its parent or
    /// scene last, so hooks still find the hierarchy in place.
    /// </summary>
    public static void DestroyNow(GameObject gameObject)
    {
        if (gameObject.IsDestroyed) return;
        if (gameObject.IsLive) Deactivate(gameObject);
        DestroyTree(gameObject);
        var parent = gameObject.Transform.Parent;
        if (parent is not null) gameObject.Transform.DetachFromParentForDestroy();
        else gameObject.Scene.RemoveRoot(gameObject);
    }

    private static void DestroyTree(GameObject gameObject)
    {
        var transform = gameObject.Transform;
        // Children go before their parent's own components, last child first.
        for (var i = transform.ChildCount - 1; i >= 0; i--) DestroyTree(transform.GetChild(i).GameObject);
        foreach (var component in gameObject.Components)
        {
            // OnDestroy is owed only to behaviours that had Awake; the others are just marked.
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
        if (!component.GameObject.IsDestroyed) component.GameObject.RemoveComponent(component);
    }

    private static void MarkDestroyed(Component component)
    {
        // The early return keeps a component from being counted twice towards the next sweep.
        if (component.IsDestroyed) return;
        component.IsDestroyed = true;
        if (component is Behaviour b)
        {
            // Also ends coroutines that OnDisable or OnDestroy started after the earlier stop.
            Coroutines.StopAll(b);
            _destroyedSinceCompaction++;
        }
    }

    /// <summary>
    /// Marks everything destroyed without running hooks or detaching anything; UnloadScene is the
    /// route that does both.
    /// </summary>
    public static void Abandon(Scene scene)
    {
        foreach (var root in scene.RootObjects) Abandon(root);
        scene.IsLoaded = false;
    }

    private static void Abandon(GameObject gameObject)
    {
        gameObject.IsDestroyed = true;
        foreach (var component in gameObject.Components) component.IsDestroyed = true;
        var transform = gameObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++) Abandon(transform.GetChild(i).GameObject);
    }

    public static void UnloadScene(Scene scene)
    {
        // Walks a copy because DestroyNow takes each root out of the scene.
        foreach (var root in scene.RootObjects.ToArray()) DestroyNow(root);
        scene.IsLoaded = false;
    }

    /// <summary>
    /// The behaviour is passed to the hook as an argument, which lets most callers use static
    /// lambdas that capture nothing.
    /// </summary>
    private static void Call(Behaviour b, Action<Behaviour> hook, string name)
    {
        if (RethrowErrors) { hook(b); return; }
        try { hook(b); }
        catch (Exception e) { Report(b, name, e); }
    }

    public static void Report(object where, string hook, Exception e)
    {
        ErrorCount++;
        Log.Error($"{hook} of {where} failed: {e}");
    }
}
