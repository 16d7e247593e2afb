using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>The basic attack of the shown dwarf: its icon and name, attack speed, target kind and description.</summary>
public sealed class PanelAutoAttack : AbilityPanel
{
    public SymbolAbility? symbolAttackSpeed;

    public override void UpdatePanel(Dwarf dwarf)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        _dwarf = dwarf;
        var view = _texts.AutoAttack(dwarf, _showFormulas);
        Show(view, TooltipAbilityIcons.Basic(view.Ability));
        symbolAttackSpeed?.UpdateSymbol(TooltipAbilityIcons.Basic("Attack Speed"), view.Figures[0]);
    }
}
