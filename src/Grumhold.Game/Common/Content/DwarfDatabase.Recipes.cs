namespace Grumhold.Game.Common;

public static partial class DwarfDatabase
{
    /// <summary>
    /// Title of a forge recipe's result to its three ingredient titles. Results are equipment, except the
    /// artifact "Marching Rations"; some results are ingredients of later recipes.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<string>> ForgeRecipeItems =
        TitleTable<IReadOnlyList<string>>(
        [
            new("Executioner Mask", ["Steel Helmet", "Copper Helmet", "Knight Helmet"]),
            new("Executioner Shoulders", ["Red Steel Shoulders", "Copper Shoulders", "Knight Shoulders"]),
            new("Starshard", ["White Death", "Stormforge", "Staff of Thunder"]),
            new("Stormshard", ["White Demise", "Stormforge", "Staff of Thunder"]),
            new("Stormblade", ["Warblade", "Stormshard", "Starshard"]),
            new("Lunar Crescent", ["Solstice", "Winter", "Frostsinger"]),
            new("Glacial Crescent", ["Equinox", "Winter", "Frostsinger"]),
            new("Crescent Blindfold", ["Assassins Mask", "White Reavers Hood", "Glacial Crown"]),
            new("Crescent Shoulders", ["Assassins Shoulders", "White Reavers Cape", "Glacial Pauldrons"]),
            new("Serpent Staff", ["Staff of Fire", "Stormforge", "Djinn Staff"]),
            new("Hat of the Serpent", ["Serpent Staff", "Storm Cowl", "Djinn Headcover"]),
            new("Gown of the Serpent", ["Serpent Staff", "Storm Shoulders", "Djinn Shoulderwraps"]),
            new("Demon Hunter Blindfold", ["Solstice", "Equinox", "Crescent Blindfold"]),
            new("Demon Hunter Shoulders", ["Solstice", "Equinox", "Crescent Shoulders"]),
            new("Marching Rations", ["Ham Hock", "Blueberries", "Runner Beans"]),
        ]);

    /// <summary>
    /// The result of the first recipe whose three ingredients are exactly the titles in the forge's three
    /// slots, in any slot order; null when none matches. Titles compare whole and case-sensitively, and
    /// each ingredient needs its own slot: two copies of one ingredient never stand in for a missing one.
    /// </summary>
    public static string? GetForgeRecipeResult(string? first, string? second, string? third)
    {
        if (first is null || second is null || third is null)
            return null;

        string[] slots = [first, second, third];
        Array.Sort(slots, StringComparer.Ordinal);
        foreach (var (result, ingredients) in ForgeRecipeItems)
        {
            if (ingredients.Count != slots.Length)
                continue;
            string[] wanted = [.. ingredients];
            Array.Sort(wanted, StringComparer.Ordinal);
            if (wanted.AsSpan().SequenceEqual(slots))
                return result;
        }
        return null;
    }
}
