using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.StorageScene;

namespace Grumhold.Game.ForgeScene;

/// <summary>
/// One of the forge's four item slots, the anvil or an ingredient. It shows its item, or on the anvil a
/// faint grey-framed preview of what a reforge would give, which takes no clicks. A click places the
/// hand's item, swaps it or picks the slot's item up; a right click sends the item back to the panel.
/// </summary>
public sealed class UIItemForge : SlotBase, ITargetAreaPointerReceiver
{
    public static readonly Color PreviewBorder = new(0.75f, 0.75f, 0.75f, 1f);
    public static readonly Color EmptyBorder = new(0.5f, 0.5f, 0.5f, 1f);

    public Item? item;
    public Image? borderImage;
    public Image? spriteImage;

    /// <summary>An ingredient slot; the anvil is not.</summary>
    public bool isIngredient;

    private UIItemStorage? selectedItem;
    private bool _isPreview;
    private Item? _previewItem;
    private SlotTooltip? _tooltip;

    public override Item? Item => item;

    public bool IsPreview => _isPreview;

    /// <summary>What the slot shows as a preview, none while it shows its own item.</summary>
    public Item? PreviewItem => _isPreview ? _previewItem : null;

    public UIItemStorage? SelectedItem => selectedItem is { IsDestroyed: false } ? selectedItem : selectedItem = ForgeManager.Instance?.SelectedItem;

    public bool SelectionActive => SelectedItem?.item is not null;

    // The item tooltip, with the upgrade's changes on the anvil for anything but an artifact.
    private SlotTooltip ItemTooltip => _tooltip ??= new SlotTooltip(this, (tooltip, shown) =>
        tooltip.GenerateTooltip(shown, new ItemTooltipOptions(showUpgrade: !isIngredient && shown.type != "Artifact")));

    protected override void Awake()
    {
        spriteImage ??= UiFind.Named(Transform, "Icon")?.GetComponent<Image>();
        borderImage ??= UiFind.Named(Transform, "Frame")?.GetComponent<Image>();
        Show(null);
    }

    protected override void OnDisable() => _tooltip?.Exit();

    public Item? TargetItem() => item;

    public override void ClearSelectedItem() => SelectedItem?.UpdateItem(null);

    public override bool HasSelectedItem() => SelectionActive;

    public void UpdateItem(Item? newItem) => UpdateItem(newItem, false);

    /// <summary>Shows an item; a preview only shows it, faint and grey-framed, and leaves the slot's item as it is.</summary>
    public void UpdateItem(Item? newItem, bool isPreview)
    {
        _isPreview = isPreview;
        _previewItem = isPreview ? newItem : null;
        if (isPreview)
        {
            if (newItem is null)
            {
                _isPreview = false;
                Show(item);
                return;
            }
            Show(newItem);
            if (spriteImage is not null)
                spriteImage.Color = new Color(1f, 1f, 1f, 0.5f);
            if (borderImage is not null)
                borderImage.Color = PreviewBorder;
            return;
        }
        item = newItem;
        if (newItem is not null && newItem.InventoryPosition >= 0)
            newItem.InventoryPosition = -1;
        Show(newItem);
        ForgeManager.Instance?.ItemsChanged();
    }

    private void Show(Item? shown)
    {
        if (shown is null)
        {
            if (spriteImage is not null)
                spriteImage.Color = Color.Clear;
            if (borderImage is not null)
            {
                borderImage.Sprite = SpriteSheets.ItemSlots.Entry(0);
                borderImage.Color = EmptyBorder;
            }
            return;
        }
        if (spriteImage is not null)
        {
            var scale = spriteImage.Transform.LocalScale;
            float x = shown.type?.Contains("(off-hand)", StringComparison.Ordinal) == true ? -1f : 1f;
            spriteImage.Transform.LocalScale = new Vector3(x, scale.Y, scale.Z);
            spriteImage.Color = Color.White;
            spriteImage.Sprite = ItemIcons.Sprite(shown);
            ItemIconPivot.Adjust(spriteImage);
        }
        if (borderImage is not null)
        {
            borderImage.Sprite = SpriteSheets.ItemSlots.Entry(Math.Max(0, SpriteSheets.ItemSlots.IndexOf(shown.rarity ?? "")));
            borderImage.Color = ItemHelpers.Instance.GetRarityColor(shown.rarity);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_isPreview)
            return;
        if ((eventData?.Button ?? MouseButton.Left) == MouseButton.Right)
        {
            if (item is not null)
                PutItemBackToInventory();
            return;
        }
        PlaceItem(SelectedItem?.item);
        RefreshTooltip();
    }

