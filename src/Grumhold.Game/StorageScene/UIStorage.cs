using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.StorageScene;

/// <summary>
/// The paged storage grid "StoragePanel": 20 places showing one page of <c>storageItems</c>, where
/// place = page x 20 + index. The page shown last comes back when the hall opens again (until a new
/// run). A page load puts every item of the page at its place, settles two items on one number in
/// list order, and gives items without a place the page's free places; what finds no room waits for a
/// later page. The storage holds 200 items in ten pages; should it ever hold more (a save from before
/// the limit), pages are added after the tenth for them, so no stored item is out of reach.
/// </summary>
public sealed partial class UIStorage : Behaviour
{
    public const int PlacesPerPage = 20;

    /// <summary>The headline label and its text (the storage's name).</summary>
    public TextLabel? headlineText;
    public string storageText = "";

    /// <summary>The template path of one place.</summary>
    public string slotPrefab = RunScreenTemplates.ItemSlot;

    public Transform? slotPanel;

    /// <summary>The inventory panel storage places send items to.</summary>
    public UIInventoryStorage? uIInventoryStorage;

    public NavigationLayer? _navigationLayer;

    public readonly List<UIStorageSlot> uIStorageSlots = [];

    private readonly List<TargetAreaUIStorageSlot> _instantiatedSelectables = [];
    private readonly List<SlotBase> _slots = [];
    private int _maxPages = MainManager.maxStorageSpace / PlacesPerPage - 1;
    private int _currentStoragePage;
    private bool _hasInheritanceSlot;
    private UIItemStorage? _selectedItem;

    /// <summary>Raised after every page load.</summary>
    public static event Action? OnStoragePageChanged
    {
        add => StorageStatics.Current.onStoragePageChanged += value;
        remove => StorageStatics.Current.onStoragePageChanged -= value;
    }

    public IReadOnlyList<TargetAreaUIStorageSlot> InstantiatedSelectables => _instantiatedSelectables;

    public IReadOnlyList<SlotBase> Slots => _slots;

    /// <summary>The page shown, from 0.</summary>
    public int CurrentPage => _currentStoragePage;

    /// <summary>How many pages there are: ten, or more while the storage holds more than 200 items.</summary>
    public int PageCount => _maxPages + 1;

    public bool HasInheritanceSlot => _hasInheritanceSlot;

    /// <summary>The pages a storage of that many items needs: ten, and one more for each further 20.</summary>
    public static int PagesFor(int storedItems) =>
        Math.Max(MainManager.maxStorageSpace / PlacesPerPage, (storedItems + PlacesPerPage - 1) / PlacesPerPage);

    private static float InheritanceTier => RuneCircleManager.GetOutOfCombatStat(OutOfCombatStat.inheritanceTier);

    private UIItemStorage? Hand => _selectedItem is { IsDestroyed: false } ? _selectedItem
        : _selectedItem = UiNames.FindHand<UIItemStorage>(GameObject);

    protected override void Awake()
    {
        var parent = slotPanel ?? Transform;
        for (int i = 0; i < PlacesPerPage; i++)
        {
            var made = RunScreenTemplates.Instantiate(slotPrefab, parent);
            made.Name = "StorageSlot" + i;
            var view = made.AddComponent<UIStorageSlot>();
            var area = made.AddComponent<TargetAreaUIStorageSlot>();
            view.id = i;
            area.ID = i;
            view.uIInventoryStorage = uIInventoryStorage;
            _slots.Add(view);
            uIStorageSlots.Add(view);
            _instantiatedSelectables.Add(area);
        }
        if (storageText.Length == 0)
            storageText = BattlePreparationTexts.StorageHeadline.Localized();
    }

    protected override void Start()
    {
        _currentStoragePage = MainManager.Require().lastStoragePage;
        LoadStorageSlots(-1);
    }

    protected override void OnDisable()
    {
        if (MainManager.Instance is { } main)
            main.lastStoragePage = _currentStoragePage;
    }

    public void NextStoragePage()
    {
        _currentStoragePage = _currentStoragePage + 1 > _maxPages ? 0 : _currentStoragePage + 1;
        LoadStorageSlots(-1);
    }

    public void PrevStoragePage()
    {
        _currentStoragePage = _currentStoragePage - 1 < 0 ? _maxPages : _currentStoragePage - 1;
        LoadStorageSlots(-1);
    }

    public void UpdateStoragePage() => LoadStorageSlots(-1);

