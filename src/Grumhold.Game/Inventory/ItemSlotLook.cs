using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Inventory;

/// <summary>
/// How an item slot of the inventory, storage and forge draws an item: its icon (an off-hand mirrored,
/// re-centred on its visible pixels) and the frame of its rarity (the plain frame with visual cues off),
/// in the rarity's colour, with the lock shown for a locked item.
/// </summary>
internal static class ItemSlotLook
{
    public static void Show(Item item, Color rarityColor, Image? icon, Image? frame, GameObject? lockMark, SpriteSheet frames)
    {
        if (icon is not null)
        {
            var scale = icon.Transform.LocalScale;
            float x = item.type?.Contains("(off-hand)", StringComparison.Ordinal) == true ? -1f : 1f;
            icon.Transform.LocalScale = new Vector3(x, scale.Y, scale.Z);
            icon.Color = Color.White;
            icon.Sprite = ItemIcons.Sprite(item);
            ItemIconPivot.Adjust(icon);
        }
        if (frame is not null)
        {
            bool cues = SaveDataManager.Require().playerSettings.visualCues != "off";
            int entry = cues ? Math.Max(0, frames.IndexOf(item.rarity ?? "")) : 0;
            frame.Sprite = frames.Entry(entry);
            frame.Color = rarityColor;
            lockMark?.SetActive(item.locked);
        }
    }
}
