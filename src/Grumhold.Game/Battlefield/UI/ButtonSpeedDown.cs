namespace Grumhold.Game.Battlefield;

/// <summary>Slower.</summary>
public class ButtonSpeedDown : BattleHudButton
{
    public override TooltipCorner Corner => TooltipCorner.TopLeft;

    public override void SymbolClicked() => BattleManager.Require().SpeedButtonLeft();

    protected override void CreateTooltipText() => TooltipText = HudText.GetLocalizedString("Battlefield", "SPEED_DOWN_DESCRIPTION");
}
