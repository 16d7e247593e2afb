/*
 * Shows the damage type's picture and rebuilds the tooltip from the element's name whenever the
 * sheet passes a new one.
 */
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI;

namespace Grumhold.Game.Inventory;

/// <summary>The damage-type symbol of the sheet, explained with what elements do.</summary>
public sealed class SymbolAttackElement : IconButton
{
    public Image? _elementImage;
    public string _elementDescriptionString = "Physical description";

    public void UpdateSymbol(UiSpriteRef? sprite, string elementString)
    {
        _elementImage ??= GameObject.GetComponent<Image>();
        TooltipAbilityIcons.Show(_elementImage, sprite);
        // The name doubles as the text key: "Fire" gives "Fire description". The tooltip is
        // rebuilt at once so it matches the new picture.
        _elementDescriptionString = elementString + " description";
        CreateTooltipText();
    }

    protected override void CreateTooltipText() =>
        _tooltipText = ClassesAndStatsTexts.Key(_elementDescriptionString).LocalizedOrKey() + "\n\n<size=80%>" + ClassesAndStatsTexts.ElementInfo.LocalizedOrKey();

    /// <summary>
    /// Clicking has no action; the symbol only explains itself.
    /// </summary>
    protected override void SymbolClicked()
    {
    }
}
