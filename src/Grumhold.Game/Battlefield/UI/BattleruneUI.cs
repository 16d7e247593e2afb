using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// One battlerune's HUD row of nine charge indicators, in the order of the rune's requirements: each
/// ultimate takes as many slots as it gives charges. Hidden until the clan qualifies for the rune.
/// </summary>
public class BattleruneUI : Behaviour
{
    public BattleruneIndicator? rune1;
    public BattleruneIndicator? rune2;
    public BattleruneIndicator? rune3;
    public BattleruneIndicator? rune4;
    public BattleruneIndicator? rune5;
    public BattleruneIndicator? rune6;
    public BattleruneIndicator? rune7;
    public BattleruneIndicator? rune8;
    public BattleruneIndicator? rune9;

    /// <summary>The chance last handed to the indicators, in percent; none before the rune takes part.</summary>
    public int? shownChance;

    public bool IsShown => GameObject.ActiveSelf;

    private IEnumerable<BattleruneIndicator> Indicators =>
        new[] { rune1, rune2, rune3, rune4, rune5, rune6, rune7, rune8, rune9 }.OfType<BattleruneIndicator>();

    public BattleruneIndicator? Indicator(int runeNum) => runeNum switch
    {
        1 => rune1, 2 => rune2, 3 => rune3, 4 => rune4, 5 => rune5, 6 => rune6, 7 => rune7, 8 => rune8, 9 => rune9,
        _ => null,
    };

    public int LitCount => Indicators.Count(i => i.IsLit);

    public bool IsLit(int runeNum) => Indicator(runeNum)?.IsLit == true;

    public void Show(bool on) => GameObject.SetActive(on);

    /// <summary>The side's charge chance, for every indicator's tooltip.</summary>
    public void SetBattleRuneChance(int chance)
    {
        shownChance = chance;
        foreach (var indicator in Indicators)
            indicator.UpdateTooltipChance(chance);
    }

    /// <summary>Lights indicator 1 to 9; other numbers change nothing.</summary>
    public void ActivateBattlerune(int runeNum) => Indicator(runeNum)?.ActivateBattlerune();

    public void DeactivateAllBattlerunes()
    {
        foreach (var indicator in Indicators)
            indicator.DeactivateBattlerune();
    }
}
