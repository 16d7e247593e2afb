using System.Globalization;
using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    /// <summary>
    /// Whether a stored version ("v2.0.24") is lower than a minimum ("2.0.24"), number by number. A text
    /// that is not "v" and three integers cannot be compared: outside a load it counts as not lower,
    /// with a warning (inside one the load refuses it first, see <see cref="RequireVersionText"/>).
    /// </summary>
    public bool CheckVersionLowerThan(string savedVersionString, string minVersionString)
    {
        if (!TryParseVersion(savedVersionString, withPrefix: true, out var saved)
            || !TryParseVersion(minVersionString, withPrefix: false, out var minimum))
        {
            Log.Warning($"Cannot compare the version \"{savedVersionString}\" with \"{minVersionString}\"; it counts as not lower.");
            return false;
        }
        for (int part = 0; part < 3; part++)
        {
            if (minimum[part] < saved[part])
                return false;
            if (saved[part] < minimum[part])
            {
                Log.Info("Saved data version is older than threshold.");
                Log.Info("Versions: " + savedVersionString + " vs. " + minVersionString);
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether the current slot's run record is older than a version; true with no run record.</summary>
    public bool IsCurrentGameDataVersionLowerThan(string checkVersionNumber) =>
        _gameData is null || CheckVersionLowerThan(_gameData.version, checkVersionNumber);

    /// <summary>
    /// Compares the first <paramref name="checkStrings"/> dotted parts of a stored version with this
    /// program's as texts; true (with a log line) at the first that differs. Nothing in the game calls it.
    /// </summary>
    public bool CanLoadOldVersion(string savedVersionString, int checkStrings)
    {
        var saved = savedVersionString.Split('.');
        var current = versionString.Split('.');
        for (int part = 0; part < checkStrings; part++)
        {
            string savedPart = part < saved.Length ? saved[part] : "";
            string currentPart = part < current.Length ? current[part] : "";
            if (!string.Equals(savedPart, currentPart, StringComparison.Ordinal))
            {
                Log.Info("Could not load save data because minor version increased.");
                return true;
            }
        }
        return false;
    }

    /// <summary>Inside a load attempt: a version text that cannot be compared fails the attempt.</summary>
    /// <exception cref="FormatException">Not "v" and three integers.</exception>
    private static void RequireVersionText(string? version, string what)
    {
        if (!TryParseVersion(version, withPrefix: true, out _))
            throw new FormatException($"{what} has no readable version (\"{version}\").");
    }

    private static bool TryParseVersion(string? text, bool withPrefix, out int[] parts)
    {
        parts = new int[3];
        if (text is null)
            return false;
        if (withPrefix)
        {
            if (!text.StartsWith('v'))
                return false;
            text = text[1..];
        }
        var pieces = text.Split('.');
        if (pieces.Length != 3)
            return false;
        for (int i = 0; i < 3; i++)
        {
            if (!int.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out parts[i]))
                return false;
        }
        return true;
    }
}
