using System.Globalization;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI;

namespace Grumhold.Game.ForgeScene;

/// <summary>
/// The card panel's reroll: for the hammer's cost again every unlocked card rolls anew. With every card
/// locked, or the gold short, the cards shake and nothing is paid.
/// </summary>
public sealed class ReforgeButton : HammerCostButton
{
    public ModifierCard? modCard1;
    public ModifierCard? modCard2;
    public ModifierCard? modCard3;

    public IEnumerable<ModifierCard> Cards => new[] { modCard1, modCard2, modCard3 }.OfType<ModifierCard>();

    protected override void Awake()
    {
        base.Awake();
        symbolName = "RerollKey";
    }

    protected override void CreateTooltipText()
    {
        _localizedStrings["gold cost"] = BattlePreparationTexts.GoldCost.LocalizedOrKey();
        _localizedStrings["reroll"] = BattlePreparationTexts.Key(EventScene.RerollButton.CaptionKey).LocalizedOrKey();
        _localizedStrings["reroll description"] = PadWording.Choose(BattlePreparationTexts.RerollDescription, SwitchTexts.RerollDescription).LocalizedOrKey();
        int cost = ForgeManager.Require().hammerCost;
        _tooltipText = "<align=center><size=125%>" + _localizedStrings["reroll"] + "\n\n"
            + ButtonCreatorFormat(_localizedStrings["gold cost"], cost) + "\n\n</size></align><align=left>" + _localizedStrings["reroll description"];
    }

    public override void ShowTooltip()
    {
        CreateTooltipText();
        base.ShowTooltip();
    }

    /// <summary>
    /// Rolls the unlocked cards for the hammer's cost. A card still turning cannot roll, so a reroll
    /// needs one unlocked card at rest; none, or gold short, and the cards shake instead.
    /// </summary>
    protected override void SymbolClicked()
    {
        var panel = GameObject.GetComponentInParent<ModifierCardPanel>();
        // A chosen card is on its way: the panel closes with it.
        if (panel?.ChoiceTaken == true)
            return;
        var free = Cards.Where(card => card.CanReroll() && card.ActionAllowed).ToList();
        int cost = ForgeManager.Require().hammerCost;
        if (free.Count > 0 && MainManager.Require().ReduceGold(cost))
        {
            foreach (var card in free)
                card.RerollCard();
            return;
        }
        foreach (var card in Cards)
            card.CannotClickCard();
    }

    private static string ButtonCreatorFormat(string format, int value) => EventScene.ButtonCreator.Format(format, value.ToString(CultureInfo.InvariantCulture));
}
