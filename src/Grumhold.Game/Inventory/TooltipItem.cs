using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>
/// The one item tooltip of the game: every screen that shows an item fills it on hover or selection.
/// It rebuilds with its last arguments when the details key is pressed or released.
/// </summary>
public sealed class TooltipItem : RichTooltip
{
    private const string TitleIconIndent = "74";

    public Image? iconImage1;
    public Image? iconImage2;

    private ItemTooltipText? _text;
    private bool _detailsKeyPressed;
    private Item? _lastItem;
    private ItemTooltipOptions _lastOptions = new();

    public override bool GatedByLongPressOnTouch => true;

    /// <summary>The item of the last build, or none before the first.</summary>
    public Item? LastItem => _lastItem;

    protected override void OnCreated() => _text = new ItemTooltipText(MainManager.CurrentControlScheme == EControlScheme.Gamepad);

    public void GenerateTooltip(Item item, bool showUpgrade, bool showClickInfo, int setCount, bool showUnequipInfo,
        float dropChance, int shopTier, int price = -1) =>
        GenerateTooltip(item, new ItemTooltipOptions(showUpgrade, showClickInfo, setCount, showUnequipInfo, dropChance, shopTier, price));

    public void GenerateBuyTooltip(Item item, int price) => GenerateTooltip(item, false, false, 0, false, 0f, 0, price);

    public void GenerateTooltip(Item item, ItemTooltipOptions options, TooltipContext? context = null)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(options);
        EnsureReady();
        _lastItem = item;
        _lastOptions = options;
        var result = _text!.Build(item, options, context ?? TooltipContext.Live());
        TooltipAbilityIcons.Show(iconImage1, TooltipAbilityIcons.Basic(result.BasicIcon));
        TooltipAbilityIcons.Show(iconImage2, result.PassiveIcon is not null
            ? TooltipAbilityIcons.Passive(result.PassiveIcon)
            : TooltipAbilityIcons.Ultimate(result.UltimateIcon));
        // The title moves in past the attack icon while the icons show.
        Apply(result.IconMargins ? "<indent=" + TitleIconIndent + ">" + result.Title + "</indent>" : result.Title, result.Body);
    }

    protected override void Update() => CheckDetailsKey(MainManager.ShowTooltipDetails);

    /// <summary>Rebuilds with the last arguments (the price among them) when the details key changed.</summary>
    public void CheckDetailsKey(bool detailsKey, TooltipContext? context = null)
    {
        if (detailsKey == _detailsKeyPressed)
            return;
        _detailsKeyPressed = detailsKey;
        if (_lastItem is not null)
            GenerateTooltip(_lastItem, _lastOptions, context);
    }
}
