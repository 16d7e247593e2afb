/*
 * Checks the brawl settings window from its change rules up to the battle it leads to. Some tests
 * drive the window's methods and rows directly with chosen frame times, others click the tavern's
 * buttons, and a third group calls BrawlStart.Prepare with settings of its own and reads the
 * enemies it leaves on the main manager. Each test builds its own TavernStage, so settings and
 * dwarfs do not carry over between them.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.TavernScene;

namespace Grumhold.Game.Tests.TavernScene;

/// <summary>The brawl settings window, its value rows, and the brawl start from the tavern.</summary>
public sealed class BrawlTests
{
    /// <summary>
    /// The weight rows show a step that depends on the value. Single steps are 50 below 10000 (9950
    /// to 10000) and 1000 from there up (10000 to 11000), but going down from 10000 already takes
    /// 1000. Tenfold steps are 500 while the result stays within 10000 (9500 to 10000), otherwise
    /// 10000 (9550 to 19550). Results are held between 50 and 100000, so 99500 plus 1000 ends at
    /// 100000.
    /// </summary>
    public static TheoryData<string, int, int> Changes => new()
    {
        // operation, value before, value after
        { "IncreaseDwarves", 9, 10 }, { "IncreaseDwarves", 10, 10 }, { "DecreaseDwarves", 2, 1 }, { "DecreaseDwarves", 1, 1 },
        { "IncreaseTargets", 99, 100 }, { "IncreaseTargets", 100, 100 }, { "DecreaseTargets", 0, 0 },
        { "IncreaseTargets10", 90, 100 }, { "IncreaseTargets10", 95, 100 }, { "DecreaseTargets10", 10, 0 }, { "DecreaseTargets10", 11, 1 },
        { "IncreaseWeight", 9950, 10000 }, { "IncreaseWeight", 10000, 11000 }, { "IncreaseWeight", 99500, 100000 },
        { "DecreaseWeight", 50, 50 }, { "DecreaseWeight", 9950, 9900 }, { "DecreaseWeight", 10000, 9000 },
        { "IncreaseWeight10", 9500, 10000 }, { "IncreaseWeight10", 9550, 19550 }, { "IncreaseWeight10", 95000, 100000 },
        { "DecreaseWeight10", 500, 50 }, { "DecreaseWeight10", 10000, 9500 }, { "DecreaseWeight10", 10500, 500 },
        { "IncreaseSpeed", 100, 100 }, { "DecreaseSpeed", 0, 0 }, { "IncreaseSpeed10", 91, 100 }, { "DecreaseSpeed10", 7, 0 }, { "DecreaseSpeed10", 17, 7 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_rule_holds_at_its_edges_and_writes_the_setting_at_once(string operation, int before, int after)
    {
        using var tavern = new TavernStage();
        var window = tavern.Settings;
        window.GameObject.SetActive(true);
        // Leaves the bare setting name: "IncreaseWeight10" loses its verb and then its trailing
        // digits, giving "Weight". TrimEnd takes a set of characters, so the order of '1' and '0'
        // does not matter.
        string field = operation.Replace("Increase", "", StringComparison.Ordinal).Replace("Decrease", "", StringComparison.Ordinal).TrimEnd('1', '0');
        var settings = SaveDataManager.Require().playerSettings;
        // A ref local stands for the window's own field, so the assignment below writes into the
        // window and not into a copy.
        ref int value = ref Field(window, field);
        value = before;
        // The window and the settings agree, as the window's opening leaves them.
        _ = field switch
        {
            "Dwarves" => settings.brawlDwarves = before,
            "Targets" => settings.brawlTargets = before,
            "Weight" => settings.brawlWeight = before,
            _ => settings.brawlSpeed = before,
        };
        // The operation is looked up by name, so renaming a method of BrawlSettings breaks the
        // rows above at run time, not at compile time.
        typeof(BrawlSettings).GetMethod(operation)!.Invoke(window, null);
        Assert.Equal(after, Field(window, field));
        // Read straight after the call, with no frame stepped and the window still open, which
        // proves that the setting is written at once.
        int stored = field switch { "Dwarves" => settings.brawlDwarves, "Targets" => settings.brawlTargets, "Weight" => settings.brawlWeight, _ => settings.brawlSpeed };
        Assert.Equal(after, stored);
    }

    /// <summary>
    /// Returns a reference so that the caller can both set and read the field. Names other than the
    /// three listed fall through to speed.
    /// </summary>
    private static ref int Field(BrawlSettings window, string field)
    {
        switch (field)
        {
            case "Dwarves": return ref window.dwarves;
            case "Targets": return ref window.targets;
            case "Weight": return ref window.weight;
            default: return ref window.speed;
        }
    }

    [Fact]
    public void The_window_shows_the_settings_with_the_weight_shortened_and_closing_writes_the_file_even_unchanged()
    {
        using var tavern = new TavernStage();
        var saves = Grumhold.Game.Tests.Common.TemporarySaves.ForThisEngine();
        SaveDataManager.Require().playerSettings.brawlWeight = 20_000;
        // A file left from earlier would hide the result, so it is removed; one found at the end
        // must have been written after this point.
        if (saves.Storage.Exists("playerSettings.save"))
            File.Delete(saves.PathOf("playerSettings.save"));

        tavern.ClickNamed("ButtonBrawlSettingsTavern");
        var window = tavern.Settings;
        Assert.True(window.GameObject.ActiveSelf);
        Assert.Equal("20K", window.valueWeight!.Text);
        Assert.Equal("10", window.valueTargets!.Text);
        // Opening alone must not write the file. The second click on the same button closes the
        // window, and that is what saves.
        Assert.False(saves.Storage.Exists("playerSettings.save"));

        tavern.ClickNamed("ButtonBrawlSettingsTavern");
        Assert.False(window.GameObject.ActiveSelf);
        Assert.True(saves.Storage.Exists("playerSettings.save"));
    }

    [Fact]
    public void Holding_right_on_a_row_steps_once_then_after_half_a_second_then_every_twentieth_and_after_ten_repeats_every_frame()
    {
        using var tavern = new TavernStage();
        var window = tavern.Settings;
        window.GameObject.SetActive(true);
        var row = window.GameObject.GetComponentsInChildren<BrawlSettingsValueSelectable>(true).Single(r => r._targetedSetting == BrawlSettingsValueSelectable.BrawlSettingTarget.Speed);
        // Half a second is 32 such frames, and counting from frame 0 the thirty-second is frame
        // 31. A twentieth of a second is 3.2 frames, which rounds up to four.
        window.speed = 0;
        // A sixty-fourth of a second is exact in binary, so the repeats fall on whole frames: 0.05 s is four frames.
        const float frame = 1f / 64f;
        var steps = new List<int>();
        // Starting from 0 leaves room below the limit of 100, where a refused step would not show
        // up as a change. The ten slow repeats are frames 31 to 67.
        for (int i = 0; i < 150; i++)
        {
            int before = window.speed;
            row.Step(0f, rightHeld: true, leftHeld: false, frame);
            if (window.speed != before)
                steps.Add(i);
        }
        // Frame 0 at once; the timer reaches 0.5 s on frame 31; then every fourth frame; after the tenth repeat every frame.
        Assert.Equal([0, 31, 35, 39, 43, 47, 51, 55, 59, 63, 67, 68, 69, 70], steps.Take(14));
        // The first idle frame lets the row see the release; the second must then leave the value
        // alone, so no repeat is left running.
        row.Step(0f, false, false, frame);
        int resting = window.speed;
        row.Step(0f, false, false, frame);
        Assert.Equal(resting, window.speed);
    }

    [Fact]
    public void A_stick_push_still_held_from_moving_onto_a_row_changes_nothing_but_a_button_press_does()
    {
        using var tavern = new TavernStage();
        var window = tavern.Settings;
        window.GameObject.SetActive(true);
        var row = window.GameObject.GetComponentsInChildren<BrawlSettingsValueSelectable>(true).First();
        // Selecting the row is what makes it distrust a stick that is already pushed. The full
        // push below is therefore ignored, and the frame at rest comes before the button press
        // that counts.
        row.OnSelect(new Engine.UI.BaseEventData(Engine.UI.EventSystem.Current!));
        int dwarves = window.dwarves = 5;
        row.Step(1f, false, false, 0.01f);
        Assert.Equal(dwarves, window.dwarves);
        row.Step(0f, false, false, 0.01f);
        row.Step(0f, false, leftHeld: true, 0.01f);
        Assert.Equal(dwarves - 1, window.dwarves);
    }

    [Fact]
    public void The_defaults_make_ten_dummies_of_weight_100_and_speed_10_each_in_a_normal_leather_helmet()
    {
        using var tavern = new TavernStage();
        // Fresh settings and not the saved ones, so the test pins the class's own default values.
        var settings = new SaveDataManager.PlayerSettings();
        Assert.True(BrawlStart.Prepare(tavern.Main, settings));
        Assert.Equal(MainManager.BattleType.Brawl, tavern.Main.battleType);
        Assert.False(tavern.Main.battleChosen);
        Assert.Equal(10, tavern.Main.enemyOrcs.Count);
        for (int i = 0; i < 10; i++)
        {
            var dummy = tavern.Main.enemyOrcs[i];
            Assert.Equal(("dummy", i, i, Race.Orc), (dummy.name, dummy.id, dummy.position, dummy.race));
            // The expected numbers follow the order of the stat list beside them: Stamina 20,
            // Speed 10, Weight 100 and the rest 0.
            Assert.Equal([20, 0, 0, 0, 0, 10, 100], new[] { MainStat.Stamina, MainStat.Wisdom, MainStat.Intelligence, MainStat.Strength, MainStat.Dexterity, MainStat.Speed, MainStat.Weight }.Select(s => dummy.stats[s]));
            var helmet = dummy.items[SlotKey.Helmet]!;
            Assert.Equal(("Leather Helmet", "normal"), (helmet.title, helmet.rarity));
        }
    }

    [Fact]
    public void Without_targets_the_first_tavern_dwarfs_by_position_fight_and_an_empty_tavern_starts_nothing()
    {
        using var tavern = new TavernStage();
        var main = tavern.Main;
        var reserve = Enumerable.Range(0, 5).Select(i => new Dwarf(main.tavernDwarfs[0]) { id = 500 + i }).ToList();
        // Ids 500 to 504 take these positions in turn. Sorted by position they run 501, 504, 502,
        // 503, 500, and the tie at position 2 keeps list order, so three fighters are 501, 504 and
        // 502.
        int[] positions = [4, 0, 2, 2, 1];
        for (int i = 0; i < 5; i++)
            reserve[i].position = positions[i];
        main.tavernDwarfs.Clear();
        main.tavernDwarfs.AddRange(reserve);
        var settings = new SaveDataManager.PlayerSettings { brawlTargets = 0, brawlDwarves = 3 };

        Assert.True(BrawlStart.Prepare(main, settings));
        Assert.Equal([501, 504, 502], main.enemyOrcs.Select(d => d.id));
        // The fighters must be separate dwarfs, so that a battle cannot alter the reserve.
        Assert.All(main.enemyOrcs, enemy => Assert.DoesNotContain(enemy, main.tavernDwarfs));

        // A count of 0 still sends one dwarf, the first by position.
        settings.brawlDwarves = 0;
        Assert.True(BrawlStart.Prepare(main, settings));
        Assert.Equal([501], main.enemyOrcs.Select(d => d.id));

        main.tavernDwarfs.Clear();
        // Set to another battle type beforehand, so the checks below can tell that a refused start
        // left the manager untouched.
        main.battleType = MainManager.BattleType.Orc;
        main.enemyOrcs.Clear();
        Assert.False(BrawlStart.Prepare(main, settings));
        Assert.Equal(MainManager.BattleType.Orc, main.battleType);
        Assert.Empty(main.enemyOrcs);
    }

    [Fact]
    public void A_huge_target_count_from_the_file_stands_up_the_windows_maximum()
    {
        using var tavern = new TavernStage();
        // The window cannot produce this count, but a settings object can carry it, so Prepare has
        // to apply the limit itself.
        Assert.True(BrawlStart.Prepare(tavern.Main, new SaveDataManager.PlayerSettings { brawlTargets = 5_000_000 }));
        Assert.Equal(BrawlSettings.MaxTargets, tavern.Main.enemyOrcs.Count);
    }

    [Fact]
    public void The_brawl_button_opens_the_battlefield_with_the_dummies()
    {
        using var tavern = new TavernStage();
        tavern.ClickNamed("ButtonBrawlTavern");
        // Waits until the battlefield is the only scene loaded, for at most 600 frames or ten
        // seconds of game time.
        Assert.True(tavern.Run.StepUntil(() => tavern.Loaded.SequenceEqual([SceneBuildList.Battlefield]), 600, 1.0 / 60.0));
        Assert.Equal(10, tavern.Main.enemyOrcs.Count);
        Assert.Equal(MainManager.BattleType.Brawl, tavern.Main.battleType);
    }
}
