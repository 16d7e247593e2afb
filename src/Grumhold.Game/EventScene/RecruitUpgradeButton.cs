/*
 * Offers the veteran reroll and keeps its price and odds up to date. Update polls the reroll
 * button's price and the run's pity count, and rewrites a text only when its number has changed. A
 * click goes to RerollButton, which does the checking and the paying.
 */
using System.Globalization;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The veteran reroll beside the recruit deck, offered after battle 50: ten rerolls' price for a deck
/// with a better chance of veterans; its tooltip shows that chance and the pity that guarantees one.
/// </summary>
public sealed class RecruitUpgradeButton : EventIconButton
{
    /// <summary>
    /// Serves both as the last level at which the button stays hidden and as the pity count that
    /// makes a veteran certain.
    /// </summary>
    public const int PityLimit = 50;

    public RerollButton? rerollButton;

    private TextLabel? _rerollCostText;
    private int _rerollCost;
    /// <summary>
    /// Starts at -1 so that a first pity of 0 counts as a change and the tooltip gets written.
    /// </summary>
    private int _veteranRerollPity = -1;
    private float _veteranChance;

    public float VeteranChance => _veteranChance;

    protected override void Awake()
    {
        base.Awake();
        _rerollCostText = GameObject.GetComponentInChildren<TextLabel>(true);
        if (MainManager.Require().level <= PityLimit)
            GameObject.SetActive(false);
        _rerollCost = rerollButton?.GetRerollCost() ?? 0;
        WriteCost();
    }

    protected override void Update()
    {
        base.Update();
        int cost = rerollButton?.GetRerollCost() ?? 0;
        if (cost != _rerollCost)
        {
            _rerollCost = cost;
            WriteCost();
        }
        var main = MainManager.Require();
        int pity = main.GetVeteranRerollPity();
        // Everything below runs only when the pity has changed, so per-frame work belongs above
        // this return.
        if (pity == _veteranRerollPity)
            return;
        _veteranRerollPity = pity;
        float c = main.GetVeteranChance();
        // The chance that at least one of three tries succeeds at ten times the base chance. With
        // c = 0.01 that is 1 - 0.9^3 = 0.271, shown as "2.71% (27.10%)".
        _veteranChance = pity < PityLimit ? (1f - MathF.Pow(1f - 10f * c, 3f)) * 100f : 100f;
        _tooltipText = ButtonCreator.Format(BattlePreparationTexts.VeteranInfo.LocalizedOrKey(),
            UIHelpers.blueColorString + (_veteranChance / 10f).ToString("0.00", CultureInfo.InvariantCulture) + "% ("
                + _veteranChance.ToString("0.00", CultureInfo.InvariantCulture) + "%)</color>",
            UIHelpers.blueColorString + pity.ToString(CultureInfo.InvariantCulture) + "</color> / " + PityLimit.ToString(CultureInfo.InvariantCulture));
    }

    protected override void CreateTooltipText() => _tooltipText = "";

    protected override void SymbolClicked()
    {
        HideTooltip();
        rerollButton?.RerollVeteran();
    }

    private void WriteCost()
    {
        // Ten matches the multiplier RerollButton charges; multiplying as a double keeps a large
        // price from overflowing an int.
        if (_rerollCostText is not null)
            _rerollCostText.Text = "<color=yellow>" + UIHelpers.NumberToDisplayString(_rerollCost * 10d) + "</color>";
    }
}
