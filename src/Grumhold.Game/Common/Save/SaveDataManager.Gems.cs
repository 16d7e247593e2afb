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

    /// <summary>
    /// What the account is worth in gems: the bought rune points, the balance and the owned runes. A
    /// large account stops at the largest 32-bit value instead of wrapping round to a negative one.
    /// </summary>
    public int GetAccountTotalGemValue() => (int)Math.Clamp(GetAccountTotalGemValueWide(), int.MinValue, int.MaxValue);

    /// <summary>The account's gem value summed in 64 bits, so no sum of 32-bit parts can overflow.</summary>
    public long GetAccountTotalGemValueWide() =>
        (long)globalData.skillPointsBought + globalData.gems + globalData.playerRunes.Sum(rune => (long)(rune?.GetCost() ?? 0));
}
