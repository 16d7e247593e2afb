namespace Grumhold.Soak;

/// <summary>Where the soak finds the game's assets, the host and its own program, from the build output it runs in.</summary>
internal static class SoakPaths
{
    /// <summary>The repository the soak was built in, found above its binaries (or a test's).</summary>
    public static string Repository { get; } = FindRepository();

    public static string AssetRoot => Path.Combine(Repository, "assets");

    /// <summary>The soak's own program, which a test's output holds beside the test assembly.</summary>
    public static string SoakDll => Path.Combine(AppContext.BaseDirectory, "Grumhold.Soak.dll");

    /// <summary>The built host of the same configuration: the road kills run the real program.</summary>
    public static string HostDll
    {
        get
        {
            // …/bin/CONFIG/TFM → src/Grumhold.Desktop/bin/CONFIG/TFM
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var dll = Path.Combine(Repository, "src", "Grumhold.Desktop", "bin", here.Parent!.Name, here.Name, "Grumhold.Desktop.dll");
            return File.Exists(dll) ? dll : throw new FileNotFoundException("Build the host first (dotnet build): " + dll);
        }
    }

    private static string FindRepository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Grumhold.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("The repository (Grumhold.slnx) was not found above " + AppContext.BaseDirectory);
    }
}
