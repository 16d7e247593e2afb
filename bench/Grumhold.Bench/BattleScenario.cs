using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Bench;

/// <summary>
/// One battle the battle mode measures: the developer battle's set-up, then what changes it into
/// this battle before the battlefield opens, how much of it to measure, how many enemies must
/// stand on the field before measuring starts (0: measure after the settling seconds alone), and
/// how many seconds of the battle pass unmeasured first.
/// </summary>
internal sealed record BattleScenario(string Name, DevBattleSetup Setup, Action<MainManager> Adjust, double MeasureSeconds, int FullField = 0, double SettleSeconds = 3)
{
    /// <summary>The endless spawner's cap: it stops adding enemies once this many are alive.</summary>
    public const int EndlessCap = 100;

    /// <summary>Stamina the endless bench's recruits carry: health in the billions, so no level's orcs wear them down within the measured span.</summary>
    public const int SturdyStamina = 100_000_000;

    /// <summary>The clan's ten recruits against exactly <paramref name="orcs"/> orcs of the level's roll.</summary>
    public static BattleScenario Versus(int seed, int level, int orcs) => new(
        $"10 v {orcs}", new DevBattleSetup(seed, level, DevBattleSetup.MaxRecruits), main => SquadOf(main, orcs), 60);

    /// <summary>
    /// The 10 v <paramref name="orcs"/> battle with both sides too sturdy to fall: the fight goes on at
    /// the front with no deaths, spawns or loot, which is what a battle costs while nothing changes.
    /// Its first half-minute is left out: the pools and per-unit caches fill then, once a battle.
    /// </summary>
    public static BattleScenario SteadyVersus(int seed, int level, int orcs) => new(
        $"steady 10 v {orcs}", new DevBattleSetup(seed, level, DevBattleSetup.MaxRecruits), main =>
        {
            SquadOf(main, orcs);
            foreach (var unit in main.playerDwarfs.Concat(main.enemyOrcs))
                unit.stats[MainStat.Stamina] = SturdyStamina;
        }, 60, SettleSeconds: 30);

    /// <summary>
    /// The clan's ten recruits, made too sturdy to fall, holding off the endless spawner at a level
    /// whose waves keep the field at the cap; measured once the cap stands.
    /// </summary>
    public static BattleScenario Endless(int seed, int level) => new(
        "endless", new DevBattleSetup(seed, level, DevBattleSetup.MaxRecruits), main =>
        {
            main.battleType = MainManager.BattleType.Endless;
            main.battleMode = MainManager.BattleMode.Eternal;
            main.ClearAllEnemies();
            foreach (var dwarf in main.playerDwarfs)
                dwarf.stats[MainStat.Stamina] = SturdyStamina;
        }, 60, EndlessCap);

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
