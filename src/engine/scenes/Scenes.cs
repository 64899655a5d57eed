namespace Dudedu.Engine;

/// <summary>Knows every scene by name and loads them side by side.</summary>
public static class Scenes
{
    private static readonly OrderedDictionary<string, Func<IReadOnlyList<SceneObject>>> Builders = [];
    private static readonly List<Scene> LoadedScenes = [];
    private static readonly Queue<SceneOperation> Pending = [];

    /// <summary>Holds the objects that are kept across scene loads.</summary>
    public static Scene Persistent { get; private set; } = new("Persistent");

    /// <summary>Receives new objects that have no parent: the chosen scene while it is loaded, else the oldest.</summary>
    public static Scene Active
    {
        get => field is { IsLoaded: true } ? field : LoadedScenes.Count > 0 ? LoadedScenes[0] : Persistent;
        set;
    }

    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    /// <summary>The registered names, in the order of registration.</summary>
    public static IReadOnlyList<string> Names => Builders.Keys;

    public static Signal<Scene> SceneLoaded { get; } = new();

    public static Signal<Scene> SceneUnloaded { get; } = new();

    public static void Register(string name, Func<IReadOnlyList<SceneObject>> buildRoots) => Builders[name] = buildRoots;

    public static bool Exists(string name) => Builders.ContainsKey(name);

    /// <summary>The loaded scene of that name.</summary>
    public static Scene? Find(string name) => LoadedScenes.Find(scene => scene.Name == name);

    public static Scene Load(string name)
    {
        var roots = Builders[name]();
        var scene = new Scene(name);
        LoadedScenes.Add(scene);
        scene.Add(roots);
        SceneLoaded.Dispatch(scene);
        return scene;
    }

    /// <summary>Queues a load, or gives null when no such scene is registered.</summary>
    public static SceneOperation? LoadAsync(string name) => Exists(name) ? Enqueue(() => Load(name)) : null;

    /// <summary>Queues an unload, or gives null when no such scene is loaded.</summary>
    public static SceneOperation? UnloadAsync(string name) => Find(name) is { } scene ? UnloadAsync(scene) : null;

    public static SceneOperation UnloadAsync(Scene scene) => Enqueue(() =>
    {
        if (LoadedScenes.Remove(scene))
        {
            scene.Unload();
            SceneUnloaded.Dispatch(scene);
        }
    });

    /// <summary>Every root object: those of the loaded scenes in load order, then the persistent ones.</summary>
    public static List<SceneObject> GetRoots(List<SceneObject>? results = null)
    {
        results ??= [];
        foreach (var scene in LoadedScenes)
        {
            results.AddRange(scene.RootList);
        }

        results.AddRange(Persistent.RootList);
        return results;
    }

    /// <summary>Searches every loaded object; too slow for use in each frame.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var root in GetRoots().Where(root => includeInactive || root.ActiveSelf))
        {
            root.GetAllInChildren(includeInactive, results);
        }

        return results;
    }

    public static T? FindFirst<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    internal static void RunNextOperation()
    {
        if (Pending.TryDequeue(out var operation))
        {
            operation.Run();
        }
    }

    internal static void Reset()
    {
        foreach (var scene in LoadedScenes.AsEnumerable().Reverse().Append(Persistent).ToArray())
        {
            LoadedScenes.Remove(scene);
            scene.Unload();
        }

        Persistent = new Scene(Persistent.Name);
        Pending.Clear();
        Builders.Clear();
        SceneLoaded.RemoveAllListeners();
        SceneUnloaded.RemoveAllListeners();
    }

    private static SceneOperation Enqueue(Action work)
    {
        var operation = new SceneOperation(work);
        Pending.Enqueue(operation);
        return operation;
    }
}
