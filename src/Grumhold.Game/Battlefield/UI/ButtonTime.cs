using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>Pause and resume; the icon shows what the battle controller answered.</summary>
public class ButtonTime : BattleHudButton
{
    public UiSpriteRef? gameRunningSprite;
    public UiSpriteRef? gamePausedSprite;

    /// <summary>Whether the icon shows the pause.</summary>
    public bool ShowsPaused { get; private set; }

    public override TooltipCorner Corner => TooltipCorner.TopRight;

    protected override void SymbolClicked()
    {
        // A refused press (while a battlerune is cast) answers false: the running icon.
        ShowsPaused = BattleManager.Require().PauseButton();
        if (iconImage is not null)
            iconImage.Sprite = ShowsPaused ? gamePausedSprite : gameRunningSprite;
    }

    protected override void CreateTooltipText() =>
        _tooltipText = GamepadScheme ? SwitchTexts.TimeDescription.LocalizedOrKey() : BattlefieldTexts.TimeDescription.LocalizedOrKey();
}
