using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Findable;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.ResultScene;

/// <summary>
/// The item slot of every list of items that are shown rather than equipped: the results screen's
/// loot, the obtainable-items popout, the black market and the forge's recipes. A click takes the item
/// (or buys a copy); pointing at it, selecting it with a gamepad or a long press on touch shows the item
/// tooltip; a shadow slot shows only a silhouette.
/// </summary>
public sealed partial class UILootItem : Selectable, IPointerClickHandler, ISubmitHandler
{
    public const string ItemSlotsSheet = "misc/item_slots";

    private static readonly Color Silhouette = Color.Black;

    public Item? item;

    /// <summary>The picture of the item's icon.</summary>
    public Image? spriteImage;

    public bool canCollect = true;
    public float dropChance;
    public int shopTier;
    public bool canBuy;
    public int price = -1;

    /// <summary>The slot's own picture: the rarity frame.</summary>
    public Image? borderImage;

    public readonly OrderedDictionary<string, UiSpriteRef> rarityBorderSprites = new(StringComparer.Ordinal);

    private TooltipItem? _tooltip;
    private Color _currentColor = Palette.Greyed;
    private bool _isShadow;

    /// <summary>The frame colour the slot returns to after a highlight.</summary>
    public Color CurrentColor => _currentColor;

    public bool IsShadow => _isShadow;

    /// <summary>Raised when a click took the slot's item out of the loot, with that item (the loot area listens).</summary>
    public event Action<UILootItem, Item>? Collected;

    /// <summary>Raised when a click bought a copy of the slot's item, with that item (the black market listens).</summary>
    public event Action<UILootItem, Item>? Bought;

    protected override void Awake()
    {
        base.Awake();
        string[] rarities = ["normal", "good", "rare", "epic", "legendary", "mythic"];
        rarityBorderSprites["random"] = Frame(0);
        rarityBorderSprites["empty"] = Frame(0);
        for (int i = 0; i < rarities.Length; i++)
            rarityBorderSprites[rarities[i]] = Frame(i + 1);
        borderImage = GameObject.GetComponent<Image>();
        _tooltip ??= SceneTooltip();
        UpdateItem(null);
    }

    /// <summary>Shows an item, or clears the slot for none.</summary>
    public void UpdateItem(Item? shown)
    {
        item = shown;
        if (shown is null)
        {
            if (borderImage is not null)
            {
                borderImage.Sprite = rarityBorderSprites.GetValueOrDefault("empty");
                borderImage.Color = Color.Clear;
            }
            if (spriteImage is not null)
                spriteImage.Color = Color.Clear;
            _currentColor = Color.Clear;
            return;
        }
        if (spriteImage is not null)
        {
            bool offHand = shown.type?.Contains("(off-hand)", StringComparison.Ordinal) == true;
            var scale = spriteImage.Transform.LocalScale;
            spriteImage.Transform.LocalScale = new Vector3(offHand ? -1f : 1f, scale.Y, scale.Z);
            spriteImage.Color = Color.White;
            var icon = ResultIcons.Item(shown.IconResourcePath);
            spriteImage.Sprite = icon;
            spriteImage.RectTransform.SizeDelta = new Vector2(icon.Width, icon.Height);
        }
        var color = ItemHelpers.Instance.GetRarityColor(shown.rarity);
        if (borderImage is not null)
        {
            borderImage.Sprite = rarityBorderSprites.GetValueOrDefault(shown.rarity ?? "") ?? rarityBorderSprites["empty"];
            borderImage.Color = color;
        }
        _currentColor = color;
    }

    public void SetTooltip(TooltipItem tooltip) => _tooltip = tooltip;

    public void SetToShadow()
    {
        SetSpriteColor(Silhouette);
        _isShadow = true;
    }

    public void SetSpriteColor(Color color)
    {
        if (spriteImage is not null)
            spriteImage.Color = color;
    }

    public void SetBorderColor(Color color)
    {
        if (borderImage is not null)
            borderImage.Color = color;
        _currentColor = color;
    }

