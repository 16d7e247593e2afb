namespace Grumhold.Game.Common;

// What the results screen reads of the rune circle before the circle's runes exist; replaced by the
// rune circle's developer.
public sealed partial class RuneCircleManager
{
    /// <summary>Rune points invested in the loaded slot's circle.</summary>
    public int investedRunePoints;

    /// <summary>Marks a special rune active by its title, as a loaded circle would (tests of runs with one).</summary>
    internal void ActivateSpecialRune(string runeName)
    {
        if (!specialRuneNames.Contains(runeName))
            specialRuneNames.Add(runeName);
    }
}
