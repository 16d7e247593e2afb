/*
 * Composes a picture of a dressed unit from sprites that were drawn earlier. Dress turns the
 * unit's look and equipment into sprite paths in back-to-front order, looks them up in Png.Kept
 * and draws them onto one canvas. Samples builds a fixed set of units with items from ItemDatabase
 * and yields them dressed. The sprites they name must be in Png.Kept before the result of Samples
 * is enumerated, since a missing one raises an exception.
 */
using Grumhold.ArtGen.Pixels;
using Grumhold.Game.Common;

namespace Grumhold.ArtGen;

/// <summary>
/// Stacks the written layers of a unit record the way its look names them, for the contact sheet: a
/// check that the names resolve and that the layers line up.
/// </summary>
public static class Dressing
{
    /// <summary>Drawing order, back to front. Capes, quivers and wings go behind the body.</summary>
    public static Canvas Dress(Dwarf unit)
    {
        // Gear gives null for a slot that is missing or empty. Those nulls do enter the list,
        // where the ! marks only silence the nullable warning, and the loop further down skips
        // them.
        var layers = new List<string>();
        string Sprite(string name) => "Sprites/" + name;
        string? Gear(string slot) => unit.items.TryGetValue(slot, out var item) && item is not null ? Sprite("Equipment/" + item.iconName) : null;
        var shoulders = unit.items.GetValueOrDefault(SlotKey.Shoulders);
        // These are case-sensitive substring tests on the icon name. A new back piece whose name
        // contains none of the five words is drawn over the body.
        bool behind = shoulders is not null && (shoulders.iconName.Contains("wings", StringComparison.Ordinal)
            || shoulders.iconName.Contains("quiver", StringComparison.Ordinal) || shoulders.iconName.Contains("cloak", StringComparison.Ordinal)
            || shoulders.iconName.Contains("reaver", StringComparison.Ordinal) || shoulders.iconName.Contains("cannoneer", StringComparison.Ordinal));
        // Just one of the two shoulder steps runs: this one, under the body, or the one after the
        // helmet, over face and hair.
        if (behind) layers.Add(Gear(SlotKey.Shoulders)!);
        layers.Add(Sprite(unit.GetBodyName()));
        layers.Add(Sprite(unit.GetFaceAnimatorName()));
        layers.Add(Sprite(unit.GetHairAnimatorName()));
        layers.Add(Gear(SlotKey.Helmet)!);
        if (!behind) layers.Add(Gear(SlotKey.Shoulders)!);
        layers.Add(Gear(SlotKey.WeaponOffhand)!);
        layers.Add(Gear(SlotKey.Shield)!);
        layers.Add(Sprite(unit.GetOffhandName()));
        layers.Add(Sprite(unit.GetMainhandName()));
        layers.Add(Gear(SlotKey.WeaponMainhand)!);
        Canvas? result = null;
        foreach (var path in layers)
        {
            // A name that ends in /none also stands for no layer, so it must be skipped before the
            // lookup, which would treat it as missing art.
            if (path is null || path.EndsWith("/none", StringComparison.Ordinal))
                continue;
            if (!Png.Kept.TryGetValue(path, out var art))
                throw new InvalidOperationException($"The look names {path}, which was not drawn.");
            // The first layer that is not skipped sets the canvas size, and the others are drawn
            // at the same origin, so the layers of a unit have to share one canvas layout.
            result ??= new Canvas(art.Width, art.Height);
            result.Draw(art, 0, 0);
        }
        return result!;
    }

    /// <summary>A handful of dressed units: recruits, veterans, the professions, orcs and a troll.</summary>
    public static IEnumerable<Canvas> Samples()
    {
        // As an iterator, this body runs only while the caller enumerates, so the database access
        // and any exception happen then and not at the call.
        var db = ItemDatabase.Instance;
        // A title the database lacks stops the run with that title as the message. A title that is
        // found gets a new Item on each call, so samples do not share item objects.
        Item Get(string title) => new(db.GetItemBase(title) ?? throw new InvalidOperationException(title));
        // Race, body, hair and colour are set before the items are given. Gear is optional:
        // without titles, as in the second sample, the loop gives nothing.
        Dwarf Unit(Race race, int face, int body, int hair, DwarfColor colour, params string[] gear)
        {
            var stats = new OrderedDictionary<MainStat, int> { [MainStat.Stamina] = 10 };
            var d = new Dwarf(1, face, "Sample", stats) { race = race, bodyId = body, hairId = hair, dwarfColor = colour };
            foreach (var g in gear)
                d.GiveItem(Get(g));
            return d;
        }
        yield return Dress(Unit(Race.Dwarf, 0, 1, 1, DwarfColor.brown, "Recruit Helmet", "Recruit Spear"));
        yield return Dress(Unit(Race.Dwarf, 1, 1, 2, DwarfColor.red));
        yield return Dress(Unit(Race.Dwarf, 2, 1, 3, DwarfColor.blonde, "Battle Axe", "Leather Shoulders"));
        yield return Dress(Unit(Race.Dwarf, 3, 2, 4, DwarfColor.grey, "Knight Helmet", "Knight Shoulders", "Golden Shield", "Wooden Spear"));
        yield return Dress(Unit(Race.Dwarf, 4, 1, 2, DwarfColor.pink, "Wizard Hat", "Wizard Staff"));
        yield return Dress(Unit(Race.Dwarf, 0, 1, 1, DwarfColor.black, "Wooden Bow", "Dark Quiver", "Leather Helmet"));
        yield return Dress(Unit(Race.Dwarf, 1, 2, 0, DwarfColor.crimson, "Assassins Blade", "Assassins Razor", "Assassins Mask"));
        yield return Dress(Unit(Race.Dwarf, 2, 2, 1, DwarfColor.violet, "Warblade", "Helmet of War", "Shoulders of War"));
        yield return Dress(Unit(Race.Dwarf, 3, 1, 0, DwarfColor.blue, "Banner of War", "Centurion Helmet"));
        yield return Dress(Unit(Race.Dwarf, 4, 2, 3, DwarfColor.white, "Bronze Boomstick", "Bone Dome"));
        yield return Dress(Unit(Race.Dwarf, 0, 2, 1, DwarfColor.green, "Bearclaw", "Eagle Talon", "Helmet of the Boar"));
        yield return Dress(Unit(Race.Dwarf, 2, 1, 2, DwarfColor.rose, "Divine Staff", "Crescent Blindfold", "Dragon Wings"));
        yield return Dress(Unit(Race.Orc, 1, 1, 0, DwarfColor.brown, "Cleaver"));
        yield return Dress(Unit(Race.Orc, 0, 1, 0, DwarfColor.brown, "Pike", "Wooden Shield", "Copper Helmet"));
        yield return Dress(Unit(Race.Orc, 3, 1, 0, DwarfColor.brown, "Dark Bow", "Dark Quiver"));
        yield return Dress(Unit(Race.Orc, 2, 2, 0, DwarfColor.brown, "Orchammer", "Helmet of Wrath", "Shoulders of Wrath"));
        yield return Dress(Unit(Race.Orc, 1, 1, 0, DwarfColor.brown, "Orcish Staff of Fire", "Shamanic Mask"));
    }
}
