/*
 * Puts three ingredients in the forge, strikes the hammer and checks what lies on the anvil, what
 * was consumed and what was recorded. Make and With turn short text entries into items, and
 * Reforging places them in the slots and confirms that the forge is in reforge mode.
 * HammerButton(true) carries the reforge out, while the calls with false and GetReforgeItem(true)
 * stand for the checks before it. Tests that depend on the rarity draw set the shared generator
 * state just before the hammer. Quests and unlocked recipes are shared state too, so a test sets
 * them up before it reads them.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.ForgeScene;
using Grumhold.Game.Tests.ForgeScene.Support;

namespace Grumhold.Game.Tests.ForgeScene;

/// <summary>
/// Reforging three ingredients: the rarity table, the kind of result, the recipes with their unlock and
/// save, the two profession rules, the anvil's preview that changes nothing, and a reforge into nothing.
/// </summary>
public sealed class ForgeReforgeTests
{
    // A generator state whose next uniform draw is exactly 1: the raw output's low 23 bits all set.
    private static readonly RandomState DrawOfOne = new(0, 0, 0, 0x7FFFF0);

    /// <summary>
    /// Looks in the equipment catalogue first and the artifacts second, so "Arkenstone:normal"
    /// falls through to the second lookup. An unknown title throws, which keeps a misspelt row from
    /// running with fewer ingredients.
    /// </summary>
    private static Item Make(string entry)
    {
        var (title, rarity) = (entry.Split(':')[0], entry.Split(':')[1]);
        return ItemHelpers.Instance.GetItem(title, rarity, true)
            ?? ArtifactDatabase.Instance.GetArtifact(title, rarity, true)
            ?? throw new ArgumentException("No item " + title);
    }

    /// <summary>The forge with the items as its three ingredients, in slot order.</summary>
    private static ForgeStage Reforging(params string[] entries) => Reforging(() => [.. entries.Select(Make)]);

    /// <summary>The items are made once the run exists (their rolls draw from its generator).</summary>
    private static ForgeStage Reforging(Func<Item[]> make)
    {
        // Filled by the callback while the stage is built, and read after it. The inventory and
        // the slots thus get the same instances, which the checks for consumed items rely on. With
        // the animation off, the tests read the anvil straight after the hammer, without stepping
        // frames.
        Item[] items = [];
        var forge = new ForgeStage(main =>
        {
            items = make();
            main.playerItems.AddRange(items);
        }, animation: false);
        // Placed one by one in list order, so the first entry becomes the first ingredient; a
        // refused item fails here and not later in the test.
        foreach (var item in items)
            Assert.True(forge.Forge.SetItemAsIngredient(item));
        Assert.Equal(ForgeManager.ForgeMode.reforge, forge.Forge.forgeMode);
        return forge;
    }

    /// <summary>
    /// Either message counts as an attempt to save, so the answer doesn't depend on whether the
    /// slot could be written.
    /// </summary>
    private static bool Saved(LogCapture log) => log.Entries.Any(entry => entry.Message.Contains("Saving data in slot", StringComparison.Ordinal)
        || entry.Message.Contains("Cannot save data for slot", StringComparison.Ordinal));

    /// <summary>
    /// Replaces the current quests with two new ones: the first counts results of a rarity, the
    /// second results of a title. The target of 5 stays above the two crafts that a test makes at
    /// most, and the returned array lets the caller read the progress.
    /// </summary>
    private static Quest[] TrackedQuests(string rarity, string crafted)
    {
        Quest[] quests =
        [
            new() { questType = Quest.QuestType.Forging, targetName = rarity, targetQuantity = 5 },
            new() { questType = Quest.QuestType.Crafting, targetName = crafted, targetQuantity = 5 },
        ];
        QuestManager.Require().currentQuests = new() { [0] = quests[0], [1] = quests[1] };
        return quests;
    }

    /// <summary>
    /// Each row ends with the lower rarity, the higher one and the higher one's chance. Titles
    /// matter as well as rarities: three normals of different titles give 0.5, while three
    /// Warblades of one rarity give 1. Past the top of the ladder both rarities are mythic.
    /// </summary>
    public static TheoryData<string, string[], string, string, float> Rarities => new()
    {
        { "three normal of different titles", ["Warblade:normal", "Wizard Staff:normal", "Assassins Blade:normal"], "normal", "good", 0.5f },
        { "good, good, rare", ["Warblade:good", "Wizard Staff:good", "Assassins Blade:rare"], "good", "rare", 0.8333333f },
        { "three legendary of one title", ["Warblade:legendary", "Warblade:legendary", "Warblade:legendary"], "legendary", "mythic", 1f },
        { "rare, rare, epic of one title", ["Warblade:rare", "Warblade:rare", "Warblade:epic"], "rare", "epic", 0.8333333f },
        { "three mythic, past the ladder's end", ["Warblade:mythic", "Warblade:mythic", "Warblade:mythic"], "mythic", "mythic", 1f },
    };

    [Theory]
    [MemberData(nameof(Rarities))]
    public void The_ingredients_points_give_the_two_rarities_and_the_higher_ones_chance(string name, string[] items, string lower, string higher, float chance)
    {
        using var forge = Reforging(items);
        var rarities = forge.Forge.GetReforgeRarities();
        Assert.Equal((lower, higher), (rarities.lower, rarities.higher));
        // The expected 0.8333333 is a rounded 5/6, hence a tolerance instead of an exact
        // comparison.
        Assert.True(MathF.Abs(chance - rarities.chance) < 1e-5f, name + ": " + rarities.chance);
        // The hammer names the higher rarity with the chance rounded up to a whole percent (a mythic first
        // ingredient is refused before that).
        if (forge.Forge.HammerButton(false) != "FORGE_REFORGE_SUCCESS")
            return;
        // The check-only hammer call above has filled the tooltip. A chance of 0.8333333 must read
        // as 84%, not 83%.
        Assert.Contains(HammerButtonForge.ChancePercent(chance) + "%", forge.Forge.hammerButton!.TooltipText, StringComparison.Ordinal);
        Assert.Contains(ItemsTexts.Key(higher).Localized(), forge.Forge.hammerButton.TooltipText, StringComparison.Ordinal);
    }

    /// <summary>
    /// Three equal normals have a chance of 1. A plain "draw below chance" would turn down a draw
    /// of 1, since 1 is not below 1, and give the lower rarity.
    /// </summary>
    [Fact]
    public void A_chance_of_one_gives_the_higher_rarity_even_when_the_draw_is_exactly_one()
    {
        using var forge = Reforging("Warblade:normal", "Warblade:normal", "Warblade:normal");
        GameRandom.State = DrawOfOne;
        Assert.Equal(1f, GameRandom.Value);
        // Reading Value has moved the generator on, so the state is set again for the hammer.
        GameRandom.State = DrawOfOne;
        Assert.Equal("FORGE_REFORGE_SUCCESS", forge.Forge.HammerButton(true));
        Assert.Equal(("Warblade", "good"), (forge.Anvil.item!.title, forge.Anvil.item.rarity));
    }

    // The kinds of reforge: what the type says, what the result is, and whether the anvil previews it.
    public static TheoryData<string[], string, bool> Kinds => new()
    {
        { ["Warblade:normal", "Warblade:good", "Warblade:normal"], ForgeManager.ReforgeSame, true },
        { ["Cloth Shoulders:normal", "Copper Shoulders:normal", "Knight Shoulders:normal"], ForgeManager.ReforgeShoulders, false },
        { ["Wizard Hat:normal", "Steel Helmet:normal", "Copper Helmet:normal"], ForgeManager.ReforgeHelmet, false },
        { ["Cloth Shoulders:normal", "Copper Shoulders:normal", "Steel Helmet:normal"], ForgeManager.ReforgeRandom, false },
        { ["Warblade:normal", "Wizard Staff:normal", "Assassins Blade:normal"], ForgeManager.ReforgeWeapon, false },
        { ["Arkenstone:normal", "Ham Hock:normal", "Blueberries:normal"], ForgeManager.ReforgeArtifact, true },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_kind_of_the_ingredients_chooses_the_result_and_whether_the_anvil_previews_it(string[] items, string type, bool previewed)
    {
        using var forge = Reforging(items);
        Assert.Equal(type, forge.Forge.GetReforgeType());
        // Three of one title and three artifacts show a preview on the anvil; the other kinds in
        // the table must leave it empty before the hammer falls.
        Assert.Equal(previewed, forge.Anvil.PreviewItem is not null);
        // Taken before the hammer, because the slots are empty afterwards and the used items could
        // no longer be named.
        var ingredients = forge.Forge.Ingredients.Select(slot => slot!.item!).ToList();

        Assert.Equal("FORGE_REFORGE_SUCCESS", forge.Forge.HammerButton(true));
        var result = forge.Anvil.item!;
        Assert.Contains(result, forge.Main.playerItems);
        Assert.All(ingredients, used => Assert.DoesNotContain(used, forge.Main.playerItems));
        Assert.All(forge.Forge.Ingredients, slot => Assert.Null(slot!.item));
        Assert.True(result.CompareChecksum());
        // The draw isn't fixed here, so both the lower and the higher rarity are accepted.
        Assert.Contains(result.rarity, new[] { "normal", "good" });
        // For shoulders, helmets and artifacts the reforge type is also the item type expected of
        // the result. Three Warblades must give another two-handed sword. The random and weapon
        // kinds have no single type, so the empty string skips the exact check.
        string kind = type switch
        {
            ForgeManager.ReforgeSame => "Sword (2H)",
            ForgeManager.ReforgeShoulders or ForgeManager.ReforgeHelmet or ForgeManager.ReforgeArtifact => type,
            _ => "",
        };
        if (kind.Length > 0)
            Assert.Equal(kind, result.type);
        // A weapon reforge may end in various types, so the test rules out the three that belong
        // to other kinds.
        if (type == ForgeManager.ReforgeWeapon)
            Assert.DoesNotContain(result.type, new[] { "Shoulders", "Helmet", "Artifact" });
    }

    [Fact]
    public void A_recipe_is_previewed_without_a_trace_then_forged_once_unlocks_and_saves_and_reports_both_quests()
    {
        using var forge = Reforging("Steel Helmet:normal", "Copper Helmet:normal", "Knight Helmet:normal");
        // This is the live list, not a copy: the checks below see what the forge adds to it.
        var unlocked = SaveDataManager.Require().globalData.unlockedForgeRecipes;
        unlocked.Clear();
        var quests = TrackedQuests("good", "Executioner Mask");
        using (var quiet = Log.Capture())
        {
            // Every check-only call shows the recipe's result and leaves no trace.
            for (int i = 0; i < 4; i++)
                Assert.Equal("Executioner Mask", forge.Forge.GetReforgeItem(true)!.title);
            // Has the forge work out its preview again, to show that this path leaves no unlock,
            // save or quest progress either.
            forge.Forge.ItemsChanged();
            Assert.Equal("Executioner Mask", forge.Anvil.PreviewItem!.title);
            Assert.Empty(unlocked);
            Assert.False(Saved(quiet));
            Assert.All(quests, quest => Assert.Equal(0, quest.currentQuantity));
        }

        GameRandom.State = DrawOfOne; // not below 0.5: the lower rarity
        using var log = Log.Capture();
        Assert.Equal("FORGE_REFORGE_SUCCESS", forge.Forge.HammerButton(true));
        Assert.Equal(("Executioner Mask", "normal"), (forge.Anvil.item!.title, forge.Anvil.item.rarity));
        Assert.Equal(["Executioner Mask"], unlocked);
        Assert.True(Saved(log));
        // The result is normal, so the quest for good items stays at 0 while the one for the title
        // moves to 1.
        Assert.Equal((0, 1), (quests[0].currentQuantity, quests[1].currentQuantity));
        Assert.Single(forge.Main.playerItems);

        // The same recipe again: no second entry, no save.
        foreach (var title in new[] { "Steel Helmet", "Copper Helmet", "Knight Helmet" })
        {
            // Good ingredients this time, where the first three were normal: the recipe goes by
            // title.
            var again = ItemHelpers.Instance.GetItem(title, "good", true)!;
            forge.Main.playerItems.Add(again);
        }
        // The first mask still lies on the anvil. It returns to the inventory before the next
        // three go in, and the filter below keeps it from being placed as an ingredient.
        forge.Anvil.PutItemBackToInventory();
        foreach (var item in forge.Main.playerItems.Where(item => item.title != "Executioner Mask").ToList())
            Assert.True(forge.Forge.SetItemAsIngredient(item));
        // A fresh capture, so the save message of the first forging can't be mistaken for one from
        // the second.
        using var second = Log.Capture();
        Assert.Equal("FORGE_REFORGE_SUCCESS", forge.Forge.HammerButton(true));
        Assert.Equal(["Executioner Mask"], unlocked);
        Assert.False(Saved(second));
        Assert.Equal(2, quests[1].currentQuantity);
    }

    // "title:rarity", then optionally ":passive" (the one special stat) or ":@element" (the damage type).
    private static Item With(string entry)
    {
        var parts = entry.Split(':');
        var item = Make(parts[0] + ":" + parts[1]);
        if (parts.Length > 2 && parts[2].StartsWith('@'))
            item.damageType = Enum.Parse<DamageType>(parts[2][1..]);
        else if (parts.Length > 2)
            item.specialStats = new(StringComparer.Ordinal) { [parts[2]] = 30 };
        // Comes after the edits, so that the checksum is taken from the finished item.
        item.InitChecksum();
        return item;
    }

    /// <summary>
    /// Each row gives the ingredients, the base item expected back and its new passive. The base is
    /// the rare one and stands first, in the middle or last, so the rules can't depend on its slot.
    /// </summary>
    public static TheoryData<string[], string, string> Professions => new()
    {
        // A talon with two one-handers led by the same off-hand passive.
        { ["Eagle Talon:rare", "Golden Spear:normal", "Elite Dirk:normal"], "Eagle Talon", "Bleeding Blade" },
        // Two spirits of the Kakapo are holy, yet their own rule comes first; the talon last.
        { ["Spirit of the Kakapo:normal", "Spirit of the Kakapo:good", "Eagle Talon:rare"], "Eagle Talon", "Rimu Harvest" },
        { ["Eagle Talon:rare", "Warblade:normal:@Thunder", "Wizard Staff:normal:@Thunder"], "Eagle Talon", "Static Blade" },
        // Two fire items without a listed shared passive.
        { ["Tailpipe Shoulders:rare", "Wizard Staff:normal", "Staff of Fire:normal"], "Tailpipe Shoulders", "Incendiary Shells" },
        { ["Warblade:normal:Ice Arrows", "Tailpipe Shoulders:rare", "Warblade:normal:Ice Arrows"], "Tailpipe Shoulders", "Subzero Shells" },
    };

    [Theory]
    [MemberData(nameof(Professions))]
    public void The_profession_rules_give_the_base_item_its_passive_at_its_own_rarity(string[] entries, string title, string passive)
    {
        using var forge = Reforging(() => [.. entries.Select(With)]);
        Assert.Equal(title, forge.Anvil.PreviewItem?.title);
        var quests = TrackedQuests("good", title);
        Assert.Equal("FORGE_REFORGE_SUCCESS", forge.Forge.HammerButton(true));
        var result = forge.Anvil.item!;
        // The rarity is the base item's own: the other ingredients are normal or good, yet the
        // result must stay rare.
        Assert.Equal((title, "rare"), (result.title, result.rarity));
        // Together with the single-entry check below, this shows that the new passive is the one
        // special stat left on the item.
        Assert.Equal(passive, result.specialStats.GetAt(0).Key);
        Assert.Single(result.specialStats);
        Assert.True(result.CompareChecksum());
        Assert.Equal(1, quests[1].currentQuantity);
    }

    /// <summary>
    /// Calls the two rule methods directly, with nothing in the slots; the stage is still needed
    /// because making items draws on the run. A pair of null and "None" means that the rule doesn't
    /// apply.
    /// </summary>
    [Fact]
    public void The_profession_rules_need_their_base_and_no_beastmaster_item_beside_the_talon()
    {
        using var forge = new ForgeStage();
        var talon = With("Eagle Talon:rare");
        var beast = With("Warblade:normal:@Fire");
        beast.profession = Profession.Beastmaster;
        var fire = With("Wizard Staff:normal");
        // The Beastmaster item blocks the rule as the second argument here and as the third in the
        // next call, where the talon has moved too.
        Assert.Equal((null, "None"), ForgeManager.CheckBeastmasterForgeRecipe(talon, beast, fire));
        Assert.Equal((null, "None"), ForgeManager.CheckBeastmasterForgeRecipe(fire, talon, beast));
        Assert.Equal((null, "None"), ForgeManager.CheckCannoneerForgeRecipe(talon, fire, fire));
        // Two elements that name no shell.
        var tailpipe = With("Tailpipe Shoulders:rare");
        Assert.Equal((null, "None"), ForgeManager.CheckCannoneerForgeRecipe(tailpipe, With("Warblade:normal:@Physical"), fire));
    }

    [Fact]
    public void A_reforge_into_nothing_is_refused_and_consumes_nothing()
    {
        // Enemy gear the equipment catalogue does not hold: three of one title reforge into nothing.
        var orc = ItemOrcDatabase.Instance.items[0];
        // Three separate copies, so the slots and the inventory hold distinct instances and the
        // catalogue's own item stays out of the run.
        using var forge = Reforging(() => [new Item(orc), new Item(orc), new Item(orc)]);
        var items = forge.Main.playerItems.ToList();
        Assert.Equal(ForgeManager.ReforgeSame, forge.Forge.GetReforgeType());
        var quests = TrackedQuests("good", orc.title);
        // The kind is recognised as three of one title, so the refusal has to come from the
        // missing result, before anything is consumed or counted.
        Assert.Equal("INFO_MESSAGE_CANNOT_DO_THAT", forge.Forge.HammerButton(true));
        Assert.Null(forge.Anvil.item);
        Assert.Equal(items, forge.Forge.Ingredients.Select(slot => slot!.item));
        Assert.Equal(3, forge.Main.playerItems.Count);
        Assert.All(quests, quest => Assert.Equal(0, quest.currentQuantity));
        // A refused reforge must not leave the forge busy: the player can still navigate.
        Assert.True(forge.Forge.CanNavigate());
    }
}
