using System.Collections;
using Grumhold.Engine;
using Grumhold.Engine.Localization;

namespace Grumhold.Game.Common;

/// <summary>
/// The one door to player-facing text: string tables by table name and key ("Items", "Classes and
/// Stats", …) in the language in use. It picks the language at start-up from the saved setting, or
/// from the system language when the setting is "none", switches on request and announces every switch.
/// Until the first language is set every look-up gives the empty text.
/// </summary>
public sealed partial class LocalizationManager : SingleInstance<LocalizationManager>
{
    /// <summary>The setting value that means: follow the system language.</summary>
    public const string FollowSystemLanguage = "none";

    // The running engine's: an engine that ends takes its listeners with it.
    private static LanguageStatics Statics => EngineState.Current.Get<LanguageStatics>();

    /// <summary>The language code in use, or the saved setting while it is being read.</summary>
    public string currentLanguageSetting = "";

    private bool _isInitialized;

    /// <summary>Raised after each language change.</summary>
    public static event Action? OnLanguageChanged
    {
        add => Statics.onLanguageChanged += value;
        remove => Statics.onLanguageChanged -= value;
    }

    /// <summary>The folder of the text tables, one sub-folder per language; read when the manager starts.</summary>
    public string TablesRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets", "Localization");

    /// <summary>Where the system language comes from when the setting says to follow it.</summary>
    public Func<SystemLanguage> SystemLanguageSource { get; set; } = SystemLanguageDetector.Detect;

    /// <summary>The text tables; none before the first frame.</summary>
    public LocalizationService? Service { get; private set; }

    protected override bool Persistent => true;

    protected override void Start()
    {
        Service ??= new LocalizationService(TablesRoot);
        StartCoroutine(InitializeWhenReady(Service.BeginInitialize()));
    }

    /// <summary>The tables load inside the frame loop, a piece each frame, so the start-up never blocks.</summary>
    protected override void Update() => Service?.Pump();

    private IEnumerator InitializeWhenReady(LocalizationInitialization initialization)
    {
        yield return new WaitUntil(() => initialization.IsDone);
        Initialize();
    }

    /// <summary>Sets the start-up language: the saved one, or the system's when the setting is "none".</summary>
    public void Initialize()
    {
        currentLanguageSetting = SaveDataManager.Require().playerSettings.language;
        // A setting left empty by a damaged file means nothing was chosen: follow the system.
        if (string.IsNullOrWhiteSpace(currentLanguageSetting))
            currentLanguageSetting = FollowSystemLanguage;

        if (currentLanguageSetting != FollowSystemLanguage)
        {
            SetLanguage(currentLanguageSetting);
            return;
        }
        string code = LanguageCodeOf(SystemLanguageSource());
        Log.Info("System Language: " + code);
        SetLanguage(code);
    }

    /// <summary>
    /// Switches to the language with that code and stores it in the settings (written with their next
    /// save). An unknown code leaves the locale as the text service has it, but is still stored.
    /// </summary>
    public void SetLanguage(string languageIdentifier)
    {
        if (string.IsNullOrWhiteSpace(languageIdentifier))
        {
            Log.Warning("Set Language: no language code given; the language stays " + currentLanguageSetting);
            return;
        }
        Service?.SelectLocale(languageIdentifier);
        currentLanguageSetting = languageIdentifier;
        SaveDataManager.Require().playerSettings.language = languageIdentifier;
        _isInitialized = true;
        // The battle announcements are texts of the language in use.
        DwarfDatabase.Initialize();
        Statics.onLanguageChanged?.Invoke();
        Log.Info("Set Language: " + (Service?.SelectedLocale?.ToString() ?? "none"));
    }

    /// <summary>Whether the first language has been set; look-ups give the empty text until then.</summary>
    public bool IsInitialized() => _isInitialized;

    /// <summary>The text of a key in a table, in the language in use; the empty text before the tables are ready.</summary>
    public string GetLocalizedString(string table, string key)
    {
        if (!_isInitialized || Service is null || key is null)
            return "";
        // A missing table name finds nothing, like a missing table: the service's answer for a missing key.
        return Service.GetText(table ?? "", key);
    }

    /// <summary>
    /// The text of a key from the first listed table that has it; the key itself (with a warning) when
    /// none has it, and the empty text before the tables are ready.
    /// </summary>
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    public string SearchLocalizedString(string key, IReadOnlyList<string>? tablesToSearch)
    {
        key ??= "";
        if (!_isInitialized)
        {
            Log.Info("Localization Manager was not yet initialized! Key: " + key);
            return "";
        }
        if (tablesToSearch is null || tablesToSearch.Count == 0)
        {
            Log.Warning("Localization key not found: " + key);
            return key;
        }
        foreach (var tableName in tablesToSearch)
        {
            if (tableName is not null && Service?.GetTable(tableName) is { } table && table.TryGetText(key, out var text))
                return text;
        }
        // Once per key: labels are searched on every death, and a missing one would flood the log.
        if (_reportedMissing.Add(key))
            Log.Warning("Localization key not found: " + key + " in tables: " + string.Join(", ", tablesToSearch));
        return key;
    }

    /// <summary>Whether the language in use has that table and the table has the key.</summary>
    public bool LocalizationEntryExists(string tableString, string keyString) =>
        tableString is not null && keyString is not null && Service?.HasEntry(tableString, keyString) == true;

    private sealed class LanguageStatics
    {
        public Action? onLanguageChanged;
    }
}
