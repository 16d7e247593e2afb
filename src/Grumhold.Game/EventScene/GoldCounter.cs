using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.EventScene;

/// <summary>The clan's gold in the map's header, so every price on a card can be weighed against it.</summary>
public sealed class GoldCounter : Behaviour
{
    private TextLabel? _label;
    private double _shown = double.NaN;

    protected override void Awake() => _label = GameObject.GetComponent<TextLabel>();

    protected override void Update()
    {
        double gold = MainManager.Require().GetCurrentGold();
        if (_label is null || gold == _shown)
            return;
        _shown = gold;
        _label.Text = "<color=yellow>" + UIHelpers.NumberToDisplayString(gold) + "</color>";
    }
}
