/*
 * Hands each press to the battle manager's left speed step; the button holds no speed, so any
 * limit belongs there.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>Slower.</summary>
public class ButtonSpeedDown : BattleHudButton
{
    public override TooltipCorner Corner => TooltipCorner.TopLeft;

    protected override void SymbolClicked() => BattleManager.Require().SpeedButtonLeft();

    protected override void CreateTooltipText() => _tooltipText = BattlefieldTexts.SpeedDownDescription.LocalizedOrKey();
}
