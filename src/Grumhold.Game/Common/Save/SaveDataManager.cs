using Grumhold.Engine;
using Grumhold.Engine.Input;

namespace Grumhold.Game.Common;

/// <summary>
/// The save manager: the one owner of the loaded settings, global data and slot records, and with its
/// stores (<see cref="RuneCircles"/>, <see cref="SkillTrees"/>, <see cref="Highscores"/>,
/// <see cref="KeyBindings"/>) the only writer of the save files. When created it loads the account files
/// through the platform handler (which is why it must be created after <see cref="MainManager"/>).
/// </summary>
public sealed partial class SaveDataManager : SingleInstance<SaveDataManager>
{
    /// <summary>The version this program writes into every record.</summary>
    public const string versionString = "v2.1.2";

    /// <summary>Settings texts for which floating numbers show, in the order the settings step through them.</summary>
    public static readonly IReadOnlyList<string> DAMAGE_SETTING_OPTIONS =
        ["off", "text", "crit", "all", "above2", "above3", "above4", "above5"];

    // Minimum versions carry no "v".
    internal const string _minVersion = "1.0.0";
    private const string _minVersionGameData = "1.0.0";
    internal const string _minVersionRuneData = "1.5.2";

    /// <summary>The version of a record no program ever wrote: loaders treat it as nothing stored.</summary>
    private const string NeverWrittenVersion = "v0.0.0";

    // The state value's fixed mixing constant and multiplier. Never change them once saves exist: every
    // stored state value was made with them. The mixing constant keeps a new record's value (gold 500,
    // level 1) away from the 0 such a record starts with.
    private const int StateValueMixing = 0x2C6E_91B5;
    private const int StateValueMultiplier = 0x5BD1_E995;

    /// <summary>The player's settings; every screen reads and changes them here.</summary>
    public PlayerSettings playerSettings = new();

    /// <summary>The progress across runs.</summary>
    public GlobalData globalData = new();

    /// <summary>The run record of the slot in use; an empty run until the clan screen picks a slot.</summary>
    public GameData _gameData = new();

    /// <summary>The companion record of the slot in use.</summary>
    public ChecksumData _checksumData = new();

    /// <summary>The version read from "version.save" at start; raised by the next run save.</summary>
    public string versionStringSaveData = NeverWrittenVersion;

    /// <summary>When the newest dated backup of the global data was made.</summary>
    public DateTime lastBackupTime;

    public SaveDataManager()
    {
        RuneCircles = new RuneCircleStore(this);
        SkillTrees = new SkillTreeStore(this);
        Highscores = new HighscoreStore(this);
        KeyBindings = new KeyBindingStore(this);
    }

    // Each kind of saved state has its own store over these records; the manager keeps the save
    // sequence and answers for the stores under the names the game calls.
    public RuneCircleStore RuneCircles { get; }

    public SkillTreeStore SkillTrees { get; }

    public HighscoreStore Highscores { get; }

    public KeyBindingStore KeyBindings { get; }

    protected override bool Persistent => true;

    protected override void OnAwake()
    {
        _gameData = new GameData();
        InitializeGlobalData(false);
    }

    /// <summary>The default key bindings in their table order, added at start and on a reset.</summary>
    public OrderedDictionary<string, KeyCode> keybindingsDefault => KeyBindings.Defaults;

    /// <inheritdoc cref="RuneCircleStore.Save(int)"/>
    public void SaveRuneCircle(int slotID) => RuneCircles.Save(slotID);

    /// <inheritdoc cref="RuneCircleStore.Save(int, SlotRuneData)"/>
    public void SaveRuneCircle(int slotID, SlotRuneData data) => RuneCircles.Save(slotID, data);

    /// <inheritdoc cref="RuneCircleStore.CreateCurrent"/>
    public SlotRuneData CreateCurrentSlotRuneData() => RuneCircleStore.CreateCurrent();

    /// <inheritdoc cref="RuneCircleStore.SaveLoadout"/>
    public TextKey? SaveRuneCircleLoadout(string fileName) => RuneCircles.SaveLoadout(fileName);

    /// <inheritdoc cref="RuneCircleStore.LoadoutNames"/>
    public List<string> GetRuneCircleLoadoutNames() => RuneCircles.LoadoutNames();

    /// <inheritdoc cref="RuneCircleStore.DeleteLoadout"/>
    public bool DeleteRuneCircleLoadout(string fileName) => RuneCircles.DeleteLoadout(fileName);

