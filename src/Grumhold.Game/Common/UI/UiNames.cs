namespace Grumhold.Game.Common.UI;

/// <summary>
/// Names of the scene objects the screens' code looks up by name rather than holding a reference:
/// the two hands, the two panels of the details sheet, and the tooltip frames' title and text.
/// </summary>
public static class UiNames
{
    /// <summary>The hand slot that carries a picked-up item.</summary>
    public const string SelectedItem = "SelectedItem";

    /// <summary>The hand slot that carries a picked-up dwarf.</summary>
    public const string SelectedDwarf = "SelectedDwarf";

    public const string InventoryPanel = "InventoryPanel";

    /// <summary>The details sheet's object that carries the dwarf-card panel.</summary>
    public const string CharacterPanel = "CharacterPanel";

    public const string TooltipTitle = "TooltipTitle";

    public const string TooltipText = "TooltipText";
}
