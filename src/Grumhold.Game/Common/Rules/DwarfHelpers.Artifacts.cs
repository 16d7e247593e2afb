namespace Grumhold.Game.Common;

public sealed partial class DwarfHelpers
{
    /// <summary>
    /// The merged special stats of both artifacts (values of a shared key summed); a "UNIQUE" artifact
    /// worn twice counts once, the rarer copy, or the second slot's on a tie. Empty without artifacts.
    /// </summary>
    public OrderedDictionary<string, int> GetSpecialStatsFromArtifacts(Dwarf dwarf)
    {
        var first = ItemIn(dwarf, SlotKey.Artifact1);
        var second = ItemIn(dwarf, SlotKey.Artifact2);
        if (first is null && second is null)
            return new(StringComparer.Ordinal);
        if (CheckUnique(first, second) is { } counted)
            return CopyOf(counted.specialStats);
        if (first is null)
            return CopyOf(second!.specialStats);

        var merged = CopyOf(first.specialStats);
        if (second is not null)
        {
            foreach (var (key, value) in second.specialStats ?? [])
                merged[key] = GameMath.SaturatingAdd(merged.GetValueOrDefault(key), value);
        }
        return merged;
    }

    /// <summary>The equipped artifact titled exactly <paramref name="artifactName"/>, first slot first; null when none is.</summary>
    public Item? GetArtifact(Dwarf dwarf, string artifactName)
    {
        if (ItemIn(dwarf, SlotKey.Artifact1) is { } first && first.title == artifactName)
            return first;
        if (ItemIn(dwarf, SlotKey.Artifact2) is { } second && second.title == artifactName)
            return second;
        return null;
    }

    /// <summary>The one copy that counts when both slots hold the same unique artifact; null otherwise.</summary>
    private static Item? CheckUnique(Item? artifact1, Item? artifact2)
    {
        if (artifact1 is null || artifact2 is null || !Has(artifact1.description, "UNIQUE") || artifact1.id != artifact2.id)
            return null;
        return RarityRank(artifact1.rarity) > RarityRank(artifact2.rarity) ? artifact1 : artifact2;
    }

    /// <summary>Rank on the rarity ladder; a text off the ladder ranks below "normal".</summary>
    private static int RarityRank(string? rarity) =>
        rarity is not null && ItemHelpers.rarityValues.TryGetValue(rarity, out int rank) ? rank : -1;

    private static OrderedDictionary<string, int> CopyOf(OrderedDictionary<string, int>? source) =>
        source is null ? new(StringComparer.Ordinal) : new(source, StringComparer.Ordinal);
}
