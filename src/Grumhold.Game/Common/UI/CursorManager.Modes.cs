/*
 * Switches the pointer's mode through the CurrentCursorType setter, which ignores the mode already
 * held and otherwise raises OnCursorChanged at once, before the picture changes.
 */
namespace Grumhold.Game.Common.UI;

public sealed partial class CursorManager
{
    public void SetSellCursor() => CurrentCursorType = CursorType.Sell;

    public void SetDisassembleCursor() => CurrentCursorType = CursorType.Disassemble;

    public void SetBeerCursor() => CurrentCursorType = CursorType.Beer;

    public void SetLockCursor() => CurrentCursorType = CursorType.Lock;

    /// <summary>Shows the normal picture; only the mode differs.</summary>
    public void SetUnequipCursor() => CurrentCursorType = CursorType.Unequip;
}
