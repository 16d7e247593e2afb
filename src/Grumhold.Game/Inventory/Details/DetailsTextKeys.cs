using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>The details sheet's captions.</summary>
public static class DetailsTextKeys
{
    public static readonly TextKey Rename = new(InventoryTexts.Table, "RENAME");
    public static readonly TextKey Ok = new(InventoryTexts.Table, "OK");
    public static readonly TextKey Cancel = new(InventoryTexts.Table, "CANCEL");
    public static readonly TextKey Close = new(InventoryTexts.Table, "CLOSE");
    public static readonly TextKey RenamePrompt = new(InventoryTexts.Table, RenamePopout.PromptKey);
    public static readonly TextKey Previous = new(InventoryTexts.Table, "PREVIOUS_DWARF");
    public static readonly TextKey Next = new(InventoryTexts.Table, "NEXT_DWARF");
    public static readonly TextKey PassivesTitle = new(InventoryTexts.Table, "DETAILS_PASSIVES");
    public static readonly TextKey StatusEffectsTitle = new(InventoryTexts.Table, "DETAILS_STATUS_EFFECTS");

    /// <summary>The tabs by page name, in their order.</summary>
    public static readonly IReadOnlyList<(string Page, TextKey Caption)> Tabs =
    [
        ("Overview", new(InventoryTexts.Table, "DETAILS_TAB_OVERVIEW")),
        ("StatusEffects", new(InventoryTexts.Table, "DETAILS_TAB_STATUS_EFFECTS")),
        ("Details", new(InventoryTexts.Table, "DETAILS_TAB_DETAILS")),
        ("History", new(InventoryTexts.Table, "DETAILS_TAB_HISTORY")),
    ];
}
