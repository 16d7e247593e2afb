namespace Grumhold.Engine.Storage;

/// <summary>
/// Turns a save name such as "backup/globalData.save" into a path under the save root.
/// Some names are built from player input (loadout names), so anything that could reach
/// outside the root is refused rather than trusted.
/// </summary>
internal static class SaveIdentifier
{
    /// <summary>Suffix of the file a write goes to before it is moved over the real one.</summary>
    internal const string TemporarySuffix = ".partial";

    private static readonly char[] Separators = ['/', '\\'];
    private static readonly StringComparison PathComparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    /// <summary>Why the name is refused, or null when it is a safe name under the root.</summary>
    internal static string? Problem(string identifier)
    {
        if (string.IsNullOrEmpty(identifier))
            return "a save name is required";
        if (Path.IsPathRooted(identifier) || identifier[0] is '/' or '\\' || identifier.Contains(':', StringComparison.Ordinal))
            return "a save name must be relative to the save root";
        // Spelled out: the platform's list of invalid path characters holds only NUL on Linux.
        if (identifier.Any(c => c < '\u0020' || c == '\u007F') || identifier.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
            return "a save name must not hold control characters";

        var segments = identifier.Split(Separators, StringSplitOptions.RemoveEmptyEntries);
        if (segments.Length == 0)
            return "a save name is required";
        foreach (var segment in segments)
        {
            if (segment is "." or "..")
                return "a save name must not climb out of its folder";
            if (segment.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
                return "a save name must not hold characters the file system refuses";
        }
        if (identifier.EndsWith(TemporarySuffix, StringComparison.OrdinalIgnoreCase))
            return "names ending in " + TemporarySuffix + " are kept for unfinished writes";
        return null;
    }

    /// <summary>The full path of a safe name; throws <see cref="ArgumentException"/> for any other.</summary>
    internal static string ToPath(string root, string identifier)
    {
        ArgumentNullException.ThrowIfNull(identifier);
        var problem = Problem(identifier);
        if (problem is not null)
            throw new ArgumentException($"Refused save name \"{identifier}\": {problem}.", nameof(identifier));

        var relative = string.Join(Path.DirectorySeparatorChar, identifier.Split(Separators, StringSplitOptions.RemoveEmptyEntries));
        var full = Path.GetFullPath(Path.Combine(root, relative));
        // The checks above should already guarantee this; the prefix test is the last word.
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, PathComparison))
            throw new ArgumentException($"Refused save name \"{identifier}\": it leads outside the save root.", nameof(identifier));
        return full;
    }
}
