/*
 * Pairs the "Switch" table name with entry keys, so callers ask for a text by field and a misspelt
 * field name fails to compile. The fields hold no text: Localized looks the entry up on each call,
 * in the language in use at that moment, so one static value serves through a language change. Key
 * builds the same kind of pair from a string known only at run time.
 */
namespace Grumhold.Game.Common;

/// <summary>The keys of the "Switch" text table that the code names; the one place those keys are written out.</summary>
public static class SwitchTexts
{
    /// <summary>
    /// A compile-time constant, so the static initializers below can use it wherever they stand in
    /// the class.
    /// </summary>
    public const string Table = "Switch";

    /// <summary>A key the game builds at run time (from content, an enum or a rule), which the text-key check cannot list.</summary>
    public static TextKey Key(string key) => new(Table, key);

    /// <summary>
    /// The key strings mix upper case, camel case and lower case with spaces; each is passed to the
    /// lookup exactly as written, so tidying one to match its field name asks for a different
    /// entry.
    /// </summary>
    public static readonly TextKey BattleruneToggle = new(Table, "BATTLERUNE_TOGGLE");
    public static readonly TextKey ControllerTooltipPressDetail = new(Table, "controllerTooltipPressDetail");
    public static readonly TextKey DetailsInfo = new(Table, "details info");
    public static readonly TextKey DisassembleAllDescription = new(Table, "DISASSEMBLE_ALL_DESCRIPTION");
    public static readonly TextKey DisassembleSymbolDescription = new(Table, "DISASSEMBLE_SYMBOL_DESCRIPTION");
    public static readonly TextKey ExpBeerInfo1 = new(Table, "EXP_BEER_INFO_1");
    public static readonly TextKey ExpBeerInfo10 = new(Table, "EXP_BEER_INFO_10");
    public static readonly TextKey LockCardInfo = new(Table, "LOCK_CARD_INFO");
    public static readonly TextKey RerollDescription = new(Table, "reroll description");
    public static readonly TextKey RetireDescription = new(Table, "retire description");
    public static readonly TextKey RetreatDescription = new(Table, "RETREAT_DESCRIPTION");
    public static readonly TextKey SellAllDescription = new(Table, "SELL_ALL_DESCRIPTION");
    public static readonly TextKey SellDescription = new(Table, "sell description");
    public static readonly TextKey TimeDescription = new(Table, "TIME_DESCRIPTION");
    /// <summary>
    /// TutorialTexts has the same key string for each prompt here, but under the table "Tutorial".
    /// TextKey compares table and key together, so the two are unequal and read separate entries.
    /// </summary>
    public static readonly TextKey TutorialPromptBattlecards = new(Table, "TUTORIAL_PROMPT_BATTLECARDS");
    public static readonly TextKey TutorialPromptDetailsClose = new(Table, "TUTORIAL_PROMPT_DETAILS_CLOSE");
    public static readonly TextKey TutorialPromptDetailsOpen = new(Table, "TUTORIAL_PROMPT_DETAILS_OPEN");
    public static readonly TextKey TutorialPromptEquip = new(Table, "TUTORIAL_PROMPT_EQUIP");
    public static readonly TextKey TutorialPromptLock = new(Table, "TUTORIAL_PROMPT_LOCK");
    public static readonly TextKey TutorialPromptPlaceDwarf = new(Table, "TUTORIAL_PROMPT_PLACE_DWARF");
    public static readonly TextKey TutorialPromptReroll = new(Table, "TUTORIAL_PROMPT_REROLL");
    public static readonly TextKey TutorialPromptSell = new(Table, "TUTORIAL_PROMPT_SELL");
    public static readonly TextKey TutorialPromptSwapDwarves = new(Table, "TUTORIAL_PROMPT_SWAP_DWARVES");
    public static readonly TextKey UnequipItemInfo = new(Table, "UNEQUIP_ITEM_INFO");
    public static readonly TextKey ApplyToAllStorageInfo = new(Table, "APPLY_TO_ALL_STORAGE_INFO");

    // The forge hall.
    public static readonly TextKey ForgeDisassembleSuccess = new(Table, "FORGE_DISASSEMBLE_SUCCESS");
    public static readonly TextKey ForgeUpgradeSuccess = new(Table, "FORGE_UPGRADE_SUCCESS");
    /// <summary>
    /// Compares by value: Key("mythril upgrade info") equals this field.
    /// </summary>
    public static readonly TextKey MythrilUpgradeInfo = new(Table, "mythril upgrade info");
    public static readonly TextKey DisassembleExplanation = new(Table, "disassemble explanation");
    public static readonly TextKey ReforgeExplanation = new(Table, "reforge explanation");
}
