/*
 * Captions the inventory's hall buttons by reusing the battle preparation keys, so a text changed
 * there changes here too and no second translation is needed.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>The captions of the inventory's hall buttons.</summary>
public static class HallTexts
{
    public static readonly TextKey Forge = BattlePreparationTexts.Forge;
    public static readonly TextKey Storage = BattlePreparationTexts.Storage;
    public static readonly TextKey Menu = BattlePreparationTexts.Menu;
    public static readonly TextKey Formation = BattlePreparationTexts.Formation;
    public static readonly TextKey Runes = BattlePreparationTexts.Runes;
}
