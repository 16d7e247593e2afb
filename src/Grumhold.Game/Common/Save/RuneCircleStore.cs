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
    /// Writes the current circle as the loadout of that name, over one of the same name. Gives none when
    /// it was written, else the text to show: <see cref="RunesTexts.FilenameInvalid"/> for a name
    /// <see cref="RuneLoadoutNames.IsValidFileName"/> refuses (nothing is written), or
    /// <see cref="RunesTexts.LoadoutNotSaved"/> when the file system refused the write (the write is atomic:
    /// a loadout of that name stays whole).
    /// </summary>
    public TextKey? SaveLoadout(string fileName)
    {
        if (RuneLoadoutNames.FileOf(fileName) is not { } file)
            return RunesTexts.FilenameInvalid;
        return Refused(platform => platform.Save(file, CreateCurrent())) ? RunesTexts.LoadoutNotSaved : null;
    }

    /// <summary>
    /// The names of the saved loadouts, as the list shows them: the "*.save" files of the loadout folder
    /// whose names are loadout names, sorted ignoring case; none without a file listing.
    /// </summary>
    public List<string> LoadoutNames() =>
        RuneLoadoutNames.FromListing((save.Platform.GetFiles(RuneLoadoutNames.Folder, RuneLoadoutNames.SearchPattern) ?? []).Select(file => file.Name));

    /// <summary>Deletes the loadout of that name; false for a refused name or a delete the file system refused.</summary>
    public bool DeleteLoadout(string fileName) =>
        RuneLoadoutNames.FileOf(fileName) is { } file && !Refused(platform => platform.Delete(file));

    // Whether the platform reported a refused write while the action ran (the platform logs it and goes on).
    private bool Refused(Action<Platforms.Handler.PlatformHandler> action)
    {
        bool refused = false;
        void Note(Engine.Storage.SaveDataException _) => refused = true;
        var platform = save.Platform;
        platform.OnWriteFailed += Note;
        try
        {
            action(platform);
        }
        finally
        {
            platform.OnWriteFailed -= Note;
        }
        return refused;
    }

    /// <summary>
    /// A slot's rune record, never none: the slot's file, its twin when <paramref name="loadBackup"/>, or a
    /// loadout when <paramref name="loadoutFilename"/> is given. A record newer than the global data or
    /// older than 1.5.2 is discarded for a new one. A slot file that fails falls back to its twin, then a
    /// new record; a loadout that fails (or is of such a version) gives a new record too (see
    /// <see cref="LoadFromFilename"/>, which refuses it instead).
    /// </summary>
    public SlotRuneData Get(int slotID, bool loadBackup, string loadoutFilename) =>
        TryGet(slotID, loadBackup, loadoutFilename) ?? new SlotRuneData();

    /// <summary>As <see cref="Get"/>, but none for a loadout that cannot be read.</summary>
    private SlotRuneData? TryGet(int slotID, bool loadBackup, string loadoutFilename)
    {
        bool loadout = !string.IsNullOrEmpty(loadoutFilename);
        string? file = loadout ? RuneLoadoutNames.FileOf(loadoutFilename) : SlotFile(SlotRuneDataName, slotID, loadBackup);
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
            if (IsOfAnotherVersion(data))
            {
                Log.Info("The rune circle of " + file + " is of version " + data.version + ", which this game does not read.");
                return loadout ? null : new SlotRuneData();
            }
            return data;
        }
        catch (Exception e) when (IsLoadFailure(e))
        {
            Log.Error("Could not load " + file + ": " + e.Message);
            // Nothing writes over a loadout that failed, so it needs no copy kept aside.
            if (loadout)
                return null;
            save.KeepAsideIfThere(file);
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
    /// Puts a named loadout into the rune circle once it passes the check (see <see cref="CheckLoadout"/>).
    /// A loadout that cannot be read fails with <see cref="RunesTexts.RuneCircleFileInvalid"/> (a refused
    /// name with <see cref="RunesTexts.FilenameInvalid"/>): nothing is applied, and no other circle stands in for it.
    /// </summary>
    public LoadDataReport LoadFromFilename(int slotID, string loadoutFilename)
    {
        var report = new LoadDataReport();
        if (!RuneLoadoutNames.IsValidFileName(loadoutFilename))
            report.refusal = RunesTexts.FilenameInvalid;
        else if (TryGet(slotID, false, loadoutFilename) is not { } data)
            report.refusal = RunesTexts.RuneCircleFileInvalid;
        else if (CheckLoadout(slotID, data, report, RunesTexts.RuneCircleFileInvalid))
        {
            Apply(data);
            report.success = true;
            return report;
        }
        Log.Info("Something went wrong when trying to load Rune Circle file: " + loadoutFilename);
        return report;
    }

    /// <summary>
    /// Puts a pasted data string into the rune circle once it reads and passes the check; anything else
    /// changes nothing. A text that is no data string (too long, not Base64 of GZip of a record) fails with
    /// <see cref="RunesTexts.RuneCircleTextInvalid"/> and an empty error message.
    /// </summary>
    public LoadDataReport LoadFromString(int slotID, string base64)
    {
        var report = new LoadDataReport();
        if (RuneDataString.Read(base64) is not { } data)
        {
            Log.Info("Invalid loadout string!");
            report.refusal = RunesTexts.RuneCircleTextInvalid;
            return report;
        }
        if (CheckLoadout(slotID, data, report, RunesTexts.RuneCircleTextInvalid))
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
    /// Checks a loadout or a data string's record against the board and the player. Refused, with the
    /// report's <c>refusal</c> and error message and nothing changed: a version this game does not read or
    /// a layout the board cannot hold (<see cref="RuneLayoutCheck"/>), with
    /// <see cref="RunesTexts.RuneCircleTextInvalid"/>; no invested points; invested points other than the
    /// layout costs (invalid too); more than the player bought. A record that passes is the game's own: its
    /// runes are the catalogue's copies, and its inheritance item, owned runes and spare points are dropped.
    /// Runes the player does not own, and (outside a fresh banner) support runes it would replace, then
    /// give way to the slot's current runes there and are listed in the report; they do not refuse it.
    /// </summary>
    public bool CheckLoadout(int slotID, SlotRuneData slotRuneData, LoadDataReport loadDataReport) =>
        CheckLoadout(slotID, slotRuneData, loadDataReport, RunesTexts.RuneCircleTextInvalid);

    private bool CheckLoadout(int slotID, SlotRuneData slotRuneData, LoadDataReport loadDataReport, TextKey invalid)
    {
        ArgumentNullException.ThrowIfNull(slotRuneData);
        ArgumentNullException.ThrowIfNull(loadDataReport);
        string? problem = ShapeProblem(slotRuneData);
        if (problem is null && slotRuneData.investedRunePoints == 0)
            return Refuse(loadDataReport, "No rune points in loadout!", RunesTexts.LoadoutNoRunePoints);
        problem ??= RuneLayoutCheck.PriceProblem(slotRuneData);
        if (problem is not null)
        {
            Log.Warning("Refused a rune circle: " + problem + ".");
            return Refuse(loadDataReport, "Invalid rune circle: " + problem + ".", invalid);
        }
        if (Global.skillPointsBought < slotRuneData.investedRunePoints)
            return Refuse(loadDataReport, "Not enough rune points in loadout!", RunesTexts.LoadoutNotEnoughRunePoints);
        RuneLayoutCheck.Rebuild(slotRuneData);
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
        return true;
    }

    private static bool Refuse(LoadDataReport report, string errorMessage, TextKey refusal)
    {
        report.errorMessage = errorMessage;
        report.refusal = refusal;
        return false;
    }

    // A record of a version this game does not read, or a layout the board cannot hold; its placed runes
    // are first brought up to date, as the account's are when it is applied.
    private string? ShapeProblem(SlotRuneData data)
    {
        if (IsOfAnotherVersion(data))
            return $"its version \"{data.version}\" is newer than this game's data or older than {_minVersionRuneData}";
        new RuneDataUpgrades(save).UpgradePlaced(data);
        return RuneLayoutCheck.Problem(data);
    }

    /// <summary>Too new for the account's data, too old for rune data, or no version at all.</summary>
    private bool IsOfAnotherVersion(SlotRuneData data) =>
        data.version is not { Length: > 1 } version || save.CheckVersionLowerThan(Global.version, version[1..])
        || save.CheckVersionLowerThan(version, _minVersionRuneData);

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
}
