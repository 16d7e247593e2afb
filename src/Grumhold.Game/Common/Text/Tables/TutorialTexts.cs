namespace Grumhold.Game.Common;

/// <summary>The keys of the "Tutorial" text table that the code names; the one place those keys are written out.</summary>
public static class TutorialTexts
{
    public const string Table = "Tutorial";

    /// <summary>A key the game builds at run time (from content, an enum or a rule), which the text-key check cannot list.</summary>
    public static TextKey Key(string key) => new(Table, key);

    public static readonly TextKey ResultsTutorial = new(Table, "results tutorial");
    public static readonly TextKey TutorialPromptBattlecards = new(Table, "TUTORIAL_PROMPT_BATTLECARDS");
    public static readonly TextKey TutorialPromptDetailsClose = new(Table, "TUTORIAL_PROMPT_DETAILS_CLOSE");
    public static readonly TextKey TutorialPromptDetailsOpen = new(Table, "TUTORIAL_PROMPT_DETAILS_OPEN");
    public static readonly TextKey TutorialPromptEquip = new(Table, "TUTORIAL_PROMPT_EQUIP");
    public static readonly TextKey TutorialPromptIntro = new(Table, "TUTORIAL_PROMPT_INTRO");
    public static readonly TextKey TutorialPromptInventory = new(Table, "TUTORIAL_PROMPT_INVENTORY");
    public static readonly TextKey TutorialPromptLock = new(Table, "TUTORIAL_PROMPT_LOCK");
    public static readonly TextKey TutorialPromptPlaceDwarf = new(Table, "TUTORIAL_PROMPT_PLACE_DWARF");
    public static readonly TextKey TutorialPromptPlaceItem = new(Table, "TUTORIAL_PROMPT_PLACE_ITEM");
    public static readonly TextKey TutorialPromptRecruit = new(Table, "TUTORIAL_PROMPT_RECRUIT");
    public static readonly TextKey TutorialPromptRecruitInfo = new(Table, "TUTORIAL_PROMPT_RECRUIT_INFO");
    public static readonly TextKey TutorialPromptReroll = new(Table, "TUTORIAL_PROMPT_REROLL");
    public static readonly TextKey TutorialPromptSelectBattle = new(Table, "TUTORIAL_PROMPT_SELECT_BATTLE");
    public static readonly TextKey TutorialPromptSell = new(Table, "TUTORIAL_PROMPT_SELL");
    public static readonly TextKey TutorialPromptSellInfo = new(Table, "TUTORIAL_PROMPT_SELL_INFO");
    public static readonly TextKey TutorialPromptSwapDwarves = new(Table, "TUTORIAL_PROMPT_SWAP_DWARVES");
}
