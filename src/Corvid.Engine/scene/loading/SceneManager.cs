namespace CorvidEngine;

/// <summary>Loads and unloads scenes. Every change waits for the start of a frame, so its caller always runs on.</summary>
public static class SceneManager
{
    private static readonly List<Scene> Open = [];
    private static readonly List<ISceneSource> Sources = [];
    private static readonly Queue<SceneRequest> Requests = new();

    /// <summary>Raised after the scene's created and enabled hooks, and before its first-frame hooks.</summary>
    public static event Action<Scene, SceneLoadMode>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    /// <summary>Raised with the old and the new active scene.</summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>The scene that new objects join.</summary>
    public static Scene ActiveScene { get; private set; } = new("");

    /// <summary>Holds the objects that survive scene changes. It is not among <see cref="Scenes"/>.</summary>
    public static Scene PersistentScene { get; private set; } = new("");

    public static IReadOnlyList<Scene> Scenes => Open;

    /// <summary>Adds a place to look for scenes, ahead of the earlier ones, until the engine stops.</summary>
    public static void AddSource(ISceneSource source) => Sources.Insert(0, source);

    public static void RemoveSource(ISceneSource source) => Sources.Remove(source);

    public static bool CanLoad(string name) => Sources.Exists(source => source.Contains(name));

    public static Scene? GetScene(string name) =>
        Open.Find(scene => string.Equals(scene.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Loads a scene at the start of the next frame. An unknown name is logged and gives null.</summary>
    public static SceneRequest? Load(string name, SceneLoadMode mode = SceneLoadMode.Replace) =>
        Queue(name, mode, isStepWise: false);

    /// <summary>Loads a scene over several frames, with progress. An unknown name is logged and gives null.</summary>
    public static SceneRequest? LoadStepWise(string name, SceneLoadMode mode = SceneLoadMode.Replace) =>
        Queue(name, mode, isStepWise: true);

    /// <summary>Gives null for a scene that is not open, and for the only one.</summary>
    public static SceneRequest? Unload(Scene? scene) =>
        scene is not null && CanClose(scene) ? Queue(() => Close(scene), isStepWise: false) : null;

    public static bool SetActiveScene(Scene? scene)
    {
        if (scene is null || !Open.Contains(scene))
            return false;

        Scene previous = ActiveScene;
        ActiveScene = scene;
        if (previous != scene)
            Guard.Run(ActiveSceneChanged, previous, scene);
        return true;
    }

    internal static IEnumerable<GameObject> AllRoots() =>
        Open.Append(PersistentScene).SelectMany(scene => scene.GetRootObjects());

    internal static void Reset()
    {
        PersistentScene = new Scene("Persistent");
        Open.Add(ActiveScene = new Scene(""));
    }

    internal static void Advance()
    {
        for (int left = Requests.Count; left > 0 && Requests.Peek().Advance(); left--)
            Requests.Dequeue();
    }

    internal static void DestroyAll()
    {
        while (AllRoots().Any(root => !root.IsDying))
        {
            foreach (Scene scene in Open.Append(PersistentScene).ToList())
                scene.DestroyObjects();
        }

        Open.Clear();
        Sources.Clear();
        Requests.Clear();
        (SceneLoaded, SceneUnloaded, ActiveSceneChanged) = (null, null, null);
    }

    private static SceneRequest? Queue(string name, SceneLoadMode mode, bool isStepWise)
    {
        if (Sources.Find(each => each.Contains(name)) is { } source)
            return Queue(() => Activate(name, source.Build(name), mode), isStepWise);

        EngineLog.Error($"The scene '{name}' is neither installed nor in a loaded package.");
        return null;
    }

    private static SceneRequest Queue(Func<Scene?> work, bool isStepWise)
    {
        var request = new SceneRequest(work, isStepWise);
        Requests.Enqueue(request);
        return request;
    }

    private static Scene Activate(string name, IReadOnlyList<GameObject> roots, SceneLoadMode mode)
    {
        var scene = new Scene(name);
        Scene previous = ActiveScene;
        if (mode == SceneLoadMode.Replace)
        {
            // What the dying objects make joins the active scene, so that one goes last.
            foreach (Scene old in Open.OrderBy(each => each == previous).ToList())
                Discard(old);
            ActiveScene = scene;
            Time.MarkLevelLoaded();
        }
        Open.Add(scene);

        List<Component> components = [];
        foreach (GameObject root in roots)
        {
            scene.AddRoot(root);
            root.MarkActivity(components);
        }
        foreach (Component component in components)
            component.Refresh();

        if (mode == SceneLoadMode.Replace)
            Guard.Run(ActiveSceneChanged, previous, scene);
        Guard.Run(SceneLoaded, scene, mode);
        return scene;
    }

    private static bool CanClose(Scene scene) => Open.Count > 1 && Open.Contains(scene);

    private static Scene Close(Scene scene)
    {
        if (!CanClose(scene))
            return scene;

        if (scene == ActiveScene)
            SetActiveScene(Open.Find(other => other != scene));
        Discard(scene);
        return scene;
    }

    private static void Discard(Scene scene)
    {
        scene.DestroyObjects();
        scene.IsLoaded = false;
        Open.Remove(scene);
        Guard.Run(SceneUnloaded, scene);
    }
}
