using Grumhold.Game.Common;

namespace Grumhold.Game.Conditions;

/// <summary>The forge hall is unlocked in the progress across runs; false before the save manager exists.</summary>
public sealed class ForgeUnlockedCondition : Condition
{
    public override string _infoText() => "Returns True when Forge is Unlocked";

    public override bool IsValid() => HallTable.Forge.IsUnlocked;
}
