using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>
/// The inventory's disassemble button: the held item or the cursor, and held (or double tapped on
/// touch) every unlocked item of the grid. Hidden for good until the forge hall is unlocked.
/// </summary>
public sealed class DisassembleButtonInventory : DisassembleHoldButton
{
    protected override void Start()
    {
        if (!HallTable.Forge.IsUnlocked)
        {
            GameObject.SetActive(false);
            return;
        }
        base.Start();
    }

    protected override void CreateTooltipText()
    {
        _tooltipText = PadWording.Choose(InventoryTexts.DisassembleDescription, SwitchTexts.DisassembleSymbolDescription).Localized();
    }

    protected override void DisassembleButton() => InventoryManager.Require().DisassembleButton();

    protected override void DisassembleAll() => InventoryManager.Require().DisassembleAll();
}
