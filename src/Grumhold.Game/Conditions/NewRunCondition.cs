using Grumhold.Game.Common;

namespace Grumhold.Game.Conditions;

/// <summary>The rune circle shown belongs to a banner whose run has not started; false without the rune-circle manager.</summary>
public sealed class NewRunCondition : Condition
{
    public override string _infoText() => "Returns True when file is a new Run";

    // Optional: a condition may be asked before start-up has made the rune circle, and is false then.
    public override bool IsValid() => RuneCircleManager.Instance?.canReset == true;
}
