/*
 * Composes a rich-text header from labels looked up once in OnCreated, then puts one dwarf's stat
 * lines from DwarfTooltipText into it. GenerateTooltip calls EnsureReady before it reads the
 * labels.
 */
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using static Grumhold.Game.Inventory.TooltipTexts;

namespace Grumhold.Game.Inventory;

/// <summary>The details sheet's stat-origin tooltip: base, growth, items and special changes per attribute.</summary>
public sealed class TooltipBaseStats : RichTooltip
{
    private TooltipLabels _localizedStrings = new();

    public override bool GatedByLongPressOnTouch => true;

    protected override void OnCreated()
    {
        _localizedStrings = Labels(BattlePreparationTexts.Stats, BattlePreparationTexts.Base, BattlePreparationTexts.Growth,
            BattlePreparationTexts.Items, BattlePreparationTexts.Special);
    }

    /// <summary>The header over the lines, "{0}" where they go.</summary>
    private string LocalizedText()
    {
        // The text is not interpolated, so "{0}" stays literal until Fill gets it.
        // growthColorString has to be an opening color tag, since the "</color>" after the growth
        // label closes it.
        var l = _localizedStrings;
        return "<size=120%><b>" + l["stats"] + ": " + l["base"] + " " + UIHelpers.growthColorString + l["growth"] + "</color> <color=green>"
            + l["items"] + "</color> <color=#ffe15dff>" + l["special"] + "</color></b></size>\n\n{0}";
    }

    public void GenerateTooltip(Dwarf dwarf)
    {
        // A null dwarf throws here, before the tooltip's text is touched.
        ArgumentNullException.ThrowIfNull(dwarf);
        EnsureReady();
        Apply(null, Fill(LocalizedText(), DwarfTooltipText.GenerateStatDetailsText(dwarf)));
    }
}
