using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Inventory;

/// <summary>The statuses the shown dwarf inflicts (red) or receives from its own gear (green).</summary>
public sealed class PanelStatusEffects : PanelEntries
{
    public override void UpdatePanel(Dwarf dwarf) =>
        Rebuild(_texts.StatusEffects(dwarf), name => SpriteSheets.StatusEffectIcons.IndexOf(name) is int i and >= 0 ? SpriteSheets.StatusEffectIcons.Entry(i) : null);
}
