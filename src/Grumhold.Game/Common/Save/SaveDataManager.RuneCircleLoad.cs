using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    private static readonly string[] AfflictionAllTitles = ["Affliction: Burn", "Affliction: Freeze", "Affliction: Shock"];

    /// <summary>Puts the slot's stored circle into the rune circle, as it is.</summary>
    public LoadDataReport LoadRuneCircleFromID(int slotID)
    {
        var report = new LoadDataReport();
        if (slotID == 0)
        {
            Log.Info("Cannot load Rune Circle with ID 0!");
            return report;
        }
        var data = GetSlotRuneData(slotID, false, "");
        ApplyRuneCircleData(data);
        Log.Info("Loaded Rune Circle with version: " + data.version);
        report.success = true;
        return report;
    }

    /// <summary>
    /// Puts a named loadout into the rune circle once it passes the check against the player's runes and
    /// points. A loadout that cannot be read fails: nothing is applied, and no other circle stands in for it.
    /// </summary>
    public LoadDataReport LoadRuneCircleFromFilename(int slotID, string loadoutFilename)
    {
        var report = new LoadDataReport();
        if (TryGetSlotRuneData(slotID, false, loadoutFilename) is { } data && CheckRuneCircleLoadout(slotID, data, report))
        {
            ApplyRuneCircleData(data);
            report.success = true;
        }
        else
        {
            Log.Info("Something went wrong when trying to load Rune Circle file: " + loadoutFilename);
        }
        return report;
    }

    /// <summary>Puts a pasted data string into the rune circle once it reads and passes the check; anything else changes nothing.</summary>
    public LoadDataReport LoadRuneCircleFromString(int slotID, string base64)
    {
        var report = new LoadDataReport();
        if (LoadRuneDataFromTransferString(base64) is not { } data)
        {
            Log.Info("Invalid loadout string!");
            return report;
        }
        if (CheckRuneCircleLoadout(slotID, data, report))
        {
            ApplyRuneCircleData(data);
            report.success = true;
        }
        else
        {
            Log.Info("Something went wrong when trying to load Rune Circle from string.");
        }
        return report;
    }

    /// <summary>
    /// Checks a loadout against the player: it needs points, no more than the player bought. Runes the
    /// player does not own, and (outside a fresh banner) support runes it would replace, give way to the
    /// slot's current runes there and are listed in the report; they do not refuse the loadout.
    /// </summary>
    public bool CheckRuneCircleLoadout(int slotID, SlotRuneData slotRuneData, LoadDataReport loadDataReport)
    {
        if (slotRuneData.investedRunePoints == 0)
        {
            loadDataReport.errorMessage = "No rune points in loadout!";
            return false;
        }
        if (globalData.skillPointsBought < slotRuneData.investedRunePoints)
        {
            loadDataReport.errorMessage = "Not enough rune points in loadout!";
            return false;
        }
        var current = GetSlotRuneData(slotID, false, "");
        var missing = new List<int>();
        foreach (var (position, rune) in slotRuneData.activeRunes)
        {
            if (rune is not null && !globalData.playerRunes.Exists(owned => IsSameRune(owned, rune)))
            {
                loadDataReport.missingRunes.Add(rune);
                missing.Add(position);
            }
        }
        if (missing.Count > 0)
        {
            Log.Info("Not all runes found in loadout!");
            // Where the slot has nothing stored at that position, the position stays empty.
            foreach (int position in missing)
                slotRuneData.activeRunes[position] = current.activeRunes.GetValueOrDefault(position);
        }
        var circle = RuneCircleManager.Require();
        if (!circle.canReset)
        {
            foreach (var (position, held) in current.activeRunes)
            {
                if (held?.runeType != RuneType.Support)
                    continue;
                var wanted = slotRuneData.activeRunes.GetValueOrDefault(position);
                if (IsSameRune(wanted, held))
                    continue;
                // An empty loadout position replaces nothing worth listing, but the support rune stays all the same.
                if (wanted is not null)
                    loadDataReport.supportRunes.Add(wanted);
                slotRuneData.activeRunes[position] = held;
            }
        }
        if (slotRuneData.inheritanceItems.Count > 0)
            circle.inheritanceItem = slotRuneData.inheritanceItems[0];
        return true;
    }

    /// <summary>
    /// Puts a rune record into the rune circle, with the account's runes from the global data brought up to
    /// date for records of older versions (duplicates, the profession-wide afflictions, the priest runes,
    /// "Parabellum"). The rune changes reach the global data's own runes.
    /// </summary>
    public void ApplyRuneCircleData(SlotRuneData slotRuneData)
    {
        string version = slotRuneData.version;
        var runes = globalData.playerRunes;
        if (CheckVersionLowerThan(version, "1.15.6"))
        {
            Log.Info("Filtering old rune data");
            runes = FilterOldSlotRuneData(runes);
        }
        if (CheckVersionLowerThan(version, "1.17.3"))
        {
            Log.Info("Removing Affliction All Runes");
            runes = RemoveAfflictionAllRunes(runes);
            foreach (var (position, rune) in slotRuneData.activeRunes.ToList())
            {
                if (rune is not null && IsAfflictionAll(rune))
                    slotRuneData.activeRunes[position] = null;
            }
        }
        if (CheckVersionLowerThan(version, "1.19.18"))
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
        if (CheckVersionLowerThan(version, "2.0.15"))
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

        var circle = RuneCircleManager.Require();
        circle.runeArmInvestments = slotRuneData.runeArmInvestments;
        circle.investedRuneSlotPoints = slotRuneData.investedRuneSlotPoints;
        circle.activeRunes = slotRuneData.activeRunes;
        circle.professionsUnlocked = slotRuneData.professionsUnlocked;
        circle.availableRunePoints = slotRuneData.availableRunePoints;
        circle.investedRunePoints = slotRuneData.investedRunePoints;
        circle.inventoryRunes = [.. runes.OfType<Rune>()];
        circle.totalRunePoints = globalData.skillPointsBought;
        circle.gems = globalData.gems;
        if (slotRuneData.inheritanceItems.Count > 0 && !CheckVersionLowerThan(version, "1.18.11"))
            circle.inheritanceItem = slotRuneData.inheritanceItems[0];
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

    /// <summary>Whether the rune circle lays out its default runes: the account's runes predate 1.5.2.</summary>
    public bool ShouldInitializeDefaultRunes() => CheckVersionLowerThan(globalData.versionRunes, "1.5.2");

    /// <summary>
    /// "The same rune" of a loadout: equal title, tier, element and profession. The cloud merge's stricter
    /// equality of eight fields is <see cref="Rune.IsEqual"/>.
    /// </summary>
    public static bool IsSameRune(Rune? a, Rune? b) =>
        a is not null && b is not null && a.title == b.title && a.tier == b.tier && a.damageType == b.damageType && a.profession == b.profession;

    private static bool IsAfflictionAll(Rune rune) => rune.profession == Profession.All && AfflictionAllTitles.Contains(rune.title);
}
