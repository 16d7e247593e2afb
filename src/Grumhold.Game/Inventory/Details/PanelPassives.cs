using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>The shown dwarf's passives: traits, effects of worn items and the thorn damage.</summary>
public sealed class PanelPassives : PanelEntries
{
    public override void UpdatePanel(Dwarf dwarf) => Rebuild(_texts.Passives(dwarf), TooltipAbilityIcons.Passive);
}
