/*
 * Checks how the spawners put both sides on the field: order, timing, places, drawing layers and
 * the totals a side reports. A test fills the army lists and the battle type first, because
 * StartBattle reads them, then steps time and inspects what a spawner has put out. Records made by
 * the stage count for 100 health, which is where the expected side totals come from. The times
 * stepped are chosen to fall just after a spawn is due.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public sealed class SpawningTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a test gets a fresh stage and
    /// Dispose ends it.
    /// </summary>
    private readonly BattlefieldStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Dwarfs_spawn_in_formation_order_a_quarter_second_apart_with_their_drawing_layers()
    {
        // Ids and positions deliberately disagree: positions 0, 1 and 2 belong to ids 2, 3 and 1,
        // which is the order expected below.
        stage.Main.playerDwarfs.AddRange([BattlefieldStage.Record(1, position: 2), BattlefieldStage.Record(2, position: 0), BattlefieldStage.Record(3, position: 1)]);
        stage.StartBattle();
        var spawner = stage.Spawner<DeployDwarfs>();

        // The totals stand at once, before anyone is on the field.
        Assert.Equal(300d, stage.PlayerSide.totalHealth);
        Assert.Equal(3, stage.PlayerSide.GetNumMembersTotal());
        // One dwarf is out after 0.52 s. The other two follow a quarter second apart, so half a
        // second more brings all three.
        stage.StepSeconds(0.52);
        Assert.Single(spawner.Spawned);
        stage.StepSeconds(0.5);

        Assert.Equal([2, 3, 1], spawner.Spawned.Select(u => u.dwarfStats.id));
        // Each place further back in the formation stands 0.5 to the left, and its drawing layer
        // is 4 higher.
        Assert.Equal([-0.5f, -1.0f, -1.5f], spawner.Spawned.Select(u => u.Transform.Position.X));
        Assert.Equal([1, 5, 9], spawner.Spawned.Select(u => u.GetComponent<DwarfOutfitter>()!.GetDrawingLayer()));
        Assert.Equal(-0.53f, spawner.Spawned[0].dwarfStats.GetGround());
        Assert.All(spawner.Spawned, u => Assert.Same(stage.PlayerSide, u.teamManager));
        Assert.Equal(3, stage.PlayerSide.GetNumMembersAlive());
    }

    [Fact]
    public void A_brawl_takes_only_the_dwarfs_with_the_lowest_positions()
    {
        // Ids 10 to 17 get positions 7 down to 0, so the three lowest positions belong to 17, 16
        // and 15, the reverse of the order added.
        for (int i = 0; i < 8; i++)
            stage.Main.playerDwarfs.Add(BattlefieldStage.Record(10 + i, position: 7 - i));
        stage.Main.battleType = MainManager.BattleType.Brawl;
        SaveDataManager.Instance!.playerSettings.brawlDwarves = 3;
        stage.Main.enemyOrcs.Add(BattlefieldStage.Record(90, Race.Dwarf, position: 0));
        stage.StartBattle();
        stage.StepSeconds(1.5);

        Assert.Equal([17, 16, 15], stage.Spawner<DeployDwarfs>().Spawned.Select(u => u.dwarfStats.id));
        // The totals cover the three chosen dwarfs, not the eight on the list.
        Assert.Equal(3, stage.PlayerSide.GetNumMembersTotal());
        Assert.Equal(300d, stage.PlayerSide.totalHealth);
        // Targets are on: the dummies stand in for the orcs, at x = 4, and deal nothing.
        var dummy = Assert.Single(stage.Spawner<DeployTrainingDummies>().Spawned);
        Assert.Equal(4f, dummy.Transform.Position.X);
        Assert.Equal([0, 0], dummy.dwarfStats.baseAttackNumbers);
        Assert.Empty(stage.Spawner<DeployOrcs>().Spawned);
    }

    [Fact]
    public void Orcs_arrive_ten_to_twenty_ahead_of_the_front_and_the_army_is_shuffled_in_place()
    {
        stage.Main.playerDwarfs.Add(BattlefieldStage.Record(1, position: 0));
        var army = Enumerable.Range(100, 20).Select(id => BattlefieldStage.Record(id, Race.Orc)).ToList();
        stage.Main.enemyOrcs.AddRange(army);
        stage.StartBattle();
        // The first orc is due at 0.1 s and the other nineteen at steps of 0.05 s; the last 0.05 s
        // is slack.
        stage.StepSeconds(0.1 + 19 * 0.05 + 0.05);

        var orcs = stage.Spawner<DeployOrcs>().Spawned;
        Assert.Equal(20, orcs.Count);
        // The list itself is reordered: its sequence differs from the army's, yet sorted it holds
        // the same ids, and the orcs spawn in the new order.
        Assert.NotEqual(army.Select(o => o.id), stage.Main.enemyOrcs.Select(o => o.id));
        Assert.Equal(army.Select(o => o.id).Order(), stage.Main.enemyOrcs.Select(o => o.id).Order());
        Assert.Equal(stage.Main.enemyOrcs.Select(o => o.id), orcs.Select(o => o.dwarfStats.id));
        // The first orcs came before the dwarf stood (x from 10), the later ones from the dwarf's front at -0.5.
        Assert.All(orcs, o => Assert.InRange(o.Transform.Position.X, 9.5f, 20f));
        Assert.All(orcs, o => Assert.Equal("Enemy", o.Tag));
        Assert.Equal(2000d, stage.EnemySide.totalHealth);
    }

    [Fact]
    public void Beyond_a_hundred_standing_orcs_the_next_waits_until_one_falls()
    {
        stage.Main.playerDwarfs.Add(BattlefieldStage.Record(1, position: 0));
        stage.Main.enemyOrcs.AddRange(Enumerable.Range(100, 103).Select(id => BattlefieldStage.Record(id, Race.Orc)));
        stage.StartBattle();
        // The hundredth orc is due at 0.1 + 99 × 0.05 = 5.05 s. In the further 0.3 s the remaining
        // three would come too if nothing held them back.
        stage.StepSeconds(5.05 + 0.3);
        var orcs = stage.Spawner<DeployOrcs>().Spawned;
        Assert.Equal(100, orcs.Count);

        BattlefieldStage.Kill(orcs[0], stage.Spawner<DeployDwarfs>().Spawned[0]);
        // A little more than one spawn interval, enough for a single orc to take the free place.
        stage.StepSeconds(0.07);
        Assert.Equal(101, orcs.Count);
        // The total covers orcs still to come but drops the fallen one: 103 − 1 = 102.
        Assert.Equal(102, stage.EnemySide.GetNumMembersTotal());
    }

    [Theory]
    [InlineData(1, new[] { 30.8f }, new[] { -0.65f }, new[] { 50 })]
    [InlineData(3, new[] { 30.8f, 31.6f, 32.4f }, new[] { -0.65f, -0.6f, -0.55f }, new[] { 50, 49, 48 })]
    public void Spiders_stand_from_thirty_point_eight_each_a_little_higher_and_behind(int count, float[] xs, float[] ys, int[] layers)
    {
        stage.Main.playerDwarfs.Add(BattlefieldStage.Record(1, position: 0));
        stage.Main.battleType = MainManager.BattleType.RaidSpider;
        for (int i = 0; i < count; i++)
            stage.Main.enemySpiders.Add(BattlefieldStage.Record(300 + i, Race.Spider));
        stage.StartBattle();

        // Read without stepping any time, because the spiders already stand when StartBattle
        // returns.
        var spiders = stage.Spawner<DeploySpiders>().Spawned;
        Assert.Equal(xs, spiders.Select(s => s.Transform.Position.X), new FloatNear(1e-4f));
        Assert.Equal(ys, spiders.Select(s => s.Transform.Position.Y), new FloatNear(1e-4f));
        Assert.Equal(layers, spiders.Select(s => s.GetComponent<DwarfOutfitter>()!.GetDrawingLayer()));
    }

    [Fact]
    public void Every_spawner_of_a_side_adds_its_share_to_the_side_totals()
    {
        stage.Main.playerDwarfs.Add(BattlefieldStage.Record(1, position: 0));
        stage.Main.battleType = MainManager.BattleType.RaidTroll;
        stage.Main.enemyOrcs.AddRange([BattlefieldStage.Record(100, Race.Orc), BattlefieldStage.Record(101, Race.Orc)]);
        stage.Main.enemyTrolls.Add(BattlefieldStage.Record(200, Race.Troll));
        stage.StartBattle();

        // Not the last spawner's numbers alone: the two orcs and the troll all have to fall.
        Assert.Equal(3, stage.EnemySide.GetNumMembersTotal());
        Assert.Equal(300d, stage.EnemySide.totalHealth);
    }

    /// <summary>
    /// Lets whole sequences of floats be compared within a tolerance, since places built up in
    /// steps of 0.8 and 0.05 are not exact.
    /// </summary>
    private sealed class FloatNear(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Two values within the tolerance count as equal and must therefore share a hash; a
        /// constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
