using Grumhold.ArtGen.Pixels;

namespace Grumhold.ArtGen.Items;

/// <summary>Which mask draws an item, and where its grip goes on the unit canvas.</summary>
public static class ItemShapes
{
    // Hand points on the 32×32 unit canvas; see the README's unit canvas.
    public static readonly (int X, int Y) MainDown = (18, 22);
    public static readonly (int X, int Y) MainFlexed = (20, 17);
    public static readonly (int X, int Y) Off = (22, 19);

    public static string[] WeaponMask(string type, string icon)
    {
        bool Has(string s) => type.Contains(s, StringComparison.Ordinal);
        if (Has("Crossbow")) return WeaponMasks.Crossbow;
        if (Has("Bow")) return WeaponMasks.Bow;
        if (Has("Cannon")) return WeaponMasks.Cannon;
        if (Has("Holy Hammer")) return WeaponMasks.HolyHammer;
        if (Has("Hammer (1H)")) return WeaponMasks.HammerOneHand;
        if (Has("Hammer")) return WeaponMasks.Hammer;
        if (Has("Axe")) return WeaponMasks.Axe;
        if (Has("Sword")) return WeaponMasks.Sword;
        if (Has("Scythe")) return WeaponMasks.Scythe;
        if (Has("Staff")) return WeaponMasks.Staff;
        if (Has("Banner")) return WeaponMasks.Banner;
        if (Has("Spear")) return WeaponMasks.Spear;
        if (Has("Mace")) return WeaponMasks.Mace;
        if (Has("Flail")) return WeaponMasks.Flail;
        if (Has("Twinblade")) return WeaponMasks.Twinblade;
        if (Has("Dagger")) return WeaponMasks.Dagger;
        if (Has("Claw")) return WeaponMasks.Claw;
        if (Has("Shield"))
            return icon.Contains("wood", StringComparison.Ordinal) || icon.Contains("reinforced", StringComparison.Ordinal) ? WeaponMasks.ShieldRound
                : icon.Contains("bulwark", StringComparison.Ordinal) || icon.Contains("bastion", StringComparison.Ordinal) || icon.Contains("umbra", StringComparison.Ordinal) ? WeaponMasks.ShieldTower
                : WeaponMasks.ShieldKite;
        throw new InvalidOperationException($"No weapon shape for the type \"{type}\" ({icon}).");
    }

    /// <summary>Where a held item's grip goes: the hand the look gives that type.</summary>
    public static (int X, int Y) Grip(string type)
    {
        bool Has(string s) => type.Contains(s, StringComparison.Ordinal);
        if (Has("Shield")) return (Off.X, Off.Y + 1);
        if (Has("Claw (main-hand)")) return MainFlexed;
        if (Has("(off-hand)") || Has("(1H)")) return Off;
        if (Has("Bow") && !Has("Crossbow")) return Off;
        if (Has("Sword") || Has("Dagger") || Has("Twinblade") || Has("Cannon")) return MainDown;
        return MainFlexed;
    }

    public static WornMasks.Worn HelmetMask(string icon)
    {
        icon = WithoutKnight(icon);
        bool Has(string s) => icon.Contains(s, StringComparison.Ordinal);
        if (Has("bucket")) return WornMasks.Bucket;
        if (Has("blindfold") || Has("crescent") || Has("demon_hunter")) return WornMasks.Blindfold;
        if (Has("wizard") || Has("serpent")) return WornMasks.Hat;
        if (Has("crown") || Has("divine") || Has("glacial")) return WornMasks.Crown;
        if (Has("mask") || Has("assassin") || Has("shaman") || Has("executioner") || Has("crimson") || Has("djinn")) return WornMasks.Mask;
        if (Has("hood") || Has("cowl") || Has("reaver") || Has("night") || Has("black_mage") || Has("druid") || Has("moonlight") || Has("storm") || Has("warlock")) return WornMasks.Hood;
        if (Has("sky") || Has("umbra") || Has("dragon") || Has("titan")) return WornMasks.WingedVisor;
        if (Has("kn_ght") || Has("casque") || Has("centurion") || Has("sun_archer") || Has("elite") || Has("white")) return WornMasks.GreatHelm;
        if (Has("dwarven") || Has("war") || Has("wrath") || Has("boar") || Has("bone") || Has("troll") || Has("veteran")) return WornMasks.Horned;
        return WornMasks.Helm;
    }

    public static WornMasks.Worn ShoulderMask(string icon)
    {
        icon = WithoutKnight(icon);
        bool Has(string s) => icon.Contains(s, StringComparison.Ordinal);
        if (Has("wings")) return WornMasks.Wings;
        if (Has("quiver")) return WornMasks.Quiver;
        if (Has("cloak") || Has("reaver") || Has("cannoneer")) return WornMasks.Cloak;
        if (Has("cloth") || Has("mantle") || Has("gown") || Has("wraps") || Has("divine") || Has("shaman") || Has("djinn") || Has("black_mage") || Has("storm") || Has("druid") || Has("night") || Has("glacial") || Has("warlock")) return WornMasks.Mantle;
        if (Has("war") || Has("wrath") || Has("titan") || Has("executioner") || Has("crimson") || Has("boar") || Has("troll") || Has("golden")) return WornMasks.SpikedPauldron;
        return WornMasks.Pauldron;
    }

    /// <summary>"knight" holds "night", the word of the dark pieces; it must not read as one.</summary>
    public static string WithoutKnight(string icon) => icon.Replace("knight", "kn_ght", StringComparison.Ordinal);

    /// <summary>The mask on a canvas of its own, with its grip.</summary>
    public static (Canvas Art, (int X, int Y) Grip) Render(string[] rows, IReadOnlyDictionary<char, Rgba> palette) =>
        (Mask.ToCanvas(rows, palette), Mask.Anchor(rows));
}
