namespace Grumhold.Game.Common;

public sealed partial class EnemyDatabase
{
    /// <summary>Stamina of an ordinary or biome orc before gear and growth: 5 + floor(0.5 × L^1.3), steeper from level 1000.</summary>
    public int GetMinOrcBaseStaminaForLevel(int level) =>
        Sum(5, HalfPower(level, 1.3f), LateLevelExtra(level, 1.3f));

    /// <summary>Base of the ordinary and biome orcs.</summary>
    private Dwarf GetOrcBase(int level) =>
        NewOrc(1, ItemStats.Attributes(GetMinOrcBaseStaminaForLevel(level), 0, 0, 5, 3, 8, 120));

    /// <summary>Base of the three elite orcs.</summary>
    private static Dwarf GetEliteOrcBase(int level) =>
        NewOrc(1, ItemStats.Attributes(Sum(70, HalfPower(level, 1.4f), LateLevelExtra(level, 1.4f)), 5, 0, 5, 5, 8, 120));

    /// <summary>Base of rare orcs and champions. Its late extra grows with 1.6, faster than its own curve.</summary>
    private static Dwarf GetRareOrcBase(int level) =>
        NewOrc(2, ItemStats.Attributes(Sum(70, HalfPower(level, 1.5f), LateLevelExtra(level, 1.6f)), 15, 15, 15, 15, 12,
            GameMath.ClampToInt(3L * level + 150L)));

    private static Dwarf NewOrc(int look, OrderedDictionary<MainStat, int> stats) =>
        new(0, look, "Orc", stats) { race = Race.Orc, bodyId = look };

    /// <summary>floor(0.5 × L^p) in single precision.</summary>
    private static int HalfPower(int level, float power) =>
        GameMath.FloorToInt(GameMath.Mul(0.5f, GameMath.Pow(level, power)));

    /// <summary>What keeps very deep runs dangerous: floor((L − 999)^p) from level 1000, nothing before.</summary>
    private static int LateLevelExtra(int level, float power) =>
        level < 1000 ? 0 : GameMath.FloorToInt(GameMath.Pow(level - 999, power));

    private static int Sum(int a, int b, int c) => GameMath.SaturatingAdd(GameMath.SaturatingAdd(a, b), c);
}
