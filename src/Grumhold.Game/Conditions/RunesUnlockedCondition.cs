using Grumhold.Game.Common;

namespace Grumhold.Game.Conditions;

/// <summary>The rune circle is unlocked in the progress across runs; false before the save manager exists.</summary>
public sealed class RunesUnlockedCondition : Condition
{
    public override string _infoText() => "Returns true when the Rune Circle Feature is enabled";

    // A condition may be asked before start-up has made the save manager: the table answers false then.
    public override bool IsValid() => HallTable.RuneCircle.IsUnlocked;
}
