using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class EnemyDatabase
{
    /// <summary>Where a biome kind stands in the candidate lists of <see cref="GetRandomOrcForLevel"/>: 1000 + its value.</summary>
    public const int BiomeOrcCandidateOffset = 1000;

    /// <summary>
    /// The next ordinary (or, from level 150, biome) orc of a battle. A kind the card already used once
    /// is drawn again once; a kind used twice or more is left out of the fallback choice. The lists are
    /// read, never changed.
    /// </summary>
    /// <remarks>
    /// When every candidate has been used twice and the draws land on a used one, nothing is left to
    /// choose from; the candidate drawn is built again rather than failing the card.
    /// </remarks>
    public Dwarf GetRandomOrcForLevel(int lvl, MainManager.Biome biome, List<int>? idListPrimary, List<int>? idListSecondary)
    {
        var candidates = GetOrcCandidatesForLevel(lvl, biome);
        var usedOnce = idListPrimary ?? [];
        var usedTwice = idListSecondary ?? [];

        int n = candidates.Count;
        int i = GameRandom.Range(0, n);
        if (usedOnce.Contains(candidates[i]))
            i = GameRandom.Range(0, n);

        int choice = candidates[i];
        if (usedOnce.Contains(choice))
        {
            var remaining = candidates.FindAll(candidate => !usedTwice.Contains(candidate));
            if (remaining.Count > 0)
                choice = remaining[GameRandom.Range(0, remaining.Count)];
        }

        return choice < BiomeOrcCandidateOffset
            ? GetNormalOrcForLevel(lvl, (NormalOrc)choice)
            : GetBiomeOrcForLevel(lvl, (BiomeOrc)(choice - BiomeOrcCandidateOffset));
    }

    /// <summary>The kinds a level may bring, in draw order: a band of ordinary kinds, then from level 150 the biome's own.</summary>
    public List<int> GetOrcCandidatesForLevel(int lvl, MainManager.Biome biome)
    {
        int upper = lvl switch
        {
            < 3 => 2,
            <= 7 => 3,
            <= 15 => 5,
            <= 20 => 8,
            <= 25 => 10,
            <= 30 => 11,
            _ => 12,
        };
        int lower = lvl switch
        {
            <= 100 => 0,
            <= 150 => 2,
            <= 200 => 3,
            _ => 4,
        };
        var candidates = new List<int>();
        for (int kind = lower; kind < upper; kind++)
            candidates.Add(kind);
        if (lvl >= 150 && BiomeKind(biome) is { } biomeOrc)
            candidates.Add(BiomeOrcCandidateOffset + (int)biomeOrc);
        return candidates;
    }

    /// <summary>The rare kinds a random rare roll can give at a level, in draw order. The last four only come by name.</summary>
    public List<RareOrc> GetAllPossibleRareOrcsForLevel(int lvl)
    {
        var kinds = new List<RareOrc> { RareOrc.HealingRain };
        if (lvl >= 20)
            kinds.AddRange([RareOrc.Barrier, RareOrc.PiercingArrow, RareOrc.StaggeringShot]);
        if (lvl >= 30)
            kinds.AddRange([RareOrc.Bloodseeker, RareOrc.Tornado, RareOrc.Earthquake]);
        if (lvl >= 40)
            kinds.Add(RareOrc.Pyromaniac);
        if (lvl >= 50)
            kinds.Add(RareOrc.Eruption);
        if (lvl >= 60)
            kinds.Add(RareOrc.VoidSlash);
        if (lvl >= 80)
            kinds.Add(RareOrc.Blizzard);
        if (lvl >= 100)
            kinds.Add(RareOrc.ChakramThrow);
        return kinds;
    }

    /// <summary>A random rare orc of the kinds possible at the level. The biome takes no part in the choice.</summary>
    public Dwarf GetRandomRareOrcForLevelAndBiome(int lvl, MainManager.Biome biome)
    {
        var kinds = GetAllPossibleRareOrcsForLevel(lvl);
        return GetRareOrcForLevel(lvl, kinds[GameRandom.Range(0, kinds.Count)]);
    }

    /// <summary>
    /// Spreads one squad member's stats: up to 7 more Speed and up to half again its Weight, drawn in
    /// the map's key order. A map without either key makes no draw for it.
    /// </summary>
    public void RollStats(OrderedDictionary<MainStat, int> stats)
    {
        foreach (var stat in stats.Keys.ToList())
        {
            if (stat == MainStat.Speed)
                stats[MainStat.Speed] = GameMath.SaturatingAdd(stats[MainStat.Speed], GameRandom.Range(0, 8));
            else if (stat == MainStat.Weight)
                stats[MainStat.Weight] = GameMath.SaturatingAdd(stats[MainStat.Weight],
                    GameRandom.Range(0, GameMath.SaturatingAdd(stats[MainStat.Weight] / 2, 1)));
        }
    }

    private static BiomeOrc? BiomeKind(MainManager.Biome biome) => biome switch
    {
        MainManager.Biome.Forest => BiomeOrc.RangerOrc,
        MainManager.Biome.MountainPass => BiomeOrc.AxeOrc,
        MainManager.Biome.Cave => BiomeOrc.FirefangOrc,
        MainManager.Biome.Ruins => BiomeOrc.AcolyteOrc,
        MainManager.Biome.Glacier => BiomeOrc.FrostOrc,
        _ => null,
    };
}
