using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Game.Tests.Battlefield.Support;

/// <summary>
/// A 10 against 30 battle in which nobody falls: no deaths, spawns or loot, only the fight at the front
/// going on. The frame guards measure it after its first half-minute, when the pools and the units'
/// caches (filled once a battle) are full.
/// </summary>
internal static class SteadyBattle
{
    public const int Orcs = 30;
    private const int SturdyStamina = 100_000_000;

    public static BattlefieldStage Start()
    {
        var stage = new BattlefieldStage(standingUnits: false);
        var main = stage.Main;
        GameRandom.InitState(16);
        DevBattleSquads.Fill(main, new DevBattleSetup(16, 5, DevBattleSetup.MaxRecruits));
        SquadOf(main, Orcs);
        foreach (var unit in main.playerDwarfs.Concat(main.enemyOrcs))
            unit.stats[MainStat.Stamina] = SturdyStamina;
        stage.StartBattle();
        stage.StepSeconds(30);
        return stage;
    }

    /// <summary>Whether both sides still stand whole.</summary>
    public static bool IsWhole(BattlefieldStage stage) =>
        (stage.PlayerSide.GetNumMembersAlive(), stage.EnemySide.GetNumMembersAlive()) == (DevBattleSetup.MaxRecruits, Orcs);

    // The level's roll decides the squad's kinds; copies of them (stats rolled afresh) or a cut bring it to the count.
    private static void SquadOf(MainManager main, int orcs)
    {
        var rolled = main.enemyOrcs.ToList();
        while (main.enemyOrcs.Count > orcs)
            main.enemyOrcs.RemoveAt(main.enemyOrcs.Count - 1);
        for (int i = main.enemyOrcs.Count; i < orcs; i++)
        {
            var member = new Dwarf(rolled[i % rolled.Count]) { lootItem = null };
            EnemyDatabase.Instance.RollStats(member.stats);
            member.Position = member.id = i;
            main.enemyOrcs.Add(member);
        }
    }
}
