namespace Grumhold.Engine;

/// <summary>
/// The build list and the loaded scenes. Scenes are built by code: each name in the build list has a
/// builder that creates its objects. Loads and unloads asked for during a frame take effect at a fixed
/// point of the frame loop, never in the middle of other objects' callbacks.
/// </summary>
public sealed class SceneSystem
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly EngineCore core;
    private readonly Dictionary<string, (int Index, Action<Scene> Build)> byName = new(StringComparer.Ordinal);
    private readonly SortedDictionary<int, string> byIndex = [];
    private readonly List<Scene> loaded = [];
    private readonly List<PendingSceneOperation> pending = [];
    private Scene? persistent;
    private Scene? building;
    private int nextHandle = 1;

    internal SceneSystem(EngineCore core) => this.core = core;

    /// <summary>Raised after a scene was built and its objects awoke, before their Start.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Raised after a scene's objects were destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Raised with the old (possibly null) and the new active scene.</summary>
    public event Action<Scene?, Scene?>? ActiveSceneChanged;

    public Scene? ActiveScene { get; private set; }

    /// <summary>Loaded scenes in load order, without the persistent scene.</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    public int SceneCount => loaded.Count;

    public int BuildCount => byIndex.Count;

    /// <summary>The build list by ascending build index.</summary>
    public IEnumerable<(int BuildIndex, string Name)> BuildList => byIndex.Select(entry => (entry.Key, entry.Value));

    /// <summary>Every object tree that outlives scene changes.</summary>
    public Scene PersistentScene => persistent ??= new Scene(PersistentSceneName, -1, nextHandle++) { IsLoaded = true };

    public void Register(string name, int buildIndex, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        if (byIndex.TryGetValue(buildIndex, out var existing) && existing != name)
            throw new InvalidOperationException($"Build index {buildIndex} is already '{existing}'.");
        byName[name] = (buildIndex, build);
        byIndex[buildIndex] = name;
    }

    public bool IsRegistered(string name) => byName.ContainsKey(name);

    /// <summary>The build index of a scene name, or -1.</summary>
    public int GetBuildIndex(string name) => byName.TryGetValue(name, out var entry) ? entry.Index : -1;

    public string? GetSceneNameByBuildIndex(int index) => byIndex.GetValueOrDefault(index);

    public Scene? GetSceneByName(string name) => loaded.FirstOrDefault(s => s.Name == name);

    public Scene? GetSceneByBuildIndex(int index) => loaded.FirstOrDefault(s => s.BuildIndex == index);

    public Scene GetSceneAt(int index) => loaded[index];

    public bool IsLoaded(string name) => GetSceneByName(name) is not null;

    /// <summary>Whether a load or an unload of the named scene was asked for and has not happened yet.</summary>
    public bool IsChangePending(string name) => pending.Exists(op => op.Name == name);

    /// <summary>Loads at once when called outside a frame, else at the end of the current frame.</summary>
    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        Require(name);
        if (core.InFrame)
            pending.Add(new PendingSceneOperation(name, null, mode, new AsyncOperation(), AtEndOfFrame: true));
        else
            BuildNow(name, mode);
    }

    public void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => LoadScene(NameOf(buildIndex), mode);

    /// <summary>Starts a load that completes on the next frame (or later, while activation is held back).</summary>
    public AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        Require(name);
        var op = new AsyncOperation();
        pending.Add(new PendingSceneOperation(name, null, mode, op, AtEndOfFrame: false) { RequestedFrame = core.Time.FrameCount });
        return op;
    }

    public AsyncOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        LoadSceneAsync(NameOf(buildIndex), mode);

    /// <summary>Starts an unload that completes on the next frame. Returns null when the scene is not loaded.</summary>
    public AsyncOperation? UnloadSceneAsync(string name)
    {
        var scene = GetSceneByName(name);
        return scene is null ? null : UnloadSceneAsync(scene);
    }

    public AsyncOperation? UnloadSceneAsync(Scene scene)
    {
        if (!scene.IsLoaded || scene == persistent)
            return null;
        var op = new AsyncOperation();
        pending.Add(new PendingSceneOperation(scene.Name, scene, LoadSceneMode.Additive, op, AtEndOfFrame: false) { RequestedFrame = core.Time.FrameCount });
        return op;
    }

    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || scene == persistent)
            return false;
        var old = ActiveScene;
        if (old == scene)
            return true;
        ActiveScene = scene;
        ActiveSceneChanged?.Invoke(old, scene);
        return true;
    }

    internal void MakePersistent(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        root.Scene?.RemoveRoot(root);
        PersistentScene.AddRoot(root);
    }

    internal Scene SceneForNewObjects()
    {
        if (building is not null)
            return building;
        if (ActiveScene is not null)
            return ActiveScene;
        // Objects made before any scene loaded (tests, start-up) get a scene of their own.
        var untitled = CreateScene("Untitled", -1);
        SetActiveScene(untitled);
        return untitled;
    }

    /// <summary>Runs the scene operations due at this point of the frame.</summary>
    internal void ProcessPending(bool endOfFrame)
    {
        if (pending.Count == 0)
            return;
        foreach (var op in pending.ToArray())
        {
            if (op.AtEndOfFrame != endOfFrame)
                continue;
            if (!endOfFrame && op.RequestedFrame >= core.Time.FrameCount)
                continue;
            if (!op.Operation.AllowSceneActivation)
            {
                op.Operation.Progress = 0.9f;
                continue;
            }
            pending.Remove(op);
            if (op.Unload is not null)
                Unload(op.Unload);
            else
                BuildNow(op.Name, op.Mode);
            op.Operation.Complete();
        }
    }

    /// <summary>Every loaded scene, the persistent one last.</summary>
    public IEnumerable<Scene> AllScenes()
    {
        foreach (var scene in loaded)
            yield return scene;
        if (persistent is not null)
            yield return persistent;
    }

    internal GameObject? FindObject(string name)
    {
        foreach (var scene in AllScenes().ToArray())
        {
            foreach (var root in scene.GetRootGameObjects())
            {
                var found = FindInTree(root, go => go.Name == name);
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    internal GameObject? FindObjectWithTag(string tag)
    {
        foreach (var scene in AllScenes().ToArray())
        {
            foreach (var root in scene.GetRootGameObjects())
            {
                var found = FindInTree(root, go => go.Tag == tag);
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    internal List<T> FindComponents<T>(bool includeInactive) where T : class
    {
        var result = new List<(long Sequence, T Component)>();
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.GetRootGameObjects())
            {
                foreach (var c in root.GetComponentsInChildren<Component>(includeInactive))
                {
                    if (c is T match)
                        result.Add((c.Sequence, match));
                }
            }
        }
        result.Sort((a, b) => a.Sequence.CompareTo(b.Sequence));
        return result.ConvertAll(r => r.Component);
    }

    internal void UnloadEverything()
    {
        foreach (var scene in loaded.ToArray())
            Unload(scene);
        if (persistent is not null)
        {
            foreach (var root in persistent.GetRootGameObjects().ToArray())
                core.DestroyNow(root);
        }
        pending.Clear();
    }

    private void BuildNow(string name, LoadSceneMode mode)
    {
        var (index, build) = byName[name];
        if (mode == LoadSceneMode.Single)
        {
            foreach (var scene in loaded.ToArray())
                Unload(scene);
        }

        var newScene = CreateScene(name, index);
        if (mode == LoadSceneMode.Single || ActiveScene is null)
            SetActiveScene(newScene);

        var outer = building;
        building = newScene;
        core.BeginDeferActivation();
        try
        {
            build(newScene);
        }
        finally
        {
            building = outer;
            core.EndDeferActivation();
        }
        Log.Info($"Scene loaded: {name}");
        SceneLoaded?.Invoke(newScene, mode);
    }

    private Scene CreateScene(string name, int index)
    {
        var scene = new Scene(name, index, nextHandle++) { IsLoaded = true };
        loaded.Add(scene);
        return scene;
    }

    private void Unload(Scene scene)
    {
        if (!scene.IsLoaded)
            return;
        foreach (var root in scene.GetRootGameObjects().ToArray())
            core.DestroyNow(root);
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (ActiveScene == scene)
        {
            var old = ActiveScene;
            ActiveScene = loaded.Count > 0 ? loaded[0] : null;
            ActiveSceneChanged?.Invoke(old, ActiveScene);
        }
        SceneUnloaded?.Invoke(scene);
    }

    private void Require(string name)
    {
        if (!byName.ContainsKey(name))
            throw new ArgumentException($"Scene '{name}' is not in the build list.", nameof(name));
    }

    private string NameOf(int buildIndex) =>
        byIndex.TryGetValue(buildIndex, out var name)
            ? name
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene has build index {buildIndex}.");

    private static GameObject? FindInTree(GameObject go, Func<GameObject, bool> match)
    {
        if (!go.ActiveInHierarchy)
            return null;
        if (match(go))
            return go;
        foreach (var child in go.Transform.Children)
        {
            var found = FindInTree(child.GameObject, match);
            if (found is not null)
                return found;
        }
        return null;
    }

    private sealed record PendingSceneOperation(string Name, Scene? Unload, LoadSceneMode Mode, AsyncOperation Operation, bool AtEndOfFrame)
    {
        public long RequestedFrame { get; init; }
    }
}
