/*
 * Plays whole battles on a BattlefieldStage, from the deployment of both sides to the results
 * scene, and checks what the run is given at the end. Records are put into the run's lists first,
 * then StartBattle deploys them, and the tests kill units or leave a side empty before stepping
 * past the four-second wait. The first class covers victory, defeat and a player side with nobody
 * in it; the second covers enemy sides that stay empty. Each test has a stage of its own, which
 * Dispose clears away.
 */
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public sealed class BattleEndTests : IDisposable
{
    private readonly BattlefieldStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Dwarfs get the ids 1 to 5 and orcs 100 to 104. The bounties are 10, 20, 30, 40 and 50,
    /// together 150, and the first orc alone carries an item. The two seconds give both spawners
    /// time to deploy everyone before the lists are handed out.
    /// </summary>
    private (List<DwarfCombat> dwarfs, List<DwarfCombat> orcs) FiveAgainstFive()
    {
        for (int i = 0; i < 5; i++)
        {
            stage.Main.playerDwarfs.Add(BattlefieldStage.Record(1 + i, position: i));
            var orc = BattlefieldStage.Record(100 + i, Race.Orc, bounty: 10 * (i + 1));
            orc.lootItem = i == 0 ? new Item(5, "axe", "Orc Axe", "Axe (2H)", 40) : null;
            stage.Main.enemyOrcs.Add(orc);
        }
        stage.StartBattle();
        stage.StepSeconds(2.0);
        return (stage.Spawner<DeployDwarfs>().Spawned, stage.Spawner<DeployOrcs>().Spawned);
    }

    [Fact]
    public void Four_seconds_after_the_last_orc_falls_the_run_gets_gold_experience_loot_time_and_statistics()
    {
        var (dwarfs, orcs) = FiveAgainstFive();
        orcs[2].ReceiveDamage(BattleTest.Hit(orcs[2], 40f), true, false, true);
        // Loops over a copy, so that a kill may change the list of spawned orcs without breaking
        // the loop.
        foreach (var orc in orcs.ToArray())
        {
            // The second dwarf, id 2, gets the first orc and the first dwarf, id 1, the other
            // four, which gives the kill counts of 1 and 4 checked below.
            var killer = dwarfs[orc == orcs[0] ? 1 : 0];
            orc.ReceiveDamage(BattleTest.Hit(killer, 30f), true, false, true);
            BattlefieldStage.Kill(orc, killer);
        }
        dwarfs[3].ReceiveDamage(BattleTest.Hit(orcs[2], 40f), true, false, true);
        // Read after the kills but before the battle is handed back, so the 150 checked later must
        // be paid at the end and not kill by kill.
        double gold = stage.Main.GetCurrentGold();

        Assert.True(stage.EnemySide.IsBattleOver());
        // The wait is four seconds: at 3.9 s the battlefield is still loaded, and at 4.1 s the
        // results have taken its place.
        stage.StepSeconds(3.9);
        Assert.Equal(["Battlefield"], stage.Loaded);
        stage.StepSeconds(0.2);
        stage.Run.Step(1);

        Assert.Equal(["ResultScene"], stage.Loaded);
        Assert.Equal(gold + 150d, stage.Main.GetCurrentGold());
        Assert.Equal(5, stage.Main.lastBattleExp);
        // Two seconds of deployment plus the four-second wait, with a little room for whole
        // frames.
        Assert.InRange(stage.Main.lastBattleTime, 2.0 + 4.0 - 0.05, 2.0 + 4.0 + 0.3);
        Assert.Equal(["Orc Axe"], stage.Main.loot.Select(i => i.title));
        var stats = stage.Main.battleStats;
        // All five dwarfs have an entry under their id, including those who killed nobody.
        Assert.Equal([1, 2, 3, 4, 5], stats.Keys);
        Assert.Equal(4d, stats[1]["kills"]);
        Assert.Equal(1d, stats[2]["kills"]);
        Assert.True(stats[1]["damageDealt"] > 0d);
        Assert.True(stats[4]["damageReceived"] > 0d);
        Assert.Equal(5d, stage.Main.totalBattleStats["kills"]);
        Assert.Equal(500d, stage.Main.totalBattleStats["totalOrcHealth"]);
        // Dwarf 1 leads with four kills against one.
        Assert.Equal([1], stage.Main.GetGoldKillsDwarfIDs());
    }

    [Fact]
    public void A_lost_battle_gives_nothing_but_keeps_the_fallen_dwarfs_records()
    {
        var (dwarfs, orcs) = FiveAgainstFive();
        // Puts the orc's axe into the battle's loot first, so that the empty loot at the end shows
        // that a defeat throws it away.
        stage.Battle.CheckEnemyForItem(orcs[0].dwarfStats);
        double gold = stage.Main.GetCurrentGold();
        foreach (var dwarf in dwarfs)
            BattlefieldStage.Kill(dwarf, orcs[0]);
        stage.StepSeconds(4.5);

        Assert.Equal(["ResultScene"], stage.Loaded);
        Assert.Equal(gold, stage.Main.GetCurrentGold());
        Assert.Equal(0, stage.Main.lastBattleExp);
        Assert.Empty(stage.Main.loot);
        Assert.All(stage.Main.lootMythril.Values, count => Assert.Equal(0, count));
        Assert.Equal(5, stage.Main.battleStats.Count);
        Assert.Equal(5, stage.Main.battleDeaths.Count);
        Assert.Matches("^[0-9]+$", stage.Main.battleDeaths[1]["timeOfDeath"]);
        // The fallen stay in the clan's list and are marked, not removed.
        Assert.All(stage.Main.playerDwarfs, d => Assert.True(d.hasFallen));
        // The battle counted itself deserted at the first fall; the results screen, reached, took that back.
        Assert.False(stage.Main.dwarfHasDied);
        Assert.Equal(0, SaveDataManager.Require().GetDeserterCounter());
    }

    [Theory]
    [InlineData(MainManager.BattleType.Orc, 10)]
    [InlineData(MainManager.BattleType.Brawl, 0)]
    public void A_player_side_with_nobody_taking_part_ends_the_battle_as_lost(MainManager.BattleType type, int clanSize)
    {
        stage.Main.battleType = type;
        stage.Settings.brawlDwarves = 0;
        stage.Settings.brawlTargets = 0;
        for (int i = 0; i < clanSize; i++)
            stage.Main.playerDwarfs.Add(BattlefieldStage.Record(1 + i, position: i));
        // The orc row adds ten records and takes them out again, so the battle starts with an
        // empty clan. The brawl row adds none and asks for no brawlers.
        if (type == MainManager.BattleType.Orc)
            stage.Main.playerDwarfs.Clear();
        // The bounty of 50 makes a wrongly paid reward visible in the gold.
        stage.Main.enemyOrcs.Add(BattlefieldStage.Record(100, Race.Orc, bounty: 50));
        double gold = stage.Main.GetCurrentGold();
        stage.StartBattle();

        Assert.Equal(0, stage.PlayerSide.GetNumMembersTotal());
        stage.StepSeconds(4.5);

        Assert.Equal(["ResultScene"], stage.Loaded);
        Assert.Equal(gold, stage.Main.GetCurrentGold());
        Assert.Empty(stage.Main.battleStats);
    }
}

