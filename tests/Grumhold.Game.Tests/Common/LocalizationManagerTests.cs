/*
 * Checks how LocalizationManager picks a language, loads its text tables and answers look-ups,
 * against a small tables folder and a headless engine. Start creates the managers and points them
 * at that folder, but loading takes place only as the runner steps frames, so a test calls Start
 * first and then steps until IsInitialized. Language choice, stored settings, logged messages and
 * the flee messages in DwarfDatabase are then compared with what the tables hold.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;

namespace Grumhold.Game.Tests.Common;

public sealed class LocalizationManagerTests : IDisposable
{
    /// <summary>
    /// The gaps matter: German has no Helmet and no Artifacts table, Portuguese has Items alone,
    /// and Korean is absent. The tests for missing entries and missing languages depend on them, so
    /// adding an entry here can defeat a test.
    /// </summary>
    private readonly TextTablesFolder tables = new TextTablesFolder()
        .Add("en", "Items", ("Iron Axe", "Iron Axe"), ("Helmet", "Helmet"))
        .Add("en", "Artifacts", ("Dragon Bacon", "Dragon Bacon"))
        .Add("en", "Battlefield", ("flee 1", "They run!"))
        .Add("de", "Items", ("Iron Axe", "Eisenaxt"))
        .Add("de", "Battlefield", ("flee 1", "Sie fliehen!"))
        .Add("pt-BR", "Items", ("Iron Axe", "Machado de Ferro"));

    private readonly HeadlessRunner run = new(GameProjectSettings.Create());

    /// <summary>
    /// The runner goes first, so the engine is shut down before the folder its manager reads from
    /// is disposed.
    /// </summary>
    public void Dispose()
    {
        run.Dispose();
        tables.Dispose();
    }

    /// <summary>
    /// Everything is set before the first frame, because the manager reads these values while
    /// initialising. A language of "none" means the system language decides; any other value stands
    /// for a choice saved earlier.
    /// </summary>
    private LocalizationManager Start(string language = "none", SystemLanguage system = SystemLanguage.English)
    {
        PersistentManagers.Create();
        SaveDataManager.Instance!.playerSettings.language = language;
        var manager = LocalizationManager.Instance!;
        manager.TablesRoot = tables.Root;
        manager.SystemLanguageSource = () => system;
        return manager;
    }

    private static SaveDataManager.PlayerSettings Settings => SaveDataManager.Instance!.playerSettings;

    [Fact]
    public void A_look_up_before_the_tables_are_ready_gives_the_empty_text_and_after_they_load_the_text()
    {
        var manager = Start();
        // No frame has run yet, so the answer is the empty text and not the key, which is the
        // answer for an entry missing after loading.
        Assert.Equal("", manager.GetLocalizedString("Items", "Iron Axe"));
        Assert.False(manager.IsInitialized());

        Assert.True(run.StepUntil(manager.IsInitialized, maxFrames: 5));

        Assert.Equal("Iron Axe", manager.GetLocalizedString("Items", "Iron Axe"));
        // The flee messages are filled from the Battlefield table during initialisation, with
        // "flee 1" landing at index 0.
        Assert.Equal("They run!", DwarfDatabase.FleeMessages![0]);
    }

    [Fact]
    public void A_missing_entry_gives_the_key_as_the_text_service_does()
    {
        var manager = Start();
        run.StepUntil(manager.IsInitialized, maxFrames: 5);

        Assert.Equal("Gold Ore", manager.GetLocalizedString("Items", "Gold Ore"));
        // An unknown table is treated like an unknown entry: the key comes back and nothing is
        // thrown, even though the same key exists in Items.
        Assert.Equal("Iron Axe", manager.GetLocalizedString("No Such Table", "Iron Axe"));
    }

    [Fact]
    public void Following_the_system_in_portuguese_selects_brazilian_and_stores_it_in_the_settings()
    {
        var manager = Start(system: SystemLanguage.Portuguese);
        // Capturing has to begin before the frames run, since both messages are logged while the
        // manager initialises.
        using var log = Log.Capture();
        run.StepUntil(manager.IsInitialized, maxFrames: 5);

        Assert.Equal("pt-BR", manager.currentLanguageSetting);
        Assert.Equal("pt-BR", Settings.language);
        Assert.Equal("Machado de Ferro", manager.GetLocalizedString("Items", "Iron Axe"));
        Assert.True(log.Contains(LogLevel.Log, "System Language: pt-BR"));
        Assert.True(log.Contains(LogLevel.Log, "Set Language: Portuguese (Brazil) (pt-BR)"));
    }

    /// <summary>
    /// Portuguese as the system language would lead to pt-BR, so German text proves that the saved
    /// value was used, and the setting stays unchanged.
    /// </summary>
    [Fact]
    public void A_saved_language_wins_over_the_system_language()
    {
        var manager = Start(language: "de", system: SystemLanguage.Portuguese);
        run.StepUntil(manager.IsInitialized, maxFrames: 5);

        Assert.Equal("Eisenaxt", manager.GetLocalizedString("Items", "Iron Axe"));
        Assert.Equal("de", Settings.language);
    }

    [Fact]
    public void Switching_the_language_announces_it_and_rebuilds_the_battle_announcements()
    {
        var manager = Start();
        run.StepUntil(manager.IsInitialized, maxFrames: 5);
        int announced = 0;
        Action onChange = () => announced++;
        // Subscribing after initialisation keeps the count to the three explicit switches. Ending
        // on German makes the rebuilt flee message differ from the English one loaded at the
        // start.
        LocalizationManager.OnLanguageChanged += onChange;
        manager.SetLanguage("de");
        manager.SetLanguage("en");
        manager.SetLanguage("de");

        Assert.Equal(3, announced);
        Assert.Equal("Eisenaxt", manager.GetLocalizedString("Items", "Iron Axe"));
        Assert.Equal("Sie fliehen!", DwarfDatabase.FleeMessages![0]);
        Assert.Equal("de", Settings.language);
    }

    [Fact]
    public void A_language_without_tables_is_stored_but_the_text_stays_as_it_was()
    {
        var manager = Start();
        run.StepUntil(manager.IsInitialized, maxFrames: 5);

        // No Korean tables exist, so the setting changes while look-ups go on using the English
        // ones.
        manager.SetLanguage("ko");

        Assert.Equal("ko", manager.currentLanguageSetting);
        Assert.Equal("Iron Axe", manager.GetLocalizedString("Items", "Iron Axe"));
    }

    [Fact]
    public void Search_takes_the_first_table_that_has_the_key_and_falls_back_to_the_key_with_a_warning()
    {
        var manager = Start();
        // Before loading, a search gives the empty text and an ordinary log entry, not the
        // missing-key warning.
        using (var early = Log.Capture())
        {
            Assert.Equal("", manager.SearchLocalizedString("Dragon Bacon", ["Items", "Artifacts"]));
            Assert.True(early.Contains(LogLevel.Log, "Localization Manager was not yet initialized! Key: Dragon Bacon"));
        }
        run.StepUntil(manager.IsInitialized, maxFrames: 5);
        // A new capture starts after loading, so the check for an empty log covers the successful
        // searches alone. The unknown table "Missing" is passed over without a message.
        using var log = Log.Capture();

        Assert.Equal("Dragon Bacon", manager.SearchLocalizedString("Dragon Bacon", ["Missing", "Items", "Artifacts"]));
        Assert.Equal("Helmet", manager.SearchLocalizedString("Helmet", ["Items", "Artifacts"]));
        Assert.Empty(log.Entries);

        Assert.Equal("Gold Ore", manager.SearchLocalizedString("Gold Ore", ["Items", "Artifacts"]));
        // Repeating the same failed search adds no second warning. With an empty or null list of
        // tables the key also comes back, but under a shorter message that is logged on both
        // calls, hence the count of 2.
        Assert.Equal("Gold Ore", manager.SearchLocalizedString("Gold Ore", ["Items", "Artifacts"]));
        Assert.Single(log.Entries, e => e is { Level: LogLevel.Warning, Message: "Localization key not found: Gold Ore in tables: Items, Artifacts" });
        Assert.Equal("Gold Ore", manager.SearchLocalizedString("Gold Ore", []));
        Assert.Equal("Gold Ore", manager.SearchLocalizedString("Gold Ore", null));
        Assert.Equal(2, log.Entries.Count(e => e is { Level: LogLevel.Warning, Message: "Localization key not found: Gold Ore" }));
    }

    /// <summary>
    /// Helmet and Dragon Bacon exist in English, yet both count as absent while German is in use:
    /// there is no fallback to another language.
    /// </summary>
    [Fact]
    public void An_entry_exists_only_in_the_language_in_use()
    {
        var manager = Start(language: "de");
        run.StepUntil(manager.IsInitialized, maxFrames: 5);

        Assert.True(manager.LocalizationEntryExists("Items", "Iron Axe"));
        Assert.False(manager.LocalizationEntryExists("Items", "Helmet"));
        Assert.False(manager.LocalizationEntryExists("Artifacts", "Dragon Bacon"));
    }

    [Fact]
    public void The_manager_lives_on_through_scene_changes_and_a_second_copy_destroys_itself()
    {
        run.Register("A", 0, _ => BootstrapSceneBuilder.CreatePersistentManagers());
        // Scene B brings its own manager while the one from scene A is still alive. The step after
        // loading gives the copy a frame in which to disappear, and the search by name confirms
        // that its whole object is gone.
        run.Register("B", 1, _ => new GameObject("Copy").AddComponent<LocalizationManager>());
        run.Load("A");
        var manager = LocalizationManager.Instance;
        run.Load("B");
        run.Step();

        Assert.NotNull(manager);
        Assert.Same(manager, LocalizationManager.Instance);
        Assert.Null(GameObject.Find("Copy"));
    }
}
