using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>
/// The input of one grid slot: clicks, drags and the gamepad, turned into clicks on its <see cref="UIItem"/>.
/// With a gamepad it also locks (the lock action), sells or dismantles by the controller mode (a short
/// press of the sell action), and steps over the grid's empty places while the hand is empty.
/// </summary>
public sealed class TargetAreaUIItem : TargetAreaBase<UIItem>
{
    public const float ShortPressSeconds = 0.2f;
    public const float LongPressSeconds = 0.8f;

    private UIInventory? _uiInventory;
    private bool _lockDown;
    private bool _sellDown;
    private float _sellPressedTime;
    private int id;

    public int ID
    {
        set => id = value;
    }

    public UIInventory? UiInventory
    {
        get => _uiInventory;
        set => _uiInventory = value;
    }

    public override int InventorySwapPosition => id;

    // Every slot reads the pad each frame: only the selected one may lock, sell or take apart.
    protected override void AdditionalButtonsToCheck(InputPlayer player)
    {
        if (!IsSelected)
            return;
        if (RewiredHelper.CheckActionUp(player, RewiredConsts.Action.ToggleLockItem, ref _lockDown, null))
            TargetObject?.TryLockItem();
        if (!RewiredHelper.CheckActionUp(player, RewiredConsts.Action.UiSell, ref _sellDown, PressBehaviour.Short,
                ref _sellPressedTime, ShortPressSeconds, LongPressSeconds, null, null))
            return;
        var main = MainManager.Require();
        if (main.IsTutorial() && main.tutorialNumber < 16)
            return;
        switch (ControllerItemSellDismantleManager.CurrentDestroyMode)
        {
            case ControllerItemSellDismantleManager.DestroyMode.Dismantle:
                TargetObject?.TryDisassembleItem();
                break;
            case ControllerItemSellDismantleManager.DestroyMode.Sell:
                TargetObject?.SellItem();
                break;
        }
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad)
            UIInventory.LastSelectedInventorySlotId = id;
    }

    public override Selectable? FindSelectableOnLeft() => Navigate(-Vector2.UnitX) ?? base.FindSelectableOnLeft();

    public override Selectable? FindSelectableOnRight() => Navigate(Vector2.UnitX) ?? base.FindSelectableOnRight();

    public override Selectable? FindSelectableOnUp()
    {
        if (Navigate(Vector2.UnitY) is { } found)
            return found;
        if (base.FindSelectableOnUp() is { } neighbour)
            return neighbour;
        if (TargetObject?.SelectionItem is { } held)
        {
            IReadOnlyList<Selectable> cards = held.type == "Artifact"
                ? [.. UIArtifact.InstancesWithDwarf]
                : [.. UIDwarf.InstancesWithDwarf];
            return SelectableHelper.FindSelectableOfList(this, Vector2.UnitY, cards, null, false);
        }
        return null;
    }

    public override Selectable? FindSelectableOnDown() =>
        Navigate(-Vector2.UnitY) ?? (TargetObject?.SelectionActive == true ? base.FindSelectableOnDown() : null);

    // With an empty hand the selection skips empty places: sideways among the filled slots, up and
    // down among those and the cards that show a dwarf.
    private Selectable? Navigate(Vector2 direction)
    {
        if (TargetObject?.SelectionActive != false || InventoryManager.Instance is null || _uiInventory is null)
            return null;
        var filled = _uiInventory.Slots.Where(s => s.Item is not null).ToList();
        if (MathF.Abs(direction.X) > MathF.Abs(direction.Y))
            return NavigateSlotLeftRight(filled, new System.Numerics.Vector3(direction, 0f)) ?? (Selectable)this;
        var candidates = new List<Selectable>();
        foreach (var slot in filled)
        {
            if (slot.GetComponentInParent<Selectable>() is { } s)
                candidates.Add(s);
        }
        candidates.AddRange(UIDwarf.InstancesWithDwarf);
        return SelectableHelper.FindSelectableOfList(this, direction, candidates, null, false);
    }
}
