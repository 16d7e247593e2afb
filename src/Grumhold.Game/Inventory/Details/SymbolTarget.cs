/*
 * Shows whom an ability targets and keeps the tooltip in step with the picture on each
 * UpdateSymbol call.
 */
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI;

namespace Grumhold.Game.Inventory;

/// <summary>The target-kind symbol of an ability panel, explained by its kind's description.</summary>
public sealed class SymbolTarget : IconButton
{
    public Image? _targetImage;
    public string _targetDescriptionString = "Frontline description";

    public void UpdateSymbol(UiSpriteRef? sprite, string targetString)
    {
        _targetImage ??= GameObject.GetComponent<Image>();
        TooltipAbilityIcons.Show(_targetImage, sprite);
        // The key must be set before CreateTooltipText reads it; "Frontline" becomes "Frontline
        // description".
        _targetDescriptionString = targetString + " description";
        CreateTooltipText();
    }

    protected override void CreateTooltipText() => _tooltipText = BattlePreparationTexts.Key(_targetDescriptionString).LocalizedOrKey();

    protected override void SymbolClicked()
    {
    }

    /// <summary>
    /// A long press opens the same tooltip, while a click is left without effect.
    /// </summary>
    protected override void SymbolLongPressed() => ShowTooltip();
}
