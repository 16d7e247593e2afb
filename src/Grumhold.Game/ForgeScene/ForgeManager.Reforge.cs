using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.ForgeScene;

/// <summary>
/// Reforging three ingredients into one item: the rarity rolled from the ingredients' forge points, then
/// the item by the forge recipes, the two profession rules, or a pool of the run's shop tier. The preview
/// on the anvil runs the same rules in check-only mode, which unlocks, saves and reports nothing.
/// </summary>
public sealed partial class ForgeManager
{
    public const string ReforgeSame = "Same";
    public const string ReforgeShoulders = "Shoulders";
    public const string ReforgeHelmet = "Helmet";
    public const string ReforgeArtifact = "Artifact";
    public const string ReforgeWeapon = "Weapon";
    public const string ReforgeRandom = "Random";

    /// <summary>The answer of a profession rule that found nothing to craft.</summary>
    public const string NoPassive = "None";

    /// <summary>The recipe book; while it shows, the pad's cancel closes it and leaves the forge's slots alone.</summary>
    public RecipeInfoPanel? recipeInfoPanel;

    public bool IsRecipeBookOpen => recipeInfoPanel is { GameObject.ActiveSelf: true };

    private IEnumerable<Item> IngredientItems => Ingredients.Select(slot => slot?.item).OfType<Item>();

    /// <summary>
    /// The two rarities a reforge may give and the chance of the higher one: the ingredients' mean forge
    /// points plus one half, in single precision, rounded down for the lower. Three items of one title and
    /// one rarity always come out one rarity higher.
    /// </summary>
    public (string lower, string higher, float chance) GetReforgeRarities()
    {
        var items = Ingredients.Select(slot => slot?.item).ToArray();
        var helpers = ItemHelpers.Instance;
        float a = helpers.GetItemForgePoints(items[0]), b = helpers.GetItemForgePoints(items[1]), c = helpers.GetItemForgePoints(items[2]);
        float mean = (a + b + c) / 3f + 0.5f;
        float floor = MathF.Floor(mean);
        string lower = GetRarityFromPoints((int)floor);
        string higher = GetRarityFromPoints((int)MathF.Ceiling(mean));
        float chance = floor < 6f ? mean - floor : 1f;
        if (items.All(item => item is not null)
            && items.Select(item => item!.title).Distinct(StringComparer.Ordinal).Count() == 1
            && items.Select(item => item!.rarity).Distinct(StringComparer.Ordinal).Count() == 1)
            chance = 1f;
        return (lower, higher, chance);
    }

    public static string GetRarityFromPoints(int points) => points switch
    {
        < 2 => "normal",
        2 => "good",
        3 => "rare",
        4 => "epic",
        5 => "legendary",
        6 or 7 => "mythic",
        _ => "normal",
    };

    /// <summary>What the ingredients reforge into when no recipe nor profession rule applies.</summary>
    public string GetReforgeType()
    {
        var items = IngredientItems.ToList();
        if (items.Count == 3 && items.All(item => item.title == items[0].title))
            return ReforgeSame;
        if (items.Count == 3 && items.All(item => item.type == items[0].type) && items[0].type is ReforgeShoulders or ReforgeHelmet or ReforgeArtifact)
            return items[0].type!;
        if (items.All(item => item.type is not (ReforgeShoulders or ReforgeHelmet or ReforgeArtifact)))
            return ReforgeWeapon;
        return ReforgeRandom;
    }

