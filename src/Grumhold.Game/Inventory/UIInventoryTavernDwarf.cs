using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>The tavern's reserve panel: its cards are tavern cards and show <c>tavernDwarfs</c>.</summary>
public sealed class UIInventoryTavernDwarf : UIInventoryDwarf
{
    public override List<Dwarf> DwarvesToInit => MainManager.Require().tavernDwarfs;

    protected override void AdditionalInfosToSet(UIDwarf slot) => slot.isTavernSlot = true;
}
