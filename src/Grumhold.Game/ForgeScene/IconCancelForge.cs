using Grumhold.Game.Common;
using Grumhold.Game.UI;

namespace Grumhold.Game.ForgeScene;

/// <summary>Puts the modifier cards away, back to the forge; the gold paid at the hammer stays spent.</summary>
public sealed class IconCancelForge : IconButton
{
    protected override void CreateTooltipText() => _tooltipText = BattlePreparationTexts.CancelForgeInfo.LocalizedOrKey();

    protected override void SymbolClicked()
    {
        if (GameObject.GetComponentInParent<ModifierCardPanel>() is { } panel)
            panel.Cancel();
        else
            ForgeManager.Require().CancelForge();
    }
}
