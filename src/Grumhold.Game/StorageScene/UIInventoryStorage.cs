using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.StorageScene;

/// <summary>
/// The inventory panel "InventoryPanel" of the storage hall (and of the forge): 22 places in two rows
/// of 11 over <c>playerItems</c>. It shows the list; the views' moves keep the list and the panel in step.
/// With a gamepad it is a grid of 11 a row that wraps sideways, and it lands on the place last used.
/// </summary>
public sealed class UIInventoryStorage : Behaviour
{
    public readonly List<UIItemStorage> uIItems = [];

    /// <summary>The template path of one place.</summary>
    public string slotPrefab = RunScreenTemplates.ItemSlot;

    public Transform? slotPanel;

    /// <summary>The storage grid quick moves send items to; none in the forge.</summary>
    public UIStorage? uIStorage;

    public NavigationLayer? _navigationLayer;

    private readonly List<TargetAreaUIItemStorage> _instantiatedSelectables = [];
    private readonly List<SlotBase> _slots = [];
    private Action<EControlScheme>? _schemeHandler;
    private Action<GameObject>? _selectionHandler;
    private Action? _layerHandler;

    public IReadOnlyList<TargetAreaUIItemStorage> InstantiatedSelectables => _instantiatedSelectables;

    public IReadOnlyList<SlotBase> Slots => _slots;

    protected override void Awake()
    {
        _navigationLayer ??= GameObject.GetComponentInParent<NavigationLayer>();
        var parent = slotPanel ?? Transform;
        for (int i = 0; i < MainManager.maxInventorySpace; i++)
        {
            var made = RunScreenTemplates.Instantiate(slotPrefab, parent);
            made.Name = "InventorySlot" + i;
            var view = made.AddComponent<UIItemStorage>();
            var area = made.AddComponent<TargetAreaUIItemStorage>();
            view.id = i;
            view.uIStorage = uIStorage;
            area.ID = i;
            area.UiInventoryStorage = this;
            _slots.Add(view);
            uIItems.Add(view);
            _instantiatedSelectables.Add(area);
        }
    }

    protected override void Start()
    {
        LoadItemsFromInventory(null);
        NavigationHelper.SetGridNavigation(_instantiatedSelectables, UIInventory.RowEntries, true);
        // The layer selects its first entry a moment after it opens: the place last used.
        if (_navigationLayer is not null && _instantiatedSelectables.Count > 0)
            _navigationLayer.FirstSelected = _instantiatedSelectables[Math.Clamp(UIInventory.LastSelectedInventorySlotId, 0, _instantiatedSelectables.Count - 1)];
    }

    protected override void OnEnable()
    {
        _schemeHandler ??= _ => SelectFirstEntry();
        _selectionHandler ??= RememberSelection;
        _layerHandler ??= SelectFirstEntry;
        MainManager.OnControlSchemeChanged += _schemeHandler;
        SelectableChangeManager.OnSelectionChanged += _selectionHandler;
        if (_navigationLayer is not null)
            _navigationLayer.OnLayerSelected += _layerHandler;
    }

    protected override void OnDisable()
    {
        MainManager.OnControlSchemeChanged -= _schemeHandler;
        SelectableChangeManager.OnSelectionChanged -= _selectionHandler;
        if (_navigationLayer is not null)
            _navigationLayer.OnLayerSelected -= _layerHandler;
    }

    /// <summary>Shows the inventory list, leaving out <paramref name="selectedItem"/>: items at their places, the rest in the gaps.</summary>
    public void LoadItemsFromInventory(Item? selectedItem)
    {
        foreach (var view in uIItems)
        {
            view.keepID = false;
            view.UpdateItem(null);
        }
        var items = MainManager.Require().playerItems;
        foreach (var owned in items.ToList())
        {
            if (ReferenceEquals(owned, selectedItem) || owned.InventoryPosition < 0 || InForge(owned))
                continue;
            int place = owned.InventoryPosition;
            if (place < uIItems.Count && uIItems[place].item is null)
                uIItems[place].UpdateItem(owned);
            else
                AddNewItem(owned);
        }
        foreach (var owned in items.ToList())
        {
            if (!ReferenceEquals(owned, selectedItem) && owned.InventoryPosition < 0 && !InForge(owned))
                AddNewItem(owned);
        }
    }

