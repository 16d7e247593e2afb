using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The battle overlay (portraits and the rest) shown or hidden; the choice is kept for the next battle.</summary>
public class ButtonShowPortraits : BattleHudButton
{
    public UiSpriteRef? showPortraitSprite;
    public UiSpriteRef? hidePortraitSprite;

    private bool _showUI;

    public bool ShowUI => _showUI;

    public override TooltipCorner Corner => TooltipCorner.TopRight;

    protected override void Start()
    {
        base.Start();
        // The opposite of the saved choice: the press flips it, so the overlay starts as it was left.
        _showUI = SaveDataManager.Require().playerSettings.hideBattleUI == "on";
        SymbolClicked();
    }

    protected override void SymbolClicked()
    {
        _showUI = !_showUI;
        BattleManager.Require().ShowUI(_showUI);
        if (iconImage is not null)
            iconImage.Sprite = _showUI ? showPortraitSprite : hidePortraitSprite;
        // With the overlay gone a gamepad still needs something selected.
        if (!_showUI && EventSystem.Current is { } events
            && events.CurrentSelectedGameObject is not { ActiveInHierarchy: true })
            events.SetSelectedGameObject(GameObject);
    }

    protected override void CreateTooltipText() => _tooltipText = BattlefieldTexts.ShowPortraitDescription.LocalizedOrKey();
}
