using Grumhold.Game.Common;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.StorageScene;

/// <summary>
/// The storage's disassemble button: the held item or the cursor; held 1.5 s (or double tapped and
/// confirmed on touch) every unlocked item of the inventory panel, never the storage's own places.
/// </summary>
public sealed class DisassembleButtonStorage : DisassembleHoldButton
{
    protected override void CreateTooltipText() => _tooltipText = (MainManager.CurrentControlScheme switch
    {
        EControlScheme.Touch => MobileTexts.DisassembleSymbolDescription,
        EControlScheme.Gamepad => SwitchTexts.DisassembleSymbolDescription,
        _ => BattlePreparationTexts.DisassembleSymbolDescription,
    }).Localized();

    public override void ShowTooltip()
    {
        CreateTooltipText();
        base.ShowTooltip();
    }

    protected override void DisassembleButton() => StorageManager.Instance?.DisassembleButton();

    protected override void DisassembleAll() => StorageManager.Instance?.DisassembleAll();
}
