using Grumhold.Game.Common;

namespace Grumhold.Game.Conditions;

/// <summary>The forge hall is unlocked in the progress across runs; false before the save manager exists.</summary>
public sealed class ForgeUnlockedCondition : Condition
{
    public override string _infoText() => "Returns True when Forge is Unlocked";

    // Optional: a condition may be asked before start-up has made the save manager, and is false then.
    public override bool IsValid() => SaveDataManager.Instance?.globalData.unlockedHalls.Contains("forge") == true;
}
