using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class EnemyDatabase
{
    /// <summary>
    /// Roughly the experience a clan has earned by level L: the enemies of a drawn battle at every
    /// level up to L, times a drawn factor that grows with L. Two draws per level and one at the end,
    /// made anew for every orc built.
    /// </summary>
    public int GetEstimatedExpForLevel(int lvl)
    {
        float levelShare = GameMath.Div(lvl, 100f);
        float leastFactor = levelShare + 0.4f;
        long enemies = 0;
        for (int l = 1; l <= lvl; l++)
        {
            int kinds = GetNumUniqueEnemies(l, 0).Drawn;
            int squad = GetMaxSquadNum(l, 0, 0).Drawn;
            enemies += (long)kinds * squad;
            // Past this sum the estimate is the largest experience whatever the factor: the sum only grows,
            // so the levels left cannot change it (their draws are not made). Very deep levels would
            // otherwise spend minutes on a number that is already settled.
            if (GameMath.Mul(leastFactor, enemies) >= SaturatedExp)
                break;
        }
        float factor = GameRandom.Range(leastFactor, levelShare + 0.7f);
        return GameMath.FloorToInt(GameMath.Mul(factor, enemies));
    }

    /// <summary>The first float that converts to the largest experience (2^31).</summary>
    private const float SaturatedExp = 2147483648f;

    /// <summary>The bounty with the rune circle's extra battle gold, rounded up.</summary>
    private static int GetScaledBounty(int bounty)
    {
        // Optional: the enemy tables are also read in content checks that start no rune circle.
        float goldGained = RuneCircleManager.Instance?.GetOutOfCombatStats().GetValueOrDefault(OutOfCombatStat.battleGoldGained) ?? 0f;
        return GameMath.SaturatingAdd(bounty, GameMath.CeilToInt(GameMath.Div(GameMath.Mul(goldGained, bounty), 100f)));
    }

    /// <summary>
    /// Last step of the ordinary and biome orcs: the scaled bounty, artifacts that deep levels bring
    /// (both draws are always made) and the levelling.
    /// </summary>
    private void AdjustOrcForLevel(Dwarf orc, int lvl)
    {
        orc.bounty = GetScaledBounty(orc.bounty);
        var (first, second) = lvl switch
        {
            < 76 => (0f, 0f),
            <= 100 => (0.25f, 0f),
            <= 125 => (0.5f, 0f),
            <= 150 => (1f, 0.25f),
            <= 175 => (1f, 0.5f),
            _ => (1f, 1f),
        };
        if (GameRandom.Value < first)
            orc.items[SlotKey.Artifact1] = Artifacts.GetRandomArtifactForOrc(lvl, orc);
        if (GameRandom.Value < second)
            orc.items[SlotKey.Artifact2] = Artifacts.GetRandomArtifactForOrc(lvl, orc);
        LevelUp(orc, GetEstimatedExpForLevel(lvl));
    }

    /// <summary>Both orc artifact slots, the first before the second.</summary>
    private static void GiveOrcArtifacts(Dwarf orc, int lvl)
    {
        orc.items[SlotKey.Artifact1] = Artifacts.GetRandomArtifactForOrc(lvl, orc);
        orc.items[SlotKey.Artifact2] = Artifacts.GetRandomArtifactForOrc(lvl, orc);
    }

    /// <summary>
    /// Levels an enemy the way the clan levels: battle experience (its multiplier applies), then the
    /// growth of that many level-ups outside a battle. Gear, artifacts and trait are on by now, so they
    /// take part in both.
    /// </summary>
    private static void LevelUp(Dwarf unit, int exp)
    {
        var helpers = DwarfHelpers.Instance;
        int levelUps = unit.GainExpBattle(exp);
        var levelUpsOnly = new OrderedDictionary<string, double>(StringComparer.Ordinal) { ["levelUps"] = levelUps };
        unit.GrantStatGrowth(helpers.GetStatIncreaseFromLastBattle(unit, levelUpsOnly, false));
    }
}
