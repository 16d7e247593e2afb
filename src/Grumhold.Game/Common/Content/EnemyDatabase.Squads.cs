using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class EnemyDatabase
{
    /// <summary>
    /// How many orc kinds a battle has: drawn for an ordinary battle, fixed by the elite level for an
    /// elite one. Expected is the middle of the band, for estimates; only an ordinary battle draws.
    /// </summary>
    public (int Drawn, int Expected) GetNumUniqueEnemies(int level, int eliteLevel)
    {
        var (min, max) = level switch
        {
            < 5 => (1, 3),
            < 10 => (1, 4),
            < 20 => (2, 5),
            < 30 => (3, 5),
            < 40 => (3, 6),
            < 55 => (4, 7),
            < 76 => (5, 7),
            _ => (6, 7),
        };
        return eliteLevel switch
        {
            <= 0 => (GameRandom.Range(min, max), (min + max) / 2),
            1 => (3, 3),
            <= 3 => (4, 4),
            <= 6 => (5, 5),
            _ => (6, 6),
        };
    }

    /// <summary>
    /// How many copies of one built orc a squad holds. Casters and archers come in smaller squads and
    /// banners in half ones, rare orcs and champions alone, and elite orcs by the elite level. Only the
    /// ordinary case draws.
    /// </summary>
    public (int Drawn, int Expected) GetMaxSquadNum(int level, int eliteLevel, int orcID)
    {
        if (orcID > 150)
            return (1, 1);
        var (min, max) = SquadBand(level);
        if (orcID is 7 or 8 or 9)
            (min, max) = (min - GameMath.CeilToInt(GameMath.Mul(0.3f, min)), max - GameMath.CeilToInt(GameMath.Mul(0.3f, max)));
        else if (orcID == 10)
            (min, max) = (GameMath.CeilToInt(GameMath.Mul(0.5f, min)), GameMath.CeilToInt(GameMath.Mul(0.5f, max)));

        int elites = eliteLevel < 3 ? 1 : 2 + (Math.Max(eliteLevel - 4, 0) + 1) / 2;
        if (orcID == 100)
        {
            // Every tenth battle from 100 halves the elite squad.
            int count = level >= 100 && level % 10 == 0 ? GameMath.FloorToInt(GameMath.Mul(0.5f, elites)) : elites;
            return (count, count);
        }
        if (orcID is > 100 and < 150 && level >= 100)
        {
            float share = level >= 200 ? 0.5f : 0.25f + GameMath.Div(level - 100, 400f);
            int count = GameMath.FloorToInt(GameMath.Mul(share, elites));
            return (count, count);
        }
        max = Math.Max(max, 2);
        min = Math.Max(min, 1);
        return (GameRandom.Range(min, max), (min + max) / 2);
    }

    /// <summary>The squad band by level; from 100 on it grows every fifteen levels, max and min in turn.</summary>
    private static (int Min, int Max) SquadBand(int level)
    {
        switch (level)
        {
            case < 5: return (1, 2);
            case < 10: return (1, 3);
            case < 20: return (1, 4);
            case < 30: return (2, 4);
            case < 50: return (2, 5);
            case < 70: return (3, 5);
            case < 90: return (3, 6);
            case < 100: return (4, 6);
        }
        int steps = (int)((level - 99L + 14L) / 15L);
        return (4 + steps / 2, 6 + (steps + 1) / 2);
    }
}
