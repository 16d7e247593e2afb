namespace Grumhold.Bench;

/// <summary>The repository the bench was built in, and its assets, found above the bench's binaries.</summary>
internal static class BenchPaths
{
    public static string Repository { get; } = Find();

    public static string Assets => Path.Combine(Repository, "assets");

    /// <summary>A built program of the repository in the bench's own configuration: src/NAME or bench/NAME.</summary>
    public static string Program(string folder, string name)
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var dll = Path.Combine(Repository, folder, name, "bin", here.Parent!.Name, here.Name, name + ".dll");
        return File.Exists(dll) ? dll : throw new FileNotFoundException($"Build {name} in the bench's configuration first: {dll}");
    }

    /// <summary>
    /// The host as a player gets it, published for this machine's runtime with its code precompiled
    /// (dotnet publish src/Grumhold.Desktop -c CONFIGURATION -r RID), or null when nobody published it.
    /// </summary>
    public static string? PublishedHost()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var dll = Path.Combine(Repository, "src", "Grumhold.Desktop", "bin", here.Parent!.Name, here.Name,
            System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier, "publish", "Grumhold.Desktop.dll");
        return File.Exists(dll) ? dll : null;
    }

    /// <summary>A scratch folder of the bench's own.</summary>
    public static string Scratch(string name)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"grumhold-bench-{name}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Grumhold.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("The repository (Grumhold.slnx) was not found above " + AppContext.BaseDirectory);
    }
}
