using Grumhold.Game.Common;
using Grumhold.Game.Inventory;
using Grumhold.Game.UI;

namespace Grumhold.Game.ForgeScene;

/// <summary>
/// The forge's disassemble button: a click breaks the held item down or toggles the disassemble cursor;
/// held 1.5 s it breaks down every unlocked item of the panel (and the release that ends the hold does
/// nothing more); on touch a double tap asks first.
/// </summary>
public sealed class DisassembleButtonForge : DisassembleHoldButton
{
    protected override void CreateTooltipText() =>
        _tooltipText = PadWording.Choose(BattlePreparationTexts.DisassembleSymbolDescription, SwitchTexts.DisassembleSymbolDescription).LocalizedOrKey();

    protected override void DisassembleButton() => ForgeManager.Require().DisassembleButton();

    protected override void DisassembleAll() => ForgeManager.Require().DisassembleAll();
}
