using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.ResultScene;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.EventScene;

/// <summary>
/// One class weapon of the advanced shop. It sells for a fixed price once the rune circle has unlocked
/// its profession; until then it shows a black silhouette and "locked". A slot whose name is none of
/// the eight stays empty and does nothing.
/// </summary>
public sealed class UIAdvancedItem : RewiredSelectable, IPointerClickHandler
{
    public const int Price = 5000;

    /// <summary>Which slot this is, the item it sells and the profession that unlocks it.</summary>
    public static readonly IReadOnlyDictionary<string, (string Title, Profession Profession)> Slots =
        new Dictionary<string, (string, Profession)>(StringComparer.Ordinal)
        {
            ["Paladin Mainhand"] = ("Sentry of Heaven", Profession.Paladin),
            ["Paladin Offhand"] = ("Justice", Profession.Paladin),
            ["Warpriest"] = ("Oathkeeper", Profession.Warpriest),
            ["Reaper"] = ("Crimson Scythe", Profession.Reaper),
            ["Warlock"] = ("Nightstaff", Profession.Warlock),
            ["Cannoneer"] = ("Bronze Boomstick", Profession.Cannoneer),
            ["Beastmaster Mainhand"] = ("Bearclaw", Profession.Beastmaster),
            ["Beastmaster Offhand"] = ("Eagle Talon", Profession.Beastmaster),
        };

    public string skillNameString = "";
    public UIManagerEventScene? uIManager;
    public Image? itemImage;
    public TooltipItem? tooltip;
    public TextLabel? lockedText;
    public GameObject? costObject;

    /// <summary>Where the flying icon of a purchase is drawn; the slot's canvas when none is set.</summary>
    public Transform? flyLayer;

    private Item? _buyItem;
    private bool _unlocked;
    private Profession _advancedProfession;
    private Image? _borderImage;
    private bool _isInitialized;

    public Item? BuyItemTemplate => _buyItem;

    public bool Unlocked => _unlocked;

    protected override void Awake()
    {
        base.Awake();
        AllowUiSubmitWhenSelected = true;
    }

    /// <summary>Reads the profession's unlock and shows the slot accordingly.</summary>
    public void CheckUnlocked()
    {
        if (!_isInitialized)
            Initialize();
        InitItem();
        if (_buyItem is null)
        {
            // No such slot in the table: an empty frame, no price, no lock text, nothing to buy.
            _unlocked = false;
            if (itemImage is not null)
                itemImage.Color = Color.Clear;
            costObject?.SetActive(false);
            lockedText?.GameObject.SetActive(false);
            return;
        }
        _unlocked = RuneCircleManager.IsProfessionUnlocked(_advancedProfession);
        if (itemImage is not null)
        {
            itemImage.Sprite = ItemIcons.Sprite(_buyItem);
            itemImage.Color = _unlocked ? Color.White : Color.Black;
        }
        if (_borderImage is not null)
            _borderImage.Color = _unlocked ? Color.White : Palette.Greyed;
        costObject?.SetActive(_unlocked);
        lockedText?.GameObject.SetActive(!_unlocked);
        AdjustItemSprite();
    }

    public void Initialize()
    {
        _isInitialized = true;
        _borderImage = GameObject.GetComponent<Image>();
        if (lockedText is not null)
            lockedText.Text = BattlePreparationTexts.Locked.LocalizedOrKey();
    }

    public void InitItem()
    {
        _buyItem = null;
        if (!Slots.TryGetValue(skillNameString, out var slot))
            return;
        _buyItem = ItemDatabase.Instance.GetItemBase(slot.Title) is { } template ? new Item(template) : null;
        _advancedProfession = slot.Profession;
        if (_buyItem is not null)
            _buyItem.rarity = "normal";
    }

    public void AdjustItemSprite()
    {
        if (itemImage is not null)
            ItemIconPivot.Adjust(itemImage);
    }

    /// <summary>
    /// Buys a fresh copy: refused, in this order, while locked, with a full inventory (before any gold
    /// is taken), and with a short purse.
    /// </summary>
    public void BuyItem()
    {
        if (_buyItem is null)
            return;
        var main = MainManager.Require();
        if (!_unlocked)
        {
            Message("INFO_MESSAGE_CANNOT_DO_THAT");
            return;
        }
        if (main.playerItems.Count >= MainManager.maxInventorySpace)
        {
            Message("INFO_MESSAGE_INVENTORY_FULL");
            return;
        }
        if (!main.ReduceGold(Price))
        {
            Message("INFO_MESSAGE_NOT_ENOUGH_GOLD");
            return;
        }
        ShopSounds.Buy();
        var bought = ItemHelpers.Instance.GetItem(_buyItem.title, "normal", true);
        if (bought is null)
        {
            // A weapon missing from the tables is no reason to keep the gold.
            main.AddGold(Price);
            return;
        }
        main.playerItems.Add(bought);
        ShopSounds.RefreshMap(uIManager);
        var layer = flyLayer ?? GameObject.GetComponentInParent<Canvas>()?.Transform;
        if (itemImage is not null)
            LootFlyUp.Spawn(layer, RectTransform, ItemIcons.Sprite(bought), itemImage.RectTransform.SizeDelta)?.Transform.SetAsLastSibling();
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        if (_buyItem is not null)
            tooltip?.GenerateTooltip(_buyItem, false, false, 0, false, 0f, 0, -1);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        tooltip?.GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        tooltip?.GameObject.SetActive(false);
        base.OnDisable();
    }

    public void OnPointerClick(PointerEventData eventData) => BuyItem();

    protected override void SymbolClicked() => BuyItem();

    private void Message(string key) => InfoMessageManager.Require().ShowInfoMessage(key, GameObject);
}
