namespace Grumhold.Game.Common;

/// <summary>Which battles are elite, and what a card reroll costs as the run goes on.</summary>
public partial class MainManager
{
    /// <summary>
    /// The elite battle number of a level (0: the current one): every tenth battle up to 80 counts from
    /// 0 at battle 10 (the artifact battle, not an elite one), every fifth from 85 goes on from 8; any
    /// other level gives 0.
    /// </summary>
    public int GetEliteLevel(int checkLevel)
    {
        int l = checkLevel == 0 ? level : checkLevel;
        if (l <= 0)
            return 0;
        if (l <= 80)
            return l % 10 == 0 ? l / 10 - 1 : 0;
        return l % 5 == 0 ? (l - 80) / 5 + 7 : 0;
    }

    /// <summary>The price of a reroll: 2 gold more per battle up to 99, then a curve, steeper past battle 300.</summary>
    public int GetCurrentRerollCosts()
    {
        int l = level;
        if (l < 100)
            return GameMath.ClampToInt(14L + 2L * (l - 1L));
        float price = GameMath.Pow(l - 97f, 1.3f) + 212f;
        if (l > 300)
            price += GameMath.Pow(l - 300f, 1.5f);
        return GameMath.FloorToInt(price);
    }
}