    /// <summary>Shows a page; -1 the current one.</summary>
    public void LoadStorageSlots(int storagePage)
    {
        var main = MainManager.Require();
        var items = main.storageItems;
        _maxPages = PagesFor(items.Count) - 1;
        if (storagePage >= 0)
            _currentStoragePage = storagePage;
        _currentStoragePage = Math.Clamp(_currentStoragePage, 0, _maxPages);
        int page = _currentStoragePage;
        if (headlineText is not null)
            headlineText.Text = storageText + "\n<size=50%>(" + (page + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
                + "/" + (_maxPages + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + ")</size>";

        float tier = InheritanceTier;
        for (int i = 0; i < uIStorageSlots.Count; i++)
        {
            var slot = uIStorageSlots[i];
            slot.id = page * PlacesPerPage + i;
            if (slot.GetComponent<TargetAreaUIStorageSlot>() is { } area)
                area.ID = slot.id;
            if (slot.id == 0 && tier > 0f)
            {
                slot.SetInheritanceSlot(tier);
                _hasInheritanceSlot = true;
            }
            else
            {
                slot.DisableInheritanceSlot();
            }
            slot.UpdateItem(null);
        }

        int first = page * PlacesPerPage, last = first + PlacesPerPage - 1, end = (_maxPages + 1) * PlacesPerPage;
        var hand = Hand?.item;
        if (uIStorageSlots.Count > 0 && uIStorageSlots[0].IsInheritanceSlot)
            MoveRefusedInheritanceItem(items, hand, end);
        foreach (var stored in items.ToList())
        {
            int place = stored.InventoryPosition;
            if (place < first || place > last || ReferenceEquals(stored, hand))
                continue;
            var slot = uIStorageSlots[place - first];
            if (slot.item is null)
                slot.UpdateItem(stored);
            // The place is taken and the page full: the item gives up its number, so the next page
            // with room shows it rather than only this page, once a place frees here.
            else if (!AddNewItem(stored))
                stored.InventoryPosition = -1;
        }
        // Items without a place, and any numbered past the last page (which no page could show), take
        // the free places of the page shown.
        foreach (var stored in items.ToList())
        {
            if ((stored.InventoryPosition < 0 || stored.InventoryPosition >= end) && !ReferenceEquals(stored, hand))
                AddNewItem(stored);
        }
        StorageStatics.Current.onStoragePageChanged?.Invoke();
    }

    /// <summary>
    /// An item can stand on place 0 from before the rune circle made it the inheritance slot (an artifact,
    /// or a rarity past the tier). Shown there it would be kept for the next clan past the slot's own
    /// rule, so it moves to the storage's first free ordinary place instead, and only what the slot
    /// accepts is ever inherited.
    /// </summary>
    private void MoveRefusedInheritanceItem(List<Item> items, Item? hand, int end)
    {
        // The first of the list on place 0 is the one the page shows there; the others find new places anyway.
        foreach (var standing in items.Where(stored => stored.InventoryPosition == 0 && !ReferenceEquals(stored, hand)).ToList())
        {
            if (CanUseInheritanceSlot(standing, 0))
                return;
            var taken = items.Where(stored => stored.InventoryPosition > 0).Select(stored => stored.InventoryPosition).ToHashSet();
            int free = Enumerable.Range(1, Math.Max(0, end - 1)).FirstOrDefault(place => !taken.Contains(place));
            // No numbered place is free: the item waits without one, as an overflowing storage's items do.
            standing.InventoryPosition = free > 0 ? free : -1;
        }
    }

    public void UpdateSlot(int slot, Item? item)
    {
        if (slot >= 0 && slot < uIStorageSlots.Count)
            uIStorageSlots[slot].UpdateItem(item);
    }

    /// <summary>Puts the item into the first free place of the page (the inheritance slot only when it may go there); false when there is none.</summary>
    public bool AddNewItem(Item item)
    {
        int slot = uIStorageSlots.FindIndex(view => view.item is null);
        if (!CanUseInheritanceSlot(item, slot))
            slot = uIStorageSlots.FindIndex(view => view.item is null && !view.IsInheritanceSlot);
        if (slot < 0)
            return false;
        UpdateSlot(slot, item);
        return true;
    }

    /// <summary>Whether the item may go into the place of that index.</summary>
    public bool CanUseInheritanceSlot(Item? item, int slot)
    {
        if (MainManager.Require().blackMarketMode == MainManager.BlackMarketMode.Free)
            return false;
        if (item is not null && slot >= 0 && slot < uIStorageSlots.Count && uIStorageSlots[slot].inheritanceTier >= 0)
        {
            int tier = uIStorageSlots[slot].inheritanceTier;
            if (tier < ItemHelpers.rarityValues.GetValueOrDefault(item.rarity ?? "normal") || item.type == "Artifact")
                return false;
        }
        return true;
    }

    /// <summary>Empties the place that shows the item.</summary>
    public void RemoveItem(Item item)
    {
        if (uIStorageSlots.FirstOrDefault(view => ReferenceEquals(view.item, item)) is { } view)
            view.UpdateItem(null);
    }
}
