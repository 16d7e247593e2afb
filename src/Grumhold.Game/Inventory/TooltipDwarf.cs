using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.TavernScene;

namespace Grumhold.Game.Inventory;

/// <summary>
/// The hover tooltip of a dwarf: the battle layout with what the item in the hand would change, or,
/// while the tavern is open, the growth layout. It rebuilds when the details key changes.
/// </summary>
public sealed class TooltipDwarf : RichTooltip
{
    /// <summary>The hand of the screen, when it has one.</summary>
    public SlotBase? selectedItem;

    private DwarfTooltipText? _text;
    private bool _detailsKeyPressed;
    private Dwarf? _lastDwarf;
    private bool _lastIsRecruit;

    /// <summary>The dwarf the tooltip was built for last.</summary>
    public Dwarf? LastDwarf => _lastDwarf;

    protected override void OnCreated()
    {
        _text = new DwarfTooltipText();
        selectedItem ??= UiNames.FindHand<SlotBase>(GameObject);
    }

    public void GenerateTooltip(Dwarf dwarf, bool isRecruit = false, bool activateTooltip = true, TooltipContext? context = null)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        EnsureReady();
        // A screen may build its hand after its tooltips.
        selectedItem ??= UiNames.FindHand<SlotBase>(GameObject);
        _lastDwarf = dwarf;
        _lastIsRecruit = isRecruit;
        Apply(DwarfTooltipText.Title(dwarf), _text!.Build(dwarf, isRecruit, selectedItem?.Item, context ?? TooltipContext.Live()), activateTooltip);
    }

    public void GenerateTooltipTavern(Dwarf dwarf, bool activateTooltip = true)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        EnsureReady();
        _lastDwarf = dwarf;
        Apply(DwarfTooltipText.Title(dwarf), _text!.BuildTavern(dwarf), activateTooltip);
    }

    public static string GetMainAttributeAndDamageTypeDisplay(Dwarf dwarf) => DwarfTooltipText.GetMainAttributeAndDamageTypeDisplay(dwarf);

    public string GenerateGrowthText(Dwarf dwarf)
    {
        EnsureReady();
        return _text!.GenerateGrowthText(dwarf);
    }

    public static string GenerateStatDetailsText(Dwarf dwarf) => DwarfTooltipText.GenerateStatDetailsText(dwarf);

    protected override void Update() => CheckDetailsKey(MainManager.ShowTooltipDetails);

    /// <summary>Rebuilds the last dwarf in the layout of the screen when the details key changed.</summary>
    public void CheckDetailsKey(bool detailsKey, TooltipContext? context = null)
    {
        if (detailsKey == _detailsKeyPressed)
            return;
        _detailsKeyPressed = detailsKey;
        if (_lastDwarf is null)
            return;
        if (TavernManager.Instance is not null)
            GenerateTooltipTavern(_lastDwarf);
        else
            GenerateTooltip(_lastDwarf, _lastIsRecruit, true, context);
    }
}