    /// <summary>Places, swaps or picks up by the forge's placing rules; false when they refuse.</summary>
    public bool PlaceItem(Item? itemToPlace)
    {
        if (ForgeManager.Instance is not { } forge || !forge.IsItemPlaceable(this, itemToPlace))
            return false;
        var hand = SelectedItem;
        var main = MainManager.Require();
        if (item is not null)
        {
            PlayEquip();
            var taken = item;
            Item? incoming = null;
            if (hand?.item is { } held && (StorageLists.Contains(main.playerItems, held) || StorageLists.Contains(main.storageItems, held)))
                incoming = held;
            UpdateItem(incoming);
            hand?.UpdateItem(taken);
            return true;
        }
        if (itemToPlace is not null)
        {
            if (!isIngredient && !itemToPlace.CompareChecksum())
            {
                InfoMessageManager.Instance?.ShowInfoMessage("INFO_MESSAGE_ITEM_CORRUPTED", GameObject);
                return false;
            }
            PlayEquip();
            // An item the panel hands over directly leaves its place there.
            if (hand is not null && !ReferenceEquals(hand.item, itemToPlace))
                forge.uIInventoryStorage?.RemoveItem(itemToPlace);
            UpdateItem(itemToPlace);
            if (hand is not null && ReferenceEquals(hand.item, itemToPlace))
                hand.UpdateItem(null);
        }
        return true;
    }

    /// <summary>The slot's item goes back to the panel's first free place.</summary>
    public void PutItemBackToInventory()
    {
        if (item is not { } back)
            return;
        PlayEquip();
        back.InventoryPosition = -1;
        ForgeManager.Instance?.AddItemToInventory(back);
        UpdateItem(null);
        RefreshTooltip();
    }

    /// <summary>Empties the slot and takes its item out of the run; returns it.</summary>
    public Item? RemoveItem()
    {
        var removed = item;
        if (removed is not null)
            MainManager.Require().RemovePlayerItem(removed);
        UpdateItem(null);
        return removed;
    }

    /// <summary>Upgrades the anvil's item one step: the next rarity, or for a mythic item a forge level.</summary>
    public void UpgradeItem()
    {
        if (isIngredient)
        {
            Log.Info("Cannot upgrade ingredient item");
            return;
        }
        if (item is not { } current)
            return;
        if (current.type == "Artifact")
        {
            UpgradeArtifact();
        }
        else
        {
            var upgraded = ItemHelpers.Instance.UpgradeItem(current, false);
            if (!ReferenceEquals(upgraded, current))
                ReplaceInRun(current, upgraded);
            item = upgraded;
        }
        UpdateItem(item);
        QuestManager.Instance?.TrackQuest(Quest.QuestType.Forging, item?.rarity ?? "normal", 1);
        ForgeManager.CheckAchievement(item?.rarity);
    }

    /// <summary>
    /// A new artifact of the next rarity that keeps the old one's stats and modifiers takes its place in
    /// the inventory. The "Arkenstone" turned mythic in a run with no black market opens it, and saves.
    /// </summary>
    public void UpgradeArtifact()
    {
        if (item is not { } old)
            return;
        string next = ItemHelpers.Instance.GetNextRarity(old.rarity);
        var artifact = ArtifactDatabase.Instance.CreateNewArtifact(old, next);
        if (old.stats is { Count: > 0 })
            artifact.stats = old.stats;
        if (old.statModifiers is { Count: > 0 })
            artifact.statModifiers = old.statModifiers;
        artifact.InitChecksum();
        var main = MainManager.Require();
        if (!StorageLists.Remove(main.playerItems, old))
            StorageLists.Remove(main.storageItems, old);
        main.playerItems.Add(artifact);
        artifact.InventoryPosition = -1;
        item = artifact;
        if (main.blackMarketMode == MainManager.BlackMarketMode.None && artifact.title == "Arkenstone" && next == "mythic")
        {
            main.blackMarketMode = MainManager.BlackMarketMode.Arkenstone;
            MainManager.PlatformHandler?.UnlockAchievement(Platforms.Achievements.Achievement.ACH_ARKENSTONE, 0);
            SaveDataManager.Require().SaveProgress(true);
        }
    }

    // The helpers build the upgraded item anew: it takes the old one's place in its list.
    private static void ReplaceInRun(Item old, Item upgraded)
    {
        var main = MainManager.Require();
        foreach (var list in new[] { main.playerItems, main.storageItems })
        {
            int index = list.FindIndex(candidate => ReferenceEquals(candidate, old));
            if (index >= 0)
            {
                list[index] = upgraded;
                return;
            }
        }
        main.playerItems.Add(upgraded);
    }

    public void OnPointerEnter(PointerEventData? eventData)
    {
        if (item is not null && !_isPreview)
            ItemTooltip.Enter(item, false);
    }

    public void OnPointerExit(PointerEventData? eventData)
    {
        _tooltip?.Exit();
        ForgeManager.Instance?.tooltipInfoForge?.HideTooltip();
    }

    private void RefreshTooltip() => _tooltip?.Refresh(_isPreview ? null : item, SelectionActive);

    private static void PlayEquip() => SoundManager.Instance?.PlaySound("equip", true, 0.8f, 1.2f);
}
