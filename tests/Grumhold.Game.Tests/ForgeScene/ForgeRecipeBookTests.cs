/*
 * Drives the forge's recipe book with clicks, pad, keys and seeded random input, and compares what
 * it shows with the recipe table. Forge builds a stage with a known set of unlocked recipes, Book
 * and Shown read the panel's current state, and Press turns input frames into steps of the running
 * game. The expected pages are slices of Results, so the table's key order is the reference
 * throughout. A test has to open the book and let time pass before it reads the entries.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.ForgeScene;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.ForgeScene.Support;

namespace Grumhold.Game.Tests.ForgeScene;

/// <summary>
/// The recipe book: three recipes a page in the table's order, silhouettes for the recipes not forged yet,
/// paging with wrap-around by mouse, keys and pad, and the cancel that closes the book and nothing more.
/// </summary>
public sealed class ForgeRecipeBookTests
{
    /// <summary>
    /// The page order expected by the tests: page n, counted from zero, begins at index n * 3, so
    /// the fifth page begins at 12.
    /// </summary>
    private static readonly List<string> Results = [.. DwarfDatabase.ForgeRecipeItems.Keys];

    /// <summary>
    /// Clears the unlocked recipes before adding the given ones, so that a recipe left over in the
    /// global data can't turn a silhouette into a shown item. The three normal items serve as
    /// ingredients where a test places them; here they just lie in the inventory.
    /// </summary>
    private static ForgeStage Forge(params string[] unlocked) => new(main =>
    {
        var recipes = SaveDataManager.Require().globalData.unlockedForgeRecipes;
        recipes.Clear();
        recipes.AddRange(unlocked);
        foreach (var title in new[] { "Warblade", "Wizard Staff", "Assassins Blade" })
            main.playerItems.Add(ItemHelpers.Instance.GetItem(title, "normal", true)!);
    });

    private static RecipeInfoPanel Book(ForgeStage forge) => forge.Forge.recipeInfoPanel!;

    /// <summary>
    /// Reads the result slots in entry order. An entry without a result item raises here instead of
    /// shortening the list.
    /// </summary>
    private static List<string> Shown(ForgeStage forge) => [.. Book(forge).Entries.Select(entry => entry.resultItem!.item!.title)];

    /// <summary>
    /// Two frames without a button follow the given ones, so a second press of the same key counts
    /// as a new press and not as one held down. The steps outnumber the queue by one: a single
    /// frame makes three queued and four steps.
    /// </summary>
    private static void Press(ForgeStage forge, params InputFrame[] frames)
    {
        forge.Run.QueueInput([.. frames, InputFrames.Pad(), InputFrames.Pad()]);
        forge.Step(frames.Length + 3);
    }

    private static GameObject? Selected => EventSystem.Current!.CurrentSelectedGameObject;

    /// <summary>
    /// Only the second recipe is unlocked, so on the first page the entry at index 1 must be clear
    /// and its two neighbours shadowed.
    /// </summary>
    [Fact]
    public void The_book_shows_three_recipes_a_page_and_the_unforged_ones_as_silhouettes()
    {
        using var forge = Forge(Results[1]);
        forge.ClickNamed("RecipesButton");
        forge.Wait(0.5);
        var book = Book(forge);
        Assert.True(book.GameObject.ActiveInHierarchy);
        Assert.Equal(BattlePreparationTexts.ForgeRecipesTitle.Localized(), book.titleText!.Text);
        Assert.Equal(Results[..3], Shown(forge));
        Assert.Equal("1 / 5", book.pageText!.Text);
        for (int i = 0; i < 3; i++)
        {
            var slots = book.Entries[i].ItemSlots;
            // The slots of an entry hold the result first, then the ingredients in the table's
            // order.
            Assert.Equal([Results[i], .. DwarfDatabase.ForgeRecipeItems[Results[i]]], slots.Select(slot => slot.item!.title));
            Assert.All(slots, slot => Assert.Equal(("normal", i != 1, false), (slot.item!.rarity, slot.IsShadow, slot.canCollect)));
        }
        // The catalogue's templates stay as they are: the book shows copies.
        Assert.All(book.Entries.SelectMany(entry => entry.ItemSlots), slot => Assert.NotSame(ItemDatabase.Instance.GetItemBase(slot.item!.title), slot.item));

        // Back from the first page wraps to the last. The first NextButton then wraps forward to
        // page one, and the second reaches page two.
        forge.ClickNamed("PrevButton");
        Assert.Equal(Results[12..], Shown(forge));
        forge.ClickNamed("NextButton");
        forge.ClickNamed("NextButton");
        Assert.Equal(Results[3..6], Shown(forge));
        // The book's own OK, and the button that opened it, put it away.
        forge.ClickNamed("OkButton");
        forge.Wait(1);
        Assert.False(book.GameObject.ActiveSelf);
        // The book was put away on page two; opened again it must start from page one.
        forge.ClickNamed("RecipesButton");
        forge.Wait(0.5);
        Assert.Equal(Results[..3], Shown(forge));
        forge.ClickNamed("RecipesButton");
        forge.Wait(1);
        Assert.False(book.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_result_neither_catalogue_holds_is_logged_and_left_out()
    {
        using var forge = Forge();
        forge.ClickNamed("RecipesButton");
        forge.Wait(0.5);
        var entry = Book(forge).Entries[0];
        using var log = Log.Capture();
        // The entry already shows the first recipe. An unknown title must log its message and
        // leave that earlier result standing, not an empty slot.
        entry.UpdateRecipeEntry("Nothing Such", true);
        Assert.Contains(log.Entries, line => line.Message == "Item Nothing Such not found in ItemDatabase or ArtifactDatabase.");
        Assert.Equal(Results[0], entry.resultItem!.item!.title);
    }

    [Fact]
    public void Pad_and_keys_turn_the_pages_and_cancel_closes_the_book_leaving_the_ingredients_where_they_lie()
    {
        using var forge = Forge();
        foreach (var item in forge.Main.playerItems.ToList())
            Assert.True(forge.Forge.SetItemAsIngredient(item));
        // Any pad press moves the control scheme to Gamepad; it comes before the book opens
        // because the starting selection checked below belongs to the pad.
        Press(forge, InputFrames.Pad(GamepadButton.DPadDown));
        Assert.Equal(EControlScheme.Gamepad, MainManager.CurrentControlScheme);
        EventSystem.Current!.SetSelectedGameObject(GameObject.Find("RecipesButton"));
        Press(forge, InputFrames.Pad(GamepadButton.A));
        forge.Wait(0.5);
        var book = Book(forge);
        Assert.True(book.GameObject.ActiveInHierarchy);
        // The pad starts on the first recipe's result.
        Assert.Equal(book.Entries[0].resultItem!.GameObject, Selected);

        // Down past the recipes to the buttons, then right to the next page.
        for (int i = 0; i < 6 && Selected?.Name is not ("OkButton" or "PrevButton" or "NextButton"); i++)
            Press(forge, InputFrames.Pad(GamepadButton.DPadDown));
        // The loop is bounded, so navigation that never reaches the button ends in the failed
        // assertion below instead of hanging.
        for (int i = 0; i < 3 && Selected?.Name != "NextButton"; i++)
            Press(forge, InputFrames.Pad(GamepadButton.DPadRight));
        Assert.Equal("NextButton", Selected?.Name);
        Press(forge, InputFrames.Pad(GamepadButton.A));
        Assert.Equal(Results[3..6], Shown(forge));

        // The keyboard's arrows and Enter reach the same buttons.
        EventSystem.Current!.SetSelectedGameObject(GameObject.Find("NextButton"));
        Press(forge, InputFrames.Keys(KeyCode.LeftArrow));
        Press(forge, InputFrames.Keys(KeyCode.LeftArrow));
        Assert.Equal("PrevButton", Selected?.Name);
        Press(forge, InputFrames.Keys(KeyCode.Return));
        Assert.Equal(Results[..3], Shown(forge));

        // B must close the book alone: the ingredients stay in their slots in inventory order, and
        // the forge scene stays loaded.
        Press(forge, InputFrames.Pad(GamepadButton.B));
        forge.Wait(1);
        Assert.False(book.GameObject.ActiveSelf);
        Assert.Equal(forge.Main.playerItems, forge.Forge.Ingredients.Select(slot => slot!.item));
        Assert.Contains(SceneBuildList.ForgeScene, forge.Loaded);
    }

    /// <summary>
    /// The one unlocked recipe, index 4, is the middle entry of the second page, so paging brings
    /// both shadowed and clear results into the check.
    /// </summary>
    [Theory]
    [InlineData(65)]
    public void A_storm_over_the_open_book_raises_nothing_and_always_shows_one_whole_page(int seed)
    {
        using var forge = Forge(Results[4]);
        var storm = new RandomInput((ulong)seed, RandomInputKinds.All) { Rest = (1, 6) };
        using var log = Log.Capture();
        int open = 0;
        for (int frame = 0; frame < 900; frame++)
        {
            // The storm may leave the hall (or open the pause menu): back into the forge, as the forge's storm does.
            if (!forge.Loaded.Contains(SceneBuildList.ForgeScene))
            {
                if (forge.Loaded.Contains(SceneBuildList.PauseMenu))
                    forge.Control.LoadOrUnloadPauseMenu();
                if (!forge.Loaded.Contains(SceneBuildList.EventScene) || forge.Main.battleChosen)
                    break;
                forge.Control.NavigateScene(NavigationOption.Forge);
                forge.Step(5);
                // This pass still uses up one of the 900 frames, though no storm input is played
                // in it.
                continue;
            }
            // Read anew in each pass, since leaving and re-entering the forge can put another
            // panel in place.
            var book = Book(forge);
            if (!book.GameObject.ActiveSelf && ForgeManager.Instance!.CanNavigate())
                book.GameObject.SetActive(true);
            forge.Run.QueueInput(storm.Next());
            forge.Step();
            // The input just played may have closed the book or left the forge, so a page is
            // checked only while the book is still visible.
            if (!book.GameObject.ActiveInHierarchy)
                continue;
            open++;
            Assert.Equal(RecipeInfoPanel.RecipesPerPage, book.Entries.Count);
            // infoSite counts from zero: at 1 the first three titles are skipped and indices 3 to
            // 5 must show.
            Assert.Equal(Results.Skip(book.infoSite * 3).Take(3), Shown(forge));
            Assert.All(book.Entries, entry => Assert.Equal(entry.resultItem!.item!.title != Results[4], entry.resultItem.IsShadow));
        }
        Assert.DoesNotContain(log.Entries, entry => entry.Message.Contains("Exception", StringComparison.Ordinal));
        // Without this floor the test could pass with the book hardly ever open, as the page
        // checks are skipped while it is closed.
        Assert.True(open > 300, $"the book was open for {open} frames");
    }
}
