/*
 * Fills a battle stage from a developer setup and checks the resulting clan, orc squads and battle
 * choice at several seeds and levels.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Common;

public sealed class DevBattleSquadTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 30)]
    [InlineData(3, 90)]
    public void The_clan_gets_starting_recruits_and_the_orcs_come_in_numbered_squads_of_copies(int seed, int level)
    {
        using var stage = new BattlefieldStage(standingUnits: false);
        // Seeded before the fill, which makes the squads repeatable for each row.
        GameRandom.InitState(seed);
        var main = stage.Main;

        DevBattleSquads.Fill(main, new DevBattleSetup(seed, level));

        Assert.Equal(level, main.level);
        Assert.True(main.battleChosen);
        Assert.Equal(MainManager.BattleType.Orc, main.battleType);
        Assert.Contains(main.nextBiome, main.GetAvailableBiomes());
        // Dwarf ids count from 1 but positions from 0, so dwarf 1 stands at position 0; orc ids
        // and positions both count from 0.
        Assert.Equal([1, 2, 3, 4, 5], main.playerDwarfs.Select(d => d.id));
        Assert.Equal([0, 1, 2, 3, 4], main.playerDwarfs.Select(d => d.position));
        Assert.All(main.playerDwarfs, d => Assert.Equal(Race.Dwarf, d.race));

        var orcs = main.enemyOrcs;
        Assert.NotEmpty(orcs);
        Assert.Equal(Enumerable.Range(0, orcs.Count), orcs.Select(o => o.id));
        Assert.Equal(Enumerable.Range(0, orcs.Count), orcs.Select(o => o.position));
        // Squads are runs of copies of one built orc: a later member of a run never carries its loot.
        for (int i = 1; i < orcs.Count; i++)
        {
            // Neighbours with the same name belong to one run: if the first carries loot, the next
            // must have none.
            if (orcs[i].name == orcs[i - 1].name && orcs[i - 1].lootItem is not null)
                Assert.Null(orcs[i].lootItem);
        }
        // A copy that shared its stats object with another orc would show up here as a duplicate.
        Assert.Distinct(orcs.Select(o => o.stats));
    }
}
