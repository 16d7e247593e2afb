using System.Globalization;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.ResultScene;

/// <summary>
/// The loot area of the results screen: one slot per item of the run's loot and one icon per rarity of
/// mythril, under a title naming the outcome and the loot's sell value. Built in the creation phase,
/// after the raid reward was added to the loot; by the time the player sees it the opening has moved the
/// loot into the inventory, so collecting keeps an item and the two bulk actions take the rest back out.
/// </summary>
public sealed partial class LootLayoutCreator : Behaviour
{
    public TextLabel? lootText;

    /// <summary>The template path of one loot slot; a <see cref="UILootItem"/> sits in its children.</summary>
    public string lootItemPrefab = ResultTemplates.LootSlot;

    /// <summary>The template path of one mythril icon.</summary>
    public string mythrilPrefab = ResultTemplates.MythrilIcon;

    public Transform? mythrilPanel;

    /// <summary>Where the pictures rise that show what became of an item (taken, sold, broken down); none shows none.</summary>
    public Transform? effectLayer;

    /// <summary>Selected after a bulk action emptied the slots.</summary>
    public Selectable? _nextSelectableAfterAllSelected;

    /// <summary>True until a battle with experience lists at least one item; the bulk buttons read it.</summary>
    public bool isLootEmpty = true;

    private readonly List<UILootItem> _lootSlots = [];
    private readonly List<GameObject> _mythrilItems = [];
    private string _lootString = "";
    private int _lootValue;

    /// <summary>The slots still shown, in loot order.</summary>
    public IEnumerable<UILootItem> Slots => _lootSlots.Where(slot => !slot.IsDestroyed);

    public IReadOnlyList<GameObject> MythrilIcons => _mythrilItems;

    private static MainManager Main => MainManager.Require();

    protected override void Awake()
    {
        var main = Main;
        AddRaidLoot();
        int mythril = CheckMythril();

        if (main.battleType == MainManager.BattleType.Brawl)
        {
            _lootString = BattleResultsTexts.BrawlOver.Localized();
        }
        else if (ResultOutcomes.BattleExp(main) != 0d)
        {
            _lootString = (main.loot.Count > 0 || mythril > 0 ? BattleResultsTexts.Loot : BattleResultsTexts.NoLoot).Localized();
            if (main.loot.Count > 0)
                isLootEmpty = false;
        }
        else
        {
            _lootString = BattleResultsTexts.BattleRetreat.Localized();
        }

        long acquired = (long)mythril + main.loot.Count;
        if (acquired > 0)
            MainManager.PlatformHandler?.UpdateOnlineStats("lootAcquired", GameMath.ClampToInt(acquired));

        foreach (var item in main.loot)
        {
            var slotObject = EngineCore.RequireCurrent().Templates.Instantiate(lootItemPrefab, Transform);
            var slot = slotObject.GetComponentInChildren<UILootItem>(true)
                ?? throw new InvalidOperationException("The loot slot template has no " + nameof(UILootItem) + ".");
            slot.UpdateItem(item);
            slot.Collected += OnCollected;
            _lootSlots.Add(slot);
            if (item.type == "Artifact")
                QuestManager.Require().TrackQuest(Quest.QuestType.Collect, item.title, 1);
        }

        _lootValue = main.GetLootValue();
        WriteTitle(_lootValue > 0);
        // What the battle left, in the log, so a run's record says what the player was offered and took.
        Log.Info("Loot shown: " + main.loot.Count.ToString(CultureInfo.InvariantCulture) + " items");
    }

    // Collecting, selling or disassembling changes the loot's value: the title follows on the next frame.
    protected override void Update()
    {
        int value = Main.GetLootValue();
        if (value == _lootValue)
            return;
        _lootValue = value;
        WriteTitle(withValue: true);
    }

    /// <summary>The title as shown now.</summary>
    public string Title => lootText?.Text ?? "";

