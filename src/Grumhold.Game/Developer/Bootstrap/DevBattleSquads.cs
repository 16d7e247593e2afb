using Grumhold.Engine;
using Grumhold.Game.Common;
namespace Grumhold.Game.Developer.Bootstrap;

/// <summary>
/// Fills the run state for a developer battle with the game's own builders: starting recruits for the
/// clan, and an orc squad rolled for the level the way a battle card rolls one (kinds, squad sizes,
/// each member a copy with its stats spread).
/// </summary>
public static class DevBattleSquads
{
    public static void Fill(MainManager main, DevBattleSetup setup)
    {
        FillClan(main, setup);
        main.ClearAllEnemies();
        foreach (var orc in RollSquad(main.level, main.nextBiome))
            main.enemyOrcs.Add(orc);
        main.battleChosen = true;
    }

    /// <summary>Everything of <see cref="Fill"/> before the orc squad: the level, the battle's biome and the starting recruits.</summary>
    public static void FillClan(MainManager main, DevBattleSetup setup)
    {
        main.level = Math.Max(1, setup.Level);
        main.battleType = MainManager.BattleType.Orc;
        main.battleMode = MainManager.BattleMode.Card;
        main.nextBiome = setup.Biome ?? RollBiome(main);

        main.playerDwarfs.Clear();
        main.SetDwarfID(0);
        int recruits = Math.Clamp(setup.Recruits, 1, DevBattleSetup.MaxRecruits);
        for (int i = 0; i < recruits; i++)
        {
            main.SetDwarfID(main.dwarfID + 1);
            main.CreateDwarf();
            main.playerDwarfs[i].Position = i;
        }
    }

    /// <summary>Half the time the current biome, else one of those open at the level.</summary>
    private static MainManager.Biome RollBiome(MainManager main)
    {
        if (GameRandom.Value < 0.5f)
            return main.currentBiome;
        var open = main.GetAvailableBiomes();
        return open[GameRandom.Range(0, open.Count)];
    }

    /// <summary>One built orc per kind, then as many copies of each as its squad holds, numbered in order.</summary>
    private static List<Dwarf> RollSquad(int level, MainManager.Biome biome)
    {
        var enemies = EnemyDatabase.Instance;
        int kinds = enemies.GetNumUniqueEnemies(level, 0).Drawn;
        var usedOnce = new List<int>();
        var usedTwice = new List<int>();
        var figures = new List<(Dwarf Orc, int Amount)>();
        for (int i = 0; i < kinds; i++)
        {
            var orc = enemies.GetRandomOrcForLevel(level, biome, usedOnce, usedTwice);
            (usedOnce.Contains(orc.id) ? usedTwice : usedOnce).Add(orc.id);
            figures.Add((orc, enemies.GetMaxSquadNum(level, 0, orc.id).Drawn));
        }

        var squad = new List<Dwarf>();
        foreach (var (orc, amount) in figures)
        {
            for (int copy = 0; copy < amount; copy++)
            {
                var member = new Dwarf(orc);
                enemies.RollStats(member.stats);
                member.Position = member.id = squad.Count;
                if (copy > 0)
                    member.lootItem = null;
                squad.Add(member);
            }
        }
        return squad;
    }
}
