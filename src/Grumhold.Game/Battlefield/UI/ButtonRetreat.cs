/*
 * Passes each press to the battle manager's retreat handler, and words its tooltip by whether the
 * gamepad is the current control scheme when the text is built.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The white flag.</summary>
public class ButtonRetreat : BattleHudButton
{
    public override TooltipCorner Corner => TooltipCorner.TopLeft;

    protected override void SymbolClicked() => BattleManager.Require().RetreatButton();

    protected override void CreateTooltipText() =>
        _tooltipText = GamepadScheme ? SwitchTexts.RetreatDescription.LocalizedOrKey() : BattlefieldTexts.RetreatDescription.LocalizedOrKey();
}
