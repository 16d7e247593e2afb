using System.Globalization;
using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    /// <summary>Adds the gems of the battle just won; the run save on the results screen writes them. None in a free black market.</summary>
    public void GrantGemsAfterBattle()
    {
        var main = MainManager.Require();
        if (main.blackMarketMode == MainManager.BlackMarketMode.Free)
            return;
        int gems = main.GetGemReward();
        if (gems == 0)
            return;
        Log.Info("Granted gems: " + gems.ToString(CultureInfo.InvariantCulture));
        globalData.gems += gems;
    }

    /// <summary>What the account is worth in gems: the bought rune points, the balance and the owned runes.</summary>
    public int GetAccountTotalGemValue() =>
        globalData.skillPointsBought + globalData.gems + globalData.playerRunes.Sum(rune => rune?.GetCost() ?? 0);
}
