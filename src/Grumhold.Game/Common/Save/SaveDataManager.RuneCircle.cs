using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Grumhold.Engine;
using Grumhold.Engine.Storage;

namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    private const string LoadoutFolder = "runeCircleLoadouts/";

    /// <summary>
    /// Stores the rune circle of the slot: the circle in the slot's rune file, the account's runes, gems
    /// and bought points in the global data, each with its backup twin.
    /// </summary>
    public void SaveRuneCircle(int slotID)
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
        globalData.playerRunes = [.. circle.inventoryRunes];
        globalData.gems = circle.gems;
        globalData.version = versionString;
        globalData.versionRunes = versionString;
        globalData.skillPointsBought = circle.totalRunePoints;
        SaveRuneCircle(slotID, data);
    }

    /// <summary>Writes a slot's rune record with the global data, then both twins in the same order.</summary>
    public void SaveRuneCircle(int slotID, SlotRuneData data)
    {
        SaveGlobalData(false);
        data.dataIntegritySum = data.ComputeDataIntegritySum();
        Platform.Save(SlotFile(SlotRuneDataName, slotID, false), data);
        SaveGlobalData(true);
        Platform.Save(SlotFile(SlotRuneDataName, slotID, true), data);
    }

    /// <summary>The current circle as a loadout holds it: no runes of the inventory, no inheritance, no points left over.</summary>
    public SlotRuneData CreateCurrentSlotRuneData()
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
    public void SaveRuneCircleLoadout(string fileName)
    {
        if (LoadoutFile(fileName) is { } file)
            Platform.Save(file, CreateCurrentSlotRuneData());
    }

    /// <summary>The current circle as the text players paste into another game: Base64 of the GZip of its JSON.</summary>
    public string GenerateFileTransferStringForCurrentRuneData() =>
        Convert.ToBase64String(CompressString(JsonSerializer.Serialize(CreateCurrentSlotRuneData(), SaveJson.DataStringOptions)));

    /// <summary>The UTF-8 bytes of a text, GZip-compressed at the best ratio.</summary>
    public static byte[] CompressString(string text)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.SmallestSize))
            gzip.Write(Encoding.UTF8.GetBytes(text));
        return output.ToArray();
    }

    /// <summary>Reverses <see cref="CompressString"/>; at most a save file's size is read out, so a tiny string cannot unpack into gigabytes.</summary>
    /// <exception cref="InvalidDataException">Not GZip, too large unpacked, or not UTF-8.</exception>
    public static string DecompressToString(byte[] compressedData)
    {
        using var input = new GZipStream(new MemoryStream(compressedData), CompressionMode.Decompress);
        using var output = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = input.Read(buffer)) > 0)
        {
            if (output.Length + read > SaveStorage.MaxFileBytes)
                throw new InvalidDataException("the string unpacks to more than a save file may hold");
            output.Write(buffer, 0, read);
        }
        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(output.ToArray());
    }

    /// <summary>
    /// The rune record a data string holds, or none (with a warning) when it is not Base64 of GZip of a
    /// record's JSON, or holds what no record may (an unreadable version, a null, an undefined member).
    /// </summary>
    public SlotRuneData? LoadRuneDataFromTransferString(string base64)
    {
        try
        {
            var json = DecompressToString(Convert.FromBase64String(base64 ?? ""));
            var data = JsonSerializer.Deserialize<SlotRuneData>(json, SaveJson.DataStringOptions)
                ?? throw new InvalidDataException("the string holds no record");
            CheckLoadedRecord(data, "the string");
            return data;
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or JsonException or NotSupportedException or ArgumentException or IOException)
        {
            Log.Warning("Failed to load save string: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// A slot's rune record, never none: the slot's file, its twin when <paramref name="loadBackup"/>, or a
    /// loadout when <paramref name="loadoutFilename"/> is given. A record newer than the global data or
    /// older than 1.5.2 is discarded for a new one. A slot file that fails falls back to its twin, then a
    /// new record; a loadout that fails gives a new record too (see <see cref="LoadRuneCircleFromFilename"/>,
    /// which refuses it instead).
    /// </summary>
    public SlotRuneData GetSlotRuneData(int slotID, bool loadBackup, string loadoutFilename) =>
        TryGetSlotRuneData(slotID, loadBackup, loadoutFilename) ?? new SlotRuneData();

    /// <summary>As <see cref="GetSlotRuneData"/>, but none for a loadout that cannot be read.</summary>
    private SlotRuneData? TryGetSlotRuneData(int slotID, bool loadBackup, string loadoutFilename)
    {
        bool loadout = !string.IsNullOrEmpty(loadoutFilename);
        string? file = loadout ? LoadoutFile(loadoutFilename) : SlotFile(SlotRuneDataName, slotID, loadBackup);
        if (file is null)
            return null;
        try
        {
            if (loadout && !Platform.Exists(file))
                throw new InvalidDataException("there is no such loadout");
            var data = Platform.Load(file, new SlotRuneData());
            CheckLoadedRecord(data, file);
            if (Platform.Exists(SlotFile(SlotRuneDataName, slotID, true)) && data.dataIntegritySum != data.ComputeDataIntegritySum())
                throw new InvalidDataException("SlotRuneData data integrity compromised!");
            if (CheckVersionLowerThan(globalData.version, data.version[1..]) || CheckVersionLowerThan(data.version, _minVersionRuneData))
                return new SlotRuneData();
            return data;
        }
        catch (Exception e) when (IsLoadFailure(e))
        {
            Log.Error("Could not load " + file + ": " + e.Message);
            KeepAsideIfThere(file);
            if (loadout)
                return null;
            if (loadBackup)
                return new SlotRuneData();
            Log.Info("Loading backup data for slot #" + slotID.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return GetSlotRuneData(slotID, true, "");
        }
    }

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
