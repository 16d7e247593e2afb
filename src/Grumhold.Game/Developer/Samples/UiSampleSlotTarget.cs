/*
 * Passes the SlotId its builder sets to the target area as swap position.
 */
using Grumhold.Game.Inventory;

namespace Grumhold.Game.Developer.Samples;

/// <summary>The sample slot's target area.</summary>
public sealed class UiSampleSlotTarget : TargetAreaBase<UiSampleSlot>
{
    public int SlotId { get; set; }

    public override int InventorySwapPosition => SlotId;
}
