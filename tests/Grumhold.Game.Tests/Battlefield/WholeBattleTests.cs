using System.Globalization;
using System.Text;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public sealed class WholeBattleTests
{
    /// <summary>Five dwarfs of the clan against five orcs, fought out to the hand-back at the given frame length.</summary>
    private static string FightFiveAgainstFive(int seed, double frame)
    {
        using var stage = new BattlefieldStage();
        Grumhold.Engine.GameRandom.InitState(seed);
        stage.Main.level = 5;
        for (int i = 0; i < 5; i++)
        {
            stage.Main.playerDwarfs.Add(BattlefieldStage.Record(1 + i, position: i));
            // Once the enemy builders are merged, these are the real orcs of the level:
            // EnemyDatabase.GetRandomOrcForLevel(stage.Main.level, stage.Main.currentBiome, [], []).
            stage.Main.enemyOrcs.Add(BattlefieldStage.Record(100 + i, Race.Orc, bounty: 20));
        }
        stage.StartBattle();
        bool ended = stage.Run.StepUntil(() => stage.Loaded.SequenceEqual(["ResultScene"]), 60 * 60 * 10, frame);
        Assert.True(ended, "the battle did not end within ten minutes");

        var main = stage.Main;
        var outcome = new StringBuilder();
        outcome.Append(CultureInfo.InvariantCulture, $"gold {main.GetGoldIncreaseFromBattle()} exp {main.lastBattleExp} loot {main.loot.Count} ");
        foreach (var (id, stats) in main.battleStats)
            outcome.Append(CultureInfo.InvariantCulture, $"[{id} {stats["kills"]} {stats["damageDealt"]:R} {stats["damageReceived"]:R}]");
        Assert.Equal(5, main.battleStats.Count);
        Assert.InRange(main.lastBattleTime, 1f, 600f);
        return outcome.ToString();
    }

    [Fact(Skip = "needs the unit controller")]
    public void A_seeded_five_against_five_battle_replays_the_same_at_two_frame_rates()
    {
        foreach (double frame in new[] { 1.0 / 60.0, 1.0 / 30.0 })
        {
            string first = FightFiveAgainstFive(11, frame);
            string second = FightFiveAgainstFive(11, frame);
            Assert.Equal(first, second);
        }
    }
}
