using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Storage;
using static Grumhold.Game.Common.SaveDataManager;

namespace Grumhold.Game.Common;

/// <summary>
/// The rune circle's files: each slot's circle in its "slotRuneData" record (with a backup twin), the named
/// loadouts, and the data strings players paste between games. The account's half of the circle (runes,
/// gems, bought points) lives in the save manager's global data, written alongside.
/// </summary>
public sealed class RuneCircleStore
{
    internal const string SlotRuneDataName = "slotRuneData";
    private const string LoadoutFolder = "runeCircleLoadouts/";

    private readonly SaveDataManager save;

    internal RuneCircleStore(SaveDataManager save) => this.save = save;

    private GlobalData Global => save.globalData;

    /// <summary>
    /// Stores the rune circle of the slot: the circle in the slot's rune file, the account's runes, gems
    /// and bought points in the global data, each with its backup twin.
    /// </summary>
    public void Save(int slotID)
    {
        var circle = RuneCircleManager.Require();
        var data = new SlotRuneData
        {
            slotID = slotID,
            version = versionString,
            runeArmInvestments = circle.runeArmInvestments,
            investedRuneSlotPoints = circle.investedRuneSlotPoints,
            activeRunes = circle.activeRunes,
            professionsUnlocked = circle.professionsUnlocked,
            inventoryRunes = [.. circle.inventoryRunes],
            availableRunePoints = circle.availableRunePoints,
            investedRunePoints = circle.investedRunePoints,
            inheritanceItems = circle.inheritanceItem is { } inherited ? [inherited] : [],
        };
        Global.playerRunes = [.. circle.inventoryRunes];
        Global.gems = circle.gems;
        Global.version = versionString;
        Global.versionRunes = versionString;
        Global.skillPointsBought = circle.totalRunePoints;
        Save(slotID, data);
    }

    /// <summary>Writes a slot's rune record with the global data, then both twins in the same order.</summary>
    public void Save(int slotID, SlotRuneData data)
    {
        save.SaveGlobalData(false);
        data.dataIntegritySum = data.ComputeDataIntegritySum();
        save.Platform.Save(SlotFile(SlotRuneDataName, slotID, false), data);
        save.SaveGlobalData(true);
        save.Platform.Save(SlotFile(SlotRuneDataName, slotID, true), data);
    }

    /// <summary>The current circle as a loadout holds it: no runes of the inventory, no inheritance, no points left over.</summary>
    public static SlotRuneData CreateCurrent()
    {
        var circle = RuneCircleManager.Require();
        var data = new SlotRuneData
        {
            version = versionString,
            runeArmInvestments = circle.runeArmInvestments,
            investedRuneSlotPoints = circle.investedRuneSlotPoints,
            activeRunes = circle.activeRunes,
            professionsUnlocked = circle.professionsUnlocked,
            investedRunePoints = circle.investedRunePoints,
        };
        data.dataIntegritySum = data.ComputeDataIntegritySum();
        return data;
    }

    /// <summary>
    /// Writes the current circle as the loadout of that name. A name that would leave the loadout folder
    /// or make a folder of its own is refused with a log line and nothing is written.
    /// </summary>
    public void SaveLoadout(string fileName)
    {
        if (LoadoutFile(fileName) is { } file)
            save.Platform.Save(file, CreateCurrent());
    }

    /// <summary>
    /// A slot's rune record, never none: the slot's file, its twin when <paramref name="loadBackup"/>, or a
    /// loadout when <paramref name="loadoutFilename"/> is given. A record newer than the global data or
    /// older than 1.5.2 is discarded for a new one. A slot file that fails falls back to its twin, then a
    /// new record; a loadout that fails gives a new record too (see <see cref="LoadFromFilename"/>, which
    /// refuses it instead).
    /// </summary>
    public SlotRuneData Get(int slotID, bool loadBackup, string loadoutFilename) =>
        TryGet(slotID, loadBackup, loadoutFilename) ?? new SlotRuneData();

    /// <summary>As <see cref="Get"/>, but none for a loadout that cannot be read.</summary>
    private SlotRuneData? TryGet(int slotID, bool loadBackup, string loadoutFilename)
    {
        bool loadout = !string.IsNullOrEmpty(loadoutFilename);
        string? file = loadout ? LoadoutFile(loadoutFilename) : SlotFile(SlotRuneDataName, slotID, loadBackup);
        if (file is null)
            return null;
        try
        {
            if (loadout && !save.Platform.Exists(file))
                throw new InvalidDataException("there is no such loadout");
            var data = save.Platform.Load(file, new SlotRuneData());
            CheckLoadedRecord(data, file);
            if (save.Platform.Exists(SlotFile(SlotRuneDataName, slotID, true)) && data.dataIntegritySum != data.ComputeDataIntegritySum())
                throw new InvalidDataException("SlotRuneData data integrity compromised!");
            if (save.CheckVersionLowerThan(Global.version, data.version[1..]) || save.CheckVersionLowerThan(data.version, _minVersionRuneData))
                return new SlotRuneData();
            return data;
        }
        catch (Exception e) when (IsLoadFailure(e))
        {
            Log.Error("Could not load " + file + ": " + e.Message);
            save.KeepAsideIfThere(file);
            if (loadout)
                return null;
            if (loadBackup)
                return new SlotRuneData();
            Log.Info("Loading backup data for slot #" + slotID.ToString(CultureInfo.InvariantCulture));
            return Get(slotID, true, "");
        }
    }

