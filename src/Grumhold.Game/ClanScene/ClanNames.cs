using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// The six banners' names, which live in the player settings (entry n - 1 for banner n), not in the slots.
/// A settings file from before the banners were named, or a hand-edited one, may hold fewer: the list is
/// brought to six with the default names, so no banner, and no other screen, reads past its end.
/// </summary>
public static class ClanNames
{
    public const int Banners = 6;

    /// <summary>The default name of banner <paramref name="slotID"/> (1 to 6) in the language in use.</summary>
    public static string Default(int slotID) =>
        DwarvesTexts.Key(DwarfDatabase.DwarfClanNames[Math.Clamp(slotID, 1, Banners) - 1]).LocalizedOrKey();

    /// <summary>
    /// Fills a list with too few names with the defaults and writes the settings ("playerSettings.save"
    /// only); a list of six or more stays as it is (extra names are kept, unused). Whether it wrote.
    /// </summary>
    public static bool EnsureDefaults(SaveDataManager save)
    {
        ArgumentNullException.ThrowIfNull(save);
        var names = save.playerSettings.clanNames ??= [];
        if (names.Count >= Banners)
            return false;
        for (int index = names.Count; index < Banners; index++)
            names.Add(Default(index + 1));
        Log.Info("The clan names are filled up to six with their defaults.");
        save.SavePlayerSettings(false);
        return true;
    }

    /// <summary>The stored name of the banner; its default while none is stored (an empty entry too).</summary>
    public static string Of(int slotID)
    {
        var names = SaveDataManager.Require().playerSettings.clanNames;
        int index = slotID - 1;
        return names is not null && index >= 0 && index < names.Count && !string.IsNullOrEmpty(names[index]) ? names[index] : Default(slotID);
    }

    /// <summary>Stores the banner's new name in memory (the caller writes the settings).</summary>
    public static void Set(int slotID, string name)
    {
        var save = SaveDataManager.Require();
        var names = save.playerSettings.clanNames ??= [];
        while (names.Count < Math.Max(slotID, Banners))
            names.Add(Default(names.Count + 1));
        names[slotID - 1] = name;
    }

    /// <summary>The length rule of a clan's name: 1 to 9 UTF-16 units in the languages of short names, else 3 to 18.</summary>
    public static (int Min, int Max) Length(bool namingLimited) => namingLimited ? (1, 9) : (3, 18);

    /// <summary>Whether a typed name is of an allowed length; only the length counts, any character may stand.</summary>
    public static bool Accepts(string? name, bool namingLimited)
    {
        var (min, max) = Length(namingLimited);
        return name is not null && name.Length >= min && name.Length <= max;
    }
}
