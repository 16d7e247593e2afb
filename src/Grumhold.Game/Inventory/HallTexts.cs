using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>The captions of the inventory's hall buttons.</summary>
public static class HallTexts
{
    public static readonly TextKey Forge = new(InventoryTexts.Table, "forge");
    public static readonly TextKey Storage = new(InventoryTexts.Table, "storage");
    public static readonly TextKey Menu = new(InventoryTexts.Table, "menu");
    public static readonly TextKey Formation = new(InventoryTexts.Table, "formation");
    public static readonly TextKey Runes = new(InventoryTexts.Table, "runes");
}
