using Grumhold.Engine;
using Grumhold.Game.UI;

namespace Grumhold.Game.TavernScene;

/// <summary>Opens the brawl settings window, or closes it when it is open.</summary>
public sealed class ButtonBrawlSettingsTavern : IconButton
{
    public GameObject? brawlSettingsPanel;

    protected override void CreateTooltipText() => _tooltipText = TavernTexts.BrawlSettingsDescription.Localized();

    protected override void SymbolClicked()
    {
        _isHovering = false;
        _hoverTime = 0f;
        tooltip?.GameObject.SetActive(false);
        if (brawlSettingsPanel is { } panel)
            panel.SetActive(!panel.ActiveSelf);
    }
}
