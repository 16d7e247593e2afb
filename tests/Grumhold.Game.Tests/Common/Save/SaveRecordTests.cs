/*
 * Pins down the records the game saves: that they survive a round trip through SaveJson, how a run
 * record is laid out as text, and which defaults, achievement numbers and rune costs are built in.
 * The Filled builders set values away from the defaults, with nested runes, nulls and extreme
 * numbers, and Filled picks one by the names in Records. The tests work on records in memory and
 * need no stage or save root.
 */
using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;
using Grumhold.Game.Platforms.Achievements;
using static Grumhold.Game.Common.SaveDataManager;

namespace Grumhold.Game.Tests.Common.Save;

public sealed class SaveRecordTests
{
    /// <summary>
    /// Builds a new rune per call, so records filled with it share nothing. The values matter to
    /// the copy test as well: it relies on tier 3, the lock, position 7 and one entry in each stat
    /// dictionary.
    /// </summary>
    private static Rune FilledRune() => new("Inferno", "rune_4n", RuneType.Ultimate)
    {
        tier = 3,
        runeSubType = RuneSubType.DamageType,
        isUnique = true,
        damageType = DamageType.Fire,
        profession = Profession.Mage,
        placementPosition = 7,
        locked = true,
        secondaryStats = new() { [SecondaryStat.critChance] = [1f, 2f, 3.5f] },
        onUltimateStats = new() { [OnUltimateStat.damageIncrease] = [0f, 0f, 10f] },
        outOfCombatStats = new() { [OutOfCombatStat.extraStartGold] = [100f, 200f, 300f] },
        runeStats = new() { [GlobalRuneStat.frostfireChance] = [5f, 6f, 7f] },
    };

    private static GameData FilledGameData()
    {
        var data = new GameData
        {
            version = versionString,
            state = new RandomState(-1, 2, int.MinValue, int.MaxValue),
            clanMode = "Death",
            gold = 1234.5,
            level = 42,
            steamUserName = "",
            difficulty = MainManager.Difficulty.Hard,
            lastBiome = MainManager.Biome.Glacier,
            championItems = ["Dragon Staff"],
        };
        data.mythrilAmount["epic"] = 3;
        data.cardStates[ButtonCreator.CardType.Item] = [new RandomState(1, 2, 3, 4), new RandomState(5, 6, 7, 8)];
        data.achievementStatTracker[Achievement.ACH_ARKENSTONE] = 2;
        data.UpdateStateValue();
        // Comes last because the sum is computed from the record as it stands; a field set
        // afterwards would not be reflected in it.
        data.dataIntegritySum = data.ComputeDataIntegritySum();
        return data;
    }

    private static GlobalData FilledGlobalData()
    {
        var data = new GlobalData { version = versionString, gems = 77, unlockedFormations = [ClanHelpers.Formation.BludgeonCompany], unlockedHalls = ["forge"] };
        data.playerRunes.Add(FilledRune());
        data.dailyQuests[1] = new Quest(Quest.QuestType.Vanquish, "QUEST_VANQUISH") { targetName = "Fire", rewardRune = FilledRune() };
        // A null entry has to come back as null, neither dropped nor turned into an empty quest.
        data.dailyQuests[2] = null;
        return data;
    }

    /// <summary>
    /// Mixes dictionaries keyed by enum with a filled and a null rune place, so that both kinds of
    /// key and entry go through the writer.
    /// </summary>
    private static SlotRuneData FilledSlotRuneData()
    {
        var data = new SlotRuneData { version = versionString, availableRunePoints = 3, slotID = 2 };
        data.runeArmInvestments[RuneArmProperty.Wealth] = 4;
        data.investedRuneSlotPoints[23] = 5;
        data.activeRunes[0] = FilledRune();
        data.activeRunes[1] = null;
        data.professionsUnlocked[Profession.Reaper] = true;
        return data;
    }

    private static PlayerSettings FilledSettings()
    {
        // Uses an enum other than its default and a pair with a fraction and a negative number.
        var settings = new PlayerSettings { wyvernHatchlingColor = WyvernHatchlingColor.violet, dpsMeterEnemyPosition = new FloatPair(1.5f, -2f) };
        settings.keybindings["SellKey"] = KeyCode.Mouse1;
        settings.clanNames.Add("Ironfoot");
        return settings;
    }

    /// <summary>
    /// A name added here needs its own arm in Filled, because the last arm answers any unknown name
    /// with a Highscore.
    /// </summary>
    public static TheoryData<string> Records => ["PlayerSettings", "GameData", "GlobalData", "ChecksumData", "SlotData", "SlotRuneData", "LoadDataReport", "Highscore"];

