namespace Grumhold.Game.Common;

/// <summary>The row builders of the equipment table: each turns one line of the table into a template and its tier.</summary>
public sealed partial class ItemDatabase
{
    /// <summary>A weapon of a kind in <see cref="WeaponKinds"/>, priced and scaled for its tier.</summary>
    private static (Item, int) Weapon(int id, string icon, string title, string type, string ultimate,
        Profession profession, int tier, DamageType element = DamageType.Physical, (string Key, int Value)? special = null)
    {
        var kind = WeaponKinds[type];
        return Row(id, icon, title, type, ultimate, profession, tier, TieredPrice(kind.Price, tier),
            kind.StatsAt(tier), element, special);
    }

    /// <summary>A plain shield, priced and scaled for its tier; every shield states its block chance.</summary>
    private static (Item, int) Shield(int id, string icon, string title, string ultimate, Profession profession,
        int tier, int blockChance)
    {
        var kind = WeaponKinds["Shield"];
        return Row(id, icon, title, "Shield", ultimate, profession, tier, TieredPrice(kind.Price, tier),
            kind.StatsAt(tier), DamageType.Physical, ("blockChance", blockChance));
    }

    /// <summary>A helmet or shoulder piece in one of the <see cref="ArmourStyles"/>, on the worn pieces' price ladder.</summary>
    private static (Item, int) Armour(int id, string icon, string title, string type, EquipmentProfile style,
        Profession profession, int tier, (string Key, int Value)? special = null) =>
        Row(id, icon, title, type, "None", profession, tier, ArmourPrice(tier), style.StatsAt(tier),
            DamageType.Physical, special);

    /// <summary>A row whose every value is set by hand.</summary>
    private static (Item, int) Given(int id, string icon, string title, string type, string ultimate,
        Profession profession, int tier, int cost, OrderedDictionary<MainStat, int> stats,
        DamageType element = DamageType.Physical, (string Key, int Value)? special = null) =>
        Row(id, icon, title, type, ultimate, profession, tier, cost, stats, element, special);

    private static (Item, int) Row(int id, string icon, string title, string type, string ultimate,
        Profession profession, int tier, int cost, OrderedDictionary<MainStat, int> stats, DamageType element,
        (string Key, int Value)? special)
    {
        var template = special is var (key, value)
            ? new Item(id, icon, title, type, ultimate, profession, cost, stats, ItemStats.Special(key, value), element)
            : new Item(id, icon, title, type, ultimate, profession, cost, stats, element);
        return (template, tier);
    }

    /// <summary>Weapons and shields: the tier-1 price grows by half of itself per tier, rounded down to 5.</summary>
    private static int TieredPrice(int tierOnePrice, int tier) => tierOnePrice * (tier + 1) / 2 / 5 * 5;

    /// <summary>Helmets and shoulders: every stage needs them, so their price climbs slowly.</summary>
    private static int ArmourPrice(int tier) => 355 + 15 * tier;
}
