namespace Grumhold.Game.Common;

/// <summary>The keys of the "Battle Results" text table that the code names; the one place those keys are written out.</summary>
public static class BattleResultsTexts
{
    public const string Table = "Battle Results";

    /// <summary>A key the game builds at run time (from content, an enum or a rule), which the text-key check cannot list.</summary>
    public static TextKey Key(string key) => new(Table, key);

    public static readonly TextKey BattleRetreat = new(Table, "battle retreat");
    public static readonly TextKey BattleTime = new(Table, "BATTLE_TIME");
    public static readonly TextKey BattlesWon = new(Table, "BATTLES_WON");
    public static readonly TextKey BrawlOver = new(Table, "brawl over");
    public static readonly TextKey DesertedBattles = new(Table, "DESERTED_BATTLES");
    public static readonly TextKey DisassembleAllDescription = new(Table, "DISASSEMBLE_ALL_DESCRIPTION");
    public static readonly TextKey GameWon = new(Table, "GAME_WON");
    public static readonly TextKey GameWonInfo = new(Table, "GAME_WON_INFO");
    public static readonly TextKey GemHint0 = new(Table, "gem hint 0");
    public static readonly TextKey Hint = new(Table, "HINT");
    public static readonly TextKey Kills = new(Table, "kills");
    public static readonly TextKey Level = new(Table, "level");
    public static readonly TextKey ReceivedGems = new(Table, "received gems");
    public static readonly TextKey SellAllDescription = new(Table, "SELL_ALL_DESCRIPTION");
    public static readonly TextKey Value = new(Table, "value");
}
