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

    protected override void SymbolClicked() => TogglePopout(helpPopout);

    /// <summary>Fades a forge popout out when it shows, else in (at once for one without a fade).</summary>
    public static void TogglePopout(GameObject? popout)
    {
        if (popout is null)
            return;
        var fade = popout.GetComponent<ObjectFadeInOutAnimations>();
        if (popout.ActiveSelf)
        {
            if (fade is not null)
                fade.PanelFadeOut();
            else
                popout.SetActive(false);
            return;
        }
        if (fade is not null)
            fade.PanelFadeIn();
        else
            popout.SetActive(true);
    }
}
