namespace Grumhold.Soak;

/// <summary>Where the soak finds the game's assets and its own program, from the build output it runs in.</summary>
internal static class SoakPaths
{
    /// <summary>The repository's asset folder: the build output lives at tools/Grumhold.Soak/bin/CONFIG/TFM or deeper in tests/.</summary>
    public static string AssetRoot { get; } = FindAssets();

    /// <summary>The soak's own program, which a test's output holds beside the test assembly.</summary>
    public static string SoakDll => Path.Combine(AppContext.BaseDirectory, "Grumhold.Soak.dll");

    private static string FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var assets = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(assets, "Localization")))
                return assets;
        }
        throw new DirectoryNotFoundException("No assets folder above " + AppContext.BaseDirectory);
    }
}
