using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Soak;

/// <summary>A scratch folder of one soak run with the fixtures it wrote, removed when disposed.</summary>
internal sealed class SoakWork : IDisposable
{
    private readonly Dictionary<string, string> fixtures = new(StringComparer.Ordinal);

    public SoakWork()
    {
        Root = Path.Combine(Path.GetTempPath(), "grumhold-soak-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>The named fixture, written by the game the first time it is asked for.</summary>
    public string Fixture(string name)
    {
        if (!fixtures.TryGetValue(name, out var root))
        {
            root = Folder("fixture-" + name);
            DevFixtures.Write(name, root, SoakPaths.AssetRoot);
            fixtures[name] = root;
        }
        return root;
    }

    /// <summary>A folder of that name inside the scratch folder.</summary>
    public string Folder(string name)
    {
        var folder = Path.Combine(Root, name);
        Directory.CreateDirectory(folder);
        return folder;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
