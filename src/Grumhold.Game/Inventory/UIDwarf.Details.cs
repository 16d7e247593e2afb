using Grumhold.Game.Common;
using Grumhold.Game.Findable;

namespace Grumhold.Game.Inventory;

public sealed partial class UIDwarf
{
    private DetailsScript? _detailsScript;

    /// <summary>The screen's details sheet, when it carries one.</summary>
    public DetailsScript? DetailsSheet =>
        _detailsScript is { IsDestroyed: false } sheet ? sheet : _detailsScript = FindableManager.Singleton.GetFindable<DetailsScript>(GameObject);

    private TooltipDwarf? _dwarfTooltip;
    private TooltipInfo? _infoTooltip;

    /// <summary>The screen's dwarf tooltip, when it has one.</summary>
    public TooltipDwarf? DwarfTooltip =>
        _dwarfTooltip is { IsDestroyed: false } tip ? tip : _dwarfTooltip = FindableManager.Singleton.GetFindable<TooltipDwarf>(GameObject);

    private TooltipInfo? InfoTooltip =>
        _infoTooltip is { IsDestroyed: false } tip ? tip : _infoTooltip = FindableManager.Singleton.GetFindable<TooltipInfo>(GameObject);

    /// <summary>Builds the card's dwarf tooltip (the tavern's growth layout in the tavern) and shows it when asked.</summary>
    public void GenerateTooltip(bool display, bool isRecruit)
    {
        if (dwarf is null || DwarfTooltip is not { } tooltip)
            return;
        if (TavernScene.TavernManager.Instance is not null)
            tooltip.GenerateTooltipTavern(dwarf, display);
        else
            tooltip.GenerateTooltip(dwarf, isRecruit, display);
    }

    // Built ahead, so that the first hover does not pay for it; a tooltip on show is rebuilt only
    // when it shows this dwarf, and is left alone for any other card's refresh.
    private void RefreshTooltip(Dwarf shown)
    {
        if (DwarfTooltip is not { } tooltip)
            return;
        bool open = tooltip.GameObject.ActiveSelf;
        if (!open || ReferenceEquals(tooltip.LastDwarf, shown))
            GenerateTooltip(open, false);
    }

    /// <summary>Opens the details sheet on the card's dwarf; during the tutorial only when its step asks for it.</summary>
    public void ShowDetails()
    {
        if (dwarf is null || DetailsSheet is not { } sheet)
            return;
        if (MainManager.Require().IsTutorial() && !TutorialManagerInventory.Report("details"))
            return;
        sheet.GameObject.SetActive(true);
        sheet.UpdateDetails(dwarf);
        sheet.ReturnSelection = this;
    }

    // A card whose dwarf changes while the sheet shows that dwarf redraws the sheet too.
    private void RefreshOpenDetails(Dwarf? shown)
    {
        if (shown is not null && id >= 0 && DetailsSheet is { GameObject.ActiveSelf: true } sheet && sheet.IsActiveDwarf(shown))
            sheet.UpdateDetails(shown);
    }
}
