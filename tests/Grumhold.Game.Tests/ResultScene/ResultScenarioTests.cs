/*
 * Drives the results screen through a table of battle outcomes and compares the whole state
 * afterwards as one line of text, along with the recorded list of outside calls. A case first
 * writes the run and the account, then lets dwarfs fall, fills the loot, hands the battle back and
 * finally opens the screen, which applies the outcome. The clan has two dwarfs, so two fallen
 * means nobody is left. A second, smaller test covers only the review request, and the battle
 * records and deaths built here also serve other tests.
 */
using Grumhold.Game.Common;
using Grumhold.Game.ResultScene;
using Grumhold.Game.Tests.Common;
using static Grumhold.Game.Tests.Common.UnitFixtures;

namespace Grumhold.Game.Tests.ResultScene;

/// <summary>Every outcome of a battle as the results screen applies it: the run, the account and the calls, in order.</summary>
public sealed class ResultScenarioTests : IDisposable
{
    /// <summary>
    /// The halls an account starts with; the level 10 scenario alone leaves out "runes", so its
    /// "runes True" shows that the hall was unlocked by the result.
    /// </summary>
    private static readonly string[] AllHalls = ["formation", "runes", "forge", "storage", "tavern", "raid"];

    /// <summary>
    /// xUnit builds a new instance for each case, so no run, account or call list carries over from
    /// one scenario to the next.
    /// </summary>
    private readonly ResultStage stage = new();

    public void Dispose() => stage.Dispose();

