namespace Grumhold.Desktop;

/// <summary>Finds the game's asset folder: beside the program, as the build copies it.</summary>
internal static class AssetLocator
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static string PathOf(string relative) => Path.Combine(Root, relative);
}
