using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.ResultScene;

/// <summary>The gems the battle earned; hidden when it earned none or was not won.</summary>
public sealed class GemsIndicator : Behaviour
{
    public TextLabel? gemText;

    /// <summary>Called by the screen's opening once the gem grants are applied.</summary>
    public void InitializeGemsIndicator()
    {
        var main = MainManager.Require();
        int gems = main.GetGemReward();
        if (ResultOutcomes.BattleExp(main) == 0d || gems == 0)
        {
            GameObject.SetActive(false);
            return;
        }
        if (gemText is not null)
            gemText.Text = "x" + gems.ToString(CultureInfo.InvariantCulture);
    }
}
