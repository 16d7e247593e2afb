/*
 * Forwards each press to the dwarfs' half of a linked visibility toggle and keeps no on/off state
 * itself; with no toggle linked, a press does nothing.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The dwarfs' damage meter on or off.</summary>
public class ButtonShowDPS : BattleHudButton
{
    public ToggleDpsVisibility? _toggleDpsVisibility;

    public override TooltipCorner Corner => TooltipCorner.BottomRight;

    protected override void SymbolClicked() => _toggleDpsVisibility?.ToggleDwarves();

    protected override void CreateTooltipText() => _tooltipText = BattlefieldTexts.ShowDpsDescription.LocalizedOrKey();
}
