/*
 * Follows the demon's orc groups from their making to the field. InitializeDemonOrcGroups builds
 * three groups as records, and during a raid DeployRandomDemonOrcGroup sends one of them to the
 * enemy side. The first test reads the groups directly, the second runs a raid and counts members
 * and spawned units.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

/// <summary>The orc groups the forge demon calls in during its raid.</summary>
public sealed class DemonOrcGroupTests
{
    [Fact]
    public void Each_group_is_a_champion_and_three_runs_of_five_built_for_the_level_without_loot()
    {
        using var stage = new BattlefieldStage();
        stage.StartBattle();
        var orcs = stage.Spawner<DeployOrcs>();
        // The generator is seeded right before the groups are built, so that whatever they roll is
        // the same in every run.
        GameRandom.InitState(3);
        orcs.InitializeDemonOrcGroups(300);

        var groups = orcs.DemonOrcGroups;
        Assert.Equal(3, groups.Count);
        Assert.All(groups, g => Assert.Equal(DeployOrcs.DemonOrcGroupSize, g.Count));
        Assert.All(groups.SelectMany(g => g), orc => Assert.Null(orc.lootItem));
        var db = EnemyDatabase.Instance!;
        // Within a group the champion stands at index 0 and the runs at 1 to 5, 6 to 10 and 11 to
        // 15, which makes 16. The Skip values below rely on this order.
        Assert.EndsWith("The Scourge", groups[0][0].name, StringComparison.Ordinal);
        Assert.EndsWith("The Dragonkeeper", groups[1][0].name, StringComparison.Ordinal);
        Assert.EndsWith("The Tempest", groups[2][0].name, StringComparison.Ordinal);
        // The kind of each run by its id: warlocks in the middle of the first, reapers of the second, chain healers closing the third.
        Assert.All(groups[0].Skip(6).Take(5), o => Assert.Equal(db.GetEliteOrcWarlockForLevel(300).id, o.id));
        Assert.All(groups[1].Skip(6).Take(5), o => Assert.Equal(db.GetEliteOrcReaperForLevel(300).id, o.id));
        Assert.All(groups[2].Skip(11), o => Assert.Equal(db.GetRareOrcForLevel(300, EnemyDatabase.RareOrc.ChainHeal).id, o.id));
        // Shows that the chain healers fill only the closing run and not the whole third group.
        Assert.NotEqual(groups[2][1].id, groups[2][15].id);
    }

    [Fact]
    public void A_demon_raid_calling_two_groups_adds_32_to_the_enemy_side_and_spawns_32_orcs_without_loot()
    {
        using var stage = new BattlefieldStage(standingUnits: false);
        GameRandom.InitState(8);
        // Battle type, dwarf and demon must be in place before StartBattle, which sets the battle
        // up from them.
        stage.Main.battleType = MainManager.BattleType.RaidDemon;
        stage.Main.playerDwarfs.Add(BattlefieldStage.Record(1, position: 0));
        stage.Main.enemyDemons.Add(EnemyDatabase.Instance!.GetForgeDemon(500));
        stage.StartBattle();
        stage.StepSeconds(0.5);
        var enemy = stage.EnemySide;
        int before = enemy.GetNumMembersTotal();
        var orcs = stage.Spawner<DeployOrcs>();
        Assert.All(orcs.DemonOrcGroups, g => Assert.Equal(16, g.Count));

        stage.Battle.DeployRandomDemonOrcGroup();
        stage.Battle.DeployRandomDemonOrcGroup();
        // The side grows by 16 with each call, before any frame is stepped. The orcs themselves
        // appear over the following frames, hence the wait before they are counted.
        Assert.Equal(before + 32, enemy.GetNumMembersTotal());
        stage.StepSeconds(2.5);
        Assert.Equal(32, orcs.Spawned.Count);
        Assert.All(orcs.Spawned, unit => Assert.Null(unit.dwarfStats.lootItem));
    }
}