    /// <summary>Puts the slot's stored circle into the rune circle, as it is.</summary>
    public LoadDataReport LoadFromID(int slotID)
    {
        var report = new LoadDataReport();
        if (slotID == 0)
        {
            Log.Info("Cannot load Rune Circle with ID 0!");
            return report;
        }
        var data = Get(slotID, false, "");
        Apply(data);
        Log.Info("Loaded Rune Circle with version: " + data.version);
        report.success = true;
        return report;
    }

    /// <summary>
    /// Puts a named loadout into the rune circle once it passes the check against the player's runes and
    /// points. A loadout that cannot be read fails: nothing is applied, and no other circle stands in for it.
    /// </summary>
    public LoadDataReport LoadFromFilename(int slotID, string loadoutFilename)
    {
        var report = new LoadDataReport();
        if (TryGet(slotID, false, loadoutFilename) is { } data && CheckLoadout(slotID, data, report))
        {
            Apply(data);
            report.success = true;
        }
        else
        {
            Log.Info("Something went wrong when trying to load Rune Circle file: " + loadoutFilename);
        }
        return report;
    }

    /// <summary>Puts a pasted data string into the rune circle once it reads and passes the check; anything else changes nothing.</summary>
    public LoadDataReport LoadFromString(int slotID, string base64)
    {
        var report = new LoadDataReport();
        if (RuneDataString.Read(base64) is not { } data)
        {
            Log.Info("Invalid loadout string!");
            return report;
        }
        if (CheckLoadout(slotID, data, report))
        {
            Apply(data);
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
    public bool CheckLoadout(int slotID, SlotRuneData slotRuneData, LoadDataReport loadDataReport)
    {
        if (slotRuneData.investedRunePoints == 0)
        {
            loadDataReport.errorMessage = "No rune points in loadout!";
            return false;
        }
        if (Global.skillPointsBought < slotRuneData.investedRunePoints)
        {
            loadDataReport.errorMessage = "Not enough rune points in loadout!";
            return false;
        }
        var current = Get(slotID, false, "");
        var missing = new List<int>();
        foreach (var (position, rune) in slotRuneData.activeRunes)
        {
            if (rune is not null && !Global.playerRunes.Exists(owned => RuneDataUpgrades.IsSameRune(owned, rune)))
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
                if (RuneDataUpgrades.IsSameRune(wanted, held))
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
    /// date for records of older versions (see <see cref="RuneDataUpgrades"/>). The rune changes reach the
    /// global data's own runes.
    /// </summary>
    public void Apply(SlotRuneData slotRuneData)
    {
        var runes = new RuneDataUpgrades(save).Upgrade(slotRuneData, Global.playerRunes);
        var circle = RuneCircleManager.Require();
        circle.runeArmInvestments = slotRuneData.runeArmInvestments;
        circle.investedRuneSlotPoints = slotRuneData.investedRuneSlotPoints;
        circle.activeRunes = slotRuneData.activeRunes;
        circle.professionsUnlocked = slotRuneData.professionsUnlocked;
        circle.availableRunePoints = slotRuneData.availableRunePoints;
        circle.investedRunePoints = slotRuneData.investedRunePoints;
        circle.inventoryRunes = [.. runes.OfType<Rune>()];
        circle.totalRunePoints = Global.skillPointsBought;
        circle.gems = Global.gems;
        if (slotRuneData.inheritanceItems.Count > 0 && !save.CheckVersionLowerThan(slotRuneData.version, "1.18.11"))
            circle.inheritanceItem = slotRuneData.inheritanceItems[0];
    }

    /// <summary>Whether the rune circle lays out its default runes: the account's runes predate 1.5.2.</summary>
    public bool ShouldInitializeDefaultRunes() => save.CheckVersionLowerThan(Global.versionRunes, "1.5.2");

    /// <summary>The loadout's file, or none (logged) for a name that is not one plain file name.</summary>
    private static string? LoadoutFile(string name)
    {
        string file = LoadoutFolder + name + ".save";
        if (!string.IsNullOrEmpty(name) && !name.Contains('/') && !name.Contains('\\') && SaveStorage.IsValidIdentifier(file))
            return file;
        Log.Warning($"Refused the loadout name \"{name}\": it must be one file name inside the loadout folder.");
        return null;
    }
}
