namespace Grumhold.Engine;

/// <summary>
/// The running project's sorting layers (<see cref="ProjectSettings.SortingLayers"/>): renderers start
/// on <see cref="Default"/>, which every project has; the other names are the game's.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    public static IReadOnlyList<string> Names => ProjectSettings.Current.SortingLayers.Names;

    public static int DefaultIndex => ProjectSettings.Current.SortingLayers.DefaultIndex;

    public static bool Exists(string name) => ProjectSettings.Current.SortingLayers.Exists(name);

    /// <summary>The drawing position of a layer; an unknown name draws as "Default" and is logged once.</summary>
    public static int IndexOf(string? name) => ProjectSettings.Current.SortingLayers.IndexOf(name);
}
