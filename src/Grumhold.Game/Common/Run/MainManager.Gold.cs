using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>The run's gold, the one amount the rules keep in double precision.</summary>
public partial class MainManager
{
    private double _gold;

    /// <summary>The gold when the last battle ended, before its bounty.</summary>
    private double _goldBeforeLastBattle;

    public double GetCurrentGold() => _gold;

    public void SetGold(double value) => _gold = value;

    /// <summary>Adds gold without a limit. An amount that is not a number is refused rather than poisoning the purse.</summary>
    public void AddGold(double amount)
    {
        if (!double.IsFinite(amount))
        {
            Log.Warning("AddGold: refused an amount that is not a finite number");
            return;
        }
        _gold += amount;
    }

    /// <summary>
    /// Pays an amount: false, with the gold untouched, when it is short; in the tutorial a short
    /// purse pays what it has and succeeds. Nothing to pay always succeeds.
    /// </summary>
    public bool ReduceGold(int amount)
    {
        if (amount <= 0)
            return true;
        if (_gold - amount >= 0d)
        {
            _gold -= amount;
            return true;
        }
        if (IsTutorial())
        {
            _gold = 0d;
            return true;
        }
        return false;
    }

    public bool HasEnoughGold(int amount) => _gold - amount >= 0d || IsTutorial();
}
