/*
 * Forwards each press to the enemies' half of a linked visibility toggle; its tooltip uses the
 * same text entry as ButtonShowDPS, so rewording that changes both.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The enemy damage meter on or off.</summary>
public class ButtonShowDPSEnemy : BattleHudButton
{
    public ToggleDpsVisibility? _toggleDpsVisibility;

    public override TooltipCorner Corner => TooltipCorner.BottomLeft;

    protected override void SymbolClicked() => _toggleDpsVisibility?.ToggleEnemies();

    protected override void CreateTooltipText() => _tooltipText = BattlefieldTexts.ShowDpsDescription.LocalizedOrKey();
}
