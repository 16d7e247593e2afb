using System.Text;
using Grumhold.Engine;
using Grumhold.Engine.Storage;

namespace Grumhold.Game.Common;

/// <summary>
/// The names players give rune-circle loadouts, which become file names under "runeCircleLoadouts/": the
/// one rule of what a name may be, and the file a name stands for. A name is typed by the player, and a
/// listed file may have been put there by anyone, so only a short whitelist passes: letters of any
/// script, digits, spaces, "_" and "-", never a name a file system keeps for its devices.
/// </summary>
public static class RuneLoadoutNames
{
    public const string Folder = "runeCircleLoadouts/";
    public const string Extension = ".save";
    public const string SearchPattern = "*" + Extension;

    /// <summary>The most characters (letters counted whole, accents included) a name may have.</summary>
    public const int MaxLength = 40;

    // Windows opens a device for these, whatever the case and whatever follows a dot.
    private static readonly HashSet<string> DeviceNames = new(
        ["CON", "PRN", "AUX", "NUL", .. Enumerable.Range(1, 9).SelectMany(n => new[] { "COM" + n, "LPT" + n })],
        StringComparer.OrdinalIgnoreCase);

    // Any absolute folder serves to work out where a relative name leads; only the difference counts.
    private static readonly string Anchor = Path.GetFullPath(AppContext.BaseDirectory);
    private static readonly string FolderPath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Folder, Anchor));

    /// <summary>
    /// Whether a loadout may be saved, loaded or deleted under this name: 1 to <see cref="MaxLength"/>
    /// letters, digits, spaces, "_" or "-", no space at either end, and not a device name (CON, PRN, AUX,
    /// NUL, COM1 to COM9, LPT1 to LPT9, in any case). A letter typed as a base letter and a combining
    /// accent counts as the accented letter it makes.
    /// </summary>
    public static bool IsValidFileName(string? fileName) => Canonical(fileName) is not null;

    /// <summary>The save name of a loadout ("runeCircleLoadouts/" + name + ".save"), or none, logged, for a name <see cref="IsValidFileName"/> refuses.</summary>
    public static string? FileOf(string? fileName)
    {
        if (Canonical(fileName) is { } name)
        {
            string file = Folder + name + Extension;
            if (SaveStorage.IsValidIdentifier(file) && LiesInFolder(file))
                return file;
        }
        Log.Warning($"Refused the loadout name \"{fileName}\": it must be 1 to {MaxLength} letters, digits, spaces, \"_\" or \"-\" inside the loadout folder.");
        return null;
    }

    /// <summary>
    /// The loadout names of a folder listing: the "*.save" files whose names pass, without the extension,
    /// sorted by name ignoring case (ordinal), names differing only in case side by side.
    /// </summary>
    public static List<string> FromListing(IEnumerable<string?> fileNames)
    {
        var names = new List<string>();
        foreach (var file in fileNames)
        {
            if (file is null || !file.EndsWith(Extension, StringComparison.Ordinal))
                continue;
            string name = file[..^Extension.Length];
            if (Canonical(name) == name)
                names.Add(name);
        }
        names.Sort((a, b) => StringComparer.OrdinalIgnoreCase.Compare(a, b) is var order and not 0 ? order : string.CompareOrdinal(a, b));
        return names;
    }

    /// <summary>The name as it is stored (composed accents), or none when it may not be a loadout's.</summary>
    private static string? Canonical(string? fileName)
    {
        if (string.IsNullOrEmpty(fileName) || fileName.Length > MaxLength * 4 || !IsWellFormed(fileName))
            return null;
        string name = fileName.Normalize(NormalizationForm.FormC);
        int length = 0;
        foreach (var symbol in name.EnumerateRunes())
        {
            if (!(System.Text.Rune.IsLetter(symbol) || System.Text.Rune.IsDigit(symbol) || symbol.Value is ' ' or '_' or '-'))
                return null;
            length++;
        }
        if (length > MaxLength || name[0] == ' ' || name[^1] == ' ' || DeviceNames.Contains(name))
            return null;
        return name;
    }

    // A lone half of a surrogate pair is no character at all, and normalising it throws.
    private static bool IsWellFormed(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(text[i]))
                return false;
        }
        return true;
    }

    // The last word on the path: whatever the name, its file must sit directly in the loadout folder.
    private static bool LiesInFolder(string file)
    {
        string full = Path.GetFullPath(file, Anchor);
        return string.Equals(Path.GetDirectoryName(full), FolderPath, StringComparison.Ordinal);
    }
}
