using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using static Grumhold.Game.Inventory.TooltipTexts;

namespace Grumhold.Game.Inventory;

/// <summary>The details sheet's stat-origin tooltip: base, growth, items and special changes per attribute.</summary>
public sealed class TooltipBaseStats : RichTooltip
{
    private string _localizedText = "{0}";

    public override bool GatedByLongPressOnTouch => true;

    protected override void OnCreated()
    {
        var l = Labels("Battle Preparation", "stats", "base", "growth", "items", "special");
        _localizedText = "<size=120%><b>" + l["stats"] + ": " + l["base"] + " " + UIHelpers.growthColorString + l["growth"] + "</color> <color=green>"
            + l["items"] + "</color> <color=#ffe15dff>" + l["special"] + "</color></b></size>\n\n{0}";
    }

    public void GenerateTooltip(Dwarf dwarf)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        EnsureReady();
        Apply(null, Fill(_localizedText, DwarfTooltipText.GenerateStatDetailsText(dwarf)));
    }
}
