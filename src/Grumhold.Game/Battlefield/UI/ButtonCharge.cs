using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The charge: shown by the battle controller once sudden death may be ordered.</summary>
public class ButtonCharge : BattleHudButton
{
    public override TooltipCorner Corner => TooltipCorner.TopLeft;

    protected override void Awake()
    {
        base.Awake();
        GameObject.SetActive(false);
    }

    protected override void SymbolClicked() => BattleManager.Require().ChargeOrder();

    protected override void CreateTooltipText() => _tooltipText = BattlefieldTexts.ButtonChargeDescription.LocalizedOrKey();
}
