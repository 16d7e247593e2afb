using Grumhold.Game.Common;
using Grumhold.Game.EventScene;
using Grumhold.Game.TitleScene;

namespace Grumhold.Game.Developer.Bootstrap;

/// <summary>
/// The save roots the tests, the benchmarks and the soak start from, written by the game itself along
/// the road (never made by hand, so they hold exactly what the save code writes): "start", a fresh clan
/// saved at the start of its run, and "midrun", a run three won battles in with bought items, ten
/// items in the inventory and 25 in the storage, a dwarf in the tavern, the cards' states, the rune circle and
/// the skill tree; and "runes", the fresh clan of "start" on an account with the rune circle open and gems
/// to spend on it. All in the title's banner slot.
/// </summary>
public static class DevFixtures
{
    public const string Start = "start";
    public const string Midrun = "midrun";
    public const string Runes = "runes";

    /// <summary>The gems the "runes" fixture's account holds.</summary>
    public const int RunesGems = 2000;

    /// <summary>The midrun road with the forge opened, an unlocked "epic" item, the "Arkenstone" and "good" mythril.</summary>
    public const string Forge = "forge";

    /// <summary>The runes account with the whole circle bought (so the loadouts are open) and a saved loadout with a rune it does not own.</summary>
    public const string Loadouts = "loadouts";

    /// <summary>The banner the fixtures' runs are in: the title's.</summary>
    public const int Slot = TitleScreenManager.RunSlot;

    /// <summary>A seed whose first battle cards the two starting recruits win three times over.</summary>
    public const int Seed = 35;

    private const int MidrunBattles = 3;

    /// <summary>The midrun's items as its storage hall leaves them: this many in the inventory, the rest stored.</summary>
    public const int MidrunInventoryItems = 10;

    /// <summary>The midrun's stored items: more than one page of the storage.</summary>
    public const int MidrunStoredItems = 25;

    public static IReadOnlyList<string> Names { get; } = [Start, Midrun, Runes];

    /// <summary>Every fixture that can be written: the shared ones and the forge's own, which only its tests write.</summary>
    public static IReadOnlyList<string> Writable { get; } = [.. Names, Forge, Loadouts];

    /// <summary>
    /// Plays the named fixture's road into <paramref name="saveRoot"/> (best an empty folder) and saves it
    /// as quitting does; returns the saved run's summary, which a continue of the slot prints again.
    /// </summary>
    public static IReadOnlyList<string> Write(string name, string saveRoot, string assetRoot)
    {
        if (!Writable.Contains(name))
            throw new ArgumentException($"No fixture \"{name}\"; the fixtures are {string.Join(", ", Writable)}.", nameof(name));
        Directory.CreateDirectory(saveRoot);
        using var road = new DevRoad(Seed, saveRoot, assetRoot);
        road.NewClan();
        if (name is Midrun or Forge)
            PlayMidrun(road);
        if (name == Forge)
            StockForge(road.Main);
        var save = SaveDataManager.Require();
        if (name is Runes or Loadouts)
        {
            save.globalData.unlockedHalls.Add(Common.HallTable.RuneCircle.Id!);
            save.globalData.gems += RunesGems;
        }
        save.SaveProgress(true);
        // A fixture the disk refused would be handed on as a save root that holds no such run.
        if (save.LastSaveFailure is { } failure)
            throw new IOException($"The {name} fixture could not be saved to {saveRoot}: {failure.Identifier}: {failure.Message}", failure);
        if (name == Loadouts)
            DevLoadoutsFixture.FillCircle(save);
        if (name is Midrun or Forge)
        {
            // The slot's other records, as the rune circle and the skill tree write them, so every file a
            // start reads is in the fixture.
            save.SaveRuneCircle(Slot);
            save.SaveSkillTree(Slot, isLootMode: false);
        }
        return [.. DevRunSummary.Lines(road.Main, Slot)];
    }

