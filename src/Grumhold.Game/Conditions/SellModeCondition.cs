using Grumhold.Game.Inventory;

namespace Grumhold.Game.Conditions;

/// <summary>The gamepad's sell action sells rather than dismantles; outside the gamepad scheme (mode inactive) it counts as selling.</summary>
public sealed class SellModeCondition : Condition
{
    public override string _infoText() => "Returns true when Destroy Mode for Controller is set to Selling instead of Dismantling";

    public override bool IsValid() =>
        ControllerItemSellDismantleManager.CurrentDestroyMode != ControllerItemSellDismantleManager.DestroyMode.Dismantle;
}
