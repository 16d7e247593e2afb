using Grumhold.Game.Common;

namespace Grumhold.Game.Conditions;

/// <summary>The forge hall is unlocked in the progress across runs; false before the save manager exists.</summary>
public sealed class ForgeUnlockedCondition : Condition
{
    public override string _infoText() => "Returns True when Forge is Unlocked";

    // A condition may be asked before start-up has made the save manager: the table answers false then.
    public override bool IsValid() => HallTable.Forge.IsUnlocked;
}
