namespace Grumhold.Game.Common.UI;

public sealed partial class CursorManager
{
    /// <summary>What a click will do, shown by the pointer's picture.</summary>
    public enum CursorType
    {
        Normal = 0,
        Sell = 1,
        Disassemble = 2,
        Beer = 3,
        Lock = 4,
        Unequip = 5,
    }
}
