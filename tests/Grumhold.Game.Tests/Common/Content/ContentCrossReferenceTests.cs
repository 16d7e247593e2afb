/*
 * Checks that the titles written as plain text in the item sets and forge recipes point at real
 * content. NamedTitles flattens both tables into pairs of who names a title and the title itself,
 * and the theory runs once for each pair, looking the title up in the equipment, artifact and
 * trait catalogues.
 */
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.Content.Catalogues;

namespace Grumhold.Game.Tests.Common.Content;

public class ContentCrossReferenceTests
{
    public static TheoryData<string, string> NamedTitles()
    {
        var data = new TheoryData<string, string>();
        foreach (var (set, pieces) in DwarfDatabase.ItemSets)
        {
            foreach (string piece in pieces)
                data.Add("set " + set, piece);
        }
        // The result is checked as well as its ingredients, so a recipe cannot forge an item that
        // no catalogue holds.
        foreach (var (result, ingredients) in DwarfDatabase.ForgeRecipeItems)
        {
            data.Add("recipe result", result);
            foreach (string ingredient in ingredients)
                data.Add("recipe for " + result, ingredient);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(NamedTitles))]
    public void Every_title_a_set_or_recipe_names_exists(string namedBy, string title)
    {
        bool exists = Equipment.items.Any(item => item.title == title)
            || Artifacts.artifacts.Any(item => item.title == title)
            || Traits.items.Any(item => item.title == title)
            || Traits.championPassives.Any(item => item.title == title);
        Assert.True(exists, $"{namedBy} names \"{title}\", which no catalogue holds");
    }
}
