using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>The ultimate of the shown dwarf: icon and name, mana, regeneration time, cast time, target kind and description.</summary>
public sealed class PanelUltimate : AbilityPanel
{
    public SymbolAbility? symbolMana;
    public SymbolAbility? symbolManaRegeneration;
    public SymbolAbility? symbolCastTime;

    public override void UpdatePanel(Dwarf dwarf)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        _dwarf = dwarf;
        var view = _texts.Ultimate(dwarf, _showFormulas);
        Show(view, TooltipAbilityIcons.Ultimate(view.Ability));
        symbolMana?.UpdateSymbol(TooltipAbilityIcons.Ultimate("Mana"), view.Figures[0]);
        symbolManaRegeneration?.UpdateSymbol(TooltipAbilityIcons.Ultimate("Mana Regeneration"), view.Figures[1]);
        symbolCastTime?.UpdateSymbol(TooltipAbilityIcons.Ultimate("Cast Time"), view.Figures[2]);
    }
}
