using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Window.Tests;

/// <summary>
/// Reforging in the real window, over the forge fixture's run opened as `--screen ForgeScene --continue 1`:
/// the three "normal" helmets of a recipe dragged into the ingredient slots preview the recipe's result on
/// the anvil and put the higher rarity's chance on the hammer; the hammer forges it; the recipe book then
/// opens on its first page with that recipe unlocked and the others as silhouettes.
/// </summary>
public sealed class ForgeReforgeWindowTests : IDisposable
{
    private const int Open = 120;
    private const string Recipe = "Executioner Mask";

    private readonly ForgeFixture hall = new();

    public void Dispose() => hall.Dispose();

    [Fact]
    public void Three_helmets_of_a_recipe_preview_it_the_hammer_forges_it_and_the_book_shows_it_unlocked()
    {
        string opened = Run("open", "", Open);
        var layout = ElementRects.FromDump(opened);

        var script = new StringBuilder();
        int frame = Open;
        for (int i = 0; i < DevFixtures.ForgeRecipeTitles.Count; i++, frame += 30)
            script.Append(ForgeScript.Drag(frame, layout, "InventorySlot" + (DevFixtures.ForgeRecipeFirstPlace + i), "IngredientItem" + (i + 1)));
        // A rest on the hammer shows its tooltip.
        var (hx, hy) = ForgeScript.Flip(layout.Centre("HammerButton"));
        script.Append(CultureInfo.InvariantCulture, $"{frame} mouse={hx},{hy}\n");
        string previewShot = hall.PathOf("forge-reforge.png");
        var previewed = Forge(Run("preview", script.ToString(), frame + 90, previewShot));
        Assert.Equal("reforge", previewed["mode"]!.GetValue<string>());
        Assert.Equal(Recipe, previewed["preview"]!["title"]!.GetValue<string>());
        Assert.Null(previewed["anvil"]);
        string tooltip = previewed["hammerTooltip"]!.GetValue<string>();
        Assert.Contains(">Good</color>", tooltip, StringComparison.Ordinal);
        Assert.Contains("50%", tooltip, StringComparison.Ordinal);
        Assert.True(new FileInfo(previewShot).Length > 0);

        frame += 90;
        script.Append(ForgeScript.Click(frame, layout, "HammerButton"));
        frame += 260;
        script.Append(ForgeScript.Click(frame, layout, "RecipesButton"));
        string bookShot = hall.PathOf("forge-recipes.png");
        var done = Run("forged", script.ToString(), frame + 90, bookShot);
        var forge = Forge(done);
        Assert.Equal(Recipe, forge["anvil"]!["title"]!.GetValue<string>());
        Assert.All(forge["ingredients"]!.AsArray(), ingredient => Assert.Null(ingredient));
        var before = Titles(opened);
        var after = Titles(done);
        Assert.Equal(before.Count(title => title == Recipe) + 1, after.Count(title => title == Recipe));
        // Each helmet used up once, whatever others of its title the run holds.
        Assert.All(DevFixtures.ForgeRecipeTitles, helmet => Assert.Equal(before.Count(title => title == helmet) - 1, after.Count(title => title == helmet)));

        var book = forge["recipeBook"]!;
        Assert.Equal(0, book["page"]!.GetValue<int>());
        var entries = book["entries"]!.AsArray().Select(entry => (entry!["result"]!.GetValue<string>(), entry["shadow"]!.GetValue<bool>())).ToList();
        Assert.Equal([(Recipe, false), ("Executioner Shoulders", true), ("Starshard", true)], entries);
        ElementRects.FromDump(done).Of("RecipeInfoPanel/RecipeEntries");
        Assert.True(new FileInfo(bookShot).Length > 0);
    }

    private string Run(string name, string script, int frames, string? shot = null) =>
        hall.Run(name, "1 " + ForgeScript.Rest + "\n" + script, frames, shot, "--screen", "ForgeScene", "--continue", "1");

    private static JsonNode Root(string dump) => JsonNode.Parse(File.ReadAllText(dump))!;

    private static List<string> Titles(string dump) =>
        [.. Root(dump)["playerItems"]!.AsArray().Select(entry => entry!["item"]!["title"]!.GetValue<string>())];

    private static JsonObject Forge(string dump) => Root(dump)["forge"]!.AsObject();
}
