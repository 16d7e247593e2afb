using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.UI.Widgets;

/// <summary>Shows the run's gold in the short number format; the text is rebuilt only when the gold changes.</summary>
public sealed class GoldCounter : Behaviour
{
    public const string TextTable = "Battle Preparation";
    public const string TextKey = "gold";

    public TextLabel? goldText;
    private double _goldCount = -1;

    protected override void Update()
    {
        // Outside a run (the developer screens) there is no gold to show.
        if (MainManager.Instance is not { } main || goldText is null)
            return;
        double gold = main.GetCurrentGold();
        if (gold == _goldCount)
            return;
        _goldCount = gold;
        goldText.Text = BattlePreparationTexts.Gold.LocalizedOrKey() + ": <color=yellow>" + UIHelpers.NumberToDisplayString(gold) + "</color>";
    }
}
