namespace Grumhold.Game.Common;

public sealed partial class ItemHelpers
{
    /// <summary>Number of tier pools per biome; a higher shop tier offers no more than tier 20 does.</summary>
    public const int MAX_TIER = 20;

    /// <summary>Titles every biome shares; the fallback of every shop roll.</summary>
    public static readonly IReadOnlyList<string> basicItems =
    [
        "Assassins Blade", "Copper Helmet", "Copper Shoulders", "Hammer of Wrath", "Golden Shield", "Knight Helmet",
        "Knight Shoulders", "Warblade", "Steel Helmet", "Red Steel Shoulders", "Wizard Staff", "Wizard Hat",
        "Cloth Shoulders", "Divine Staff",
    ];

    /// <summary>Forest titles by shop tier, tier 1 first.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> itemsForest = Tiers(
    [
        ["Battle Axe"], ["Dwarven Dual Axe"], ["Dwarven Helmet"], ["Spirit of the Kakapo", "Dwarven Cloak"],
        ["Centurion Banner"], [], ["Oakenrod"], ["Druid Cowl"], ["Druid Shoulderpads"],
        ["White Demise", "Centurion Helmet"], ["White Reavers Cape"], ["White Reavers Hood"],
        ["Titan Faceguard", "Centurion Mantle"], ["Titan Shoulderguards"],
    ]);

    /// <summary>Mountain-pass titles by shop tier, tier 1 first.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> itemsMountainPass = Tiers(
    [
        ["Divine Crown"], ["Divine Shoulders"], ["Banner of War", "Helmet of Wrath"], ["Warhammer"], [],
        ["Golden Knight Helmet", "Golden Spear", "Bulwark"], ["Banner of Hope"], [],
        ["Benediction", "Banner of Courage"], [], ["Golden Pauldrons"], ["Iron Mace"],
    ]);

    /// <summary>Cave titles by shop tier, tier 1 first.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> itemsCave = Tiers(
    [
        ["Assassins Razor"], ["Bow of Wrath"], ["Explosive Quiver"], ["Shoulders of Wrath"],
        ["Assassins Mask", "Quiver of Blight"], ["Assassins Shoulders"], [], ["Helmet of the Sun Archer"], [], [], [],
        ["Emberstrike"], [], ["Flamefang"],
    ]);

    /// <summary>Ruins titles by shop tier, tier 1 first.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> itemsRuins = Tiers(
    [
        ["Electric Staff"], [], [], [], ["Moonlight Bow"], [], ["Stormforge"], ["Quiver of the Sun Archer"],
        ["Storm Cowl"], ["Storm Shoulders"], ["Moonlight Hood"],
    ]);

    /// <summary>Glacier titles by shop tier, tier 1 first.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> itemsGlacier = Tiers(
    [
        ["Frostsinger"], [], [], [], ["Djinn Staff"], ["Djinn Headcover"], ["Moonlight Quiver"],
        ["Djinn Shoulderwraps"], [], [], ["Savior"], ["Scarecrow"], ["Glacial Crown"], ["Glacial Pauldrons"],
    ]);

    /// <summary>Forest titles that join the pools only under conditions; they roll half as often.</summary>
    public static readonly IReadOnlyList<string> specialItemsForest =
        ["Helmet of the Boar", "Shoulders of the Boar", "Worldbreaker", "Void Sword", "White Death"];

    public static readonly IReadOnlyList<string> specialItemsMountainPass = ["Holy Crown", "Holy Mantle", "Bastion"];

    public static readonly IReadOnlyList<string> specialItemsCave =
        ["Tailpipe Shoulders", "Bone Dome", "Bow of the Sun Archer", "Equinox", "Solstice"];

    public static readonly IReadOnlyList<string> specialItemsRuins =
    [
        "Crimson Visage", "Crimson Shoulderguards", "Night Hood", "Night Shoulders", "Staff of Thunder", "Staff of Fire",
    ];

    public static readonly IReadOnlyList<string> specialItemsGlacier = ["Holy Casque", "Holy Spaulders", "Staff of Water", "Winter"];

    /// <summary>The five map biomes with their tier pools and special lists, in biome order.</summary>
    private static readonly IReadOnlyDictionary<MainManager.Biome, (IReadOnlyList<IReadOnlyList<string>> Pools, IReadOnlyList<string> Special)> BiomeItems =
        ReadOnly(new OrderedDictionary<MainManager.Biome, (IReadOnlyList<IReadOnlyList<string>>, IReadOnlyList<string>)>
        {
            [MainManager.Biome.Forest] = (itemsForest, specialItemsForest),
            [MainManager.Biome.MountainPass] = (itemsMountainPass, specialItemsMountainPass),
            [MainManager.Biome.Cave] = (itemsCave, specialItemsCave),
            [MainManager.Biome.Ruins] = (itemsRuins, specialItemsRuins),
            [MainManager.Biome.Glacier] = (itemsGlacier, specialItemsGlacier),
        });

    /// <summary>
    /// The armour of each advanced profession, in the order it joins the pools from shop tier 15
    /// (the shoulders from 16), once the profession is unlocked.
    /// </summary>
    private static readonly (MainManager.Biome Biome, Profession Profession, string Helmet, string Shoulders)[] AdvancedArmour =
    [
        (MainManager.Biome.MountainPass, Profession.Paladin, "Holy Crown", "Holy Mantle"),
        (MainManager.Biome.Glacier, Profession.Warpriest, "Holy Casque", "Holy Spaulders"),
        (MainManager.Biome.Ruins, Profession.Reaper, "Crimson Visage", "Crimson Shoulderguards"),
        (MainManager.Biome.Ruins, Profession.Warlock, "Night Hood", "Night Shoulders"),
        (MainManager.Biome.Cave, Profession.Cannoneer, "Bone Dome", "Tailpipe Shoulders"),
        (MainManager.Biome.Forest, Profession.Beastmaster, "Helmet of the Boar", "Shoulders of the Boar"),
    ];

    /// <summary>Rare items of each biome with the shop tier they need, in the order they join a pool.</summary>
    private static readonly IReadOnlyDictionary<MainManager.Biome, (string Title, int MinTier)[]> RareItems =
        ReadOnly(new OrderedDictionary<MainManager.Biome, (string, int)[]>
        {
            [MainManager.Biome.Forest] = [("White Death", 6), ("Worldbreaker", 8), ("Void Sword", 11)],
            [MainManager.Biome.MountainPass] = [("Bastion", 3)],
            [MainManager.Biome.Cave] = [("Bow of the Sun Archer", 4), ("Equinox", 9), ("Solstice", 10)],
            [MainManager.Biome.Ruins] = [("Staff of Fire", 5), ("Staff of Thunder", 7)],
            [MainManager.Biome.Glacier] = [("Staff of Water", 2), ("Winter", 12)],
        });

    /// <summary>The given tiers, padded with empty pools up to <see cref="MAX_TIER"/>.</summary>
    private static IReadOnlyList<IReadOnlyList<string>> Tiers(IReadOnlyList<IReadOnlyList<string>> given)
    {
        var tiers = new List<IReadOnlyList<string>>(given);
        while (tiers.Count < MAX_TIER)
            tiers.Add([]);
        return tiers.AsReadOnly();
    }
}
