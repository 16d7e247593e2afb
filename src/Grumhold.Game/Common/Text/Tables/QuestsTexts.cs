namespace Grumhold.Game.Common;

/// <summary>The keys of the "Quests" text table that the code names; the one place those keys are written out.</summary>
public static class QuestsTexts
{
    public const string Table = "Quests";

    /// <summary>A key the game builds at run time (a quest kind's name, a quest's text key), which the text-key check cannot list.</summary>
    public static TextKey Key(string key) => new(Table, key);

    public static readonly TextKey Hunt = new(Table, "Hunt");
    public static readonly TextKey Wanted = new(Table, "Wanted");
    public static readonly TextKey Strategy = new(Table, "Strategy");
    public static readonly TextKey Collect = new(Table, "Collect");
    public static readonly TextKey Vanquish = new(Table, "Vanquish");
    public static readonly TextKey Forging = new(Table, "Forging");
    public static readonly TextKey Crafting = new(Table, "Crafting");
    public static readonly TextKey Disassembling = new(Table, "Disassembling");

    public static readonly TextKey InfoHunt = new(Table, "QUEST_INFO_HUNT");
    public static readonly TextKey InfoWanted = new(Table, "QUEST_INFO_WANTED");
    public static readonly TextKey InfoStrategy = new(Table, "QUEST_INFO_STRATEGY");
    public static readonly TextKey InfoCollect = new(Table, "QUEST_INFO_COLLECT");
    public static readonly TextKey InfoVanquish = new(Table, "QUEST_INFO_VANQUISH");
    public static readonly TextKey InfoForging = new(Table, "QUEST_INFO_FORGING");
    public static readonly TextKey InfoCrafting = new(Table, "QUEST_INFO_CRAFTING");
    public static readonly TextKey InfoDisassembling = new(Table, "QUEST_INFO_DISASSEMBLING");
}
