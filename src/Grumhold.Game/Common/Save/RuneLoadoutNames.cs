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
    /// NUL, COM1 to COM9, LPT1 to LPT9, in any case). Accented letters count as letters when they are one
    /// character each, as keyboards type them; a separate combining accent is no letter.
    /// </summary>
    public static bool IsValidFileName(string? fileName)
    {
        if (string.IsNullOrEmpty(fileName) || fileName.Length > MaxLength * 2 || fileName[0] == ' ' || fileName[^1] == ' ')
            return false;
        int length = 0;
        for (int i = 0; i < fileName.Length; i += char.IsSurrogatePair(fileName, i) ? 2 : 1)
        {
            // A lone half of a surrogate pair is no character at all.
            if (!System.Text.Rune.TryGetRuneAt(fileName, i, out var symbol)
                || !(System.Text.Rune.IsLetter(symbol) || System.Text.Rune.IsDigit(symbol) || symbol.Value is ' ' or '_' or '-'))
                return false;
            length++;
        }
        return length <= MaxLength && !DeviceNames.Contains(fileName);
    }

    /// <summary>The save name of a loadout ("runeCircleLoadouts/" + name + ".save"), or none, logged, for a name <see cref="IsValidFileName"/> refuses.</summary>
    public static string? FileOf(string? fileName)
    {
        if (IsValidFileName(fileName))
        {
            string file = Folder + fileName + Extension;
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
            if (IsValidFileName(name))
                names.Add(name);
        }
        names.Sort((a, b) => StringComparer.OrdinalIgnoreCase.Compare(a, b) is var order and not 0 ? order : string.CompareOrdinal(a, b));
        return names;
    }

    // The last word on the path: whatever the name, its file must sit directly in the loadout folder.
    private static bool LiesInFolder(string file)
    {
        string full = Path.GetFullPath(file, Anchor);
        return string.Equals(Path.GetDirectoryName(full), FolderPath, StringComparison.Ordinal);
    }
}
