namespace Grumhold.Game.Common;

// Test support for runs with a special rune before the circle's runes can be bought.
public sealed partial class RuneCircleManager
{
    /// <summary>Marks a special rune active by its title, as a loaded circle would (tests of runs with one).</summary>
    internal void ActivateSpecialRune(string runeName)
    {
        if (!specialRuneNames.Contains(runeName))
            specialRuneNames.Add(runeName);
    }
}