    /// <summary>
    /// The reforge's result, or none. Check-only (the anvil's preview) shows a recipe's or a profession
    /// rule's result, a "Same" item and an artifact, and changes nothing lasting; the real reforge unlocks
    /// a recipe the first time it is forged (and saves the run at once) and reports the daily quests. The
    /// rarity is one draw, as it always was; a chance of 1 wins even when that draw is exactly 1.
    /// </summary>
    public Item? GetReforgeItem(bool checkOnlyForgeRecipes)
    {
        var (lower, higher, chance) = GetReforgeRarities();
        float roll = GameRandom.Value;
        string rarity = chance >= 1f || roll < chance ? higher : lower;
        var items = Ingredients.Select(slot => slot?.item).ToArray();
        if (items.Any(item => item is null))
            return null;

        // Quests are reported once a result exists: a refused reforge makes no progress.
        Item? Crafted(Item? result, bool crafting)
        {
            if (checkOnlyForgeRecipes || result is null)
                return result;
            QuestManager.Require().TrackQuest(Quest.QuestType.Forging, rarity, 1);
            if (crafting)
                QuestManager.Require().TrackQuest(Quest.QuestType.Crafting, result.title, 1);
            return result;
        }

        if (DwarfDatabase.GetForgeRecipeResult(items[0]!.title, items[1]!.title, items[2]!.title) is { } recipe)
        {
            if (!checkOnlyForgeRecipes)
                UnlockRecipe(recipe);
            var made = ItemHelpers.Instance.GetItem(recipe, rarity, false) ?? ArtifactDatabase.Instance.GetArtifact(recipe, rarity, false);
            return Crafted(made, crafting: true);
        }
        if ((GetBeastmasterReforgeOffhand() ?? GetCannoneerReforgeShoulders()) is { } profession)
            return Crafted(profession, crafting: true);

        var titles = new HashSet<string>(ItemHelpers.Instance.GetAvailableItemList(MainManager.Require().shopTier, false, false), StringComparer.Ordinal);
        var pool = ItemDatabase.Instance.items.Where(template => titles.Contains(template.title)).ToList();
        string type = GetReforgeType();
        string? title;
        switch (type)
        {
            case ReforgeArtifact:
                var drawn = ArtifactDatabase.Instance.GetRandomArtifactForLevel(MainManager.Require().level);
                return Crafted(ArtifactDatabase.Instance.CreateNewArtifact(drawn, rarity), crafting: false);
            case ReforgeSame:
                title = items[0]!.title;
                if (items[0]!.type == ReforgeArtifact)
                {
                    var same = ArtifactDatabase.Instance.GetArtifact(title, "random", false);
                    return Crafted(same is null ? null : ArtifactDatabase.Instance.CreateNewArtifact(same, rarity), crafting: false);
                }
                break;
            default:
                var candidates = type switch
                {
                    ReforgeShoulders => pool.Where(template => template.type?.Contains("Shoulders", StringComparison.Ordinal) == true).ToList(),
                    ReforgeHelmet => pool.Where(template => template.type?.Contains("Helmet", StringComparison.Ordinal) == true).ToList(),
                    ReforgeWeapon => pool.Where(template => template.type?.Contains("Shoulders", StringComparison.Ordinal) != true
                        && template.type?.Contains("Helmet", StringComparison.Ordinal) != true).ToList(),
                    _ => pool,
                };
                // The shipped pools are never empty; an empty one reforges into nothing, and the hammer refuses.
                title = candidates.Count > 0 ? candidates[GameRandom.Range(0, candidates.Count)].title : null;
                break;
        }
        if (checkOnlyForgeRecipes && type != ReforgeSame)
            return null;
        return Crafted(title is null ? null : ItemHelpers.Instance.GetItem(title, rarity, false), crafting: false);
    }

    private static void UnlockRecipe(string recipe)
    {
        var save = SaveDataManager.Require();
        if (save.globalData.unlockedForgeRecipes.Contains(recipe))
            return;
        save.globalData.unlockedForgeRecipes.Add(recipe);
        save.SaveProgress(true);
    }

    /// <summary>An "Eagle Talon" among the ingredients, given a passive the other two share; it keeps its own rarity.</summary>
    public Item? GetBeastmasterReforgeOffhand() =>
        ProfessionReforge(CheckBeastmasterForgeRecipe, ItemHelpers.Instance.RandomizeBeastmasterOffhand);

    /// <summary>"Tailpipe Shoulders" among the ingredients, given the shell the other two point at; it keeps its own rarity.</summary>
    public Item? GetCannoneerReforgeShoulders() =>
        ProfessionReforge(CheckCannoneerForgeRecipe, ItemHelpers.Instance.RandomizeCannoneerShoulders);

    // Each ingredient in turn as the base, the other two (in slot order) as what gives the passive.
    private Item? ProfessionReforge(Func<Item, Item, Item, (Item? baseItem, string passive)> check, Action<Item, string> setPassive)
    {
        var items = Ingredients.Select(slot => slot?.item).ToArray();
        if (items.Any(item => item is null))
            return null;
        for (int i = 0; i < 3; i++)
        {
            var others = items.Where((_, index) => index != i).ToArray();
            var (baseItem, passive) = check(items[i]!, others[0]!, others[1]!);
            if (baseItem is null || passive == NoPassive)
                continue;
            var copy = new Item(baseItem);
            setPassive(copy, passive);
            copy.InitChecksum();
            return copy;
        }
        return null;
    }

    private static readonly IReadOnlyDictionary<DamageType, string> BeastmasterElementPassives = new Dictionary<DamageType, string>
    {
        [DamageType.Poison] = "Poison Blade",
        [DamageType.Thunder] = "Static Blade",
        [DamageType.Fire] = "Burning Blade",
        [DamageType.Ice] = "Frost Blade",
        [DamageType.Holy] = "Epiphany",
        [DamageType.Dark] = "Retaliation",
    };

