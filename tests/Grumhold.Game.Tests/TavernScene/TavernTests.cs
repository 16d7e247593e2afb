/*
 * Checks the tavern hall's retiring, beer and cursor rules against the run's own state. Tests open
 * a TavernStage, often with a fixture that sets beer, dwarfs or items first, then either call
 * RetireDwarf directly or click buttons and cards, and assert on MainManager's lists and beerExp.
 * In the click tests the order matters, because the cursor mode and the dwarf in hand carry over
 * from one click to the next. Message handlers are attached once the stage is open, so they record
 * what the action under test raises and not what opening the hall raised.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.TavernScene;
using Grumhold.Game.Tests.Inventory.Support;

namespace Grumhold.Game.Tests.TavernScene;

/// <summary>The tavern hall: its cards, the beer and retire cursors, retiring into beer, and the beer counter.</summary>
public sealed class TavernTests
{
    [Fact]
    public void The_hall_bar_opens_the_tavern_with_both_panels_showing_their_dwarfs()
    {
        using var tavern = new TavernStage();
        Assert.Contains(SceneBuildList.TavernScene, tavern.Loaded);
        Assert.Equal(2, tavern.Manager.ClanPanel!.UiDwarfSlotsWithDwarves.Count());
        Assert.Equal(2, tavern.Manager.TavernPanel!.UiDwarfSlotsWithDwarves.Count());
        Assert.All(tavern.Manager.TavernPanel.uIDwarfs, card => Assert.True(card.isTavernSlot));
        // The clan panel makes ten cards whatever the clan's size, so the two dwarfs counted above
        // leave eight of them empty.
        Assert.Equal(10, tavern.Manager.ClanPanel.uIDwarfs.Count);
    }

    public static TheoryData<int, int, int> RetirementBeer => new()
    {
        // level, experience, beer: 10 × 0.9; (5 + 6) × 0.9 = 9.9; (5) × 0.9 = 4.5 rounds to even 4; 45 × 0.9 = 40.5 to 40.
        { 1, 10, 9 },
        { 3, 0, 10 },
        { 2, 0, 4 },
        { 1, 45, 40 },
    };

    [Theory]
    [MemberData(nameof(RetirementBeer))]
    public void A_retired_tavern_dwarf_becomes_ninety_percent_of_its_experience_in_beer_halves_to_even(int level, int exp, int beer)
    {
        // Beer starts at zero, so the total after retiring is exactly what this one dwarf yielded.
        using var tavern = new TavernStage(main => main.beerExp = 0);
        var dwarf = tavern.Main.tavernDwarfs[0];
        dwarf.level = level;
        dwarf.exp = exp;

        Assert.True(tavern.Manager.RetireDwarf(dwarf));

        Assert.Equal(beer, tavern.Main.beerExp);
        Assert.DoesNotContain(dwarf, tavern.Main.tavernDwarfs);
        // The first card may now hold the other tavern dwarf or none, so the check is only that it
        // let go of the retired one.
        Assert.NotSame(dwarf, tavern.TavernCard(0).dwarf);
    }

    [Fact]
    public void The_clans_last_dwarf_is_refused_but_a_tavern_dwarf_retires_while_the_clan_has_one()
    {
        // This runs after the stage's own split, so moving the second dwarf leaves one in the clan
        // and three in the tavern.
        using var tavern = new TavernStage(main =>
        {
            var second = main.playerDwarfs[1];
            main.playerDwarfs.Remove(second);
            second.Position = -1;
            main.tavernDwarfs.Add(second);
        });
        var messages = new List<string>();
        InfoMessageManager.OnInfoMessage += (message, _) => messages.Add(message);
        var last = tavern.Main.playerDwarfs.Single();

        Assert.False(tavern.Manager.RetireDwarf(last));
        // A refusal returns false, raises exactly this one message and leaves the clan list as it
        // was.
        Assert.Equal(["INFO_MESSAGE_CANNOT_MOVE_LAST_DWARF"], messages);
        Assert.Single(tavern.Main.playerDwarfs);

        // The clan still has a single dwarf here, yet the call succeeds: what counts is whether
        // the retiring dwarf is the clan's last, not how small the clan is.
        Assert.True(tavern.Manager.RetireDwarf(tavern.Main.tavernDwarfs[0]));
        Assert.Single(tavern.Main.playerDwarfs);
    }

    [Fact]
    public void Items_that_overflow_the_inventory_go_to_the_storage_and_a_golden_aegis_comes_back_a_golden_shield()
    {
        using var tavern = new TavernStage(main => InventoryFixtures.FillInventory(main, 20));
        var messages = new List<string>();
        InfoMessageManager.OnInfoMessage += (message, _) => messages.Add(message);
        var dwarf = tavern.Main.tavernDwarfs[0];
        var helpers = ItemHelpers.Instance;
        dwarf.items[SlotKey.Helmet] = helpers.GetItem("Leather Helmet", "normal", true);
        // The upgrade turns the Golden Shield into a Golden Aegis, as the next assertion confirms.
        // Retiring has to undo that before the item is handed back.
        dwarf.items[SlotKey.Shield] = helpers.GoldenSetUpgrade(helpers.GetItem("Golden Shield", "rare", true)!);
        Assert.Equal("Golden Aegis", dwarf.items[SlotKey.Shield]!.title);
        // Counted before the retirement, while the dwarf still wears everything; the storage sum
        // below depends on it.
        int worn = DwarfHelpers.Instance.GetNumItemsEquipped(dwarf);
        Assert.True(worn >= 3, "the fixture dwarf wears at least three items");
        int storageBefore = tavern.Main.storageItems.Count;

        Assert.True(tavern.Manager.RetireDwarf(dwarf));

        Assert.Contains("INFO_MESSAGE_ITEM_SENT_TO_STORAGE", messages);
        Assert.Equal(MainManager.maxInventorySpace, tavern.Main.playerItems.Count);
        // The filled inventory has two places left, so two items go there and the others to
        // storage: with five worn, storage grows by three.
        Assert.Equal(storageBefore + worn - 2, tavern.Main.storageItems.Count);
        // Single searches both lists together, so it also fails if the shield was lost or handed
        // out twice.
        var shield = tavern.Main.playerItems.Concat(tavern.Main.storageItems).Single(i => i.title.StartsWith("Golden", StringComparison.Ordinal));
        Assert.Equal("Golden Shield", shield.title);
        Assert.Equal("rare", shield.rarity);
    }

    [Fact]
    public void Beer_never_passes_the_32_bit_maximum()
    {
        // Three below the maximum is closer than the yield of a level 5 dwarf, as level 2 alone
        // already gives 4. A plain int sum would wrap to a negative number, so the total has to
        // stop at int.MaxValue.
        using var tavern = new TavernStage(main => main.beerExp = int.MaxValue - 3);
        var dwarf = tavern.Main.tavernDwarfs[0];
        dwarf.level = 5;
        Assert.True(tavern.Manager.RetireDwarf(dwarf));
        Assert.Equal(int.MaxValue, tavern.Main.beerExp);
    }

    [Fact]
    public void The_ten_beer_button_turns_an_active_one_beer_cursor_off_and_a_right_press_ends_the_retire_cursor()
    {
        using var tavern = new TavernStage();
        tavern.ClickNamed("ButtonExpBeer1");
        Assert.True(tavern.Manager.IsBeerCursor());
        Assert.Equal(1, tavern.Manager.LevelsFromBeer);

        // While the one-beer cursor is on, the ten-beer button only cancels it. Arming ten takes a
        // second click, which is why the same button is clicked again below.
        tavern.ClickNamed("ButtonExpBeer10");
        Assert.False(tavern.Manager.IsBeerCursor());
        Assert.Equal(0, tavern.Manager.LevelsFromBeer);

        tavern.ClickNamed("ButtonExpBeer10");
        Assert.Equal(10, tavern.Manager.GetBeerExp());
        // The ten-beer cursor is still on at this click, so the two assertions show that the
        // retire cursor replaces it and the modes never overlap here.
        tavern.ClickNamed("ButtonRetireTavern");
        Assert.True(tavern.Manager.IsSellingCursor());
        Assert.False(tavern.Manager.IsBeerCursor());

        tavern.Click(tavern.ClanCard(9).GameObject, MouseButton.Right);
        Assert.False(tavern.Manager.IsSellingCursor());
    }

    [Fact]
    public void The_one_beer_cursor_then_a_card_raises_that_dwarfs_level_with_the_clans_beer()
    {
        using var tavern = new TavernStage(main => main.beerExp = 10_000);
        // The dwarf is kept by reference, so the level is read from the same object after the
        // click, whatever the card shows by then.
        var dwarf = tavern.TavernCard(0).dwarf!;
        int level = dwarf.level;
        tavern.ClickNamed("ButtonExpBeer1");
        tavern.Click(tavern.TavernCard(0).GameObject);
        Assert.Equal(level + 1, dwarf.level);
        Assert.True(tavern.Main.beerExp < 10_000);
    }

    [Fact]
    public void The_retire_button_with_a_dwarf_in_hand_retires_at_once_and_a_card_under_the_retire_cursor_asks_first()
    {
        using var tavern = new TavernStage(main => main.beerExp = 0);
        var first = tavern.TavernCard(0).dwarf!;
        // With no cursor mode on, a click on a card picks its dwarf up, and SelectedDwarf then
        // holds it.
        tavern.Click(tavern.TavernCard(0).GameObject);
        Assert.Same(first, tavern.Manager.SelectedDwarf!.dwarf);
        // With a dwarf in hand the button retires that dwarf instead of turning on the retire
        // cursor, and the popout stays closed.
        tavern.ClickNamed("ButtonRetireTavern");
        Assert.DoesNotContain(first, tavern.Main.tavernDwarfs);
        Assert.Null(tavern.Manager.SelectedDwarf.dwarf);
        Assert.False(tavern.Popout.IsOpen);
        int beer = tavern.Main.beerExp;

        var second = tavern.Main.tavernDwarfs.Single();
        // Looked up by dwarf and not by index, since the remaining one need not sit on the first
        // card.
        var card = tavern.Manager.TavernPanel!.uIDwarfs.Single(c => c.dwarf == second);
        tavern.ClickNamed("ButtonRetireTavern");
        Assert.True(tavern.Manager.IsSellingCursor());
        var messages = new List<string>();
        InfoMessageManager.OnInfoMessage += (message, _) => messages.Add(message);
        tavern.Click(card.GameObject);
        // The four values are compared as one tuple, so a failure prints them all: the cursor is
        // still on, the card keeps its dwarf, no message was raised and the popout is open.
        Assert.Equal((true, true, "", true), (tavern.Manager.IsSellingCursor(), card.dwarf == second, string.Join(",", messages), tavern.Popout.IsOpen));
        Assert.Contains(second, tavern.Main.tavernDwarfs);
        Assert.Contains(second.name, tavern.Popout.Text, StringComparison.Ordinal);

        tavern.ClickNamed("ConfirmButton");
        Assert.Empty(tavern.Main.tavernDwarfs);
        Assert.Null(card.dwarf);
        // At least, not more than: a level 1 dwarf without experience is worth no beer, so the
        // total may stay the same.
        Assert.True(tavern.Main.beerExp >= beer);
    }

    /// <summary>
    /// The number is written in full up to 9,999 and in thousands from 10,000 on, where 12,345
    /// drops its last three digits and reads 12K.
    /// </summary>
    [Theory]
    [InlineData(0, "x0")]
    [InlineData(9_999, "x9999")]
    [InlineData(10_000, "x10K")]
    [InlineData(12_345, "x12K")]
    public void The_beer_counter_reads_x_and_the_shortened_number(int beer, string text) =>
        Assert.Equal(text, BeerExpDisplay.Text(beer));

    [Fact]
    public void The_counter_on_screen_follows_the_beer()
    {
        using var tavern = new TavernStage(main => main.beerExp = 10_000);
        var counter = GameObject.FindObjectOfType<BeerExpDisplay>()!;
        Assert.Equal("x10K", counter.Counter!.Text);
    }

    [Fact]
    public void The_pointer_on_the_beer_counter_shows_what_beer_does_and_escape_closes_the_brawl_settings_before_anything_else()
    {
        using var tavern = new TavernStage();
        var counter = GameObject.FindObjectOfType<BeerExpDisplay>()!;
        // The handlers are called directly, so the tooltip is tested without depending on where
        // the counter lies or what the pointer would hit.
        counter.OnPointerEnter(new Engine.UI.PointerEventData(Engine.UI.EventSystem.Current!));
        Assert.True(counter.infoTooltip!.GameObject.ActiveSelf);
        counter.OnPointerExit(new Engine.UI.PointerEventData(Engine.UI.EventSystem.Current!));
        Assert.False(counter.infoTooltip.GameObject.ActiveSelf);

        tavern.ClickNamed("ButtonBrawlSettingsTavern");
        Assert.True(tavern.Settings.GameObject.ActiveSelf);
        tavern.Run.QueueInput(Grumhold.Game.Tests.Common.InputFrames.Keys(KeyCode.Escape), new Engine.Input.InputFrame());
        tavern.Step(4);
        Assert.False(tavern.Settings.GameObject.ActiveSelf);
        // Escape can also leave the hall, so the scene still being loaded shows that the settings
        // panel used the key up.
        Assert.Contains(SceneBuildList.TavernScene, tavern.Loaded);
    }

    [Fact]
    public void The_pad_cancel_puts_a_carried_dwarf_back_and_then_closes_the_hall()
    {
        using var tavern = new TavernStage(scheme: EControlScheme.Gamepad);
        var dwarf = tavern.TavernCard(1).dwarf!;
        tavern.Click(tavern.TavernCard(1).GameObject);
        // Set again after the pointer click, so the cancel below runs under the pad scheme
        // whatever the click did to it.
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        Assert.Same(dwarf, tavern.Manager.SelectedDwarf!.dwarf);
        // True means there was something to cancel. The dwarf returns to the card it came from,
        // and it never left the tavern list.
        Assert.True(tavern.Manager.TryCancelControllerAction());
        Assert.Same(dwarf, tavern.TavernCard(1).dwarf);
        Assert.Contains(dwarf, tavern.Main.tavernDwarfs);

        // The hand is empty now, so the same cancel closes the hall; the ten extra frames give the
        // scene time to unload.
        tavern.Press(GamepadButton.B);
        tavern.Step(10);
        Assert.DoesNotContain(SceneBuildList.TavernScene, tavern.Loaded);
    }
}
