/*
 * Shows one page of obtainable loot at a time as a grid of display-only slots.
 * UpdateObtainableItems stores the biome and shop tier, fades the panel in and fills the first
 * page; the paging methods then change _currentPage and let UpdateCurrentPage redraw from the
 * stored values. ObtainableItemLists decides which titles a page holds, and Fill turns them into
 * slots. Each fill clears and rebuilds the shared _itemSlots list, so references to slots should
 * not be kept across a page change.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.ResultScene;

namespace Grumhold.Game.EventScene;

/// <summary>
/// What can drop where, as loot slots: the biome's items and artifacts now (with drop chances) and the
/// shadows of what later tiers and battles add; what every biome yields; and the chieftains' loot.
/// The page buttons page through them with wrap-around; Eternal runs have no chieftain page.
/// </summary>
public sealed class ObtainableItemsPopout : Behaviour
{
    /// <summary>
    /// The numbers are the paging order: GoToNextItemSet adds its direction to them and treats this
    /// one as the upper end. The chieftain page must stay lowest, because Eternal runs drop it by
    /// raising the lower bound to EverywherePage.
    /// </summary>
    public const int BiomePage = 2;
    public const int EverywherePage = 1;
    public const int ChieftainPage = 0;

    public TextLabel? titleText;
    public string itemPrefab = ResultTemplates.LootSlot;
    public GameObject? showBaseItemsButton;
    public Transform? itemPanel;
    public TooltipItem? tooltip;
    public Image? backgroundImage;
    public UiSpriteRef? forestBG;
    public UiSpriteRef? mountainBG;
    public UiSpriteRef? caveBG;
    public UiSpriteRef? ruinsBG;
    public UiSpriteRef? glacierBG;

    /// <summary>
    /// Kept so that paging back to the biome page can rebuild it; the level is not kept but read
    /// afresh on each fill.
    /// </summary>
    private MainManager.Biome _currentBiome;
    private int _currentShopTier;
    private int _currentPage = BiomePage;
    /// <summary>
    /// Slot i belongs to the i-th entry that Fill could resolve to an item, not to the i-th entry
    /// of the page's list.
    /// </summary>
    private readonly List<UILootItem> _itemSlots = [];

    public MainManager.Biome ShownBiome => _currentBiome;

    public int ShownShopTier => _currentShopTier;

    public int CurrentPage => _currentPage;

    public IReadOnlyList<UILootItem> ItemSlots => _itemSlots;

    /// <summary>
    /// The tooltip goes with the popout, so no slot's text is left active once the panel is closed.
    /// </summary>
    protected override void OnDisable() => tooltip?.GameObject.SetActive(false);

    /// <summary>Opens on the biome's page (the everywhere page for a place with no biome of its own) and slides in.</summary>
    public void UpdateObtainableItems(MainManager.Biome biome, int shopTier)
    {
        _currentBiome = biome;
        _currentShopTier = shopTier;
        _currentPage = BiomePage;
        // In first: a loot slot made under an inactive panel would clear itself when the panel wakes.
        FadeIn();
        if (biome == MainManager.Biome.Basic)
        {
            // Basic has no page of its own, so the run's current biome takes its place. Paging on
            // to the biome page then shows real loot under a matching title and background.
            _currentBiome = MainManager.Require().currentBiome;
            SetBackground(_currentBiome);
            // From BiomePage (2) one step down lands on EverywherePage (1), which also sets the
            // title, fills the slots and selects the first one.
            GoToNextItemSet(-1);
            return;
        }
        showBaseItemsButton?.SetActive(true);
        SetTitle(BiomeTitle(biome));
        SetBackground(biome);
        CreateItemIcons(biome, shopTier);
        // A biome page without a single slot is skipped in favour of the everywhere page.
        if (_itemSlots.Count == 0)
            GoToNextItemSet(-1);
        SelectFirstEntry();
    }

    public void SwitchItemSet() => GoToNextItemSet(-1);

    public void IncreaseItemSet() => GoToNextItemSet(1);

    /// <summary>Pages on by the direction, wrapping at both ends.</summary>
    public void GoToNextItemSet(int direction)
    {
        // With Eternal's lower bound of 1, a step down from page 1 gives 0 and wraps to 2. In
        // other modes page 0 is reached first, and the next step down gives -1 and wraps to 2. A
        // step up from 2 gives 3 and returns to the lower bound.
        int lowest = MainManager.Require().battleMode == MainManager.BattleMode.Eternal ? EverywherePage : ChieftainPage;
        _currentPage += direction;
        if (_currentPage < lowest)
            _currentPage = BiomePage;
        else if (_currentPage > BiomePage)
            _currentPage = lowest;
        UpdateCurrentPage();
    }

    public void UpdateCurrentPage()
    {
        string heading = BattlePreparationTexts.ObtainableItems.LocalizedOrKey();
        switch (_currentPage)
        {
            case BiomePage:
                SetTitle(BiomeTitle(_currentBiome));
                CreateItemIcons(_currentBiome, _currentShopTier);
                break;
            case EverywherePage:
                SetTitle(heading + " - " + BattlePreparationTexts.Everywhere.LocalizedOrKey());
                CreateItemIconsEverywhere();
                break;
            // Reached for ChieftainPage, the one page number without a case of its own.
            default:
                SetTitle(UIHelpers.goldColorString + heading + " - " + BattlePreparationTexts.Chieftain.LocalizedOrKey() + "</color>");
                CreateItemIconsChieftain();
                break;
        }
        SelectFirstEntry();
    }

    public void CreateItemIcons(MainManager.Biome biome, int shopTier) =>
        Fill(ObtainableItemLists.BiomePage(biome, shopTier, MainManager.Require().level));

    public void CreateItemIconsEverywhere() => Fill(ObtainableItemLists.EverywherePage());

    public void CreateItemIconsChieftain() => Fill(ObtainableItemLists.ChieftainPage(MainManager.Require().level));

    public static List<string> GetAvailableItemsFromRareOrcs(int lvl) => ObtainableItemLists.GetAvailableItemsFromRareOrcs(lvl);

    public void SelectFirstEntry() => LootEntries.SelectFirst(_itemSlots);

    public void SetNavigation() => UINavigation.NavigationHelper.SetGridNavigation(_itemSlots, 8, true);

    /// <summary>The popout's navigation layer became current: the gamepad starts on the first entry.</summary>
    public void OnLayerSelected() => SelectFirstEntry();

    private void Fill(List<ObtainableEntry> entries)
    {
        LootEntries.Clear(_itemSlots);
        var shown = new List<(ObtainableEntry Entry, Item Item)>();
        foreach (var entry in entries)
        {
            // Titles that match neither an item nor an artifact are dropped here. From this point
            // indexes must go into shown, since positions in entries may no longer agree with the
            // slots.
            if (ObtainableItemLists.EntryItem(entry.Title) is { } item)
                shown.Add((entry, item));
        }
        LootEntries.Build(itemPrefab, itemPanel ?? Transform, tooltip, shown.Select(s => s.Item), (slot, i) =>
        {
            slot.canCollect = false;
            slot.dropChance = shown[i].Entry.DropChance;
            // Above zero this is a shop tier, below zero minus the victories needed: an artifact
            // first found at level 41 arrives as 1 - 41 = -40. Loot available now carries 0.
            slot.shopTier = shown[i].Entry.ShopTier;
        }, _itemSlots);
        // Reading shown[i] for each slot relies on Build having added one slot per item, in the
        // same order.
        for (int i = 0; i < _itemSlots.Count; i++)
        {
            var slot = _itemSlots[i];
            if (shown[i].Entry.Future)
            {
                slot.SetToShadow();
                slot.SetBorderColor(Palette.Greyed);
            }
            else
            {
                slot.SetBorderColor(Palette.Dimmed);
            }
        }
    }

    /// <summary>
    /// A biome without a colour of its own gets a white title.
    /// </summary>
    private static string BiomeTitle(MainManager.Biome biome) =>
        "<color=#" + Hex(DwarfDatabase.BiomeColors.GetValueOrDefault(biome, Color.White)) + ">" + BattlePreparationTexts.ObtainableItems.LocalizedOrKey() + " - "
        + BattlePreparationTexts.Key(EnumNames<MainManager.Biome>.Name(biome)).LocalizedOrKey() + "</color>";

    private void SetBackground(MainManager.Biome biome)
    {
        var sprite = biome switch
        {
            MainManager.Biome.Forest => forestBG,
            MainManager.Biome.MountainPass => mountainBG,
            MainManager.Biome.Cave => caveBG,
            MainManager.Biome.Ruins => ruinsBG,
            MainManager.Biome.Glacier => glacierBG,
            _ => null,
        };
        // A biome with no picture, or one whose sprite is not assigned, leaves the previous
        // background in place.
        if (backgroundImage is not null && sprite is not null)
            backgroundImage.Sprite = sprite;
    }

    private void SetTitle(string title)
    {
        if (titleText is not null)
            titleText.Text = title;
    }

    /// <summary>
    /// Panels without the animation component are simply switched on.
    /// </summary>
    private void FadeIn()
    {
        if (GameObject.GetComponent<ObjectFadeInOutAnimations>() is { } fade)
            fade.PanelFadeIn();
        else
            GameObject.SetActive(true);
    }

    /// <summary>
    /// Writes red, green, blue and alpha as two digits each, the order the colour tag expects;
    /// opaque white becomes "FFFFFFFF".
    /// </summary>
    private static string Hex(Color c) =>
        string.Concat(new[] { c.R, c.G, c.B, c.A }.Select(v =>
            ((int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f)).ToString("X2", System.Globalization.CultureInfo.InvariantCulture)));
}
