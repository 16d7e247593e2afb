using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>The inventory's own texts, in the "Battle Preparation" table unless named otherwise.</summary>
public static class InventoryTexts
{
    public const string Table = "Battle Preparation";

    public static readonly TextKey Level = new(Table, "lvl");
    public static readonly TextKey PrepareForBattle = new(Table, "prepare for battle");
    public static readonly TextKey MainHall = new(Table, "MAIN_HALL");
    public static readonly TextKey BattlesWon = new(Table, "battles won");
    public static readonly TextKey ToWar = new(Table, "to war");
    public static readonly TextKey PotionQuestion = new(Table, "POTION_CONFIRMATION_INVENTORY");
    public static readonly TextKey RetirementQuestion = new(Table, "RETIREMENT_CONFIRMATION_INVENTORY");
    public static readonly TextKey SellDescription = new(Table, "sell description");
    public static readonly TextKey RetireDescription = new(Table, "retire description");
    public static readonly TextKey DisassembleDescription = new(Table, "DISASSEMBLE_SYMBOL_DESCRIPTION");
    public static readonly TextKey Sell = new(Table, "sell");
    public static readonly TextKey Disassemble = new(Table, "disassemble");
    public static readonly TextKey Back = new(Table, "back");
    public static readonly TextKey Yes = new(Table, "yes");
    public static readonly TextKey No = new(Table, "no");
    public static readonly TextKey DefaultClanName = new(Table, "default clan name");
}
