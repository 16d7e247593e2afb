using Grumhold.Engine;

namespace Grumhold.Game.Inventory;

/// <summary>
/// What the inventory's views share across one running game: the enabled cards, artifact slots and
/// equipment displays (for gamepad searches) and the grid place last selected with a gamepad, which
/// outlives the screen.
/// </summary>
internal sealed class InventoryStatics
{
    public static InventoryStatics Current => EngineState.Current.Get<InventoryStatics>();

    public readonly List<UIDwarf> dwarfCards = [];

    public readonly List<UIArtifact> artifactSlots = [];

    public readonly List<ItemSlotDisplay> itemSlotDisplays = [];

    public int lastSelectedInventorySlotId;
}
