/*
 * Plays the shops of the event map: tier upgrade, retreat refill, black market, advanced shop,
 * obtainable items popout and path of war. Each test prepares the run in the stage's setup, opens
 * a panel, steps some frames so that it can appear, and then compares gold, inventory and the
 * panel's own state. Gold and item counts are noted before each purchase, because the checks work
 * on differences. The last test sends random input over map and shops together.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;
using Grumhold.Game.Tests.EventScene.Support;
using static Grumhold.Game.EventScene.ButtonCreator;

namespace Grumhold.Game.Tests.EventScene.Shops;

/// <summary>The shops on the real event map, played through its event system.</summary>
public sealed class EventShopScreenTests
{
    /// <summary>
    /// Inactive objects are included because the shop panels are hidden until opened.
    /// </summary>
    private static T Find<T>() where T : class => GameObject.FindObjectOfType<T>(includeInactive: true)!;

    /// <summary>
    /// Finds a button by its object's name, for those the tests have no component type for.
    /// </summary>
    private static RectTransform Rect(string name) => GameObject.Find(name)!.GetComponent<RectTransform>()!;

    [Fact]
    public void A_free_market_run_upgrades_the_tier_refills_the_retreats_and_buys_from_the_market()
    {
        using var map = new EventMapStage(main =>
        {
            EventMapRuns.Midrun(main);
            main.blackMarketMode = MainManager.BlackMarketMode.Free;
            main.retreatCharges = 1;
        });
        var main = map.Main;
        double gold = main.GetCurrentGold();
        int items = main.playerItems.Count;
        int season = main.season;
        // The season must not already be 0, or the later check that the free market clears it
        // would prove nothing.
        Assert.NotEqual(0, season);

        // The tier: paid once, and the item deck rolls anew at the new tier without a reroll's price.
        var offered = map.Card(CardType.Item, 1).BuyItem;
        var upgrade = Find<ItemUpgradeButton>();
        Assert.Equal("2000", upgrade.upgradeCostText!.Text);
        map.Click(upgrade.RectTransform);
        map.WaitUntilIdle();
        Assert.Equal(4, main.shopTier);
        // A difference of exactly 2000 shows that the new roll of the deck was not charged as a
        // reroll.
        Assert.Equal(gold - 2000d, main.GetCurrentGold());
        Assert.NotSame(offered, map.Card(CardType.Item, 1).BuyItem);
        // The button now shows the price of the next tier.
        Assert.Equal("3500", upgrade.upgradeCostText.Text);
        Assert.Contains("Shop tier: <color=#40c4ffff>4</color>", map.Map.inventoryText!.Text, StringComparison.Ordinal);
        // The gold is noted afresh so that the next section's checks cover the refill alone.
        gold = main.GetCurrentGold();

        // The retreats: four missing charges at one reroll each, then nothing more while full.
        map.Click(Rect("IconShopPanel"));
        map.Step(30);
        var shop = Find<NormalShop>();
        Assert.True(shop.GameObject.ActiveInHierarchy);
        // One charge is left of five, so four are missing, each at the price of one reroll. The
        // cost is worked out before the click.
        int refill = 4 * main.GetCurrentRerollCosts();
        Assert.Equal("<color=yellow>" + refill + "</color>", shop.retreatCostText!.Text);
        map.Click(Rect("RetreatButton"));
        Assert.Equal(5, main.retreatCharges);
        Assert.Equal(gold - refill, main.GetCurrentGold());
        // The bar's horizontal scale is the filled share, so 1 stands for five of five charges.
        Assert.Equal(1f, shop.retreatBar!.LocalScale.X, 3);
        // With nothing missing, the second click must leave the gold as it is.
        map.Click(Rect("RetreatButton"));
        Assert.Equal(gold - refill, main.GetCurrentGold());
        gold = main.GetCurrentGold();
        map.Click(Rect("CloseButton"));
        // Gives the closing panel time to get out of the way of the next click.
        map.Step(40);

        // The free market: the season goes, a purchase costs nothing and the entry stays.
        var market = Find<CheatConsole>();
        map.Click(Find<ShopButton>().RectTransform);
        map.Step(30);
        Assert.True(market.GameObject.ActiveInHierarchy);
        // Opening the free market alone sets the season to 0, before anything is bought.
        Assert.Equal(0, main.season);
        Assert.True(market.isFreeMarket);
        int entries = market.ItemSlots.Count;
        Assert.Equal(BlackMarketList.Titles(isFreeMarket: true).Count, entries);
        var first = market.ItemSlots[0];
        map.Click(first.RectTransform);
        Assert.Equal(items + 1, main.playerItems.Count);
        // A bought item is added at the end of the inventory.
        Assert.Equal(first.item!.title, main.playerItems[^1].title);
        Assert.Equal(gold, main.GetCurrentGold());
        // Destroyed slots are not counted, so an entry removed by the purchase would show up as
        // one fewer.
        Assert.Equal(entries, market.ItemSlots.Count(slot => !slot.IsDestroyed));
        // The purchase must leave the tier and the charges from the earlier sections alone.
        Assert.Equal(4, main.shopTier);
        Assert.Equal(5, main.retreatCharges);
    }

    [Fact]
    public void Two_purchases_in_the_Arkenstone_market_both_stay_listed_and_take_the_gold_twice()
    {
        using var map = new EventMapStage(main =>
        {
            EventMapRuns.Midrun(main);
            main.blackMarketMode = MainManager.BlackMarketMode.Arkenstone;
            // Set after Midrun has prepared the run, and enough for both purchases.
            main.SetGold(2_000_000d);
        });
        var main = map.Main;
        int season = main.season;
        map.Click(Find<ShopButton>().RectTransform);
        map.Step(30);
        var market = Find<CheatConsole>();
        Assert.False(market.isFreeMarket);
        // Unlike the free market, this one leaves the season as it was.
        Assert.Equal(season, main.season);
        Assert.DoesNotContain(market.ItemSlots, slot => slot.item!.title == "Potion of Experience");
        var slot = market.ItemSlots[0];
        double gold = main.GetCurrentGold();
        int items = main.playerItems.Count;
        map.Click(slot.RectTransform);
        // The second click goes to the same slot, which must still be there and sell again.
        map.Click(slot.RectTransform);
        Assert.NotNull(GameObject.FindObjectOfType<Grumhold.Game.ResultScene.LootFlyUp>());
        Assert.Equal(gold - 2d * slot.price, main.GetCurrentGold());
        // The price is a hundred times the item's cost: a cost of 50 would make 5000, and two
        // purchases would take 10000.
        Assert.Equal(slot.item!.cost * 100, slot.price);
        Assert.Equal(items + 2, main.playerItems.Count);
        // Each purchase must add an object of its own; with a shared one, a change to one item
        // would also change the other.
        Assert.NotSame(main.playerItems[^1], main.playerItems[^2]);
        Assert.False(slot.IsDestroyed);
    }

    [Fact]
    public void With_a_gamepad_the_market_opens_on_its_first_entry_in_a_grid_of_eight_a_row()
    {
        using var map = new EventMapStage(main =>
        {
            EventMapRuns.Midrun(main);
            main.blackMarketMode = MainManager.BlackMarketMode.Free;
        });
        // The scheme is set before the market opens, as the opening has to select the first entry
        // for the pad.
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        Find<ShopButton>().Click();
        map.Step(30);
        var slots = Find<CheatConsole>().ItemSlots;
        Assert.Same(slots[0].GameObject, EventSystem.Current!.CurrentSelectedGameObject);
        Assert.Same(slots[1], slots[0].FindSelectableOnRight());
        // With eight entries a row, the one below index 0 is index 8.
        Assert.Same(slots[8], slots[0].FindSelectableOnDown());
        // Index 7 ends the first row, and moving right from it wraps to the start of that same
        // row.
        Assert.Same(slots[0], slots[7].FindSelectableOnRight());
    }

    [Fact]
    public void The_advanced_shop_refuses_a_full_inventory_before_it_takes_any_gold()
    {
        using var map = new EventMapStage(main =>
        {
            EventMapRuns.Midrun(main);
            // Only the Paladin is unlocked here, which gives the test one entry that is open and
            // one, the Reaper, that stays locked.
            RuneCircleManager.Require().professionsUnlocked[Profession.Paladin] = true;
            // Fills the inventory to its limit, so that a purchase can be refused for lack of
            // space alone.
            while (main.playerItems.Count < MainManager.maxInventorySpace)
                main.playerItems.Add(ItemHelpers.Instance.GetItem("Warblade", "normal", true)!);
        });
        var main = map.Main;
        var button = Find<ShopButton>();
        Assert.True(button.GameObject.ActiveSelf);
        Assert.NotNull(button.IndicatorArrow);
        map.Click(button.RectTransform);
        map.Step(30);
        // The arrow only points out the shop until it is first opened; the mark checked next is
        // what records that visit.
        Assert.Null(button.IndicatorArrow);
        Assert.Contains(ShopButton.AdvancedShopMark, SaveDataManager.Require().globalData.unlockedFunctionalities);
        var shop = Find<AdvancedShop>();
        Assert.Equal(8, shop.AdvancedItems.Count);
        var paladin = shop.AdvancedItems.Single(item => item.skillNameString == "Paladin Mainhand");
        var reaper = shop.AdvancedItems.Single(item => item.skillNameString == "Reaper");
        Assert.True(paladin.Unlocked);
        Assert.False(reaper.Unlocked);
        // A locked entry shows no price.
        Assert.False(reaper.costObject!.ActiveSelf);

        double gold = main.GetCurrentGold();
        using (var log = Log.Capture())
        {
            // The inventory is full for this entry too, but the locked state is what the player is
            // told about.
            map.Click(reaper.RectTransform);
            Assert.True(log.Contains(LogLevel.Log, "INFO_MESSAGE_CANNOT_DO_THAT"));
            map.Click(paladin.RectTransform);
            Assert.True(log.Contains(LogLevel.Log, "INFO_MESSAGE_INVENTORY_FULL"));
        }
        // Neither refusal may have taken gold, which holds only if the checks come before the
        // payment.
        Assert.Equal(gold, main.GetCurrentGold());
        Assert.Equal(MainManager.maxInventorySpace, main.playerItems.Count);

        // One free place is all that changes, and the same click now goes through.
        main.playerItems.RemoveAt(0);
        map.Click(paladin.RectTransform);
        Assert.Equal(gold - UIAdvancedItem.Price, main.GetCurrentGold());
        Assert.Equal("Sentry of Heaven", main.playerItems[^1].title);
        Assert.Equal("normal", main.playerItems[^1].rarity);
    }

    /// <summary>
    /// An Eternal run has just two pages here, biome and everywhere, so paging wraps between them
    /// in both directions and skips the chieftains.
    /// </summary>
    [Fact]
    public void Paging_back_from_the_everywhere_page_of_an_Eternal_run_reaches_the_biome_page()
    {
        using var map = new EventMapStage(main =>
        {
            EventMapRuns.Midrun(main);
            main.battleMode = MainManager.BattleMode.Eternal;
        });
        map.Click(Find<Grumhold.Game.UI.IconGemHeadline>().RectTransform);
        map.Step(30);
        var popout = Find<ObtainableItemsPopout>();
        Assert.True(popout.GameObject.ActiveInHierarchy);
        Assert.Equal(ObtainableItemsPopout.BiomePage, popout.CurrentPage);
        Assert.Equal(MainManager.Biome.Ruins, popout.ShownBiome);
        // The biome page must hold both kinds of slots: shadows, and items shown openly with a
        // drop chance above 0.
        Assert.Contains(popout.ItemSlots, slot => slot.IsShadow);
        Assert.Contains(popout.ItemSlots, slot => !slot.IsShadow && slot.dropChance > 0f);
        map.Click(Rect("PreviousPage"));
        Assert.Equal(ObtainableItemsPopout.EverywherePage, popout.CurrentPage);
        // The everywhere page has one slot for each basic item and each basic artifact.
        Assert.Equal(ItemHelpers.basicItems.Count + ArtifactDatabase.basicArtifacts.Count, popout.ItemSlots.Count);
        map.Click(Rect("PreviousPage"));
        Assert.Equal(ObtainableItemsPopout.BiomePage, popout.CurrentPage);
        map.Click(Rect("NextPage"));
        Assert.Equal(ObtainableItemsPopout.EverywherePage, popout.CurrentPage);
    }

    [Fact]
    public void Outside_an_Eternal_run_the_pages_wrap_through_the_chieftains()
    {
        using var map = new EventMapStage(EventMapRuns.Midrun);
        var popout = Find<ObtainableItemsPopout>();
        // The popout is filled by a direct call and never opened; the page order can be tested
        // without it being visible.
        popout.UpdateObtainableItems(MainManager.Biome.Forest, 3);
        popout.SwitchItemSet();
        popout.SwitchItemSet();
        // Two switches from the biome page reach the chieftains, and the third wraps back to the
        // biome.
        Assert.Equal(ObtainableItemsPopout.ChieftainPage, popout.CurrentPage);
        Assert.Contains("Chieftain", popout.titleText!.Text, StringComparison.Ordinal);
        popout.SwitchItemSet();
        Assert.Equal(ObtainableItemsPopout.BiomePage, popout.CurrentPage);
        Assert.Contains("Forest", popout.titleText.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// At level 9 the path begins with the battle before, so Battle 8 comes first and battle 10 is
    /// in view. At level 1 there is no earlier battle: the first icon is hidden and battle 10 is
    /// still out of view.
    /// </summary>
    [Theory]
    [InlineData(9, "Battle 8", 2, "Artifact")]
    [InlineData(1, "Battle 1", 9, "Artifact")]
    public void The_path_of_war_shows_the_coming_battles_and_names_them(int level, string firstShown, int artifactIcon, string type)
    {
        using var map = new EventMapStage(main => EventMapRuns.At(main, level: level));
        var path = Find<PathOfWar>();
        Assert.Equal(level > 1, path.pathOfWarIcons[0].GameObject.ActiveSelf);
        var shown = path.pathOfWarIcons.Where(icon => icon.GameObject.ActiveSelf).ToList();
        Assert.Equal(firstShown, shown[0].TooltipString);
        var artifact = path.pathOfWarIcons.FirstOrDefault(icon => icon.IconType == type);
        // artifactIcon is compared only with the number of icons, to decide whether an artifact is
        // expected; the place of the icon found is not checked.
        Assert.Equal(artifactIcon < path.pathOfWarIcons.Count, artifact is not null);
        if (artifact is not null)
            Assert.StartsWith("Battle 10: ", artifact.TooltipString, StringComparison.Ordinal);
    }

    [Fact]
    public void A_seeded_storm_of_random_input_over_the_map_and_its_shops_raises_nothing()
    {
        using var map = new EventMapStage(main =>
        {
            EventMapRuns.Midrun(main);
            main.blackMarketMode = MainManager.BlackMarketMode.Free;
        });
        // A fixed start value makes the same 1200 frames come up in each run. It must not be 0,
        // since shifts and exclusive-ors of 0 would give 0 forever.
        uint state = 2463534242u;
        uint Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state;
        }
        Engine.Input.KeyCode[] keys = [Engine.Input.KeyCode.R, Engine.Input.KeyCode.Escape, Engine.Input.KeyCode.Alpha8, Engine.Input.KeyCode.Alpha7, Engine.Input.KeyCode.Return];
        var screen = UiScreen.Size;
        for (int i = 0; i < 1200; i++)
        {
            // The remainder keeps the pointer on the screen, from 0 to one less than its width and
            // height.
            var frame = new Engine.Input.InputFrame { MousePosition = new System.Numerics.Vector2(Next() % (uint)screen.X, Next() % (uint)screen.Y) };
            // About one frame in four holds the left button and one in fifteen a key, so hovering,
            // clicking and hotkeys mix.
            if (Next() % 4 == 0)
                frame.MouseButtons.Add(Engine.Input.MouseButton.Left);
            if (Next() % 15 == 0)
                frame.Keys.Add(keys[Next() % (uint)keys.Length]);
            // One input frame is queued for each step, so the queue does not run ahead of the map.
            map.Run.QueueInput(frame);
            map.Step();
        }
        // After all the frames the scene's manager must still be there.
        Assert.NotNull(UIManagerEventScene.Instance);
    }
}
