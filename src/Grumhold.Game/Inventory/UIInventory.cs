using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>
/// The item grid "InventoryPanel": 22 slots in two rows of 11. Items keep their places between visits;
/// items without a place (picked up when the screen closed, or added while the grid was full) fill the
/// gaps from the lowest place up. The grid never changes <c>playerItems</c>: callers keep both in step.
/// </summary>
public sealed partial class UIInventory : Behaviour
{
    public const int RowEntries = 11;

    public readonly List<UIItem> uIItems = [];

    /// <summary>The template path of one slot.</summary>
    public string slotPrefab = RunScreenTemplates.ItemSlot;

    public Transform? slotPanel;

    public NavigationLayer? _navigationLayer;

    private readonly List<TargetAreaUIItem> _instantiatedSelectables = [];
    private readonly List<SlotBase> _slots = [];

    public IReadOnlyList<TargetAreaUIItem> InstantiatedSelectables => _instantiatedSelectables;

    public IEnumerable<TargetAreaUIItem> InstantiatedSelectablesWithItem => _instantiatedSelectables.Where(t => t.TargetObject?.item is not null);

    public IReadOnlyList<SlotBase> Slots => _slots;

    /// <summary>The grid place last selected with a gamepad; it outlives the screen.</summary>
    public static int LastSelectedInventorySlotId
    {
        get => InventoryStatics.Current.lastSelectedInventorySlotId;
        set => InventoryStatics.Current.lastSelectedInventorySlotId = value;
    }

    protected override void Awake()
    {
        var parent = slotPanel ?? Transform;
        for (int i = 0; i < MainManager.maxInventorySpace; i++)
        {
            var made = RunScreenTemplates.Instantiate(slotPrefab, parent);
            // The slot's top picture takes the pointer; its events reach the view and target on the root.
            var view = made.GetComponent<UIItem>() ?? made.AddComponent<UIItem>();
            var area = made.GetComponent<TargetAreaUIItem>() ?? made.AddComponent<TargetAreaUIItem>();
            view.id = i;
            area.ID = i;
            area.UiInventory = this;
            _slots.Add(view);
            uIItems.Add(view);
            _instantiatedSelectables.Add(area);
        }
    }

    protected override void Start()
    {
        LoadItemsFromInventory(null);
        SetNavigation();
    }

    /// <summary>Rebuilds every slot from the inventory, skipping <paramref name="skip"/>.</summary>
    public void LoadItemsFromInventory(Item? skip)
    {
        foreach (var view in uIItems)
            view.UpdateItem(null);
        var items = MainManager.Require().playerItems;
        foreach (var owned in items.ToList())
        {
            if (ReferenceEquals(owned, skip) || owned.InventoryPosition < 0)
                continue;
            int place = owned.InventoryPosition;
            if (place < uIItems.Count && uIItems[place].item is null)
                uIItems[place].UpdateItem(owned);
            else
                AddNewItem(owned, false);
        }
        foreach (var owned in items.ToList())
        {
            if (!ReferenceEquals(owned, skip) && owned.InventoryPosition < 0)
                AddNewItem(owned, false);
        }
    }

    /// <summary>
    /// Items the run holds past the grid's places (added while inventory and storage were both full)
    /// wait without a place; each takes the first place the player frees, so none stays hidden.
    /// </summary>
    protected override void LateUpdate()
    {
        if (MainManager.Instance is not { } main || main.playerItems.Count == 0)
            return;
        var inventory = InventoryManager.Instance;
        foreach (var owned in main.playerItems)
        {
            if (owned.InventoryPosition >= 0 || ReferenceEquals(owned, inventory?.SelectedItem?.item)
                || ReferenceEquals(owned, inventory?.SelectedPotion))
                continue;
            if (GetFirstFreeSlot() is not { } free)
                return;
            if (ViewOf(owned) is null)
                free.UpdateItem(owned);
        }
    }

    // A loop, not a lambda over the item: the check above runs for every owned item every frame.
    private UIItem? ViewOf(Item item)
    {
        foreach (var view in uIItems)
        {
            if (ReferenceEquals(view.item, item))
                return view;
        }
        return null;
    }

    public void UpdateSlot(int slot, Item? item)
    {
        if (slot >= 0 && slot < uIItems.Count)
            uIItems[slot].UpdateItem(item);
    }

    /// <summary>Fills the slot only when it is empty.</summary>
    public bool TryUpdateSlot(int slot, Item? item)
    {
        if (slot < 0 || slot >= uIItems.Count || uIItems[slot].item is not null)
            return false;
        uIItems[slot].UpdateItem(item);
        return true;
    }

    public UIItem? GetFirstFreeSlot() => uIItems.FirstOrDefault(v => v.item is null);

    /// <summary>
    /// Shows the item in the lowest free slot. With <paramref name="keepOneSpotFree"/> it refuses, silently,
    /// once 21 items are owned; a full grid says so and refuses.
    /// </summary>
    public bool AddNewItem(Item item, bool keepOneSpotFree)
    {
        if (keepOneSpotFree && MainManager.Require().playerItems.Count >= MainManager.maxInventorySpace - 1)
            return false;
        if (GetFirstFreeSlot() is not { } free)
        {
            InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_INVENTORY_FULL", GameObject);
            return false;
        }
        free.UpdateItem(item);
        return true;
    }

    public void RemoveItem(Item? item)
    {
        if (item is not null && ViewOf(item) is { } view)
            view.UpdateItem(null);
    }

    /// <summary>Takes apart every unlocked item that can be; the others stay without a word.</summary>
    public void DisassembleAll()
    {
        bool any = false;
        var main = MainManager.Require();
        foreach (var view in uIItems)
        {
            if (view.item is not { locked: false } owned || ItemHelpers.Instance.DisassembleItem(owned) is null)
                continue;
            main.RemovePlayerItem(owned);
            view.UpdateItem(null);
            any = true;
        }
        if (any)
            SoundManager.Require().PlaySound("hover", false, 1f, 1f);
    }

    /// <summary>With a gamepad, on the grid's own layer: links the grid and selects the place last used.</summary>
    public void SelectFirstEntry()
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad || _instantiatedSelectables.Count == 0)
            return;
        if (_navigationLayer is not null && NavigationLayer.CurrentLayer != _navigationLayer)
            return;
        SetNavigation();
        int index = Math.Clamp(LastSelectedInventorySlotId, 0, _instantiatedSelectables.Count - 1);
        _instantiatedSelectables[index].Select();
    }

    /// <summary>Explicit gamepad links: rows of 11, each row wrapping round, columns between the rows.</summary>
    public void SetNavigation()
    {
        int count = _instantiatedSelectables.Count;
        for (int i = 0; i < count; i++)
        {
            int row = i / RowEntries, column = i % RowEntries;
            int rowStart = row * RowEntries, rowEnd = Math.Min(rowStart + RowEntries, count) - 1;
            var navigation = new Navigation
            {
                Mode = NavigationMode.Explicit,
                SelectOnLeft = _instantiatedSelectables[column == 0 ? rowEnd : i - 1],
                SelectOnRight = _instantiatedSelectables[i == rowEnd ? rowStart : i + 1],
                SelectOnUp = i - RowEntries >= 0 ? _instantiatedSelectables[i - RowEntries] : null,
                SelectOnDown = i + RowEntries < count ? _instantiatedSelectables[i + RowEntries] : null,
            };
            _instantiatedSelectables[i].Navigation = navigation;
        }
    }
}
