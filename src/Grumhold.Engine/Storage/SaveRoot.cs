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
    /// The running engine's own folder when one was given; else the override variable when set (a blank
    /// one throws <see cref="InvalidOperationException"/>: see <see cref="SettleOverride"/>);
    /// otherwise %APPDATA%\Grumhold on Windows and $XDG_DATA_HOME/Grumhold, else ~/.local/share/Grumhold,
    /// elsewhere.
    /// </summary>
    public static string Resolve() =>
        EngineState.Current.Find<EngineFolder>()?.Path ?? Resolve(
            Environment.GetEnvironmentVariable,
            OperatingSystem.IsWindows(),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    /// <summary>
    /// The override variable as a program takes it at its start, before anything is saved: a value that
    /// is set but blank is refused (taken as unset it would put the saves in the player's own folder), a
    /// path that is a file or lies under one is refused (every write would fail later), and a relative
    /// path is made absolute from the working folder once, for the rest of the process. The problem to
    /// report, or none; <paramref name="note"/> says where a relative path was taken to.
    /// </summary>
    public static string? SettleOverride(out string? note)
    {
        string? problem = CheckOverride(Environment.GetEnvironmentVariable(OverrideVariable), Environment.CurrentDirectory, out string? absolute, out note);
        if (problem is null && absolute is not null)
            Environment.SetEnvironmentVariable(OverrideVariable, absolute);
        return problem;
    }

    internal static string? CheckOverride(string? value, string workingFolder, out string? absolute, out string? note)
    {
        absolute = null;
        note = null;
        if (value is null)
            return null;
        if (string.IsNullOrWhiteSpace(value))
            return BlankOverride;
        try
        {
            absolute = Path.GetFullPath(value, workingFolder);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{OverrideVariable} \"{value}\" is no usable folder: {e.Message}";
        }
        if (File.Exists(absolute))
            return $"{OverrideVariable} names a file, not a folder for the saves: {absolute}";
        for (var folder = Path.GetDirectoryName(absolute); folder is not null && !Directory.Exists(folder); folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(folder))
                return $"{OverrideVariable} lies under the file {folder}, where no folder for the saves can be made: {absolute}";
        }
        if (!Path.IsPathRooted(value))
            note = $"{OverrideVariable} \"{value}\" is relative: the saves go to {absolute}";
        return null;
    }

    private const string BlankOverride =
        OverrideVariable + " is set but empty: name a folder for the saves, or unset it to use the player's own folder.";

    internal static string Resolve(Func<string, string?> variable, bool isWindows, string home, string appData)
    {
        var overridden = variable(OverrideVariable);
        if (overridden is not null)
        {
            // A program that did not settle the variable at its start must still never take a blank one as the player's folder.
            return string.IsNullOrWhiteSpace(overridden) ? throw new InvalidOperationException(BlankOverride) : Path.GetFullPath(overridden);
        }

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
