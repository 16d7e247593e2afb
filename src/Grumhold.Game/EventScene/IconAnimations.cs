/*
 * Keeps one flag behind the icon's sprite, its tooltip and the saved setting. Start loads the
 * flag, and a click inverts it, saves it and refreshes both displays.
 */
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

/// <summary>The switch of the cards' flip animation; the new value applies from the next flip and is saved at once.</summary>
public sealed class IconAnimations : EventIconButton
{
    public UiSpriteRef? spriteAnimationOn;
    public UiSpriteRef? spriteAnimationOff;
    public RerollButton? rerollButton;

    private bool _flipAnimationOn;

    public bool FlipAnimationOn => _flipAnimationOn;

    protected override void Start()
    {
        // Only the exact text "on" enables the animation; a null, empty or other value reads as
        // off. It is loaded before base.Start, so the base already meets the saved state.
        _flipAnimationOn = SaveDataManager.Require().playerSettings.cardFlipAnimation == "on";
        ShowSprite();
        base.Start();
    }

    protected override void CreateTooltipText() =>
        _tooltipText = (_flipAnimationOn ? BattlePreparationTexts.CardAnimationOnInfo : BattlePreparationTexts.CardAnimationOffInfo).LocalizedOrKey();

    protected override void SymbolClicked()
    {
        _flipAnimationOn = !_flipAnimationOn;
        var saves = SaveDataManager.Require();
        saves.playerSettings.cardFlipAnimation = _flipAnimationOn ? "on" : "off";
        ShowSprite();
        saves.SavePlayerSettings(false);
        // The text must be rebuilt before it is shown, or the open tooltip would still describe
        // the previous state.
        CreateTooltipText();
        ShowTooltip();
    }

    public override Selectable? FindSelectableOnLeft() => rerollButton?.GetActiveCardDeck()?.Buttons[2] ?? base.FindSelectableOnLeft();

    private void ShowSprite()
    {
        if (_icon is not null)
            _icon.Sprite = _flipAnimationOn ? spriteAnimationOn : spriteAnimationOff;
    }
}