    public void ShowTooltip()
    {
        if (_isShadow || item is null)
            return;
        // A slot made before its screen's tooltip looks again once it is pointed at.
        _tooltip ??= SceneTooltip();
        if (canBuy)
            _tooltip?.GenerateBuyTooltip(item, price);
        else
            _tooltip?.GenerateTooltip(item, false, false, 0, false, dropChance, shopTier, -1);
        if (borderImage is not null)
            borderImage.Color = HoverColors.Brighten(borderImage.Color);
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        if (MainManager.CurrentControlScheme != EControlScheme.Touch || Platforms.Mobile.TouchController.Require().LongPressActive)
            ShowTooltip();
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        if (_isShadow)
            return;
        _tooltip?.GameObject.SetActive(false);
        if (borderImage is not null)
            borderImage.Color = _currentColor;
    }

    public void OnPointerClick(PointerEventData eventData) => Take();

    public void OnSubmit(BaseEventData eventData) => SymbolClicked();

    /// <summary>The controller's submit: what a click does.</summary>
    public void SymbolClicked() => Take();

    /// <summary>A long press on touch shows the tooltip instead of taking the item.</summary>
    public void SymbolLongPressed() => ShowTooltip();

    /// <summary>
    /// Selects the next loot slot there is (right, left, below, above); after the last one the way on,
    /// which is where a player who has taken the loot goes, rather than the bulk sale beside the row.
    /// </summary>
    public void SelectNextSelectable()
    {
        Selectable? Loot(Selectable? s) => s is UILootItem { item: not null } other && other != this ? other : null;
        var next = Loot(FindSelectableOnRight()) ?? Loot(FindSelectableOnLeft()) ?? Loot(FindSelectableOnDown()) ?? Loot(FindSelectableOnUp())
            ?? GetComponentInParent<LootLayoutCreator>()?._nextSelectableAfterAllSelected;
        next?.Select();
    }

    // A move leads only to what a press can reach: an element that is shown and takes input.
    public override Selectable? FindSelectableOnUp() => Reachable(base.FindSelectableOnUp());

    public override Selectable? FindSelectableOnDown() => Reachable(base.FindSelectableOnDown());

    public override Selectable? FindSelectableOnLeft() => Reachable(base.FindSelectableOnLeft());

    public override Selectable? FindSelectableOnRight() => Reachable(base.FindSelectableOnRight());

    private static Selectable? Reachable(Selectable? target) =>
        target is { } found && found.GameObject.ActiveInHierarchy && found.IsInteractable() ? found : null;

    private void Take()
    {
        if (!canCollect || item is null
            || (MainManager.CurrentControlScheme == EControlScheme.Touch && Platforms.Mobile.TouchController.Require().LongPressSuppressesTap))
            return;
        var main = MainManager.Require();
        var taken = item;
        if (canBuy)
        {
            if (!main.ReduceGold(price))
            {
                InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_NOT_ENOUGH_GOLD", GameObject);
                return;
            }
            bool keepsItself = taken.type is { } type && (type.Contains("Artifact", StringComparison.Ordinal) || type.Contains("Consumable", StringComparison.Ordinal));
            var newItem = keepsItself ? taken : ItemHelpers.Instance.CreateNewItem(taken, taken.rarity, true);
            if (!main.AddNewPlayerItem(newItem, true, GameObject, false))
            {
                main.AddGold(price);
                return;
            }
            Bought?.Invoke(this, newItem);
        }
        SoundManager.Require().PlaySound("equip", false, 0.8f, 1.2f);
        if (canBuy)
            return;
        main.loot.Remove(taken);
        TutorialManagerResults.Require().ButtonClicked("item");
        _tooltip?.GameObject.SetActive(false);
        SelectNextSelectable();
        Collected?.Invoke(this, taken);
        Destroy(GameObject);
    }

    // The item tooltip of this slot's own screen, which the findables registry hands out.
    private TooltipItem? SceneTooltip() =>
        FindableManager.Exists ? FindableManager.Singleton.GetFindable<TooltipItem>(GameObject) ?? FindableManager.Singleton.GetFindable<TooltipItem>() : null;

    private static UiSpriteRef Frame(int index) => SpriteSheets.ItemSlots.Entry(index);
}
