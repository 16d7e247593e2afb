using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

/// <summary>The endless battle as the game loads it: the clan's recruits and the spawner of the battlefield.</summary>
public sealed class EndlessBattleTrollTests
{
    /// <summary>
    /// Past the last raid, every fiftieth level owes trolls: one, and from level 350 on one more per
    /// hundred levels, of level 100 or, from 350 on, a hundred below the level. The spawner first tries
    /// before the clan's first dwarf stands; the owed trolls wait for it.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 100)]
    [InlineData(450, 2, 350)]
    public void The_first_spawns_of_a_troll_level_are_its_trolls(int level, int trolls, int trollLevel)
    {
        using var stage = new BattlefieldStage(standingUnits: false);
        GameRandom.InitState(4);
        var main = stage.Main;
        main.level = level;
        main.raidLevel = 10;
        Assert.True(main.GetAvailableRaid() < 0);
        main.battleType = MainManager.BattleType.Endless;
        main.battleMode = MainManager.BattleMode.Eternal;
        for (int i = 0; i < 2; i++)
        {
            main.dwarfID++;
            main.CreateDwarf();
            main.playerDwarfs[i].Position = i;
        }

        stage.StartBattle();
        stage.StepSeconds(2);

        var spawned = stage.EnemySide.GetComponentsInChildren<DwarfStats>(true);
        var trollStats = spawned.Where(s => s.GetComponent<TrollCombat>() is not null).ToList();
        Assert.Equal(trolls, trollStats.Count);
        Assert.All(trollStats, t => Assert.Equal(trollLevel, t.level));
        Assert.Equal(0, stage.Spawner<DeployEternal>().SpecialSpawnsOwed.troll);
    }
}
