using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;

namespace Grumhold.Bench;

/// <summary>
/// One battle the battle mode measures: the developer battle's set-up, then what changes it into
/// this battle before the battlefield opens, and how much of it to measure.
/// </summary>
internal sealed record BattleScenario(string Name, DevBattleSetup Setup, Action<MainManager> Adjust, double MeasureSeconds)
{
    /// <summary>The clan's ten recruits against exactly <paramref name="orcs"/> orcs of the level's roll.</summary>
    public static BattleScenario Versus(int seed, int level, int orcs) => new(
        $"10 v {orcs}", new DevBattleSetup(seed, level, DevBattleSetup.MaxRecruits), main => SquadOf(main, orcs), 60);

    /// <summary>The clan's ten recruits holding off the endless spawner at a level that keeps the field full.</summary>
    public static BattleScenario Endless(int seed, int level) => new(
        "endless", new DevBattleSetup(seed, level, DevBattleSetup.MaxRecruits), main =>
        {
            main.battleType = MainManager.BattleType.Endless;
            main.battleMode = MainManager.BattleMode.Eternal;
            main.ClearAllEnemies();
        }, 60);

    // The level's roll decides the squad's kinds; copies of them (stats rolled afresh) or a cut bring it to the count.
    private static void SquadOf(MainManager main, int orcs)
    {
        var rolled = main.enemyOrcs.ToList();
        while (main.enemyOrcs.Count > orcs)
            main.enemyOrcs.RemoveAt(main.enemyOrcs.Count - 1);
        for (int i = main.enemyOrcs.Count; i < orcs; i++)
        {
            var member = new Dwarf(rolled[i % rolled.Count]) { lootItem = null };
            EnemyDatabase.Instance!.RollStats(member.stats);
            member.Position = member.id = i;
            main.enemyOrcs.Add(member);
        }
    }
}
