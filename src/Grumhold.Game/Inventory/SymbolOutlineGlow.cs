using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>
/// Draws a button's outline as a glowing rim behind its plate: on while a cursor mode or a quest mark
/// keeps it on, or while the gamepad selects the button.
/// </summary>
public sealed class SymbolOutlineGlow : Behaviour
{
    public UISymbol? symbol;
    public Image? rim;

    protected override void LateUpdate()
    {
        if (symbol is null || rim is null)
            return;
        var color = symbol.OutlineColor;
        rim.Color = symbol.OutlineThickness > 0f ? new Color(color.R, color.G, color.B, 0.85f) : Color.Clear;
    }
}