    /// <summary>
    /// Items the run holds past the panel's places (added while inventory and storage were both full)
    /// wait without a place; each takes the first place the player frees here, as on the inventory screen.
    /// </summary>
    protected override void LateUpdate()
    {
        // The filtered view shows other items on purpose.
        if (MainManager.Instance is not { } main || uIItems.Count == 0 || uIItems[0].keepID)
            return;
        var held = uIItems[0].SelectedItem?.item;
        foreach (var owned in main.playerItems)
        {
            if (owned.InventoryPosition >= 0 || ReferenceEquals(owned, held) || InForge(owned))
                continue;
            if (GetFirstFreeSlot() is not { } free)
                return;
            if (!uIItems.Any(view => ReferenceEquals(view.item, owned)))
                free.UpdateItem(owned);
        }
    }

    /// <summary>
    /// A filtered view: every item of that title in the inventory, then in the storage, except the two
    /// given, each keeping its place number.
    /// </summary>
    public void LoadSameItems(Item item, Item? item2)
    {
        ArgumentNullException.ThrowIfNull(item);
        foreach (var view in uIItems)
        {
            view.keepID = true;
            view.UpdateItem(null);
        }
        var main = MainManager.Require();
        foreach (var same in main.playerItems.Concat(main.storageItems).ToList())
        {
            if (same.title == item.title && !ReferenceEquals(same, item) && !ReferenceEquals(same, item2))
                AddNewItem(same);
        }
    }

    public void UpdateSlot(int slot, Item? item)
    {
        if (slot >= 0 && slot < uIItems.Count)
            uIItems[slot].UpdateItem(item);
    }

    /// <summary>Fills the place only when it is empty.</summary>
    public bool TryUpdateSlot(int slot, Item? item)
    {
        if (slot < 0 || slot >= uIItems.Count || uIItems[slot].item is not null)
            return false;
        uIItems[slot].UpdateItem(item);
        return true;
    }

    public bool AddNewItem(Item item) => AddNewItem(item, out _);

    /// <summary>Shows the item in the first empty place; a full panel logs it and refuses.</summary>
    public bool AddNewItem(Item item, out UIItemStorage? slot)
    {
        slot = GetFirstFreeSlot();
        if (slot is null)
        {
            Log.Info("Inventory full!");
            return false;
        }
        slot.UpdateItem(item);
        return true;
    }

    public void RemoveItem(Item? item)
    {
        if (item is not null && uIItems.FirstOrDefault(view => ReferenceEquals(view.item, item)) is { } view)
            view.UpdateItem(null);
    }

    /// <summary>
    /// Raised after <see cref="DisassembleAll"/> took at least one item apart: the forge, which borrows
    /// this panel, refreshes its mythril display here.
    /// </summary>
    public event Action? OnMythrilChanged;

    /// <summary>
    /// Takes every unlocked item of the panel apart, in place order, each one's pieces rising at its
    /// place; what cannot be taken apart is passed over without a word (the player asked for all, not
    /// for that one). One chime for the lot, none when nothing went. The storage's places are never included.
    /// </summary>
    public void DisassembleAll()
    {
        bool any = false;
        foreach (var view in uIItems)
        {
            if (StorageSale.Disassemble(view.item, null) is not { } pieces)
                continue;
            StorageSale.ShowTakenApart(view.Transform, pieces);
            view.UpdateItem(null);
            any = true;
        }
        if (!any)
            return;
        OnMythrilChanged?.Invoke();
        SoundManager.Require().PlaySound("hover", false, 1f, 1f);
    }

    // In the forge the panel's items may lie on the anvil or as ingredients; they stay in the list meanwhile.
    private static bool InForge(Item item) => ForgeScene.ForgeManager.Instance?.HoldsItem(item) == true;

    public UIItemStorage? GetFirstFreeSlot() => uIItems.FirstOrDefault(view => view.item is null);

    /// <summary>With a gamepad, on the panel's own layer with nothing remembered there: links the grid and selects the place last used.</summary>
    public void SelectFirstEntry()
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad || _instantiatedSelectables.Count == 0)
            return;
        if (_navigationLayer is not null && (NavigationLayer.CurrentLayer != _navigationLayer || _navigationLayer.LastSelectedGameObject is not null))
            return;
        NavigationHelper.SetGridNavigation(_instantiatedSelectables, UIInventory.RowEntries, true);
        int index = Math.Clamp(UIInventory.LastSelectedInventorySlotId, 0, _instantiatedSelectables.Count - 1);
        _instantiatedSelectables[index].Select();
    }

    private void RememberSelection(GameObject selected)
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad || selected is null
            || (_navigationLayer is not null && NavigationLayer.CurrentLayer != _navigationLayer))
            return;
        int index = _instantiatedSelectables.FindIndex(target => target.GameObject == selected);
        if (index >= 0)
            UIInventory.LastSelectedInventorySlotId = index;
    }
}
