/*
 * Mirrors the forgeAnimation player setting in one flag that picks both the icon and the tooltip
 * wording. Start loads the flag from the settings, and a click flips it and writes it back as "on"
 * or "off".
 */
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UI;

namespace Grumhold.Game.ForgeScene;

/// <summary>Switches the hammer animation on or off; the settings file is written at once.</summary>
public sealed class IconForgeAnimations : IconButton
{
    public UiSpriteRef? spriteAnimationOn;
    public UiSpriteRef? spriteAnimationOff;
    public Image? _icon;

    private bool _flipAnimationOn;

    public bool IsOn => _flipAnimationOn;

    protected override void Start()
    {
        // Only the exact text "on" counts as on; anything else, null included, reads as off.
        _flipAnimationOn = SaveDataManager.Require().playerSettings.forgeAnimation == "on";
        ShowSprite();
        base.Start();
    }

    protected override void CreateTooltipText() =>
        _tooltipText = (_flipAnimationOn ? BattlePreparationTexts.ForgeAnimationOnInfo : BattlePreparationTexts.ForgeAnimationOffInfo).LocalizedOrKey();

    protected override void SymbolClicked()
    {
        var saves = SaveDataManager.Require();
        _flipAnimationOn = !_flipAnimationOn;
        saves.playerSettings.forgeAnimation = _flipAnimationOn ? "on" : "off";
        ShowSprite();
        saves.SavePlayerSettings(false);
        // The tooltip text still describes the state before the click, so it is rebuilt before
        // being shown.
        CreateTooltipText();
        ShowTooltip();
    }

    private void ShowSprite() => _icon?.Sprite = _flipAnimationOn ? spriteAnimationOn : spriteAnimationOff;
}
