using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UI;

namespace Grumhold.Game.ForgeScene;

/// <summary>The lock on a modifier card: a click locks or unlocks its card.</summary>
public sealed class IconLockForge : IconButton
{
    private ModifierCard? _modifierCard;

    protected override void Awake()
    {
        base.Awake();
        _modifierCard = GameObject.GetComponentInParent<ModifierCard>();
        // Reached by the pointer, and by the card's own secondary action, never by moving onto it.
        Navigation = new Navigation { Mode = NavigationMode.None };
        hoverActivationTime = 0.5f;
    }

    protected override void CreateTooltipText() =>
        _tooltipText = PadWording.Choose(BattlePreparationTexts.LockCardInfo, SwitchTexts.LockCardInfo).LocalizedOrKey();

    public override void ShowTooltip()
    {
        CreateTooltipText();
        base.ShowTooltip();
    }

    protected override void SymbolClicked() => _modifierCard?.ChooseModifier(true);
}