    private static readonly IReadOnlyDictionary<string, string> CannoneerPassiveShells = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Frost Blade"] = "Subzero Shells",
        ["Ice Arrows"] = "Subzero Shells",
        ["Poison Blade"] = "Corrosive Shells",
        ["Poison Arrows"] = "Corrosive Shells",
        ["Burning Blade"] = "Incendiary Shells",
        ["Fire Arrows"] = "Incendiary Shells",
        ["Explosive Arrows"] = "Explosive Shells",
        ["Bleeding Blade"] = "Shrapnel Shells",
        ["Static Blade"] = "Galvanic Shells",
    };

    private static readonly IReadOnlyDictionary<DamageType, string> CannoneerElementShells = new Dictionary<DamageType, string>
    {
        [DamageType.Poison] = "Corrosive Shells",
        [DamageType.Thunder] = "Galvanic Shells",
        [DamageType.Fire] = "Incendiary Shells",
        [DamageType.Ice] = "Subzero Shells",
        [DamageType.Holy] = "Shattering Shells",
        [DamageType.Dark] = "Disruptor Shells",
    };

    /// <summary>
    /// An "Eagle Talon" base with two items no Beastmaster wears: two one-handed or off-hand items led by
    /// the same off-hand passive give it; two "Spirit of the Kakapo" give "Rimu Harvest"; else a shared
    /// element names its blade. "None" when nothing matches.
    /// </summary>
    public static (Item? baseItem, string passive) CheckBeastmasterForgeRecipe(Item baseItem, Item passiveItem1, Item passiveItem2)
    {
        if (baseItem.title != "Eagle Talon" || passiveItem1.profession == Profession.Beastmaster || passiveItem2.profession == Profession.Beastmaster)
            return (null, NoPassive);
        static bool OneHanded(Item item) => item.type is { } type && (type.Contains("(off-hand)", StringComparison.Ordinal) || type.Contains("(1H)", StringComparison.Ordinal));
        if (OneHanded(passiveItem1) && OneHanded(passiveItem2)
            && FirstSpecial(passiveItem1) is { } key && key == FirstSpecial(passiveItem2)
            && ItemHelpers.beastmasterOffhandPassiveOptions.ContainsKey(key))
            return (baseItem, key);
        if (passiveItem1.title == "Spirit of the Kakapo" && passiveItem2.title == "Spirit of the Kakapo")
            return (baseItem, "Rimu Harvest");
        if (passiveItem1.damageType == passiveItem2.damageType && BeastmasterElementPassives.TryGetValue(passiveItem1.damageType, out var blade))
            return (baseItem, blade);
        return (null, NoPassive);
    }

    /// <summary>
    /// A "Tailpipe Shoulders" base: the shell of the passive the other two are led by, else of the element
    /// they share. "None" when nothing matches.
    /// </summary>
    public static (Item? baseItem, string passive) CheckCannoneerForgeRecipe(Item baseItem, Item passiveItem1, Item passiveItem2)
    {
        if (baseItem.title != "Tailpipe Shoulders")
            return (null, NoPassive);
        if (FirstSpecial(passiveItem1) is { } key && key == FirstSpecial(passiveItem2) && CannoneerPassiveShells.TryGetValue(key, out var shell))
            return (baseItem, shell);
        if (passiveItem1.damageType == passiveItem2.damageType && CannoneerElementShells.TryGetValue(passiveItem1.damageType, out var elementShell))
            return (baseItem, elementShell);
        return (null, NoPassive);
    }

    private static string? FirstSpecial(Item item) => item.specialStats is { Count: > 0 } stats ? stats.GetAt(0).Key : null;

    /// <summary>What three ingredients would reforge into, for the anvil's preview; nothing lasting changes.</summary>
    private Item? ReforgePreview() => GetReforgeItem(true);

    /// <summary>
    /// The hammer on three ingredients: the result onto the anvil and into the inventory, the ingredients
    /// used up (locked ones too), the strike, the forging achievement. False, with nothing consumed, when
    /// the ingredients reforge into nothing; the hammer then refuses.
    /// </summary>
    private bool Reforge()
    {
        if (GetReforgeItem(false) is not { } result)
            return false;
        // The ingredients leave before the result lands, so no slot change on the way asks for a new preview.
        foreach (var slot in Ingredients)
            slot?.RemoveItem();
        MainManager.Require().playerItems.Add(result);
        anvilItem?.UpdateItem(result);
        StartAnimation(null);
        CheckAchievement(result.rarity);
        return true;
    }
}
