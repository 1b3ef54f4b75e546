namespace Engine;

/// <summary>Build list of scenes (index 0 is the first scene) and the loading of one scene in place of the current one.</summary>
public static class SceneManager
{
    // The scenes of one game.
    private sealed class Scenes
    {
        public readonly List<ISceneBuilder> BuildList = new();
        public readonly List<Scene> Loaded = new();
        public AsyncOperation? Pending;
        public Scene? Building;
        public Scene PersistentScene = new("DontDestroyOnLoad", -1) { IsLoaded = true };
        public Scene ActiveScene = new("Empty", -1) { IsLoaded = true };
        public Action<Scene>? SceneLoaded;

        public Scenes()
        {
            Loaded.Add(ActiveScene);
            Loaded.Add(PersistentScene);
        }
    }

    private static Scenes State => Hosting.HostRuntime.Current.Get<Scenes>();
    private static List<ISceneBuilder> BuildList => State.BuildList;
    private static List<Scene> Loaded => State.Loaded;

    /// <summary>Holds the objects marked to survive scene changes; always loaded.</summary>
    public static Scene PersistentScene => State.PersistentScene;

    public static Scene ActiveScene => State.ActiveScene;

    public static IReadOnlyList<Scene> LoadedScenes => Loaded;

    public static int SceneCountInBuildSettings => BuildList.Count;

    public static event Action<Scene>? SceneLoaded
    {
        add => State.SceneLoaded += value;
        remove => State.SceneLoaded -= value;
    }

    internal static Scene SceneForNewObjects
    {
        get
        {
            var scenes = State;
            return scenes.Building ?? scenes.ActiveScene;
        }
    }

    /// <summary>The game's scenes by build index; set once, when its host starts.</summary>
    internal static void SetBuildList(IEnumerable<ISceneBuilder> buildList)
    {
        BuildList.Clear();
        BuildList.AddRange(buildList);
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
        State.Pending = op;
        return op;
    }

    /// <summary>Loads a scene that is not in the build list (tests, scenes an executable builds itself).</summary>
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
        var scenes = State;
        var op = scenes.Pending;
        if (op is null) return;
        if (op.Built is null)
        {
            Build(op);
            op.Progress = 0.9f;
            return;
        }
        if (!op.AllowSceneActivation) return;
        scenes.Pending = null;
        Activate(op);
    }

    private static void Build(AsyncOperation op)
    {
        var scenes = State;
        var scene = new Scene(op.Builder.Name, op.BuildIndex);
        scenes.Building = scene;
        try { op.Builder.Build(scene); }
        finally { scenes.Building = null; }
        op.Built = scene;
    }

    private static void Activate(AsyncOperation op)
    {
        var scenes = State;
        var old = scenes.ActiveScene;
        Runtime.UnloadScene(old);
        scenes.Loaded.Remove(old);
        var scene = op.Built!;
        scenes.ActiveScene = scene;
        scenes.Loaded.Insert(0, scene);
        scene.IsLoaded = true;
        foreach (var root in scene.RootObjects.ToArray())
            if (root.IsLive) Runtime.Activate(root);
        op.Complete();
        scenes.SceneLoaded?.Invoke(scene);
    }
}
