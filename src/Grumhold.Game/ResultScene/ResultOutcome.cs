using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.ResultScene;

/// <summary>What a finished battle was, decided once in this order: brawl, game over, won, lost.</summary>
public enum ResultOutcome
{
    Brawl,
    GameOver,
    Won,
    Lost,
}

/// <summary>How the results screen reads the battle it shows.</summary>
public static class ResultOutcomes
{
    /// <summary>
    /// The outcome of the battle the run state holds. A battle with experience was won: a lost or
    /// retreated battle, and an Endless battle that gained no wave, hand back none.
    /// </summary>
    public static ResultOutcome Classify(MainManager main)
    {
        if (main.battleType == MainManager.BattleType.Brawl)
            return ResultOutcome.Brawl;
        if (main.isGameOver())
            return ResultOutcome.GameOver;
        return BattleExp(main) != 0d ? ResultOutcome.Won : ResultOutcome.Lost;
    }

    /// <summary>The battle's experience; a battle that handed nothing back counts as none.</summary>
    public static double BattleExp(MainManager main) => main.totalBattleStats.GetValueOrDefault("exp");

    /// <summary>
    /// What a won battle brings beyond its gold and experience, once the run stands at its next level
    /// (the gems of a ten-battle mark depend on it): the gems into the account, the looted mythril and
    /// the loot into the run. The results screen applies it; so does the developer battle that saves
    /// its run without the screen, so that both save the same run.
    /// </summary>
    public static void ApplySpoils(MainManager main, SaveDataManager save)
    {
        save.GrantGemsAfterBattle();
        foreach (var (rarity, amount) in main.lootMythril)
            main.mythrilAmount[rarity] = GameMath.SaturatingAdd(main.mythrilAmount.GetValueOrDefault(rarity), amount);
        main.AddLootToInventory();
    }

    /// <summary>A won battle is a raid unless it was an orc or Endless battle.</summary>
    public static bool IsRaid(MainManager main) =>
        main.battleType is not (MainManager.BattleType.Orc or MainManager.BattleType.Endless or MainManager.BattleType.Brawl);
}
