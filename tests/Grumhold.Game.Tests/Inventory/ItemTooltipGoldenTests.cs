/*
 * Pins the exact rich text of the item tooltip, tags included, for items built by small factory
 * methods. Most tests pass an item, its options and an input context to ItemTooltipText.Build and
 * compare the title, body or icon that comes back. The lookup texts come from the tables of the
 * base fixture, so expected strings and tables must change together. One test goes through the
 * tooltip object instead, to check when it rebuilds and what it remembers between builds.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Findable;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.Tests.Inventory;

/// <summary>The item tooltip's recipe, one golden text per kind of item and option, over fixed tables.</summary>
public sealed class ItemTooltipGoldenTests : TooltipTextFixture
{
    /// <summary>
    /// Leaves its size, alignment and colour open. Hold closes the inner and outer colour and the
    /// size; other cases append their own ending, or none where the body ends open.
    /// </summary>
    private const string Hint = "\n<size=80%><align=left><color=#fadd8cff>";
    private const string Hold = Hint + "Hold <color=#faa68cff>LeftAlt</color></color></size>";
    /// <summary>
    /// Opens a line height that the text after it has to close, which is why many expected bodies
    /// carry a closing line-height tag with no visible partner. Tail closes its own.
    /// </summary>
    private const string Gap = "<line-height=135%>\n";
    private const string Tail = "<line-height=35%>\n</line-height>";

    /// <summary>
    /// Asked from the helper, so these expectations follow the normal rarity's colour; the other
    /// colours in the goldens are literals.
    /// </summary>
    private static string Normal => ItemHelpers.Instance.GetRarityColorHex("normal");

    /// <summary>
    /// The numbers reappear in CleaverBody: 3 and 6 become the damage range, an attack speed of 150
    /// reads 1.50, and the last constructor number, 30, sells for 10. A coin of 100 sells for 33,
    /// so the price is a third without its fraction.
    /// </summary>
    private static Item Cleaver(string ultimate = "None", int? mana = null)
    {
        var item = new Item(1, "icon", "Cleaver", "Axe (2H)", ultimate, Profession.All, 30,
            new OrderedDictionary<MainStat, int> { [MainStat.Stamina] = 5, [MainStat.AttackMin] = 3, [MainStat.AttackMax] = 6, [MainStat.AttackSpeed] = 150 });
        // Null leaves the AttackMana entry out, while 0 stores an entry of zero. The Blizzard case
        // passes 0 and expects 100 in the text.
        if (mana is { } m)
            item.stats[MainStat.AttackMana] = m;
        return item;
    }

    /// <summary>
    /// The title ties this helmet to the Assassins set: the same item renamed to Iron Cap in
    /// MythicOnly has no set line.
    /// </summary>
    private static Item Mask() => new(3, "icon", "Assassins Mask", "Helmet", "None", Profession.All, 30,
        new OrderedDictionary<MainStat, int> { [MainStat.Stamina] = 2 });

    /// <summary>
    /// A weapon without an ultimate shows a plain "No ult", whereas the shield cases expect the
    /// same words in colour.
    /// </summary>
    private const string CleaverBody = "Axe - Any" + Gap
        + "No ult\n<align=left></line-height><line-height=85%>Dmg:<indent=140>3 - 6</indent>\nType:<indent=140>Phys</indent>\n"
        + "<line-height=120%>Speed:<indent=140>1.50</indent>\n</line-height><line-height=85%>Sta:<indent=140>5</indent>\n</line-height>" + Tail
        + "<align=right><color=yellow>Sell: 10</color>";

    /// <summary>
    /// Starts with Gap, so it is appended directly to the header or to the set line, without a line
    /// break of its own.
    /// </summary>
    private const string MaskStats = Gap + "</line-height><align=left><line-height=85%>Sta:<indent=140>2</indent>\n</line-height>" + Tail
        + "<align=right><color=yellow>Sell: 10</color>";

    /// <summary>
    /// Make is a factory, so the item is built inside the test, after the fixture's constructor has
    /// run, and not while the cases are being listed. ToString returns the name to keep the test
    /// output readable.
    /// </summary>
    public sealed record ItemCase(string Name, Func<Item> Make, ItemTooltipOptions Options, TooltipContext Context, string Body)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The set cases differ only in count and details key: 4 of 4 turns the line bright and adds
    /// the effect, 2 of 4 stays grey and adds it only with details, and 0 shows just the set's
    /// size, as does leaving the count out. A price switches the last line from selling to buying
    /// and is shortened, 12345 reading 12K. Tags left open at the end of a body are part of the
    /// expectation, so do not balance them here.
    /// </summary>
    public static TheoryData<ItemCase> Bodies() =>
    [
        new("weapon", () => Cleaver(), new(), Mouse(), CleaverBody),
        new("weapon with an ultimate and no mana pool reads 100, gamepad hint", () => Cleaver("Blizzard", 0), new(), Pad(),
            "Axe - Any" + Gap + "<color=#ff00ffff>Ult: Blizzard (100)</color>\n<align=left></line-height><line-height=85%>Dmg:<indent=140>3 - 6</indent>\n"
            + "Type:<indent=140>Phys</indent>\n<line-height=120%>Speed:<indent=140>1.50</indent>\n</line-height><line-height=85%>Sta:<indent=140>5</indent>\n</line-height>"
            + Tail + "<align=right><color=yellow>Sell: 10</color><pad>"),
        new("upgrade preview shows the damage range even at +0, no stat change at 0", () => Renamed(Cleaver(), "Hewer"), new(showUpgrade: true), Mouse(),
            CleaverBody.Replace("3 - 6</indent>", "3 - 6</indent><indent=220><color=green>+0 - +0</color></indent>", StringComparison.Ordinal)),
        new("shield", () => Shield(25), new(), Mouse(),
            "Shield - Any" + Gap + "<color=#ff00ffff>No ult</color>\n<align=left>Block:<indent=140>25%</indent></line-height><line-height=120%>\n</line-height>"
            + "<line-height=85%>Sta:<indent=140>3</indent>\n</line-height>" + Tail + "<align=right><color=yellow>Sell: 10</color>"),
        new("shield without a block chance blocks 0%", () => Shield(null), new(), Mouse(),
            "Shield - Any" + Gap + "<color=#ff00ffff>No ult</color>\n<align=left>Block:<indent=140>0%</indent></line-height><line-height=120%>\n</line-height>"
            + "<line-height=85%>Sta:<indent=140>3</indent>\n</line-height>" + Tail + "<align=right><color=yellow>Sell: 10</color>"),
        new("artifact: filled description, growth left open, modifiers without essence or zeros", Coin, new(), Mouse(),
            "Relic - Any" + Gap + "</line-height><align=left>Gold +5, luck 2.\n\nGrowth\n<color=#80d8ff><indent=20>Str: +1</indent>\n"
            + "\n<color=green>Harder:<indent=140>10%</indent>\n</color><align=right><color=yellow>Sell: 33</color>" + Hold),
        new("consumable", () => new Item(7, "icon", "Ale", "Consumable", 30), new(), Mouse(),
            "Potion - Any" + Gap + "</line-height><align=left>Heals.\n\n<align=right><color=yellow>Sell: 10</color>" + Hint + "Drink it</color></size>"),
        new("bucket", () => new Item(8, "icon", "Bucket", "Helmet", "None", Profession.All, 30, []), new(), Mouse(),
            "Helmet - Any" + Gap + "</line-height>Holds ale.\n\n<align=right><color=yellow>Sell: 10</color>"),
        new("trait with an empty stat map leaves its line height open", Trait, new(), Mouse(),
            "Trait - Any" + Gap + "<color=#00ffffff>Pas: Thick Skin</color>\n</line-height><align=left><line-height=85%>" + Tail
            + "<align=right><color=yellow>Sell: 0</color>"),
        new("set complete at 4 of 4", Mask, new(setCount: 4), Mouse(),
            "Helmet - Any\n<size=80%><color=#00ffffff>Assassins (4/4): Sneaky.</color></size>" + MaskStats),
        new("set at 2 of 4", Mask, new(setCount: 2), Mouse(),
            "Helmet - Any\n<size=80%><color=#b0b0b0ff>Assassins (2/4)</color></size>" + MaskStats),
        new("set at 2 of 4 with details", Mask, new(setCount: 2), Mouse(details: true),
            "Helmet - Any\n<size=80%><color=#b0b0b0ff>Assassins (2/4): Sneaky.</color></size>" + MaskStats + Hold),
        new("set unseen", Mask, new(setCount: 0), Mouse(),
            "Helmet - Any\n<size=80%><color=#b0b0b0ff>Assassins (4)</color></size>" + MaskStats),
        new("modifiers sorted by key, mythic lines inside them", Modified, new(), Mouse(),
            "Helmet - Any" + Gap + "</line-height><align=left><line-height=85%>Sta:<indent=140>2</indent>\n</line-height>" + Tail
            + "<line-height=85%><color=" + Normal + ">Armour:<indent=140>3</indent>\nCrit:<indent=140>5%</indent>\n"
            + "<line-height=20%>\n</line-height><align=center>Forged +2</align></color></line-height>\n<align=right><color=yellow>Sell: 10</color>"),
        new("mythic modifiers without stat modifiers show nothing", MythicOnly, new(), Mouse(),
            "Helmet - Any" + MaskStats),
        new("click hints, then the open unequip hint", Mask, new(showClickInfo: true, showUnequipInfo: true), Mouse(),
            "Helmet - Any\n<size=80%><color=#b0b0b0ff>Assassins (4)</color></size>" + MaskStats
            + Hint + "Lock <color=#faa68cff>L</color></color></size>" + Hint + "Unequip"),
        new("no key hints with a gamepad", Mask, new(showClickInfo: true, showUnequipInfo: true), Pad(),
            "Helmet - Any\n<size=80%><color=#b0b0b0ff>Assassins (4)</color></size>" + MaskStats + "<pad>"),
        new("buy price replaces the sell price", Mask, new(price: 12345), Mouse(),
            "Helmet - Any\n<size=80%><color=#b0b0b0ff>Assassins (4)</color></size>"
            + MaskStats.Replace("Sell: 10", "Buy: 12K", StringComparison.Ordinal)),
    ];

    /// <summary>
    /// Compares the whole body, so a moved tag or line break fails as surely as a wrong number. A
    /// new builder per case keeps cases independent.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_kind_builds_its_body(ItemCase c)
    {
        var result = new ItemTooltipText(false).Build(c.Make(), c.Options, c.Context);
        Assert.Equal(c.Body, result.Body);
    }

    /// <summary>
    /// With neither value set the subtitle falls back to the rarity. A drop chance is a fraction
    /// shown with one decimal, 0.125 giving 12.5%. The sign of the tier picks the wording: 2 reads
    /// as a tier, -3 as three victories with the sign dropped.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, "Normal")]
    [InlineData(0.125f, 0, "Drop: 12.5%")]
    [InlineData(1f, 0, "Drop: 100.0%")]
    [InlineData(0f, 2, "Tier: 2")]
    [InlineData(0f, -3, "Won: 3")]
    public void The_subtitle_takes_the_drop_chance_the_shop_tier_or_the_victories(float drop, int tier, string subtitle)
    {
        var result = new ItemTooltipText(false).Build(Cleaver(), new(dropChance: drop, shopTier: tier), Mouse());
        Assert.Equal("<color=" + Normal + "><line-height=90%><b>Cleaver</b>\n<size=80%>" + subtitle + "</size></color>", result.Title);
    }

    /// <summary>
    /// The coin's own title is "Lucky Coin", yet the tooltip must read "Coin", which shows that the
    /// table's name wins. A forge level of 2 is appended to the name as +2.
    /// </summary>
    [Fact]
    public void Artifacts_take_their_names_from_the_artifact_table_and_forged_items_show_their_level()
    {
        var text = new ItemTooltipText(false);
        Assert.StartsWith("<color=" + Normal + "><line-height=90%><b>Coin</b>", text.Build(Coin(), new(), Mouse()).Title, StringComparison.Ordinal);
        var forged = Cleaver();
        forged.forgeLevel = 2;
        Assert.StartsWith("<color=" + Normal + "><line-height=90%><b>Cleaver +2</b>", text.Build(forged, new(), Mouse()).Title, StringComparison.Ordinal);
    }

    /// <summary>
    /// Only the title changes from the plain cleaver, so the title alone makes it a champion item.
    /// The gold wraps both the heading and the type line.
    /// </summary>
    [Fact]
    public void A_champion_item_heads_its_body_in_gold()
    {
        var item = Cleaver();
        item.title = "Skybreaker";
        string body = new ItemTooltipText(false).Build(item, new(), Mouse()).Body;
        // Its set line follows the golden header.
        Assert.StartsWith("<color=#c9b037><line-height=90%><b>Champion</b>\nAxe - Any</line-height></color>\n<size=80%><color=#b0b0b0ff>", body, StringComparison.Ordinal);
    }

    /// <summary>
    /// The unknown type is still printed as it stands. The closing check on an ordinary cleaver
    /// shows that the missing icon comes from the type and not from the fixture.
    /// </summary>
    [Fact]
    public void A_weapon_type_the_attack_table_lacks_shows_no_attack_details_and_no_icon()
    {
        var item = Cleaver();
        item.type = "Boomerang";
        var result = new ItemTooltipText(false).Build(item, new(), Mouse(details: true));
        Assert.Null(result.BasicIcon);
        Assert.StartsWith("Boomerang - Any" + Gap + "No ult\n", result.Body, StringComparison.Ordinal);
        Assert.NotNull(new ItemTooltipText(false).Build(Cleaver(), new(), Mouse()).BasicIcon);
    }

    /// <summary>
    /// CheckDetailsKey receives only the key state and a context, so the tooltip has to keep the
    /// item and its options from GenerateTooltip. Losing the options on a rebuild would bring the
    /// sell price back.
    /// </summary>
    [Fact]
    public void A_shop_tooltip_keeps_its_buy_price_through_a_press_and_release_of_the_details_key()
    {
        var tooltip = TooltipObjects.Item(new GameObject("Canvas").Transform);
        tooltip.GenerateTooltip(Mask(), new ItemTooltipOptions(price: 77), Mouse());
        Assert.Equal(1, tooltip.BuildCount);
        Assert.True(tooltip.GameObject.ActiveSelf);
        tooltip.CheckDetailsKey(true, Mouse(details: true));
        Assert.Contains("Buy: 77", tooltip.Text, StringComparison.Ordinal);
        Assert.Contains("Sneaky.", tooltip.Text, StringComparison.Ordinal);
        // The key is still down, so nothing has changed and the count stays at 2; only the release
        // below builds a third time.
        tooltip.CheckDetailsKey(true, Mouse(details: true));
        Assert.Equal(2, tooltip.BuildCount);
        tooltip.CheckDetailsKey(false, Mouse());
        Assert.Equal(3, tooltip.BuildCount);
        Assert.Contains("Buy: 77", tooltip.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("Sell", tooltip.Text, StringComparison.Ordinal);
        // The tooltip can also be reached through the findable manager, which must hand back this
        // same object.
        Assert.Same(tooltip, FindableManager.Singleton.GetFindable<TooltipItem>());
    }

    /// <summary>
    /// The words after the first in a description name the special stats that fill the placeholders
    /// in order: "gold luck" gives "Gold +5, luck 2." Here only gold is named for a text with two
    /// placeholders, so the raw pattern comes back instead of an exception.
    /// </summary>
    [Fact]
    public void An_artifact_description_that_does_not_fit_its_values_is_shown_unfilled()
    {
        var coin = new Item(9, "icon", "Lucky Coin", "Artifact", 10) { description = "NORMAL gold" };
        coin.specialStats["gold"] = 5;
        Assert.Equal("Gold +{0}, luck {1}.", ItemTooltipText.LocalizeArtifactDescription(coin));
    }

    // A title the catalogue lacks: one upgrade changes nothing.
    private static Item Renamed(Item item, string title)
    {
        // Changes the item it was given and returns it, so a case can rename inside its lambda.
        item.title = title;
        return item;
    }

    /// <summary>
    /// Null leaves the blockChance entry out altogether, which the tooltip must read as 0%.
    /// </summary>
    private static Item Shield(int? block)
    {
        var shield = new Item(4, "icon", "Buckler", "Shield", "None", Profession.All, 30, new OrderedDictionary<MainStat, int> { [MainStat.Stamina] = 3 });
        if (block is { } b)
            shield.specialStats["blockChance"] = b;
        return shield;
    }

    /// <summary>
    /// Each entry tests one rule: gold and luck fill the description, lvlUpSTR becomes the growth
    /// line, and damageIncrease shows as 10%. The battleEssence of 3 and the armor of 0 must not
    /// appear.
    /// </summary>
    private static Item Coin()
    {
        var coin = new Item(6, "icon", "Lucky Coin", "Artifact", 100) { description = "NORMAL gold luck" };
        coin.specialStats["gold"] = 5;
        coin.specialStats["luck"] = 2;
        coin.specialStats["lvlUpSTR"] = 1;
        coin.statModifiers["damageIncrease"] = 10;
        coin.statModifiers["battleEssence"] = 3;
        coin.statModifiers["armor"] = 0;
        return coin;
    }

    /// <summary>
    /// The passive's name on the tooltip is the key "Thick Skin", not the title, and its value of 4
    /// is not shown. No stats are passed, which yields the empty stat block.
    /// </summary>
    private static Item Trait()
    {
        var trait = new Item(2, "icon", "Tough", "Passive", 0);
        trait.specialStats["Thick Skin"] = 4;
        return trait;
    }

    /// <summary>
    /// critChance is added before armor on purpose: the expected text lists armour first, so
    /// insertion order would fail. The mythic 2 shows as "Forged +2" within the same colour block.
    /// </summary>
    private static Item Modified()
    {
        var item = new Item(10, "icon", "Iron Cap", "Helmet", "None", Profession.All, 30, new OrderedDictionary<MainStat, int> { [MainStat.Stamina] = 2 });
        item.statModifiers["critChance"] = 5;
        item.statModifiers["armor"] = 3;
        item.mythicModifiers["armor"] = 2;
        return item;
    }

    /// <summary>
    /// Has a mythic modifier but no stat modifiers. The mythic line is part of the stat modifier
    /// block, so it vanishes along with it.
    /// </summary>
    private static Item MythicOnly()
    {
        var item = Mask();
        item.title = "Iron Cap";
        item.mythicModifiers["armor"] = 2;
        return item;
    }
}
