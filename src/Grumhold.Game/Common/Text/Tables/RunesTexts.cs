namespace Grumhold.Game.Common;

/// <summary>
/// The keys of the "Runes" text table: every rune's name is its title, its description the title and
/// " description"; the one place those keys are built.
/// </summary>
public static class RunesTexts
{
    public const string Table = "Runes";

    /// <summary>A key the game builds at run time (from content, an enum or a rule), which the text-key check cannot list.</summary>
    public static TextKey Key(string key) => new(Table, key);

    /// <summary>The gems' name: the rune circle's counter, and the word after "+7" over a title's opened chest.</summary>
    public static readonly TextKey Gems = new(Table, "gems");
    public static readonly TextKey RunePoints = new(Table, "rune points");

    public static readonly TextKey Requirements = new(Table, "requirements");
    public static readonly TextKey SelectRune = new(Table, "SELECT_RUNE");
    public static readonly TextKey SelectRuneVariant = new(Table, "SELECT_RUNE_VARIANT");
    public static readonly TextKey RuneBuyPrompt = new(Table, "RUNE_BUY_PROMPT");
    public static readonly TextKey BuyRunesSymbolDescription = new(Table, "BUY_RUNES_SYMBOL_DESCRIPTION");
    public static readonly TextKey ResetRunesSymbolDescription = new(Table, "RESET_RUNES_SYMBOL_DESCRIPTION");
    public static readonly TextKey SummaryRunesSymbolDescription = new(Table, "SUMMARY_RUNES_SYMBOL_DESCRIPTION");
    public static readonly TextKey BuffsOnUltimate = new(Table, "buffsOnUltimate");
    public static readonly TextKey NoEffects = new(Table, "no effects");
    public static readonly TextKey SummaryPreviousPage = new(Table, "SUMMARY_PREVIOUS_PAGE");
    public static readonly TextKey SummaryNextPage = new(Table, "SUMMARY_NEXT_PAGE");
    public static readonly TextKey HelpRunesSymbolDescription = new(Table, "HELP_RUNES_SYMBOL_DESCRIPTION");
    public static readonly TextKey SellRunesSymbolDescription = new(Table, "SELL_RUNES_SYMBOL_DESCRIPTION");
    public static readonly TextKey RuneInventorySymbolDescription = new(Table, "RUNE_INVENTORY_SYMBOL_DESCRIPTION");
    public static readonly TextKey SortNameDescription = new(Table, "RUNES_SORT_NAME_DESCRIPTION");
    public static readonly TextKey SortTierDescription = new(Table, "RUNES_SORT_TIER_DESCRIPTION");
    public static readonly TextKey SortTypeDescription = new(Table, "RUNES_SORT_TYPE_DESCRIPTION");
    public static readonly TextKey ResetPrompt = new(Table, "RESET_RUNES_PROMPT");
    public static readonly TextKey HelpText = new(Table, "RUNES_HELP_TEXT");
    public static readonly TextKey BuyPanelTitle = new(Table, "BUY_RUNES_TITLE");
    public static readonly TextKey Inventory = new(Table, "RUNE_INVENTORY");
    public static readonly TextKey Yes = new(Table, "yes");
    public static readonly TextKey No = new(Table, "no");
    public static readonly TextKey Back = new(Table, "back");
    public static readonly TextKey Options = new(Table, "options");

    // The loadouts: their list, naming, data string popouts and the report of a load.
    public static readonly TextKey LoadoutButton = new(Table, "LOADOUTS");
    public static readonly TextKey LoadoutButtonDescription = new(Table, "LOADOUTS_SYMBOL_DESCRIPTION");
    public static readonly TextKey LoadLoadout = new(Table, "LOAD_RUNE_CIRCLE_LOADOUT");
    public static readonly TextKey LoadoutListTitle = new(Table, "RUNE_CIRCLE_LOADOUTS_TITLE");
    public static readonly TextKey LoadoutListHint = new(Table, "RUNE_CIRCLE_LOADOUTS_HINT");
    public static readonly TextKey DeleteLoadout = new(Table, "DELETE_LOADOUT");
    public static readonly TextKey DeleteSaveConfirmation = new(Table, "DELETE_SAVE_CONFIRMATION");
    public static readonly TextKey MissingRunesInfo = new(Table, "MISSING_RUNES_INFO");
    public static readonly TextKey SupportRunesInfo = new(Table, "SUPPORT_RUNES_INFO");
    public static readonly TextKey DamageTypeLabel = new(Table, "DamageType");
    public static readonly TextKey ProfessionLabel = new(Table, "Profession");
    public static readonly TextKey SaveNameTitle = new(Table, "SAVE_LOADOUT_TITLE");
    public static readonly TextKey SaveNamePlaceholder = new(Table, "SAVE_LOADOUT_PLACEHOLDER");
    public static readonly TextKey SaveNameDefault = new(Table, "SAVE_LOADOUT_DEFAULT_NAME");
    public static readonly TextKey ExportTitle = new(Table, "EXPORT_LOADOUT_TITLE");
    public static readonly TextKey ImportTitle = new(Table, "IMPORT_LOADOUT_TITLE");
    public static readonly TextKey ImportPlaceholder = new(Table, "IMPORT_LOADOUT_PLACEHOLDER");
    public static readonly TextKey Copy = new(Table, "COPY");
    public static readonly TextKey Paste = new(Table, "PASTE");
    public static readonly TextKey Load = new(Table, "LOAD");
    public static readonly TextKey Save = new(Table, "SAVE");
    public static readonly TextKey Cancel = new(Table, "CANCEL");

    // Why a pasted string, a loadout or a loadout name was refused: shown as info messages.
    public static readonly TextKey RuneCircleTextInvalid = new(Table, "INFO_MESSAGE_RUNE_CIRCLE_TEXT_INVALID");
    public static readonly TextKey RuneCircleFileInvalid = new(Table, "INFO_MESSAGE_RUNE_CIRCLE_FILE_INVALID");
    public static readonly TextKey LoadoutNoRunePoints = new(Table, "INFO_MESSAGE_LOADOUT_NO_RUNE_POINTS");
    public static readonly TextKey LoadoutNotEnoughRunePoints = new(Table, "INFO_MESSAGE_LOADOUT_NOT_ENOUGH_RUNE_POINTS");
    public static readonly TextKey FilenameInvalid = new(Table, "INFO_MESSAGE_FILENAME_INVALID");
    public static readonly TextKey LoadoutNotSaved = new(Table, "INFO_MESSAGE_LOADOUT_NOT_SAVED");

    /// <summary>The rune's shown name.</summary>
    public static TextKey Title(Rune rune) => Key(rune.title);

    /// <summary>The rune's description, a format with one placeholder for each of its values.</summary>
    public static TextKey Description(Rune rune) => Key(rune.title + " description");
}
