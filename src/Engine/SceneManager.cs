namespace Engine;

/// <summary>Build list of scenes (index 0 is the first scene) and the loading of one scene in place of the current one.</summary>
public static class SceneManager
{
    private static readonly List<ISceneBuilder> BuildList = new();
    private static readonly List<Scene> Loaded = new();
    private static AsyncOperation? _pending;
    private static Scene? _building;

    /// <summary>Holds the objects marked to survive scene changes; always loaded.</summary>
    public static Scene PersistentScene { get; private set; } = NewPersistent();

    public static Scene ActiveScene { get; private set; } = new("Empty", -1) { IsLoaded = true };

    public static IReadOnlyList<Scene> LoadedScenes => Loaded;

    public static int SceneCountInBuildSettings => BuildList.Count;

    public static event Action<Scene>? SceneLoaded;

    internal static Scene SceneForNewObjects => _building ?? ActiveScene;

    private static Scene NewPersistent() => new("DontDestroyOnLoad", -1) { IsLoaded = true };

    internal static void Reset(IEnumerable<ISceneBuilder> buildList)
    {
        // The previous host's objects are dead to the new world, though no hook runs for them.
        foreach (var scene in Loaded) Runtime.Abandon(scene);
        BuildList.Clear();
        BuildList.AddRange(buildList);
        PersistentScene = NewPersistent();
        ActiveScene = new Scene("Empty", -1) { IsLoaded = true };
        Loaded.Clear();
        Loaded.Add(ActiveScene);
        Loaded.Add(PersistentScene);
        _pending = null;
        _building = null;
        SceneLoaded = null;
    }

    /// <summary>Builds and activates the scene now, replacing the current one.</summary>
    public static void LoadScene(int buildIndex)
    {
        var op = new AsyncOperation(Builder(buildIndex), buildIndex);
        Build(op);
        Activate(op);
    }

    /// <summary>Starts loading a scene; it is built on the next frame and activates once allowed.</summary>
    public static AsyncOperation LoadSceneAsync(int buildIndex)
    {
        var op = new AsyncOperation(Builder(buildIndex), buildIndex);
        _pending = op;
        return op;
    }

    /// <summary>Loads a scene that is not in the build list (tests, sandboxes).</summary>
    public static void LoadScene(ISceneBuilder builder)
    {
        var op = new AsyncOperation(builder, -1);
        Build(op);
        Activate(op);
    }

    private static ISceneBuilder Builder(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= BuildList.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene with build index {buildIndex}.");
        return BuildList[buildIndex];
    }

    /// <summary>Advances a pending asynchronous load; called once a frame by the host.</summary>
    internal static void Tick()
    {
        var op = _pending;
        if (op is null) return;
        if (op.Built is null)
        {
            Build(op);
            op.Progress = 0.9f;
            return;
        }
        if (!op.AllowSceneActivation) return;
        _pending = null;
        Activate(op);
    }

    private static void Build(AsyncOperation op)
    {
        var scene = new Scene(op.Builder.Name, op.BuildIndex);
        _building = scene;
        try { op.Builder.Build(scene); }
        finally { _building = null; }
        op.Built = scene;
    }

    private static void Activate(AsyncOperation op)
    {
        var old = ActiveScene;
        Runtime.UnloadScene(old);
        Loaded.Remove(old);
        var scene = op.Built!;
        ActiveScene = scene;
        Loaded.Insert(0, scene);
        scene.IsLoaded = true;
        foreach (var root in scene.RootObjects.ToArray())
            if (root.IsLive) Runtime.Activate(root);
        op.Complete();
        SceneLoaded?.Invoke(scene);
    }
}
