using Grumhold.Engine;
using Grumhold.Engine.Input;

namespace Grumhold.Game.Common;

/// <summary>
/// The save manager: the one owner of the loaded settings, global data and slot records, and the only
/// writer of the save files. When created it loads the account files through the platform handler
/// (which is why it must be created after <see cref="MainManager"/>).
/// </summary>
public sealed partial class SaveDataManager : SingleInstance<SaveDataManager>
{
    /// <summary>The version this program writes into every record.</summary>
    public const string versionString = "v2.1.2";

    /// <summary>Settings texts for which floating numbers show, in the order the settings step through them.</summary>
    public static readonly IReadOnlyList<string> DAMAGE_SETTING_OPTIONS =
        ["off", "text", "crit", "all", "above2", "above3", "above4", "above5"];

    // Minimum versions carry no "v".
    private const string _minVersion = "1.0.0";
    private const string _minVersionGameData = "1.0.0";
    private const string _minVersionRuneData = "1.5.2";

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

    /// <summary>The default key bindings in their table order, added at start and on a reset.</summary>
    public readonly OrderedDictionary<string, KeyCode> keybindingsDefault = CreateDefaultKeybindings();

    protected override bool Persistent => true;

    protected override void OnAwake()
    {
        _gameData = new GameData();
        InitializeGlobalData(false);
    }
}
