/*
 * Names the captions that the details sheet uses by pointing at keys of BattlePreparationTexts, so
 * it defines no text of its own and a change to one of those texts reaches the sheet too.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>The details sheet's captions.</summary>
public static class DetailsTextKeys
{
    public static readonly TextKey Rename = BattlePreparationTexts.Rename;
    public static readonly TextKey Ok = BattlePreparationTexts.Ok;
    public static readonly TextKey Cancel = BattlePreparationTexts.Cancel;
    public static readonly TextKey Close = BattlePreparationTexts.Close;
    public static readonly TextKey RenamePrompt = BattlePreparationTexts.RenamePrompt;
    public static readonly TextKey Previous = BattlePreparationTexts.PreviousDwarf;
    public static readonly TextKey Next = BattlePreparationTexts.NextDwarf;
    /// <summary>
    /// A section title and the tab for the same subject have separate keys, here
    /// DetailsStatusEffects and DetailsTabStatusEffects, so each can be worded on its own.
    /// </summary>
    public static readonly TextKey PassivesTitle = BattlePreparationTexts.DetailsPassives;
    public static readonly TextKey StatusEffectsTitle = BattlePreparationTexts.DetailsStatusEffects;

    /// <summary>The tabs by page name, in their order.</summary>
    public static readonly IReadOnlyList<(string Page, TextKey Caption)> Tabs =
    [
        ("Overview", BattlePreparationTexts.DetailsTabOverview),
        ("StatusEffects", BattlePreparationTexts.DetailsTabStatusEffects),
        ("Details", BattlePreparationTexts.DetailsTabDetails),
        ("History", BattlePreparationTexts.DetailsTabHistory),
    ];
}
