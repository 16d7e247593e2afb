using Grumhold.Game.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>The details sheet's previous-dwarf and next-dwarf arrows, by their hotkey names.</summary>
public sealed class IconNavigateDwarves : IconButton
{
    public const string NextDwarfKey = "NextDwarfKey";
    public const string PrevDwarfKey = "PrevDwarfKey";

    /// <summary>The sheet whose dwarf the arrows change.</summary>
    public IDwarfDetailsNavigation? _detailsScript;

    protected override void CreateTooltipText() =>
        _tooltipText = symbolName.Length == 0 ? "" : BattlePreparationTexts.Key(symbolName + " description").Localized();

    protected override void SymbolClicked()
    {
        _detailsScript ??= GetComponentInParent<IDwarfDetailsNavigation>();
        if (symbolName == NextDwarfKey)
            _detailsScript?.NextDwarf();
        else if (symbolName == PrevDwarfKey)
            _detailsScript?.PrevDwarf();
    }
}