    private static object Filled(string record) => record switch
    {
        "PlayerSettings" => FilledSettings(),
        "GameData" => FilledGameData(),
        "GlobalData" => FilledGlobalData(),
        "ChecksumData" => new ChecksumData { deserterCounter = 2, checksum = 99 },
        "SlotData" => new SlotData { skillData = new() { [SkillTree.SkillName.Cannoneer] = 1 }, slotID = 6 },
        "SlotRuneData" => FilledSlotRuneData(),
        "LoadDataReport" => new LoadDataReport { success = true, missingRunes = [FilledRune()] },
        _ => new Highscore { id = 3, season = 5, score = 120, steamUserName = "Brokk" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Every_record_reads_back_as_written(string record)
    {
        var written = Filled(record);
        string json = SaveJson.Serialize(written);

        // The type is known only at run time, from the object written, so the reading goes through
        // the serializer's overload that takes a Type, with the game's own options.
        var read = System.Text.Json.JsonSerializer.Deserialize(json, written.GetType(), SaveJson.Options)!;

        // Comparing the two texts reaches into nested lists and dictionaries without asking the
        // records for an equality of their own.
        Assert.Equal(json, SaveJson.Serialize(read));
        Assert.Null(SaveRecordCheck.FindUndefinedEnum(read));
    }

    [Fact]
    public void A_small_run_record_keeps_its_layout()
    {
        // The run id is set by hand so that the expected text can spell it out.
        var data = new GameData { runId = Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950e"), state = new RandomState(1, 2, 3, 4) };
        data.cardStates[ButtonCreator.CardType.Recruit] = [new RandomState(5, 6, 7, 8)];
        data.achievementStatTracker[Achievement.ACH_ROGUELIKE] = 1;

        // The literal fixes field names, their order and the defaults. It also shows the
        // conventions: enums are written by name, as values and as dictionary keys, null fields
        // and empty collections are kept, and a whole double such as 500 has no decimal point.
        // Renaming or moving a field of GameData fails here.
        Assert.Equal(
            """{"version":"v0.0.0","state":{"s0":1,"s1":2,"s2":3,"s3":4},"clanMode":"Glory","gold":500,"lastArtifactPicked":0,"level":1,"raidLevel":0,"playerDwarfs":[],"tavernDwarfs":[],"playerItems":[],"storageItems":[],"shopTier":1,"checksum":1337,"retreatCharges":0,"beerExp":0,"runId":"0f8fad5b-d9cb-469f-a165-70867728950e","activeFormation":"FreeForAll","mythrilAmount":{},"difficulty":"Normal","battleMode":"Card","lastBiome":"Forest","cardStates":{"Recruit":[{"s0":5,"s1":6,"s2":7,"s3":8}]},"dataIntegritySum":"","battleRerolls":0,"season":-1,"championItems":[],"championChosen":false,"steamUserName":null,"blackMarketMode":"None","achievementStatTracker":{"ACH_ROGUELIKE":1},"recruitRerolls":0,"stateValue":0,"totalBattleTimeSeconds":0}""",
            SaveJson.Serialize(data));
    }

    [Fact]
    public void A_type_name_in_a_file_builds_nothing_but_the_record()
    {
        var data = SaveJson.Deserialize<GlobalData>(
            """{"$type": "System.IO.FileInfo, System.IO", "playerRunes": [{"$type": "System.Diagnostics.Process", "title": "Hope"}]}""")!;

        // IsType asks for exactly Rune. The "$type" entries, on the record and on the rune inside
        // it, must not choose the class, while the title beside them is still read.
        Assert.Equal("Hope", Assert.IsType<Rune>(Assert.Single(data.playerRunes)).title);
    }

    [Fact]
    public void The_settings_defaults_are_the_games()
    {
        var settings = new PlayerSettings();

        // Compared as tuples, so one assertion covers a group of fields; expected and actual
        // values must be listed in the same order.
        Assert.Equal(
            ("off", "all", "high", "on", "on", "Glory", "none", "automatic", 2.7f, 1, 0.1f, 0.1f, "on", "off", "on", "on", "off"),
            (settings.autosell, settings.showDmg, settings.effectDetails, settings.healthbars, settings.screenShake, settings.mode,
             settings.language, settings.cameraMode, settings.cameraZoom, settings.battleSpeed, settings.volumeMusic, settings.volumeSound,
             settings.eventPrompt, settings.vsync, settings.showTutorial, settings.leaderboards, settings.hideBattleUI));
        Assert.Equal((10, 10, 100, 10, "off", "on", "on", NavigationOption.ItemCards, "off", new FloatPair(-322f, 120f), "off", new FloatPair(322f, 120f)),
            (settings.brawlDwarves, settings.brawlTargets, settings.brawlWeight, settings.brawlSpeed, settings.battlePreparation,
             settings.autoprogressBattle, settings.visualCues, settings.navigationBookmark, settings.dpsMeterDwarves,
             settings.dpsMeterDwarvesPosition, settings.dpsMeterEnemy, settings.dpsMeterEnemyPosition));
        Assert.Equal(("on", "hardware", "#ffffffff", 60, "on", "off", "on", "on", "on", "on", "on", "off", WyvernHatchlingColor.random, "on", "on", "on"),
            (settings.cardFlipAnimation, settings.cursorSize, settings.cursorColor, settings.fps, settings.forgeAnimation, settings.showItemDetails,
             settings.menuSounds, settings.controllerRumble, settings.detectController, settings.enablePet, settings.enableBeards,
             settings.enablePlaylistMode, settings.wyvernHatchlingColor, settings.muteInBackground, settings.deviceVibration, settings.burpSounds));
        Assert.True(settings.battleRuneInfernoAuto && settings.battleRuneCelestialArrowsAuto && settings.battleRuneCataclysmAuto);
        Assert.Empty(settings.keybindings);
        Assert.Empty(settings.clanNames);
        // The assertions above cover 17 + 12 + 16 + 3 + 2 = 50 fields. Adding a public field fails
        // here until its default is checked too and the count is raised.
        Assert.Equal(50, typeof(PlayerSettings).GetFields().Length);
    }

    [Fact]
    public void The_achievements_run_from_0_to_57_with_their_gems()
    {
        var members = Enum.GetValues<Achievement>();

        // GetValues returns the members ordered by number, so this proves there are no gaps and no
        // duplicates. Inserting a member in the middle would shift the numbers after it.
        Assert.Equal(Enumerable.Range(0, 58), members.Select(m => (int)m));
        Assert.Equal(2310, members.Sum(m => m.GetGemReward()));
        Assert.Equal((5, 100, 100, 50), (Achievement.ACH_KILLS_ORCS_10.GetGemReward(), Achievement.ACH_ARKENSTONE.GetGemReward(),
            Achievement.ACH_FORGE_MYTHIC.GetGemReward(), Achievement.ACH_HARD_TRAINING_IV.GetGemReward()));
        // Code that reaches an achievement by adding to a number depends on this position, 7.
        Assert.Equal(Achievement.ACH_FORGE_EPIC, (Achievement)(3 + 4));
        // 58 is the first number past the last member; it earns no gems and doesn't throw.
        Assert.Equal(0, ((Achievement)58).GetGemReward());
    }

    /// <summary>
    /// The rows fit a base of 10, 30 and 100 for tiers 1 to 3, times 1.5 for DamageType or
    /// Profession, 3 for Specific and 2 if unique. Thus 30 × 1.5 = 45 and 100 × 3 × 2 = 600. Tier 0
    /// costs as much as tier 1.
    /// </summary>
    [Theory]
    [InlineData(1, RuneSubType.None, false, 10)]
    [InlineData(2, RuneSubType.DamageType, false, 45)]
    [InlineData(3, RuneSubType.Profession, false, 150)]
    [InlineData(2, RuneSubType.Specific, false, 90)]
    [InlineData(3, RuneSubType.Specific, true, 600)]
    [InlineData(1, RuneSubType.Profession, true, 30)]
    [InlineData(0, RuneSubType.None, false, 10)]
    public void A_rune_costs_by_tier_binding_and_uniqueness(int tier, RuneSubType subType, bool unique, int cost) =>
        Assert.Equal(cost, new Rune("Rage", "rune_1", RuneType.Offensive) { tier = tier, runeSubType = subType, isUnique = unique }.GetCost());

    [Fact]
    public void Runes_are_equal_by_what_defines_them_and_a_copy_shares_the_value_lists()
    {
        var rune = FilledRune();
        var copy = new Rune(rune) { placementPosition = -1 };
        copy.secondaryStats.Clear();

        // The copy now differs in position, lock and secondary stats and still counts as equal,
        // whereas a different tier below breaks equality.
        Assert.True(rune.IsEqual(copy));
        // The source is locked, but the copy constructor does not carry the lock over.
        Assert.False(copy.locked);
        Assert.False(rune.IsEqual(new Rune(rune) { tier = 2 }));
        Assert.False(rune.IsEqual(null));
        // Copying is one level deep: the dictionary is the copy's own, the numbers under a key are
        // the same object. Changing a number through one rune changes it in the other.
        Assert.Same(rune.runeStats[GlobalRuneStat.frostfireChance], new Rune(rune).runeStats[GlobalRuneStat.frostfireChance]);
        // Clearing the copy's dictionary left the source's entry in place.
        Assert.Single(rune.secondaryStats);
    }
}
