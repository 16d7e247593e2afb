namespace Grumhold.Game.Common;

public sealed partial class ItemHelpers
{
    /// <summary>How many items a battle of that level may drop: one more every ten levels, at most 7.</summary>
    public int GetMaxNumberItems(int level) => Math.Min(level / 10, 6) + 1;

    /// <summary>
    /// The chance that a defeated orc drops an item: it falls with the level to a floor of 4 %, and
    /// each Thief in the clan and the rune circle's extra loot raise it. Only orc battles drop items.
    /// </summary>
    public float GetDropChance(int level)
    {
        if (MainManager.Require().battleType != MainManager.BattleType.Orc)
            return 0f;
        float chance = MathF.Max(GameMath.Mul(0.15f, GameMath.Pow(0.98f, level)), 0.04f);
        float thieves = GameMath.Mul(0.2f, ClanHelpers.CountProfession(MainManager.Require().playerDwarfs, Profession.Thief));
        float bonus = 1f + thieves + GameMath.Div(RuneCircleManager.GetOutOfCombatStat(OutOfCombatStat.extraLootGained), 100f);
        return GameMath.Mul(chance, bonus);
    }

    /// <summary>
    /// The chance of a mythril drop, once the forge hall is unlocked: it falls with the level to a
    /// floor of 1 %, flat 1 % in endless battles, raised by the rune circle; never in a brawl.
    /// </summary>
    public float GetMythrilDropChance(int level)
    {
        var battleType = MainManager.Require().battleType;
        if (battleType == MainManager.BattleType.Brawl || !HallTable.Forge.IsUnlocked)
            return 0f;
        float gain = 1f + GameMath.Div(RuneCircleManager.GetOutOfCombatStat(OutOfCombatStat.battleMythrilGained), 100f);
        if (battleType == MainManager.BattleType.Endless)
            return GameMath.Mul(0.01f, gain);
        return GameMath.Mul(MathF.Max(GameMath.Mul(0.15f, GameMath.Pow(0.98f, level)), 0.01f), gain);
    }
}
