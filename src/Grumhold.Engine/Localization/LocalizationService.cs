namespace Grumhold.Engine.Localization;

/// <summary>
/// String tables by table name and key for the selected locale, read from
/// "&lt;root&gt;/&lt;code&gt;/&lt;Table&gt;.json". Starting is asynchronous without threads:
/// <see cref="BeginInitialize"/> only asks, and the owner's next <see cref="Pump"/> (once per
/// frame) finds the locales and reads the tables. Until then every look-up gives the empty text.
/// </summary>
public sealed class LocalizationService
{
    /// <summary>The locale chosen at start when it exists; otherwise the first by code.</summary>
    public const string DefaultLocaleCode = "en";

    private readonly HashSet<(string Table, string Key)> reportedMissing = [];
    private Dictionary<string, StringTable> tables = new(StringComparer.Ordinal);
    private List<Locale> locales = [];
    private LocalizationInitialization? initialization;

    /// <param name="root">The folder holding one sub-folder per locale, e.g. "assets/Localization".</param>
    public LocalizationService(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    /// <summary>True from the <see cref="Pump"/> that completed the initialisation on.</summary>
    public bool IsInitialized => initialization?.IsDone == true;

    /// <summary>The locales found (one per folder), ordered by code; empty before initialisation.</summary>
    public IReadOnlyList<Locale> Locales => locales;

    /// <summary>The locale whose tables look-ups read; none before initialisation or when no locale exists.</summary>
    public Locale? SelectedLocale { get; private set; }

    /// <summary>Raised after the selected locale changed and its tables were read.</summary>
    public event Action<Locale>? SelectedLocaleChanged;

    /// <summary>Asks for the start; calling it again returns the same handle.</summary>
    public LocalizationInitialization BeginInitialize() => initialization ??= new LocalizationInitialization();

    /// <summary>Does the pending work: the engine calls it once per frame.</summary>
    public void Pump()
    {
        if (initialization is null || initialization.IsDone)
            return;

        locales = FindLocales();
        if (locales.Count == 0)
            Log.Warning("Localization: no locale folders under " + Root);
        var first = GetLocale(DefaultLocaleCode) ?? locales.FirstOrDefault();
        if (first is not null)
            LoadTables(first);
        initialization.Complete();
    }

    /// <summary>The available locale with that code (compared without case), or none.</summary>
    public Locale? GetLocale(string code) =>
        locales.FirstOrDefault(l => string.Equals(l.Code, code, StringComparison.Ordinal))
        ?? locales.FirstOrDefault(l => string.Equals(l.Code, code, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Selects the available locale with that code and reads its tables at once, so texts asked
    /// for in the change handlers are already the new ones. An unknown code, or a call before
    /// initialisation, changes nothing and returns false.
    /// </summary>
    public bool SelectLocale(string code)
    {
        var locale = IsInitialized ? GetLocale(code) : null;
        if (locale is null)
        {
            Log.Warning($"Localization: no locale \"{code}\" to select; keeping {SelectedLocale?.ToString() ?? "none"}");
            return false;
        }
        if (locale != SelectedLocale)
        {
            LoadTables(locale);
            SelectedLocaleChanged?.Invoke(locale);
        }
        return true;
    }

    /// <summary>The table of the selected locale with that name, or none.</summary>
    public StringTable? GetTable(string tableName) => tables.GetValueOrDefault(tableName);

    /// <summary>Whether the selected locale has the table and the table has the key.</summary>
    public bool HasEntry(string tableName, string key) => GetTable(tableName)?.ContainsKey(key) == true;

    /// <summary>
    /// The text of a key: the empty text before initialisation; the key itself when the table or
    /// the key is missing, which is logged once per table and key.
    /// </summary>
    public string GetText(string tableName, string key)
    {
        if (!IsInitialized || string.IsNullOrEmpty(key))
            return "";
        if (GetTable(tableName) is { } table && table.TryGetText(key, out var text))
            return text;

        if (reportedMissing.Add((tableName, key)))
            Log.Warning($"Localization: no text for key \"{key}\" in table \"{tableName}\" ({SelectedLocale?.Code ?? "no locale"})");
        return key;
    }

    private List<Locale> FindLocales()
    {
        if (!Directory.Exists(Root))
            return [];
        try
        {
            return Directory.EnumerateDirectories(Root)
                .Select(Path.GetFileName)
                .OfType<string>()
                .Where(code => code.Length > 0 && code[0] != '.')
                .Order(StringComparer.Ordinal)
                .Select(code => new Locale(code))
                .ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not load " + Root + ": " + e.Message);
            return [];
        }
    }

    private void LoadTables(Locale locale)
    {
        tables = StringTableFile.LoadFolder(Path.Combine(Root, locale.Code), locale);
        SelectedLocale = locale;
    }
}
