using Grumhold.ArtGen.Pixels;
using Grumhold.Game.Common;

namespace Grumhold.ArtGen.Items;

/// <summary>
/// Item icons ("Sprites/Items/&lt;icon&gt;", 24×24) for every catalogue row, and the same equipment as
/// held or worn on the unit canvas ("Sprites/Equipment/&lt;icon&gt;", the animator state the look plays
/// for an item is its icon name). Troll gear is drawn on the troll's canvas.
/// </summary>
public static class ItemArt
{
    public const int IconSize = 24;

    public static IEnumerable<Item> EveryRow()
    {
        return ItemDatabase.Instance.items
            .Concat(ItemOrcDatabase.Instance.items)
            .Concat(ArtifactDatabase.Instance.artifacts)
            .Concat(ArtifactDatabase.Instance.consumables)
            .Concat(ItemPassiveDatabase.Instance.items)
            .Concat(ItemPassiveDatabase.Instance.championPassives);
    }

    public static void WriteAll(string sprites, SampleSheet sheet)
    {
        var done = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in EveryRow())
        {
            if (!done.Add(item.iconName))
                continue;
            var palette = ItemStyle.For(item.iconName, item.type, item.damageType);
            Canvas icon;
            if (item.type is "Artifact" or "Consumable")
                icon = ArtifactArt.Icon(item.iconName, palette);
            else if (item.type == "Passive")
                continue;
            else
            {
                icon = EquipmentIcon(item, palette);
                var held = Held(item, palette);
                Png.Write(held, Path.Combine(sprites, "Equipment", item.iconName + ".png"));
                sheet.Offer("held", held);
            }
            Png.Write(icon, Path.Combine(sprites, "Items", item.iconName + ".png"));
            sheet.Offer(item.type is "Artifact" or "Consumable" ? "artifacts" : "icons", icon);
        }
    }

    private static bool IsWorn(Item item) => item.type is "Helmet" or "Shoulders";

    private static Canvas EquipmentIcon(Item item, Dictionary<char, Rgba> palette)
    {
        Canvas art;
        if (IsWorn(item))
        {
            var worn = item.type == "Helmet" ? ItemShapes.HelmetMask(item.iconName) : ItemShapes.ShoulderMask(item.iconName);
            art = Mask.ToCanvas(worn.Rows, palette);
        }
        else
            art = Mask.ToCanvas(ItemShapes.WeaponMask(item.type, item.iconName), palette);
        // Small pieces are enlarged so every icon fills its slot about alike.
        if (art.Width <= 11 && art.Height <= 11)
            art = Scale2x.Apply(art);
        var icon = new Canvas(IconSize, IconSize);
        icon.Draw(art, (IconSize - art.Width) / 2, (IconSize - art.Height) / 2);
        icon.Outline(Palettes.Outline);
        return icon;
    }

    private static Canvas Held(Item item, Dictionary<char, Rgba> palette)
    {
        bool troll = item.iconName.StartsWith("troll_", StringComparison.Ordinal);
        var canvas = new Canvas(troll ? BeastArt.TrollSize : UnitCanvas.Size, troll ? BeastArt.TrollSize : UnitCanvas.Size);
        if (IsWorn(item))
        {
            var worn = item.type == "Helmet" ? ItemShapes.HelmetMask(item.iconName) : ItemShapes.ShoulderMask(item.iconName);
            var art = Mask.ToCanvas(worn.Rows, palette);
            if (troll)
            {
                var (dx, dy) = item.type == "Helmet" ? BeastArt.TrollHeadShift : BeastArt.TrollShoulderShift;
                canvas.Draw(Scale2x.Apply(art), worn.X * 2 + dx, worn.Y * 2 + dy);
            }
            else
                canvas.Draw(art, worn.X, worn.Y);
        }
        else
        {
            var rows = ItemShapes.WeaponMask(item.type, item.iconName);
            var art = Mask.ToCanvas(rows, palette);
            var (gx, gy) = Mask.Anchor(rows);
            var grip = ItemShapes.Grip(item.type);
            if (troll)
            {
                art = Scale2x.Apply(art);
                (gx, gy) = (gx * 2, gy * 2);
                grip = item.type.Contains("off-hand", StringComparison.Ordinal) ? BeastArt.TrollOff
                    : item.type.Contains("Sword", StringComparison.Ordinal) ? BeastArt.TrollMainDown : BeastArt.TrollMainFlexed;
            }
            if (item.type.Contains("Shield", StringComparison.Ordinal))
                (gx, gy) = (art.Width / 2, art.Height / 2);
            canvas.Draw(art, grip.X - gx, grip.Y - gy);
        }
        canvas.Outline(Palettes.Outline);
        return canvas;
    }
}
