using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The next endless wave: shown when one is due while automatic waves are off.</summary>
public class ButtonIncreaseBattle : BattleHudButton
{
    public override TooltipCorner Corner => TooltipCorner.TopLeft;

    protected override void Awake()
    {
        base.Awake();
        GameObject.SetActive(false);
    }

    protected override void SymbolClicked() => BattleManager.Require().IncreaseBattle();

    protected override void CreateTooltipText() => _tooltipText = BattlefieldTexts.IncreaseBattleDescription.LocalizedOrKey();
}
