/*
 * Models a scene node that keeps its own components and active flag, while the parent and child
 * links live in its Transform, which the searches walk up or down. The constructor, SetActive and
 * AddComponent compare or test IsLive and call Runtime when the object or a new behaviour has to
 * be activated or deactivated. Destroy only marks and queues; until the frame's destroy pass a
 * component marked on its own stays in the list, but the look-ups here skip it. Each node stores
 * its Scene, yet only parentless objects are added to a scene as roots.
 */
namespace Engine;

/// <summary>A named node of a scene: an active flag, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf;

    /// <summary>Creates an object in the scene being built, or else in the active scene.</summary>
    public GameObject(string name, Transform? parent = null, bool active = true, bool rect = false)
    {
        Name = name;
        _activeSelf = active;
        Transform = rect ? new RectTransform() : new Transform();
        // Attached before anything else uses it, because a component's GameObject property throws
        // until then.
        Transform.Attach(this);
        _components.Add(Transform);
        // A child takes its parent's scene, whatever scene new objects would otherwise go to.
        Scene = parent?.GameObject.Scene ?? SceneManager.SceneForNewObjects;
        if (parent is not null) Transform.SetParent(parent, false);
        else Scene.AddRoot(this);
        // Comes last because IsLive reads Scene and walks the parents. In a scene that is not
        // loaded it is false, so nothing is activated here.
        if (IsLive) Runtime.Activate(this);
    }

    public string Name { get; set; }
    public Transform Transform { get; }
    public RectTransform? RectTransform => Transform as RectTransform;
    public Scene Scene { get; internal set; }
    public string Tag { get; set; } = "";
    public int Layer { get; set; }

    public bool ActiveSelf => _activeSelf;
    public bool IsDestroyed { get; internal set; }
    internal bool PendingDestroy { get; set; }

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            // Walked afresh on each read, so the cost grows with depth. An active child under an
            // inactive parent gives false.
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return true;
        }
    }

    /// <summary>Active in hierarchy, in a loaded scene and not destroyed: the lifecycle runs for it.</summary>
    internal bool IsLive => !IsDestroyed && Scene.IsLoaded && ActiveInHierarchy;

    /// <summary>
    /// Exposes the list itself, not a copy: adding a component during a foreach over it makes the
    /// loop throw. Components marked for destruction are included.
    /// </summary>
    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        // Read before the flag flips, so that only a real change reaches Runtime. Switching on a
        // child under an inactive parent gives false before and after: the flag is stored and no
        // hook call follows.
        var wasLive = IsLive;
        _activeSelf = value;
        Transform.CountLayoutChange();
        var isLive = IsLive;
        if (!wasLive && isLive) Runtime.Activate(this);
        else if (wasLive && !isLive) Runtime.Deactivate(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component built by the caller, so designer fields set by init-only properties are in place before Awake.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component is Transform) throw new InvalidOperationException("A game object has exactly one transform.");
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        component.Attach(this);
        _components.Add(component);
        Transform.CountLayoutChange();
        if (component is Behaviour behaviour)
        {
            // Registered even when the object is not live; activation waits until it is. Attach
            // has already run, so hooks can reach GameObject.
            Runtime.Register(behaviour);
            if (IsLive) Runtime.ActivateBehaviour(behaviour);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // The earliest added match wins. Skipping marked components lets a replacement added in
        // the same frame be found.
        foreach (var c in _components)
            if (c is T t && !c.PendingDestroy) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>
    /// Appends without clearing, which CollectInChildren relies on to gather a whole subtree in one
    /// list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.PendingDestroy) results.Add(t);
    }

    /// <summary>Depth-first from this object; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            // The parent is known to be active here, so the child's own flag decides.
            if (!includeInactive && !child._activeSelf) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(list);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (includeInactive || child._activeSelf) child.CollectInChildren(list, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object and ignores active flags, so a component on an inactive ancestor
        // is found too.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        Transform.CountLayoutChange();
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? gameObject)
    {
        // The mark makes repeated calls harmless: an object is queued once.
        if (gameObject is null || gameObject.IsDestroyed || gameObject.PendingDestroy) return;
        gameObject.PendingDestroy = true;
        Runtime.QueueDestroy(gameObject);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed || component.PendingDestroy) return;
        // An object cannot exist without its transform, so destroying that destroys the whole
        // object.
        if (component is Transform t) { Destroy(t.GameObject); return; }
        component.PendingDestroy = true;
        Runtime.QueueDestroy(component);
    }

    /// <summary>Keeps the object (its root) alive when the next scene replaces the current one.</summary>
    public static void DontDestroyOnLoad(GameObject gameObject)
    {
        var root = gameObject.Transform.Root.GameObject;
        // A second call must stop here, or the root would be removed and added again.
        if (root.Scene == SceneManager.PersistentScene) return;
        // Must run while Scene still names the old scene, as SetSceneRecursive overwrites it.
        root.Scene.RemoveRoot(root);
        SceneManager.PersistentScene.AddRoot(root);
        SetSceneRecursive(root, SceneManager.PersistentScene);
    }

    internal static void SetSceneRecursive(GameObject gameObject, Scene scene)
    {
        gameObject.Scene = scene;
        for (var i = 0; i < gameObject.Transform.ChildCount; i++)
            SetSceneRecursive(gameObject.Transform.GetChild(i).GameObject, scene);
    }

    /// <summary>The first live component of the type in the loaded scenes, in order of creation.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        // Scenes are searched in list order, and the first with a match ends the search.
        foreach (var scene in SceneManager.LoadedScenes)
        {
            var found = scene.FindFirst<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in SceneManager.LoadedScenes) scene.FindAll(list, includeInactive);
        return list;
    }

    public override string ToString() => Name;
}