    public sealed record Scenario(string Name, MainManager.BattleType Type, string ClanMode, int Level, int RaidLevel, bool Won, int Fallen,
        bool ConquestV = false, int EndlessWaves = -1)
    {
        /// <summary>
        /// The test runner prints this for each case, in place of the record's full list of values.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Each row holds the scenario, the state afterwards and the calls in order. The figures can be
    /// followed by hand: one axe and two rare mythril match "lootAcquired 3", and a raid's potion
    /// makes it 4. Three waves take level 5 to 8. The scores are one below the level reached: level
    /// 11 gives 10, and a game over at 31 gives 30. Retreat charges start at 2, so 3 means one was
    /// gained, which the brawl does not do.
    /// </summary>
    public static TheoryData<Scenario, string, string[]> Outcomes => new()
    {
        {
            new("won orc battle", MainManager.BattleType.Orc, "Glory", Level: 10, RaidLevel: 0, Won: true, Fallen: 0),
            "level 11, raids 0, charges 3, gems 20, items [Iron Axe], rare mythril 2, new cards True, started True, runes True",
            ["stat lootAcquired 3", "stat battlesWon 1", "stat killsOrcs 6", "gems 10", "gems 10", "save", "score 10 board 1 alive"]
        },
        {
            new("won Endless battle", MainManager.BattleType.Endless, "Glory", Level: 5, RaidLevel: 0, Won: true, Fallen: 0, EndlessWaves: 3),
            "level 8, raids 0, charges 3, gems 0, items [Iron Axe], rare mythril 2, new cards True, started True, runes True",
            ["stat lootAcquired 3", "stat battlesWon 3", "stat killsOrcs 6", "save"]
        },
        {
            new("won troll raid", MainManager.BattleType.RaidTroll, "Glory", Level: 60, RaidLevel: 0, Won: true, Fallen: 0),
            "level 60, raids 1, charges 3, gems 200, items [Iron Axe, Potion of Traits], rare mythril 2, new cards True, started True, runes True",
            ["stat lootAcquired 4", "unlock ACH_HARD_TRAINING_II", "unlock ACH_HARD_TRAINING_II", "stat battlesWon 1", "review", "unlock ACH_ONE_TRICK_PONY", "gems 100", "gems 100", "save"]
        },
        {
            new("won spider raid with Conquest V", MainManager.BattleType.RaidSpider, "Glory", Level: 76, RaidLevel: 3, Won: true, Fallen: 0, ConquestV: true),
            "level 77, raids 4, charges 3, gems 200, items [Iron Axe, Potion of Growth], rare mythril 2, new cards True, started True, runes True",
            ["stat lootAcquired 4", "unlock ACH_HARD_TRAINING_II", "unlock ACH_HARD_TRAINING_II", "stat battlesWon 1", "gems 200", "save"]
        },
        {
            new("lost", MainManager.BattleType.Orc, "Glory", Level: 12, RaidLevel: 0, Won: false, Fallen: 1),
            "level 12, raids 0, charges 3, gems 0, items [], rare mythril 0, new cards False, started True, runes True",
            ["stat deathsDwarves 1", "save"]
        },
        {
            new("every dwarf fallen in Loot", MainManager.BattleType.Orc, "Loot", Level: 12, RaidLevel: 0, Won: false, Fallen: 2),
            "level 12, raids 0, charges 3, gems 0, items [], rare mythril 0, new cards False, started True, runes True",
            ["stat deathsDwarves 1", "stat deathsDwarves 1", "save"]
        },
        {
            new("game over in Glory", MainManager.BattleType.Orc, "Glory", Level: 31, RaidLevel: 0, Won: false, Fallen: 2),
            "level 31, raids 0, charges 3, gems 18, items [], rare mythril 0, new cards False, started False, runes True",
            ["stat deathsDwarves 1", "stat deathsDwarves 1", "gems 18", "save", "score 30 board 1 fallen"]
        },
        {
            new("game over in Death", MainManager.BattleType.Orc, "Death", Level: 31, RaidLevel: 0, Won: false, Fallen: 2),
            "level 31, raids 0, charges 3, gems 27, items [], rare mythril 0, new cards False, started False, runes True",
            ["stat deathsDwarves 1", "stat deathsDwarves 1", "gems 27", "save", "score 30 board 2 fallen"]
        },
        {
            new("brawl", MainManager.BattleType.Brawl, "Glory", Level: 12, RaidLevel: 0, Won: true, Fallen: 0),
            "level 12, raids 0, charges 2, gems 0, items [], rare mythril 0, new cards False, started True, runes True",
            ["stat lootAcquired 3", "save"]
        },
    };

    /// <summary>
    /// The calls are compared as a sequence, so a save that comes before a gem or statistic change
    /// fails the case even when the final state is right.
    /// </summary>
    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Each_outcome_changes_the_run_and_the_account_as_it_should_and_saves_after_every_change(Scenario scenario, string after, string[] calls)
    {
        var main = stage.Main;
        var global = stage.Save.globalData;
        stage.Save._gameData.clanMode = scenario.ClanMode;
        main.battleType = scenario.Type;
        main.level = scenario.Level;
        main.raidLevel = scenario.RaidLevel;
        main.season = MainManager.SEASON;
        main.retreatCharges = 2;
        main.gameHasStarted = true;
        main.levelIncreaseFromEndless = scenario.EndlessWaves;
        main.currentBiome = MainManager.Biome.Cave;
        if (scenario.ConquestV)
            RuneCircleManager.Require().ActivateSpecialRune("Conquest V");
        // The account has seen everything but what the scenario is about.
        global.unlockedHalls = [.. AllHalls.Where(hall => hall != "runes" || scenario.Level != 10)];
        // The troll raid is the one case that does not start with this function unlocked. It
        // expects two gem calls of 100, where the spider raid expects a single one of 200.
        if (scenario.Type != MainManager.BattleType.RaidTroll)
            global.unlockedFunctionalities = ["ETERNAL_MODE"];
        // The cards are rolled before the snapshot so that there are states to compare. ToList is
        // needed: the query is lazy and would otherwise read the states left after the battle, and
        // no change would ever show.
        main.RerollCardRandomStates();
        var cardsBefore = main.cardStates.Values.SelectMany(states => states).ToList();

        main.playerDwarfs = [Clansman(1, 0), Clansman(2, 1)];
        // Dwarfs fall from the front of the list, so the fallen ids are 1 up to Fallen, the same
        // ids that Deaths fills in.
        for (int i = 0; i < scenario.Fallen; i++)
            main.playerDwarfs[i].hasFallen = true;
        main.dwarfHasDied = scenario.Fallen > 0;
        // Raises the counter that has to read zero once the screen has opened; Loot mode and
        // battles without deaths leave it alone.
        if (scenario.Fallen > 0 && scenario.ClanMode != "Loot")
            stage.Save.DeserterCounter(1);
        // The reset comes before the two rare ores are entered, since it would clear them
        // afterwards.
        main.ResetMythrilLoot();
        var loot = new List<Item>();
        if (scenario.Won)
        {
            main.lootMythril["rare"] = 2;
            loot.Add(Gear("Iron Axe", "Axe (2H)", Profession.Warrior));
        }
        // A defeat and a brawl bring no experience, a raid brings what the next level asks for,
        // and any other victory brings 6. A brawl therefore counts as won and has loot in hand,
        // yet adds no item and no level.
        int exp = !scenario.Won || scenario.Type == MainManager.BattleType.Brawl ? 0 : main.IsRaid() ? main.GetNextBattleExp() : 6;
        stage.HandBack(scenario.Won ? 300 : 0, exp, Records(scenario.Fallen), Deaths(scenario.Fallen), loot);

        stage.Open();

        // Compares the flattened card states in order with the snapshot; a single differing state
        // is enough to count as new cards.
        bool newCards = !main.cardStates.Values.SelectMany(states => states).SequenceEqual(cardsBefore);
        // One string holds the whole state, so a failure shows all the values side by side.
        // Mythril of a rarity that was never gained reads as 0.
        Assert.Equal(after,
            $"level {main.level}, raids {main.raidLevel}, charges {main.retreatCharges}, gems {global.gems}, "
            + $"items [{string.Join(", ", main.playerItems.Select(item => item.title))}], rare mythril {main.mythrilAmount.GetValueOrDefault("rare")}, "
            + $"new cards {newCards}, started {main.gameHasStarted}, runes {global.unlockedHalls.Contains("runes")}");
        Assert.Equal(calls, stage.Calls);
        Assert.Equal(0, stage.Save.GetDeserterCounter());
        Assert.False(main.dwarfHasDied);
        // A lost battle and a brawl go back to the biome before; a won battle and a game over stay.
        bool gameOver = scenario.Fallen == 2 && scenario.ClanMode != "Loot";
        // The battle starts in Cave, and Forest is the biome before it. Two fallen in Glory is a
        // game over and stays in Cave, while the same two in Loot is only a defeat and goes back
        // to Forest.
        bool backToLastBiome = !gameOver && (!scenario.Won || scenario.Type == MainManager.BattleType.Brawl);
        Assert.Equal(backToLastBiome ? MainManager.Biome.Forest : MainManager.Biome.Cave, main.currentBiome);
    }

    /// <summary>
    /// Only the raid count before the battle decides: 0 asks for a review after a victory and after
    /// a defeat, 1 asks after neither.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 0, true)]
    [InlineData(false, 1, false)]
    [InlineData(true, 1, false)]
    public void The_first_troll_raid_asks_for_a_review_whether_won_or_lost_and_later_ones_do_not(bool won, int raidsBefore, bool asks)
    {
        var main = stage.Main;
        main.battleType = MainManager.BattleType.RaidTroll;
        main.level = 60;
        main.raidLevel = raidsBefore;
        main.playerDwarfs = [Clansman(1, 0), Clansman(2, 1)];
        if (!won)
            main.playerDwarfs[0].hasFallen = true;
        // A victory needs the full experience of the next level here, and a defeat is told by zero
        // experience together with one fallen dwarf and his death record.
        stage.HandBack(0, won ? main.GetNextBattleExp() : 0, Records(won ? 0 : 1), Deaths(won ? 0 : 1));

        stage.Open();

        Assert.Equal(asks, stage.Calls.Contains("review"));
    }

    private static Dwarf Clansman(int id, int position)
    {
        var dwarf = NewDwarf(id: id, name: "Dwarf " + id);
        dwarf.position = position;
        dwarf.items[SlotKey.WeaponMainhand] = Gear("Iron Axe", "Axe (2H)", Profession.Warrior);
        return dwarf;
    }

    /// <summary>
    /// Keyed by dwarf id. With nobody fallen the kills are 4 + 2 = 6, the figure the orc scenarios
    /// expect for killsOrcs; with any fallen, dwarf 1 has no kills and the other values stay as
    /// they are.
    /// </summary>
    internal static OrderedDictionary<int, OrderedDictionary<string, double>> Records(int fallen) => new()
    {
        [1] = new(StringComparer.Ordinal) { ["kills"] = fallen > 0 ? 0 : 4, ["damageDealt"] = 300, ["damageReceived"] = 90, ["healDone"] = 0 },
        [2] = new(StringComparer.Ordinal) { ["kills"] = 2, ["damageDealt"] = 100, ["damageReceived"] = 30, ["healDone"] = 12 },
    };

    /// <summary>
    /// One entry for each id from 1 to the given number, and an empty dictionary for zero.
    /// </summary>
    internal static OrderedDictionary<int, OrderedDictionary<string, string>> Deaths(int fallen)
    {
        var deaths = new OrderedDictionary<int, OrderedDictionary<string, string>>();
        for (int id = 1; id <= fallen; id++)
            deaths[id] = new(StringComparer.Ordinal) { ["timeOfDeath"] = "75", ["causeOfDeathType"] = "Physical", ["causeOfDeath"] = "An orc's axe" };
        return deaths;
    }
}
