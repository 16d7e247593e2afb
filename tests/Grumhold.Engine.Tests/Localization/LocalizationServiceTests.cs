/*
 * Checks the loading of text tables from one folder per locale and the lookups in them. The
 * service starts in two steps: BeginInitialize hands out a handle, and the next Pump finishes the
 * work, so nothing can be looked up or selected in between. The constructor writes a small set of
 * locale folders, with one damaged table and one empty locale among them, and Dispose removes them
 * after the test. Tests that count log entries depend on whether the capture begins before or
 * after the start.
 */
using Grumhold.Engine.Localization;
using Grumhold.Engine.Tests.Storage;

namespace Grumhold.Engine.Tests.Localization;

public sealed class LocalizationServiceTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public LocalizationServiceTests()
    {
        folder.Write("en/Items.json", """{ "Ring of Blood": "Ring of Blood", "Bow (2H)": "Bow (2H)" }""");
        // The comma at the end must not spoil the file, and the number is not a text. The table
        // therefore loads with one entry, and "count" is skipped with a warning.
        folder.Write("en/Classes and Stats.json", """{ "STR": "Strength", "count": 3, }""");
        // Cut off in the middle, so it cannot be parsed at all.
        folder.Write("en/Broken.json", """{ "half": """);
        folder.Write("de/Items.json", """{ "Ring of Blood": "Blutring" }""");
        // A folder without tables still counts as a locale.
        Directory.CreateDirectory(folder.Combine("zh-Hans"));
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Gives a service that is ready for lookups. BeginInitialize alone would leave it waiting, so
    /// the Pump belongs to it.
    /// </summary>
    private LocalizationService Started()
    {
        var service = new LocalizationService(folder.Path);
        service.BeginInitialize();
        service.Pump();
        return service;
    }

    [Fact]
    public void Texts_are_empty_until_the_frame_after_initialisation_began()
    {
        var service = new LocalizationService(folder.Path);
        // Before the start a lookup gives an empty string and not the key, so no raw keys flash up
        // on the first frame.
        Assert.Equal("", service.GetText("Items", "Ring of Blood"));

        var handle = service.BeginInitialize();
        int completions = 0;
        handle.Completed += _ => completions++;

        Assert.False(handle.IsDone);
        Assert.False(service.IsInitialized);
        Assert.Equal("", service.GetText("Items", "Ring of Blood"));
        // A second call while the first is still running joins it and does not start another load.
        Assert.Same(handle, service.BeginInitialize());

        // Pumped twice on purpose: the second call must not run the completion handlers again.
        service.Pump();
        service.Pump();

        Assert.True(handle.IsDone);
        Assert.Equal(1, completions);
        Assert.Equal("Ring of Blood", service.GetText("Items", "Ring of Blood"));
        Assert.Equal("Strength", service.GetText("Classes and Stats", "STR"));
        Assert.Equal("en", service.SelectedLocale?.Code);
    }

    [Fact]
    public void A_handler_added_after_completion_runs_at_once()
    {
        var service = Started();
        bool ran = false;
        // Calling BeginInitialize on a started service gives a finished handle, so the handler has
        // to run inside the add itself. No later Pump would call it.
        service.BeginInitialize().Completed += _ => ran = true;
        Assert.True(ran);
    }

    [Fact]
    public void A_missing_key_gives_the_key_and_is_logged_once()
    {
        var service = Started();
        // Captured only after the start, because loading logs a warning of its own about "count"
        // and would upset the number below.
        using var log = Log.Capture();

        Assert.Equal("Healing Rain", service.GetText("Items", "Healing Rain"));
        Assert.Equal("Healing Rain", service.GetText("Items", "Healing Rain"));
        Assert.Equal("Cull", service.GetText("No Such Table", "Cull"));

        var warnings = log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        // Three lookups give two warnings: the repeated key is silent the second time, and a
        // missing table is reported by its own name.
        Assert.Equal(2, warnings.Count);
        Assert.Contains("Healing Rain", warnings[0], StringComparison.Ordinal);
        Assert.Contains("No Such Table", warnings[1], StringComparison.Ordinal);
        Assert.False(service.HasEntry("Items", "Healing Rain"));
        Assert.True(service.HasEntry("Items", "Bow (2H)"));
    }

    [Fact]
    public void Locales_are_the_folders_and_a_change_reads_the_new_tables_at_once()
    {
        var service = Started();
        var changes = new List<string>();
        // The handler looks a text up while the event is running, which proves the new tables are
        // in place before anyone is told.
        service.SelectedLocaleChanged += locale => changes.Add(service.GetText("Items", "Ring of Blood"));

        Assert.Equal(["de", "en", "zh-Hans"], service.Locales.Select(l => l.Code));
        // The code is found whatever its case, and the locale's text is its English name with the
        // folder's code.
        Assert.Equal("German (de)", service.GetLocale("DE")?.ToString());
        Assert.Null(service.GetLocale("fr"));

        Assert.True(service.SelectLocale("de"));
        Assert.Equal(["Blutring"], changes);
        // The German folder lacks this table, and the English one must not stay behind in its
        // place.
        Assert.Null(service.GetTable("Classes and Stats"));

        using var log = Log.Capture();
        // A refused locale leaves the current one selected.
        Assert.False(service.SelectLocale("fr"));
        Assert.Equal("de", service.SelectedLocale?.Code);
        Assert.True(log.Contains(LogLevel.Warning, "fr"));
    }

    [Fact]
    public void A_locale_cannot_be_selected_before_initialisation()
    {
        var service = new LocalizationService(folder.Path);
        service.BeginInitialize();
        // Begun but not pumped is still too early. The refused choice is not kept for later
        // either, so the Pump ends on "en".
        Assert.False(service.SelectLocale("de"));
        service.Pump();
        Assert.Equal("en", service.SelectedLocale?.Code);
    }

    [Fact]
    public void A_broken_table_is_logged_and_left_out_without_stopping_the_others()
    {
        // Captured before the start, as the tables are read and their faults logged there.
        using var log = Log.Capture();
        var service = Started();

        Assert.True(log.Contains(LogLevel.Error, "Could not load "));
        Assert.True(log.Contains(LogLevel.Error, "Broken.json"));
        Assert.True(log.Contains(LogLevel.Warning, "\"count\""));
        Assert.Null(service.GetTable("Broken"));
        Assert.Equal(1, service.GetTable("Classes and Stats")?.Count);
    }

    [Fact]
    public void Without_any_locale_folder_the_service_still_starts_and_gives_keys()
    {
        // The folder does not exist. The service must still become ready, with no locales and with
        // keys standing in for texts.
        var service = new LocalizationService(folder.Combine("missing"));
        service.BeginInitialize();
        service.Pump();

        Assert.True(service.IsInitialized);
        Assert.Empty(service.Locales);
        Assert.Equal("PauseKey", service.GetText("Controller", "PauseKey"));
    }
}
