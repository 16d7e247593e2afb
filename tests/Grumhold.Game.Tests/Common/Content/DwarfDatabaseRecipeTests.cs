/*
 * Tests the forge recipes in both directions: from a result to its three ingredients through
 * ForgeRecipeItems, and from three slots to a result through GetForgeRecipeResult. The lookup
 * ignores the order of the slots but needs exactly the right titles, and gives null for anything
 * else.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Content;

public class DwarfDatabaseRecipeTests
{
    [Theory]
    [InlineData("Executioner Mask", "Steel Helmet|Copper Helmet|Knight Helmet")]
    [InlineData("Stormblade", "Warblade|Stormshard|Starshard")]
    [InlineData("Glacial Crescent", "Equinox|Winter|Frostsinger")]
    [InlineData("Gown of the Serpent", "Serpent Staff|Storm Shoulders|Djinn Shoulderwraps")]
    [InlineData("Demon Hunter Shoulders", "Solstice|Equinox|Crescent Shoulders")]
    [InlineData("Marching Rations", "Ham Hock|Blueberries|Runner Beans")]
    public void A_recipe_lists_its_three_ingredients(string result, string ingredients) =>
        Assert.Equal(ingredients.Split('|'), DwarfDatabase.ForgeRecipeItems[result]);

    /// <summary>
    /// Three ingredients can be placed in 3 * 2 * 1 = 6 orders, and the rows cover them all.
    /// </summary>
    [Theory]
    [InlineData("Ham Hock", "Blueberries", "Runner Beans")]
    [InlineData("Ham Hock", "Runner Beans", "Blueberries")]
    [InlineData("Blueberries", "Ham Hock", "Runner Beans")]
    [InlineData("Blueberries", "Runner Beans", "Ham Hock")]
    [InlineData("Runner Beans", "Ham Hock", "Blueberries")]
    [InlineData("Runner Beans", "Blueberries", "Ham Hock")]
    public void The_ingredients_make_the_recipe_in_any_slot_order(string first, string second, string third) =>
        Assert.Equal("Marching Rations", DwarfDatabase.GetForgeRecipeResult(first, second, third));

    [Fact]
    public void Every_recipe_is_found_from_its_ingredients_reversed()
    {
        // This also shows that no two recipes share the same three ingredients, because the lookup
        // could return only one of the two results and the other recipe would fail.
        Assert.All(DwarfDatabase.ForgeRecipeItems, recipe =>
            Assert.Equal(recipe.Key, DwarfDatabase.GetForgeRecipeResult(recipe.Value[2], recipe.Value[1], recipe.Value[0])));
    }

    /// <summary>
    /// The rows cover repeated ingredients, wrong letter case, a trailing blank, and empty and null
    /// slots. Ham Hock, Ham Hock and Blueberries must fail although each slot holds a valid
    /// ingredient, so checking slots one at a time is not enough. The last row mixes ingredients of
    /// different recipes.
    /// </summary>
    [Theory]
    [InlineData("Ham Hock", "Ham Hock", "Blueberries")]
    [InlineData("Ham Hock", "Blueberries", "Blueberries")]
    [InlineData("Ham Hock", "Blueberries", "runner beans")]
    [InlineData("Ham Hock", "Blueberries", "Runner Beans ")]
    [InlineData("Ham Hock", "Blueberries", "")]
    [InlineData("Ham Hock", "Blueberries", null)]
    [InlineData(null, null, null)]
    [InlineData("Solstice", "Equinox", "Winter")]
    public void Anything_but_the_exact_three_ingredients_makes_nothing(string? first, string? second, string? third) =>
        Assert.Null(DwarfDatabase.GetForgeRecipeResult(first, second, third));

    [Fact]
    public void Forged_results_are_ingredients_of_later_recipes()
    {
        Assert.Equal("Stormshard", DwarfDatabase.GetForgeRecipeResult("Staff of Thunder", "White Demise", "Stormforge"));
        // Stormshard, the result above, is an ingredient here. Each lookup resolves a single step,
        // so the player's chain is two separate forgings.
        Assert.Equal("Stormblade", DwarfDatabase.GetForgeRecipeResult("Starshard", "Stormshard", "Warblade"));
        // Equinox and Solstice also belong to the Demon Hunter Shoulders recipe. Only the third
        // ingredient, Crescent Blindfold, decides between the two results.
        Assert.Equal("Demon Hunter Blindfold", DwarfDatabase.GetForgeRecipeResult("Crescent Blindfold", "Equinox", "Solstice"));
    }
}
