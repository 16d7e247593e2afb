using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI;

namespace Grumhold.Game.ForgeScene;

/// <summary>Shows the forge's help, or puts it away.</summary>
public sealed class HelpButtonForge : IconButton
{
    public GameObject? helpPopout;

    protected override void CreateTooltipText() => _tooltipText = BattlePreparationTexts.HelpDescription.LocalizedOrKey();

    protected override void SymbolClicked()
    {
        if (helpPopout is null)
            return;
        var fade = helpPopout.GetComponent<ObjectFadeInOutAnimations>();
        if (helpPopout.ActiveSelf)
        {
            if (fade is not null)
                fade.PanelFadeOut();
            else
                helpPopout.SetActive(false);
            return;
        }
        if (fade is not null)
            fade.PanelFadeIn();
        else
            helpPopout.SetActive(true);
    }
}
