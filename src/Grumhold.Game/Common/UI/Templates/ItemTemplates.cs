using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>The item slot, the hand that carries a picked-up item, and the loot slot.</summary>
public static class ItemTemplates
{
    public static readonly Vector2 SlotSize = new(112f);

    /// <summary>
    /// Frame (the rarity strip's entry), icon, lock marker and, on top, the invisible target area that
    /// takes the pointer, so the icon and the marker never steal a click or a drop from the slot.
    /// </summary>
    public static GameObject ItemSlot()
    {
        var root = UiElements.Rect("ItemSlot", null, new Vector2(0.5f), Vector2.Zero, SlotSize);
        UiElements.Picture(UiElements.Fill("Frame", root.Transform), SpriteSheets.ItemSlots.Entry(0), Color.White);
        UiElements.Picture(UiElements.Rect("Icon", root.Transform, new Vector2(0.5f), Vector2.Zero, SlotSize * 0.8f), null, Color.Clear);
        var marker = UiElements.Rect("LockMarker", root.Transform, new Vector2(1f, 1f), new Vector2(-4f, -4f), new Vector2(36f));
        UiElements.Picture(marker, SpriteSheets.CardLocks.Entry("closed"), Color.White);
        marker.GameObject.SetActive(false);
        UiElements.Picture(UiElements.Fill("Target", root.Transform), null, Color.Clear, blocksClicks: true);
        return root.GameObject;
    }

    /// <summary>The hand slot "SelectedItem": an icon that follows the pointer and never takes its hits.</summary>
    public static GameObject ItemHand()
    {
        var root = UiElements.Rect(UiNames.SelectedItem, null, new Vector2(0.5f), Vector2.Zero, SlotSize);
        UiElements.Picture(UiElements.Rect("Icon", root.Transform, new Vector2(0.5f), Vector2.Zero, SlotSize * 0.8f), null, Color.Clear);
        var group = UiElements.Group(root);
        group.BlocksRaycasts = false;
        group.Interactable = false;
        return root.GameObject;
    }

    /// <summary>A slot of the loot list: frame, icon and a count for stacked mythril or gold.</summary>
    public static GameObject LootSlot()
    {
        var root = UiElements.Rect("LootSlot", null, new Vector2(0.5f), Vector2.Zero, new Vector2(96f));
        UiElements.Picture(UiElements.Fill("Frame", root.Transform), SpriteSheets.ItemSlots.Entry(0), Color.White, blocksClicks: true);
        UiElements.Picture(UiElements.Rect("Icon", root.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(76f)), null, Color.Clear);
        var count = UiElements.Rect("Count", root.Transform, new Vector2(1f, 0f), new Vector2(-6f, 4f), new Vector2(60f, 30f));
        UiElements.Label(count, "", 24f, Color.White, bold: true).Alignment = HorizontalTextAlign.Right;
        return root.GameObject;
    }

    /// <summary>Shows the item in a slot or loot slot built above: its rarity frame and its icon centred on what it shows.</summary>
    public static void Show(GameObject slot, Item? item)
    {
        ArgumentNullException.ThrowIfNull(slot);
        var frame = UiFind.Named(slot.Transform, "Frame")?.GetComponent<Image>();
        var icon = UiFind.Require<Image>(slot.Transform, "Icon");
        int rarity = item is null ? 0 : Math.Max(0, SpriteSheets.ItemSlots.IndexOf(item.rarity ?? ""));
        if (frame is not null)
            frame.Sprite = SpriteSheets.ItemSlots.Entry(rarity);
        if (item is null)
        {
            icon.Color = Color.Clear;
            return;
        }
        icon.Sprite = ItemIcons.Sprite(item);
        icon.Color = Color.White;
        ItemIconPivot.Adjust(icon);
    }
}