/// <summary>Every battle ends: an enemy side that nothing will ever fill counts as beaten, once every spawner has started.</summary>
public sealed class EmptyEnemySideTests : IDisposable
{
    private readonly BattlefieldStage stage = new();

    public void Dispose() => stage.Dispose();

    public static TheoryData<string, MainManager.BattleType, int, string?> Battles => new()
    {
        // name, type, clan size, the scene after 4.1 s (none: still fighting)
        { "an orc battle with no orcs is won", MainManager.BattleType.Orc, 3, "ResultScene" },
        { "a troll raid with no troll is won", MainManager.BattleType.RaidTroll, 3, "ResultScene" },
        { "both sides empty is lost", MainManager.BattleType.Orc, 0, "ResultScene" },
        { "an endless battle goes on", MainManager.BattleType.Endless, 3, null },
    };

    [Theory]
    [MemberData(nameof(Battles))]
    public void A_battle_whose_enemy_side_gets_nobody_is_handed_back_four_seconds_in(string name, MainManager.BattleType type, int clanSize, string? sceneAfter)
    {
        // The name just labels the row in the test report; this check is its one use.
        Assert.NotEmpty(name);
        stage.Main.battleType = type;
        stage.Main.level = 3;
        for (int i = 0; i < clanSize; i++)
            stage.Main.playerDwarfs.Add(BattlefieldStage.Record(1 + i, position: i));
        double gold = stage.Main.GetCurrentGold();
        stage.StartBattle();
        // No unit falls here, so the four seconds run from the start of the battle: nothing may
        // have happened at 3.8 s, and the results are due by 4.1 s.
        stage.StepSeconds(3.8);
        Assert.Equal(["Battlefield"], stage.Loaded);

        stage.StepSeconds(0.3);

        if (sceneAfter is null)
        {
            Assert.Equal(["Battlefield"], stage.Loaded);
            Assert.False(stage.EnemySide.IsBattleOver());
            return;
        }
        Assert.Equal([sceneAfter], stage.Loaded);
        // With both sides empty the defeat takes precedence, so victory depends on the clan alone.
        bool won = clanSize > 0;
        // A victory over nobody still gives the battle's experience, but no gold, because there
        // was no bounty to collect.
        Assert.Equal(won ? stage.Main.GetNextBattleExp() : 0, stage.Main.lastBattleExp);
        Assert.Equal(gold, stage.Main.GetCurrentGold());
    }
}
