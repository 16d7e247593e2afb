namespace Grumhold.Game.Battlefield;

/// <summary>The camera between following the front and moving by hand.</summary>
public class ButtonCameraMode : BattleHudButton
{
    public CameraRunner? cameraRunner;

    public override TooltipCorner Corner => TooltipCorner.BottomLeft;

    public override void SymbolClicked() => cameraRunner?.SwitchCameraMode();

    protected override void CreateTooltipText() => TooltipText = HudText.GetLocalizedString("Battlefield", "CAMERA_MODE_DESCRIPTION");
}
