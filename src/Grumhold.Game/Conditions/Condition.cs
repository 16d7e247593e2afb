namespace Grumhold.Game.Conditions;

/// <summary>
/// One yes-or-no question about the game's state, attached to hint-bar and popup entries: an entry
/// shows when all its conditions for being active hold and none of those for being inactive. It reads
/// the state each time it is asked and keeps nothing.
/// </summary>
public abstract class Condition
{
    /// <summary>The question in plain English, for whoever puts entries together.</summary>
    public abstract string _infoText();

    public abstract bool IsValid();
}
