using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The one tooltip for enemy units, on the event map's battle cards and the raid screen. It shows the
/// unit's two artifacts and rebuilds itself when the details key is held or released.
/// </summary>
public sealed class TooltipEnemy : RichTooltip
{
    public Image? artifact1;
    public Image? artifact2;

    private EnemyTooltipText? _text;
    private Dwarf? _lastEnemy;
    private bool _detailsKeyPressed;

    public override bool GatedByLongPressOnTouch => true;

    protected override void OnCreated() => _text = new EnemyTooltipText();

    /// <summary>Builds and shows the tooltip; a unit without a bounty is refused and the tooltip left as it was.</summary>
    public void GenerateTooltip(Dwarf dwarf, TooltipContext? context = null)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        if (dwarf.bounty == 0)
        {
            Log.Info("Called GenerateTooltip of TooltipEnemy without bounty");
            return;
        }
        EnsureReady();
        _lastEnemy = dwarf;
        var (title, body) = _text!.Build(dwarf, context ?? TooltipContext.Live());
        Apply(title, body, activate: false);
        UpdateArtifacts(dwarf.items.GetValueOrDefault(SlotKey.Artifact1), dwarf.items.GetValueOrDefault(SlotKey.Artifact2));
        UpdateLayoutAndActivate();
    }

    public void UpdateArtifacts(Item? item1, Item? item2)
    {
        Show(artifact1, item1);
        Show(artifact2, item2);
    }

    private static void Show(Image? image, Item? item)
    {
        if (image is null)
            return;
        image.Sprite = item is null ? null : ItemIcons.Sprite(item);
        image.Color = item is null ? Color.Clear : Color.White;
    }

    protected override void Update() => CheckDetailsKey(MainManager.ShowTooltipDetails);

    /// <summary>Rebuilds the last unit once per change of the details key.</summary>
    public void CheckDetailsKey(bool detailsKey, TooltipContext? context = null)
    {
        if (detailsKey == _detailsKeyPressed)
            return;
        _detailsKeyPressed = detailsKey;
        if (_lastEnemy is not null)
            GenerateTooltip(_lastEnemy, context);
    }
}
