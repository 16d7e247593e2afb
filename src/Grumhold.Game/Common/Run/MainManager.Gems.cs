namespace Grumhold.Game.Common;

/// <summary>
/// Gems a run earns at its ten-battle marks and from raids, scaled by the clan mode ("Glory" twice,
/// "Death" three times). A run with the free black market earns none.
/// </summary>
public partial class MainManager
{
    private const int GemsPerMarkCap = 15;

    /// <summary>The gems of the battle just won (asked after the level has moved on).</summary>
    public int GetGemReward()
    {
        if (blackMarketMode == BlackMarketMode.Free)
            return 0;
        long gems;
        if (IsRaid())
        {
            gems = battleType switch
            {
                BattleType.RaidTroll => EnemyDatabase.TrollInfo.gems,
                BattleType.RaidDragon => EnemyDatabase.DragonInfo.gems,
                BattleType.RaidSpider => EnemyDatabase.SpiderInfo.gems,
                _ => EnemyDatabase.DemonInfo.gems,
            };
        }
        else if (battleMode == BattleMode.Eternal)
        {
            // Every ten-battle mark the eternal battle passed pays.
            gems = 0;
            long from = (long)level - levelIncreaseFromEndless;
            for (long battle = FirstMarkFrom(from); battle <= level - 1L; battle += 10)
                gems += MarkGems(battle);
        }
        else
        {
            long battle = level - 1L;
            gems = battle > 0 && battle % 10 == 0 ? MarkGems(battle) : 0;
        }
        return GameMath.ClampToInt(gems * ModeFactor());
    }

    /// <summary>
    /// What the run has earned at its ten-battle marks so far (the retire dialogs show it; a fallen
    /// clan gets half). Nothing until the run has passed the battles the rune circle let it skip.
    /// </summary>
    public int GetTotalAcquiredGems()
    {
        if (blackMarketMode == BlackMarketMode.Free || level <= RuneStatWhole(OutOfCombatStat.extraStartBattles) + 1L)
            return 0;
        long marks = Math.Max(0L, (level - 1L) / 10);
        // Marks 1 to 10 pay 5 to 14, later ones the cap.
        long early = Math.Min(marks, GemsPerMarkCap - 5L);
        long gems = early * (early + 9) / 2 + GemsPerMarkCap * Math.Max(0L, marks - early);
        return GameMath.ClampToInt(gems * ModeFactor());
    }

    private static long MarkGems(long battle) => Math.Min(battle / 10 + 4, GemsPerMarkCap);

    /// <summary>The first mark (a positive multiple of ten) at or after <paramref name="battle"/>.</summary>
    private static long FirstMarkFrom(long battle)
    {
        long first = Math.Max(battle, 10L);
        long remainder = first % 10;
        return remainder == 0 ? first : first + 10 - remainder;
    }

    private static int ModeFactor() => SaveDataManager.Require().GetModeForClan() switch
    {
        "Glory" => 2,
        "Death" => 3,
        _ => 1,
    };
}
