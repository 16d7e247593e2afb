namespace Grumhold.Engine.Storage;

/// <summary>Where save files live when nobody names a folder.</summary>
public static class SaveRoot
{
    /// <summary>Set to a folder to keep every save there instead (tests point it at a temporary folder).</summary>
    public const string OverrideVariable = "GRUMHOLD_SAVE_ROOT";

    private const string GameFolder = "Grumhold";

    /// <summary>
    /// Keeps the saves of the running engine in <paramref name="folder"/>, ahead of the variable; it ends
    /// with the engine. Tests that run engines side by side give each its own folder this way, since the
    /// variable belongs to the whole process.
    /// </summary>
    public static void UseForThisEngine(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        EngineState.Current.Get<EngineFolder>().Path = System.IO.Path.GetFullPath(folder);
    }

    /// <summary>
    /// The running engine's own folder when one was given; else the override variable when set;
    /// otherwise %APPDATA%\Grumhold on Windows and $XDG_DATA_HOME/Grumhold, else ~/.local/share/Grumhold,
    /// elsewhere.
    /// </summary>
    public static string Resolve() =>
        EngineState.Current.Find<EngineFolder>()?.Path ?? Resolve(
            Environment.GetEnvironmentVariable,
            OperatingSystem.IsWindows(),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    internal static string Resolve(Func<string, string?> variable, bool isWindows, string home, string appData)
    {
        var overridden = variable(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(overridden))
            return Path.GetFullPath(overridden);

        if (isWindows)
            return Path.Combine(appData, GameFolder);

        // The base-directory convention says relative values are invalid and must be ignored.
        var dataHome = variable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(dataHome) && Path.IsPathRooted(dataHome))
            return Path.Combine(dataHome, GameFolder);

        return Path.Combine(home, ".local", "share", GameFolder);
    }

    private sealed class EngineFolder
    {
        public string? Path;
    }
}