    /// <summary>The current circle as a data string (see <see cref="RuneDataString"/>).</summary>
    public string GenerateFileTransferStringForCurrentRuneData() => RuneDataString.Write(RuneCircleStore.CreateCurrent());

    /// <inheritdoc cref="RuneDataString.CompressString"/>
    public static byte[] CompressString(string text) => RuneDataString.CompressString(text);

    /// <inheritdoc cref="RuneDataString.DecompressToString"/>
    public static string DecompressToString(byte[] compressedData) => RuneDataString.DecompressToString(compressedData);

    /// <inheritdoc cref="RuneDataString.Read"/>
    public SlotRuneData? LoadRuneDataFromTransferString(string base64) => RuneDataString.Read(base64);

    /// <inheritdoc cref="RuneCircleStore.Get"/>
    public SlotRuneData GetSlotRuneData(int slotID, bool loadBackup, string loadoutFilename) => RuneCircles.Get(slotID, loadBackup, loadoutFilename);

    /// <inheritdoc cref="RuneCircleStore.LoadFromID"/>
    public LoadDataReport LoadRuneCircleFromID(int slotID) => RuneCircles.LoadFromID(slotID);

    /// <inheritdoc cref="RuneCircleStore.LoadFromFilename"/>
    public LoadDataReport LoadRuneCircleFromFilename(int slotID, string loadoutFilename) => RuneCircles.LoadFromFilename(slotID, loadoutFilename);

    /// <inheritdoc cref="RuneCircleStore.LoadFromString"/>
    public LoadDataReport LoadRuneCircleFromString(int slotID, string base64) => RuneCircles.LoadFromString(slotID, base64);

    /// <inheritdoc cref="RuneCircleStore.CheckLoadout"/>
    public bool CheckRuneCircleLoadout(int slotID, SlotRuneData slotRuneData, LoadDataReport loadDataReport) =>
        RuneCircles.CheckLoadout(slotID, slotRuneData, loadDataReport);

    /// <inheritdoc cref="RuneCircleStore.Apply"/>
    public void ApplyRuneCircleData(SlotRuneData slotRuneData) => RuneCircles.Apply(slotRuneData);

    /// <inheritdoc cref="RuneDataUpgrades.FilterOldSlotRuneData"/>
    public static List<Rune?> FilterOldSlotRuneData(List<Rune?> allRunes) => RuneDataUpgrades.FilterOldSlotRuneData(allRunes);

    /// <inheritdoc cref="RuneDataUpgrades.RemoveAfflictionAllRunes"/>
    public static List<Rune?> RemoveAfflictionAllRunes(List<Rune?> allRunes) => RuneDataUpgrades.RemoveAfflictionAllRunes(allRunes);

    /// <inheritdoc cref="RuneCircleStore.ShouldInitializeDefaultRunes"/>
    public bool ShouldInitializeDefaultRunes() => RuneCircles.ShouldInitializeDefaultRunes();

    /// <inheritdoc cref="SkillTreeStore.Save"/>
    public void SaveSkillTree(int slotID, bool isLootMode) => SkillTrees.Save(slotID, isLootMode);

    /// <inheritdoc cref="SkillTreeStore.Load"/>
    public void LoadSkillTree(int slotID) => SkillTrees.Load(slotID);

    /// <inheritdoc cref="SkillTreeStore.GetSlotData"/>
    public SlotData GetSlotData(int slotID) => SkillTrees.GetSlotData(slotID);

    /// <inheritdoc cref="SkillTreeStore.SaveSlotData"/>
    public void SaveSlotData(int slotID, SlotData slotData) => SkillTrees.SaveSlotData(slotID, slotData);

    /// <inheritdoc cref="SkillTreeStore.InitSlotData"/>
    public void InitSlotData(int slotID) => SkillTrees.InitSlotData(slotID);

    /// <inheritdoc cref="HighscoreStore.IsHighscoreValid"/>
    public bool IsHighscoreValid(int battlesWon) => Highscores.IsHighscoreValid(battlesWon);

    /// <inheritdoc cref="HighscoreStore.SaveHighscores"/>
    public void SaveHighscores(bool live) => Highscores.SaveHighscores(live);

    /// <inheritdoc cref="HighscoreStore.SaveLeaderboard"/>
    public void SaveLeaderboard(int id, string text) => Highscores.SaveLeaderboard(id, text);

    /// <inheritdoc cref="HighscoreStore.LoadLeaderboard"/>
    public string LoadLeaderboard(int id) => Highscores.LoadLeaderboard(id);
}
