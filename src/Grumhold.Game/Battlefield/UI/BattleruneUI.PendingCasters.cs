using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>One battlerune's HUD row of nine indicators; a state-only stand-in, replaced by the battle HUD.</summary>
public class BattleruneUI : Behaviour
{
    private readonly bool[] _lit = new bool[9];

    /// <summary>The charge chance the row shows, in percent.</summary>
    public int shownChance;

    public bool IsShown => GameObject.ActiveSelf;

    public int LitCount => _lit.Count(on => on);

    public bool IsLit(int indicator) => indicator is >= 1 and <= 9 && _lit[indicator - 1];

    public void Show(bool on) => GameObject.SetActive(on);

    public void SetBattleRuneChance(int chance) => shownChance = chance;

    /// <summary>Lights indicator 1 to 9.</summary>
    public void ActivateBattlerune(int indicator)
    {
        if (indicator is >= 1 and <= 9)
            _lit[indicator - 1] = true;
    }

    public void DeactivateAllBattlerunes() => Array.Clear(_lit);
}
