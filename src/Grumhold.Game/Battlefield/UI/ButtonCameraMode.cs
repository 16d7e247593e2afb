using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The camera between following the front and moving by hand.</summary>
public class ButtonCameraMode : BattleHudButton
{
    public CameraRunner? cameraRunner;

    public override TooltipCorner Corner => TooltipCorner.BottomLeft;

    protected override void SymbolClicked() => cameraRunner?.SwitchCameraMode();

    protected override void CreateTooltipText() => _tooltipText = BattlefieldTexts.CameraModeDescription.LocalizedOrKey();
}
