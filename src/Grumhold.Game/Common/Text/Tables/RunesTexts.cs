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

    /// <summary>The rune's shown name.</summary>
    public static TextKey Title(Rune rune) => Key(rune.title);

    /// <summary>The rune's description, a format with one placeholder for each of its values.</summary>
    public static TextKey Description(Rune rune) => Key(rune.title + " description");
}
