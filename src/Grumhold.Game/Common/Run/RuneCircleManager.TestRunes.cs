namespace Grumhold.Game.Common;

// Test support for runs with a special rune without laying out a circle.
public sealed partial class RuneCircleManager
{
    /// <summary>Marks a special rune active by its title, as a loaded circle would (tests of runs with one).</summary>
    internal void ActivateSpecialRune(string runeName)
    {
        if (!_specialRuneNames.Contains(runeName))
            _specialRuneNames.Add(runeName);
    }
}