    /// <summary>
    /// A won troll, spider or dragon raid adds its reward potion to the loot. Only a won raid: a lost
    /// raid whose bounty still raised the gold has no loot moved into the inventory, so a potion listed
    /// there would be sold by sell all without ever having been the clan's.
    /// </summary>
    public void AddRaidLoot()
    {
        var main = Main;
        if (main.GetGoldIncreaseFromBattle() == 0 || ResultOutcomes.Classify(main) != ResultOutcome.Won)
            return;
        (string Title, string Rarity)? reward = main.battleType switch
        {
            MainManager.BattleType.RaidTroll => ("Potion of Traits", "epic"),
            MainManager.BattleType.RaidSpider => ("Potion of Growth", "mythic"),
            MainManager.BattleType.RaidDragon => ("Potion of Rebirth", "legendary"),
            _ => null,
        };
        if (reward is { } potion && ArtifactDatabase.Instance.GetConsumable(potion.Title, potion.Rarity) is { } item)
            main.loot.Add(item);
    }

    /// <summary>Rebuilds the mythril icons from the battle's mythril; the total amount.</summary>
    public int CheckMythril()
    {
        foreach (var icon in _mythrilItems)
            Destroy(icon);
        _mythrilItems.Clear();
        long total = 0;
        foreach (var (rarity, amount) in Main.lootMythril)
        {
            if (amount == 0)
                continue;
            total += amount;
            if (mythrilPanel is null)
                continue;
            var iconObject = EngineCore.RequireCurrent().Templates.Instantiate(mythrilPrefab, mythrilPanel);
            iconObject.GetComponentInChildren<LootMythrilIcon>(true)?.Show(rarity, amount);
            _mythrilItems.Add(iconObject);
        }
        return GameMath.ClampToInt(total);
    }

    /// <summary>Sells every uncollected item that is not a champion item, for the value the title shows.</summary>
    public void SellAllButton()
    {
        Main.AddGold(Main.GetLootValue());
        TakeBackUncollected(LootFlyUp.Coin);
    }

    /// <summary>Turns every uncollected item that is not a champion item into mythril.</summary>
    public void DisassembleAllButton()
    {
        DisassembleLoot();
        TakeBackUncollected(LootFlyUp.Ore);
    }

    /// <summary>
    /// Each piece of an item's mythril goes to the battle's mythril and straight to the clan's, which
    /// took the battle's mythril when the screen opened; then the icons are redrawn.
    /// </summary>
    public void DisassembleLoot()
    {
        var main = Main;
        var helpers = ItemHelpers.Instance;
        foreach (var item in main.loot)
        {
            if (helpers.IsChampionItem(item))
                continue;
            foreach (string rarity in helpers.GetMythrilDropList(item, false))
            {
                main.lootMythril[rarity] = GameMath.SaturatingAdd(main.lootMythril.GetValueOrDefault(rarity), 1);
                main.mythrilAmount[rarity] = GameMath.SaturatingAdd(main.mythrilAmount.GetValueOrDefault(rarity), 1);
            }
        }
        CheckMythril();
    }

    /// <summary>Selects the first loot slot when the area's navigation layer is entered.</summary>
    public void OnLayerSelected() => Slots.FirstOrDefault()?.Select();

    // The bulk actions' common part: the uncollected items leave the inventory (or the storage) and
    // their slots go; champion items stay listed.
    private void TakeBackUncollected(UiSpriteRef effect)
    {
        var main = Main;
        var helpers = ItemHelpers.Instance;
        main.loot.Clear();
        foreach (var slot in Slots.ToList())
        {
            if (slot.item is not { } item)
                continue;
            if (helpers.IsChampionItem(item))
            {
                main.loot.Add(item);
                continue;
            }
            main.RemovePlayerItem(item);
            LootFlyUp.Spawn(effectLayer, slot.RectTransform, effect, new Vector2(56f));
            slot.UpdateItem(null);
            slot.Interactable = false;
            Destroy(slot.GameObject);
        }
        _nextSelectableAfterAllSelected?.Select();
    }

    // The taken item rises from its slot towards the clan's inventory.
    private void OnCollected(UILootItem slot, Item item)
    {
        Log.Info("Loot taken: " + item.title);
        LootFlyUp.Spawn(effectLayer, slot.RectTransform, slot.spriteImage?.Sprite, slot.spriteImage?.RectTransform.SizeDelta ?? new Vector2(72f));
    }

    private void WriteTitle(bool withValue)
    {
        if (lootText is null)
            return;
        lootText.Text = withValue
            ? _lootString + " (<color=yellow>" + BattleResultsTexts.Value.Localized() + ": " + _lootValue.ToString(CultureInfo.InvariantCulture) + "</color>)"
            : _lootString;
    }
}
