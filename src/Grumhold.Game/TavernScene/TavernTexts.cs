/*
 * Gives the tavern its text keys, so the scene code names a text here and not in the shared
 * tables. The fixed keys are read from BattlePreparationTexts once, when the class is initialised.
 * BeerInfo and RetireInfo instead choose between two tables on each call, so a caller that stores
 * the result keeps the wording of that moment. BeerInfo tests only for 10: an amount of 1, or any
 * other number, gets the one-beer text.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.TavernScene;

/// <summary>The tavern's own texts, in the "Battle Preparation" table, with the pad's wording in "Switch".</summary>
public static class TavernTexts
{
    public static readonly TextKey Title = BattlePreparationTexts.Tavern;
    public static readonly TextKey Clan = BattlePreparationTexts.TavernClan;
    public static readonly TextKey Reserve = BattlePreparationTexts.TavernReserve;
    public static readonly TextKey Retire = BattlePreparationTexts.TavernRetire;
    /// <summary>
    /// The scene builder pairs this caption with beerExp = 1 and BeerTen with beerExp = 10 in
    /// separate statements, so a changed amount needs its caption and BeerInfo changed too.
    /// </summary>
    public static readonly TextKey BeerOne = BattlePreparationTexts.TavernBeerOne;
    public static readonly TextKey BeerTen = BattlePreparationTexts.TavernBeerTen;
    public static readonly TextKey RetirementConfirmation = BattlePreparationTexts.RetirementConfirmationTavern;
    public static readonly TextKey Brawl = BattlePreparationTexts.Brawl;
    public static readonly TextKey BrawlDescription = BattlePreparationTexts.BrawlDescription;
    public static readonly TextKey BrawlSettings = BattlePreparationTexts.BrawlSettings;
    public static readonly TextKey BrawlSettingsDescription = BattlePreparationTexts.BrawlSettingsDescription;
    public static readonly TextKey Dwarves = BattlePreparationTexts.BrawlDwarves;
    public static readonly TextKey Targets = BattlePreparationTexts.BrawlTargets;
    public static readonly TextKey Weight = BattlePreparationTexts.BrawlWeight;
    public static readonly TextKey Speed = BattlePreparationTexts.BrawlSpeed;
    public static readonly TextKey BeerCounter = BattlePreparationTexts.BeerCounter;
    public static readonly TextKey Yes = BattlePreparationTexts.Yes;
    public static readonly TextKey No = BattlePreparationTexts.No;

    /// <summary>The beer button's tooltip, by its amount and the control scheme.</summary>
    public static TextKey BeerInfo(int beerExp) => beerExp == 10
        ? PadWording.Choose(BattlePreparationTexts.ExpBeerInfo10, SwitchTexts.ExpBeerInfo10)
        : PadWording.Choose(BattlePreparationTexts.ExpBeerInfo1, SwitchTexts.ExpBeerInfo1);

    /// <summary>
    /// A property, not a readonly field like the captions, so the choice is made anew at each read.
    /// </summary>
    public static TextKey RetireInfo => PadWording.Choose(BattlePreparationTexts.RetireDescription, SwitchTexts.RetireDescription);
}