    private static void PlayMidrun(DevRoad road)
    {
        // The first two item cards and a recruit, bought with the starting gold as a player would.
        road.OpenDeck(NavigationOption.ItemCards, "ItemTab");
        for (int card = 0; card < 2; card++)
        {
            road.Click(road.Map.cardDeckItems!.Buttons[card].RectTransform);
            road.WaitForMap();
        }
        road.OpenDeck(NavigationOption.RecruitCards, "RecruitTab");
        road.Click(road.Map.cardDeckRecruits!.Buttons[0].RectTransform);
        road.WaitForMap();
        for (int battle = 0; battle < MidrunBattles; battle++)
        {
            road.ChooseBattle(1);
            road.WaitOutBattle();
            road.ExitResults();
            road.WaitForMap();
        }

        // The storage and the tavern as their halls leave them: an item moved over, a dwarf sent to rest.
        var main = road.Main;
        var save = SaveDataManager.Require();
        if (!save.globalData.unlockedHalls.Contains("storage"))
            save.globalData.unlockedHalls.Add("storage");
        StockStorage(main);
        if (main.playerDwarfs.Count > 1)
        {
            var resting = main.playerDwarfs[^1];
            main.playerDwarfs.Remove(resting);
            main.tavernDwarfs.Add(resting);
        }
    }

    /// <summary>The epic item the forge fixture carries, unlocked, first after the midrun's inventory.</summary>
    public const string ForgeEpicTitle = "Recruit Helmet";

    public const string ForgeArtifactTitle = "Arkenstone";

    public const int ForgeGoodMythril = 7;

    /// <summary>Three "normal" helmets of one forge recipe, on the inventory's last three places.</summary>
    public static readonly IReadOnlyList<string> ForgeRecipeTitles = ["Steel Helmet", "Copper Helmet", "Knight Helmet"];

    public const int ForgeRecipeFirstPlace = 19;

    /// <summary>The rare weapon the forge fixture carries for an upgrade through the modifier cards, with its three rare pieces.</summary>
    public const string ForgeRareWeaponTitle = "Wooden Bow";

    // The forge as a clan finds it after 20 battles: the hall open, something worth breaking down, an
    // artifact one step from mythic, mythril enough to combine, and three helmets a recipe joins.
    private static void StockForge(MainManager main)
    {
        var save = SaveDataManager.Require();
        if (!save.globalData.unlockedHalls.Contains("forge"))
            save.globalData.unlockedHalls.Add("forge");
        var epic = ItemHelpers.Instance.GetItem(ForgeEpicTitle, "epic", true)!;
        epic.locked = false;
        epic.InventoryPosition = MidrunInventoryItems;
        main.playerItems.Add(epic);
        var artifact = ArtifactDatabase.Instance.GetArtifact(ForgeArtifactTitle, "legendary", true)!;
        artifact.InventoryPosition = MidrunInventoryItems + 1;
        main.playerItems.Add(artifact);
        main.mythrilAmount["good"] = ForgeGoodMythril;
        main.mythrilAmount["legendary"] = 3;
        for (int i = 0; i < ForgeRecipeTitles.Count; i++)
        {
            var helmet = ItemHelpers.Instance.GetItem(ForgeRecipeTitles[i], "normal", true)!;
            helmet.InventoryPosition = ForgeRecipeFirstPlace + i;
            main.playerItems.Add(helmet);
        }
        var weapon = ItemHelpers.Instance.GetItem(ForgeRareWeaponTitle, "rare", true)!;
        weapon.InventoryPosition = MidrunInventoryItems + 2;
        main.playerItems.Add(weapon);
        main.mythrilAmount["rare"] = 3;
        main.AddGold(5e7);
    }

    // Items moved over from the inventory as the storage's quick move does, then further items of the
    // equipment tables, of every rarity but mythic in turn, until the storage fills more than a page.
    private static void StockStorage(MainManager main)
    {
        string[] rarities = ["normal", "good", "rare", "epic", "legendary"];
        var titles = ItemDatabase.Instance.items.Select(template => template.title).ToList();
        for (int i = 0; main.playerItems.Count < MidrunInventoryItems; i++)
            main.playerItems.Add(ItemHelpers.Instance.GetItem(titles[i % titles.Count], "normal", true)!);
        while (main.playerItems.Count > MidrunInventoryItems)
        {
            var item = main.playerItems[^1];
            main.playerItems.RemoveAt(main.playerItems.Count - 1);
            item.InventoryPosition = -1;
            main.storageItems.Add(item);
        }
        for (int i = 0; main.storageItems.Count < MidrunStoredItems; i++)
        {
            var item = ItemHelpers.Instance.GetItem(titles[(i * 7) % titles.Count], rarities[i % rarities.Length], true)!;
            item.InventoryPosition = -1;
            main.storageItems.Add(item);
        }
    }
}
