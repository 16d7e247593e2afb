namespace Grumhold.Game.Common;

/// <summary>
/// Veteran recruits on the recruit cards: a chance that grows after battle 50, and a pity counter of
/// recruit rerolls that guarantees one every 50 rerolls.
/// </summary>
public partial class MainManager
{
    private const int VeteranPityRerolls = 50;

    /// <summary>The chance that a recruit card holds a veteran, in single precision.</summary>
    public float GetVeteranChance()
    {
        int battles = level - 1;
        if (battles < 50)
            return 0f;
        float growth = 1f - GameMath.Div(500f, battles + 500f);
        float chance = GameMath.Mul(0.02f, growth) + 0.001f;
        return GameMath.Mul(chance, 1f + GameMath.Div(RuneStat(OutOfCombatStat.veteranChanceIncrease), 100f));
    }

    /// <summary>True once the counter has reached 50, which then starts over.</summary>
    public bool HasVeteranRerollPity()
    {
        if (recruitRerolls < VeteranPityRerolls)
            return false;
        recruitRerolls = 0;
        return true;
    }

    public void ResetVeteranRerollPity() => recruitRerolls = 0;

    public void IncreaseVeteranRerollPity(int amount) => recruitRerolls = GameMath.SaturatingAdd(recruitRerolls, amount);

    public int GetVeteranRerollPity() => recruitRerolls;
}
