using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class ItemHelpers
{
    /// <summary>The modifier keys an item can roll in each biome, in draw order. <see cref="MainManager.Biome.Basic"/> has none.</summary>
    public static readonly IReadOnlyDictionary<MainManager.Biome, IReadOnlyList<string>> statModifierOptionsForBiome =
        ReadOnly(new OrderedDictionary<MainManager.Biome, IReadOnlyList<string>>
        {
            [MainManager.Biome.Forest] = ["Strength", "Speed", "resistPoison"],
            [MainManager.Biome.MountainPass] = ["Stamina", "Weight", "resistNormal"],
            [MainManager.Biome.Cave] = ["Dexterity", "critChance", "resistFire"],
            [MainManager.Biome.Ruins] = ["Intelligence", "critDamage", "resistThunder"],
            [MainManager.Biome.Glacier] = ["Wisdom", "ailmentChance", "resistIce"],
            [MainManager.Biome.Basic] = [],
        });

    /// <summary>
    /// Value range of one modifier: an integer in [Min, End), times Scale, and the value a forced
    /// maximum gives. Keys off the table draw nothing and are worth 0.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, (int Min, int End, int Scale, int Max)> ModifierRanges =
        BuildModifierRanges();

    /// <summary>Adds as many random modifiers as the rarity allows, summing onto existing keys.</summary>
    public void AddRandomStatModifiers(Item item)
    {
        int count = Rungs.TryGetValue(item.rarity, out var rung) ? rung.RandomModifiers : 0;
        item.statModifiers ??= [];
        for (int i = 0; i < count; i++)
        {
            var (key, value, _) = GetRandomStatModifier(item, false);
            if (key is null)
                continue;
            item.statModifiers[key] = GameMath.SaturatingAdd(item.statModifiers.GetValueOrDefault(key), value);
        }
        item.InitChecksum();
    }

    /// <summary>
    /// One random modifier for the current biome. A mythic item's forge upgrade instead raises one of
    /// its own modifiers to the maximum, though the biome draw is still made. Where the biome offers no
    /// option and nothing is forced, the key is null: no modifier.
    /// </summary>
    public (string? key, int value, bool isMax) GetRandomStatModifier(Item item, bool isForgeUpgrade)
    {
        var options = statModifierOptionsForBiome.GetValueOrDefault(Run().Biome) ?? [];
        string? key = options.Count > 0 ? options[GameRandom.Range(0, options.Count)] : null;

        bool isMax = false;
        if (item.rarity == "mythic" && isForgeUpgrade && item.statModifiers is { Count: > 0 } own)
        {
            key = own.GetAt(GameRandom.Range(0, own.Count)).Key;
            isMax = true;
        }

        if (key is null || !ModifierRanges.TryGetValue(key, out var range))
            return (key, 0, isMax);
        // The value is drawn even when the maximum is forced, so later draws stay in step.
        int drawn = GameRandom.Range(range.Min, range.End) * range.Scale;
        int value = isMax ? range.Max : drawn;
        return (key, value, isMax || value == range.Max);
    }

    private static IReadOnlyDictionary<string, (int, int, int, int)> BuildModifierRanges()
    {
        var ranges = new OrderedDictionary<string, (int, int, int, int)>(StringComparer.Ordinal)
        {
            ["Speed"] = (1, 3, 1, 2),
            ["critChance"] = (2, 5, 1, 4),
            ["critDamage"] = (4, 7, 1, 6),
            ["ailmentChance"] = (1, 4, 1, 3),
            ["manaRegen"] = (1, 4, 1, 3),
            ["lifeRegen"] = (6, 9, 1, 8),
            ["Weight"] = (6, 9, 5, 40),
        };
        foreach (string attribute in (ReadOnlySpan<string>)["Stamina", "Strength", "Dexterity", "Intelligence", "Wisdom"])
            ranges[attribute] = (3, 6, 1, 5);
        foreach (string resist in (ReadOnlySpan<string>)["resistNormal", "resistPoison", "resistFire", "resistThunder", "resistIce"])
            ranges[resist] = (4, 7, 1, 6);
        return ReadOnly(ranges);
    }
}
