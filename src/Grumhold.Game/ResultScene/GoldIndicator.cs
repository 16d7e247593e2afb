using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.ResultScene;

/// <summary>The gold the battle brought, kept up to date while the screen is open (sell all adds to it).</summary>
public sealed class GoldIndicator : Behaviour
{
    public TextLabel? goldText;
    private int _goldReward;

    protected override void Start()
    {
        _goldReward = MainManager.Require().GetGoldIncreaseFromBattle();
        if (_goldReward == 0)
        {
            // A battle that brought no gold keeps the indicator hidden, whatever happens later.
            GameObject.SetActive(false);
            return;
        }
        Write();
    }

    protected override void Update()
    {
        int gold = MainManager.Require().GetGoldIncreaseFromBattle();
        if (gold == _goldReward)
            return;
        _goldReward = gold;
        Write();
    }

    private void Write()
    {
        if (goldText is not null)
            goldText.Text = "x" + UIHelpers.NumberToDisplayString(_goldReward);
    }
}
