using Grumhold.Engine;
using static Grumhold.Game.Common.SaveDataManager;

namespace Grumhold.Game.Common;

/// <summary>
/// Brings the account's runes up to date for a rune record of an older version, as the record is put into
/// the rune circle: duplicates gone, the withdrawn profession-wide afflictions gone, the priest runes holy,
/// "Parabellum" for every profession; the record's placed runes alike.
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
        }
        UpgradeRunes(version, runes, log: true);
        UpgradePlaced(slotRuneData);
        return runes;
    }

    /// <summary>
    /// Brings the record's placed runes up to date the same way, in place: the withdrawn afflictions
    /// emptied, the priest runes holy, "Parabellum" for every profession. A placed rune is then the same
    /// rune as the owned one the account's runes became, and the check of a layout knows its binding.
    /// </summary>
    public void UpgradePlaced(SlotRuneData slotRuneData)
    {
        string version = slotRuneData.version;
        if (slotRuneData.activeRunes is not { } placed)
            return;
        if (save.CheckVersionLowerThan(version, "1.17.3"))
        {
            foreach (var (position, rune) in placed.ToList())
            {
                if (rune is not null && IsAfflictionAll(rune))
                    placed[position] = null;
            }
        }
        UpgradeRunes(version, [.. placed.Values], log: false);
    }

    private void UpgradeRunes(string version, List<Rune?> runes, bool log)
    {
        if (save.CheckVersionLowerThan(version, "1.19.18"))
        {
            foreach (var rune in runes)
            {
                if (rune?.title is "Plea" or "Judgement")
                {
                    rune.damageType = DamageType.Holy;
                    rune.profession = Profession.All;
                    if (log)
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
                    if (log)
                        Log.Info("Changing Parabellum Rune to Profession: All");
                }
            }
        }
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
