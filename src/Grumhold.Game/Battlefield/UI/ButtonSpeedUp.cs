/*
 * Hands each press to the battle manager's right speed step, the counterpart of ButtonSpeedDown,
 * and likewise stores no speed itself.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>Faster.</summary>
public class ButtonSpeedUp : BattleHudButton
{
    public override TooltipCorner Corner => TooltipCorner.TopLeft;

    protected override void SymbolClicked() => BattleManager.Require().SpeedButtonRight();

    protected override void CreateTooltipText() => _tooltipText = BattlefieldTexts.SpeedUpDescription.LocalizedOrKey();
}
