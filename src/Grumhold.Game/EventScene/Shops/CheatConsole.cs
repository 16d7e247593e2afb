using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.ResultScene;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The black market: nearly every item of the game as loot slots that can be bought any number of
/// times, for nothing in the free market (which takes the run out of the leaderboard season) or for a
/// hundred times the item's base cost once the Arkenstone opened it. The list is built once.
/// </summary>
public sealed class CheatConsole : Behaviour
{
    public string itemPrefab = ResultTemplates.LootSlot;
    public Transform? itemPanel;
    public TextLabel? consoleTitleText;
    public TooltipItem? tooltip;
    public bool isFreeMarket;

    private readonly List<UILootItem> _itemSlots = [];
    private bool _built;

    public IReadOnlyList<UILootItem> ItemSlots => _itemSlots;

    protected override void OnEnable()
    {
        if (!_built)
            return;
        GameObject.GetComponent<ObjectFadeInOutAnimations>()?.PanelFadeIn();
        SelectFirstEntry();
    }

    protected override void Start()
    {
        ChooseMarket();
        GameObject.GetComponent<ObjectFadeInOutAnimations>()?.PanelFadeIn();
    }

    protected override void OnDisable() => tooltip?.GameObject.SetActive(false);

    /// <summary>Which market this is, decided the first time the panel runs, then the list.</summary>
    public void ChooseMarket()
    {
        if (_built)
            return;
        _built = true;
        var main = MainManager.Require();
        if (isFreeMarket || main.blackMarketMode != MainManager.BlackMarketMode.Arkenstone)
        {
            main.season = 0;
            isFreeMarket = true;
            SetTitle(BattlePreparationTexts.BlackMarketFree.LocalizedOrKey());
        }
        else
        {
            SetTitle(BattlePreparationTexts.BlackMarket.LocalizedOrKey());
        }
        CreateItemIcons();
    }

    /// <summary>Builds the list anew, one entry per title.</summary>
    public void CreateItemIcons()
    {
        LootEntries.Clear(_itemSlots);
        var items = new List<Item>();
        foreach (var title in BlackMarketList.Titles(isFreeMarket))
        {
            if (BlackMarketList.EntryItem(title) is { } item)
                items.Add(item);
            else
                Log.Warning("Black market: no item named " + title);
        }
        LootEntries.Build(itemPrefab, itemPanel ?? Transform, tooltip, items, (slot, i) =>
        {
            slot.canCollect = true;
            slot.canBuy = true;
            slot.price = BlackMarketList.Price(items[i], isFreeMarket);
            slot.Bought += OnBought;
        }, _itemSlots);
        SelectFirstEntry();
    }

    // The bought item rises from its entry, over everything of the panel.
    private void OnBought(UILootItem slot, Item item)
    {
        var layer = GameObject.GetComponentInParent<Canvas>()?.Transform ?? Transform;
        LootFlyUp.Spawn(layer, slot.RectTransform, slot.spriteImage?.Sprite, slot.spriteImage?.RectTransform.SizeDelta ?? new System.Numerics.Vector2(72f))
            ?.Transform.SetAsLastSibling();
    }

    public static List<string> GetItemNamesForBiomes() => BlackMarketList.GetItemNamesForBiomes();

    public void SelectFirstEntry() => LootEntries.SelectFirst(_itemSlots);

    public void SetNavigation() => UINavigation.NavigationHelper.SetGridNavigation(_itemSlots, 8, true);

    private void SetTitle(string title)
    {
        if (consoleTitleText is not null)
            consoleTitleText.Text = title;
    }
}
