/*
 * Gives the inventory's code one place to take its text keys from: each field is filled once, at
 * type initialisation, from the key of the same or a similar name in BattlePreparationTexts, so a
 * key is changed there and not here.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>The inventory's own texts, in the "Battle Preparation" table unless named otherwise.</summary>
public static class InventoryTexts
{
    /// <summary>
    /// The fields below do not read this name; a key brings its own table along, so changing this
    /// constant redirects none of them.
    /// </summary>
    public const string Table = "Battle Preparation";

    public static readonly TextKey Level = BattlePreparationTexts.Lvl;
    public static readonly TextKey PrepareForBattle = BattlePreparationTexts.PrepareForBattle;
    public static readonly TextKey MainHall = BattlePreparationTexts.MainHall;
    public static readonly TextKey BattlesWon = BattlePreparationTexts.BattlesWon;
    public static readonly TextKey ToWar = BattlePreparationTexts.ToWar;
    public static readonly TextKey PotionQuestion = BattlePreparationTexts.PotionConfirmationInventory;
    public static readonly TextKey RetirementQuestion = BattlePreparationTexts.RetirementConfirmationInventory;
    public static readonly TextKey SellDescription = BattlePreparationTexts.SellDescription;
    public static readonly TextKey RetireDescription = BattlePreparationTexts.RetireDescription;
    public static readonly TextKey DisassembleDescription = BattlePreparationTexts.DisassembleSymbolDescription;
    /// <summary>
    /// The button's caption, which Icon shrinks to one line; SellDescription is a separate key.
    /// </summary>
    public static readonly TextKey Sell = BattlePreparationTexts.Sell;
    public static readonly TextKey Disassemble = BattlePreparationTexts.Disassemble;
    public static readonly TextKey Back = BattlePreparationTexts.Back;
    /// <summary>
    /// Yes and No caption the confirmation window's two buttons whatever it asks, so a question
    /// shown there must be answerable by them.
    /// </summary>
    public static readonly TextKey Yes = BattlePreparationTexts.Yes;
    public static readonly TextKey No = BattlePreparationTexts.No;
    public static readonly TextKey DefaultClanName = BattlePreparationTexts.DefaultClanName;
}
