/*
 * Toggles the shop panel when the icon is clicked, through the panel's fade component if it has
 * one and by plain activation otherwise; with no panel assigned, a click does nothing.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.EventScene;

/// <summary>The item deck's icon that opens and closes the shop panel (tier odds and retreat refills).</summary>
public sealed class IconShopPanel : EventIconButton
{
    public GameObject? shopPanel;

    protected override void CreateTooltipText() =>
        _tooltipText = "<align=center><size=125%>" + BattlePreparationTexts.Shop.LocalizedOrKey() + "</size></align>\n\n"
            + BattlePreparationTexts.ShopInfo.LocalizedOrKey();

    protected override void SymbolClicked()
    {
        if (shopPanel is null)
            return;
        var fade = shopPanel.GetComponent<ObjectFadeInOutAnimations>();
        // The state is read from the panel on each click, not remembered here, so the toggle still
        // holds after other code opens or closes it.
        if (shopPanel.ActiveSelf)
        {
            if (fade is not null)
                fade.PanelFadeOut();
            else
                shopPanel.SetActive(false);
        }
        else if (fade is not null)
        {
            fade.PanelFadeIn();
        }
        else
        {
            shopPanel.SetActive(true);
        }
    }
}
