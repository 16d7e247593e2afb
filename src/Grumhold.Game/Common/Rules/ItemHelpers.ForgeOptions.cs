using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class ItemHelpers
{
    /// <summary>Basic attacks of the melee weapons: they may learn to bleed; every other known attack may learn range instead.</summary>
    private static readonly string[] BleedingAttacks = ["Strike", "Slash", "Cull", "Redemption", "Judge"];

    /// <summary>The mythic forge options each biome always offers, in offer order.</summary>
    private static readonly IReadOnlyDictionary<MainManager.Biome, (string Key, int Value)[]> ForgeMythicOptions =
        ReadOnly(new OrderedDictionary<MainManager.Biome, (string, int)[]>
        {
            [MainManager.Biome.Forest] = [("armorPenetration", 5), ("buffDuration", 15)],
            [MainManager.Biome.MountainPass] = [("lifeRegenPerc", 4), ("thornDamage", 5)],
            [MainManager.Biome.Cave] = [("poisonDamage", 20), ("poisonStacks", 1)],
            [MainManager.Biome.Ruins] = [("magicPenetration", 5), ("burnTickRate", 10)],
            [MainManager.Biome.Glacier] = [("debuffDuration", 15), ("manaCost", 5)],
            [MainManager.Biome.Basic] = [],
        });

    /// <summary>
    /// The mythic modifiers the forge can offer the item in a biome: its one attribute modifier
    /// raised by 10, the biome's options, and the biome's option that suits only some items last.
    /// Without an item every option is offered.
    /// </summary>
    public OrderedDictionary<string, int> GetAllForgeMythicOptionsForBiome(Item? item, MainManager.Biome biome)
    {
        var options = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        if (item?.statModifiers is { Count: 1 } modifiers && EnumNames<MainStat>.IsName(modifiers.GetAt(0).Key))
            options[modifiers.GetAt(0).Key] = 10;

        bool bleed = item is null;
        bool range = item is null;
        if (item is not null && DwarfDatabase.BasicAttackInfo.TryGetValue(item.type, out var info) && info.Count > 1)
        {
            bleed = BleedingAttacks.Contains(info[1]);
            range = !bleed;
        }

        foreach (var (key, value) in ForgeMythicOptions.GetValueOrDefault(biome) ?? [])
            options[key] = value;
        switch (biome)
        {
            case MainManager.Biome.Forest when bleed:
                options["chanceToBleed"] = 5;
                break;
            case MainManager.Biome.MountainPass when item is null || item.type.Contains("Shield", StringComparison.Ordinal):
                options["blockChance"] = 5;
                break;
            case MainManager.Biome.Ruins when range:
                options["rangeIncrease"] = 25;
                break;
        }
        return options;
    }

    /// <summary>
    /// One mythic forge option for the item in the current biome, by one draw. Where nothing is on
    /// offer (no map biome and no attribute modifier) the key is null: no upgrade, and no draw.
    /// </summary>
    public (string? key, int value) GetRandomForgeMythicUpgrade(Item? item)
    {
        var options = GetAllForgeMythicOptionsForBiome(item, Run().Biome);
        if (options.Count == 0)
        {
            Warn("[GetRandomForgeMythicUpgrade] No mythic option in biome " + EnumNames<MainManager.Biome>.Name(Run().Biome));
            return (null, 0);
        }
        var (key, value) = options.GetAt(GameRandom.Range(0, options.Count));
        return (key, value);
    }
}
