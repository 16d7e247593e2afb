using Grumhold.Engine;
using static Grumhold.Game.Common.SaveDataManager;

namespace Grumhold.Game.Common;

/// <summary>
/// Brings the account's runes up to date for a rune record of an older version, as the record is put into
/// the rune circle: duplicates gone, the withdrawn profession-wide afflictions gone, the priest runes holy,
/// "Parabellum" for every profession.
/// </summary>
internal sealed class RuneDataUpgrades(SaveDataManager save)
{
    private static readonly string[] AfflictionAllTitles = ["Affliction: Burn", "Affliction: Freeze", "Affliction: Shock"];

    /// <summary>
    /// The runes the circle gets for <paramref name="slotRuneData"/>. The changed runes are the global data's
    /// own objects; the record's placed afflictions are emptied in place.
    /// </summary>
    public List<Rune?> Upgrade(SlotRuneData slotRuneData, List<Rune?> runes)
    {
        string version = slotRuneData.version;
        if (save.CheckVersionLowerThan(version, "1.15.6"))
        {
            Log.Info("Filtering old rune data");
            runes = FilterOldSlotRuneData(runes);
        }
        if (save.CheckVersionLowerThan(version, "1.17.3"))
        {
            Log.Info("Removing Affliction All Runes");
            runes = RemoveAfflictionAllRunes(runes);
            foreach (var (position, rune) in slotRuneData.activeRunes.ToList())
            {
                if (rune is not null && IsAfflictionAll(rune))
                    slotRuneData.activeRunes[position] = null;
            }
        }
        if (save.CheckVersionLowerThan(version, "1.19.18"))
        {
            foreach (var rune in runes)
            {
                if (rune?.title is "Plea" or "Judgement")
                {
                    rune.damageType = DamageType.Holy;
                    rune.profession = Profession.All;
                    Log.Info("Changing Priest Rune to Holy: " + rune.title);
                }
            }
        }
        if (save.CheckVersionLowerThan(version, "2.0.15"))
        {
            foreach (var rune in runes)
            {
                if (rune?.title == "Parabellum")
                {
                    rune.profession = Profession.All;
                    Log.Info("Changing Parabellum Rune to Profession: All");
                }
            }
        }
        return runes;
    }

    /// <summary>The runes without empty entries and without a second copy of the same rune, in order.</summary>
    public static List<Rune?> FilterOldSlotRuneData(List<Rune?> allRunes)
    {
        var kept = new List<Rune?>();
        foreach (var rune in allRunes)
        {
            if (rune is not null && !kept.Exists(other => IsSameRune(other, rune)))
                kept.Add(rune);
        }
        return kept;
    }

    /// <summary>The runes without empty entries and without the profession-wide afflictions that were withdrawn.</summary>
    public static List<Rune?> RemoveAfflictionAllRunes(List<Rune?> allRunes) =>
        [.. allRunes.Where(rune => rune is not null && !IsAfflictionAll(rune))];

    /// <summary>
    /// "The same rune" of a loadout: equal title, tier, element and profession. The cloud merge's stricter
    /// equality of eight fields is <see cref="Rune.IsEqual"/>.
    /// </summary>
    public static bool IsSameRune(Rune? a, Rune? b) =>
        a is not null && b is not null && a.title == b.title && a.tier == b.tier && a.damageType == b.damageType && a.profession == b.profession;

    private static bool IsAfflictionAll(Rune rune) => rune.profession == Profession.All && AfflictionAllTitles.Contains(rune.title);
}
