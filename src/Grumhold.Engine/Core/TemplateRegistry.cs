namespace Grumhold.Engine;

/// <summary>
/// What the game loads "by path": each path names a factory that builds a fresh object tree.
/// The tree's components awake together once it is complete, so they can find each other in Awake.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly EngineCore core;
    private readonly Dictionary<string, Func<GameObject>> factories = new(StringComparer.Ordinal);

    internal TemplateRegistry(EngineCore core) => this.core = core;

    public void Register(string path, Func<GameObject> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        factories[path] = factory ?? throw new ArgumentNullException(nameof(factory));
    }

    public bool Contains(string path) => factories.ContainsKey(path);

    public GameObject Instantiate(string path, Transform? parent = null) =>
        TryInstantiate(path, parent) ?? throw new KeyNotFoundException($"No template is registered under '{path}'.");

    /// <summary>Builds the template, or returns null (and logs) when none is registered under the path.</summary>
    public GameObject? TryInstantiate(string path, Transform? parent = null)
    {
        if (!factories.TryGetValue(path, out var factory))
        {
            Log.Warning($"Missing template: {path}");
            return null;
        }
        core.BeginDeferActivation();
        try
        {
            var root = factory();
            if (parent is not null)
                root.Transform.SetParent(parent, worldPositionStays: false);
            return root;
        }
        finally
        {
            core.EndDeferActivation();
        }
    }
}
