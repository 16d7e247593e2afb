/*
 * Covers how items come into being: stats scaled from a catalogue template by rarity, passives
 * rolled for certain equipment, and modifiers drawn from the current biome's table. Set puts the
 * run into a known state and seeds the generator, Helpers does the work, and Values and Entries
 * turn the result into text to compare. Many tests also compare GameRandom.State with After(start,
 * n), since the number and order of draws is part of the behaviour. Several finish with
 * CompareChecksum, which must hold once creation has changed the item.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.Content.Catalogues;
using static Grumhold.Game.Tests.Common.RunState;

namespace Grumhold.Game.Tests.Common;

/// <summary>
/// Stats and passives come from the catalogue, so a change to a template's numbers breaks the
/// literal strings in these tests.
/// </summary>
public class ItemCreationTests : RunStateTest
{
    // Stats in template order. Single precision decides the ceilings: 0.3 × 50 is 15.000001 and 0.3 × 200
    // is 60.000004 (so 66 and 261), while 1.2 × 5 rounds to exactly 6 (so 11, where double precision gives 12).
    [Theory]
    [InlineData("Battle Axe", "normal", "16/0/0/12/4/6/200/3/10/125/100")]
    [InlineData("Battle Axe", "good", "21/0/0/16/6/8/261/4/13/125/100")]
    [InlineData("Battle Axe", "rare", "26/0/0/20/7/10/321/5/16/125/100")]
    [InlineData("Battle Axe", "epic", "31/0/0/23/8/12/380/6/19/125/100")]
    [InlineData("Battle Axe", "legendary", "36/0/0/27/9/14/441/7/22/125/100")]
    [InlineData("Battle Axe", "mythic", "40/0/0/30/10/15/500/8/25/125/100")]
    [InlineData("Helmet of Wrath", "good", "12/0/0/7/0/0/66")]
    [InlineData("Helmet of Wrath", "legendary", "20/0/0/11/0/0/111")]
    [InlineData("Helmet of Wrath", "mythic", "23/0/0/13/0/0/125")]
    [InlineData("Helmet of Wrath", "random", "9/0/0/5/0/0/50")]
    public void Stats_grow_from_the_template_in_single_precision(string title, string rarity, string stats)
    {
        // Each stat becomes its base plus a rounded-up share of it: the helmet's 9 at "good" gains
        // 2.7, rounded up to 3, and gives 12. The axe's last two values, 125 and 100, stay the
        // same at every rarity, and "random" leaves the helmet's stats at their base.
        var template = Equipment.GetItemBase(title)!;
        var item = Helpers.CreateNewItem(template, rarity, copyItem: true);
        Assert.Equal(stats, Values(item.stats));
        Assert.Equal(rarity, item.rarity);
        Assert.True(item.CompareChecksum());
        // The template is shared by later lookups, so a copy must neither change its rarity nor
        // hold on to its stats object.
        Assert.Equal("normal", template.rarity);
        Assert.NotSame(template.stats, item.stats);
    }

    [Fact]
    public void Upgrading_an_item_in_place_scales_the_template_not_its_current_stats()
    {
        var item = Helpers.CreateNewItem(Equipment.GetItemBase("Battle Axe")!, "mythic", copyItem: true);
        // Scaling the mythic values again would push the first stat above 40; starting from the
        // template's 16 brings it down to 21.
        var same = Helpers.CreateNewItem(item, "good", copyItem: false);
        Assert.Same(item, same);
        Assert.Equal("21/0/0/16/6/8/261/4/13/125/100", Values(item.stats));
    }

    [Fact]
    public void New_eagle_talon_rolls_one_passive_with_its_element_in_one_draw()
    {
        var seen = new HashSet<string>();
        for (int seed = 0; seed < 120; seed++)
        {
            Set(seed: seed);
            var start = GameRandom.State;
            // Draws the index ahead of time and rewinds the generator, so that creation makes the
            // very same draw and the expected passive is known. The bound of 11 must match the
            // size of the table; with another entry, the two draws would no longer agree.
            int index = GameRandom.Range(0, 11);
            GameRandom.State = start;
            var talon = Helpers.CreateNewItem(Equipment.GetItemBase("Eagle Talon")!, "normal", copyItem: true);
            var (passive, (value, element)) = ItemHelpers.beastmasterOffhandPassiveOptions.ElementAt(index);
            Assert.Equal($"{passive} {value}", Entries(talon.specialStats));
            Assert.Equal(element, talon.damageType);
            Assert.Equal(After(start, 1), GameRandom.State);
            seen.Add(passive);
        }
        // Over the 120 seeds each of the eleven passives has to appear, which shows that no entry
        // is out of reach.
        Assert.Equal(11, seen.Count);
    }

    [Fact]
    public void An_existing_passive_is_kept_and_reset_to_its_table_value_without_a_draw()
    {
        var talon = new Item(Equipment.GetItemBase("Eagle Talon")!);
        // 7 here and 1 below differ from the table's 100 and 150 on purpose, so the reset is
        // visible. The passive already present decides the result, and nothing is rolled.
        talon.specialStats = new() { ["Retaliation"] = 7 };
        var shoulders = new Item(Equipment.GetItemBase("Tailpipe Shoulders")!);
        shoulders.specialStats = new() { ["Galvanic Shells"] = 1 };
        var start = GameRandom.State;

        Helpers.CreateNewItem(talon, "rare", copyItem: false);
        Helpers.CreateNewItem(shoulders, "rare", copyItem: false);

        Assert.Equal(start, GameRandom.State);
        Assert.Equal(("Retaliation 100", DamageType.Dark), (Entries(talon.specialStats), talon.damageType));
        Assert.Equal(("Galvanic Shells 150", DamageType.Physical), (Entries(shoulders.specialStats), shoulders.damageType));
    }

    [Fact]
    public void An_invalid_passive_empties_the_map_and_a_later_upgrade_keeps_the_item_as_it_is()
    {
        // Fire is set by hand so that an unwanted change of the element would show.
        var talon = new Item(Equipment.GetItemBase("Eagle Talon")!) { damageType = DamageType.Fire };
        using (var log = Log.Capture())
        {
            Helpers.RandomizeBeastmasterOffhand(talon, "Moon Blade");
            Assert.True(log.Contains(LogLevel.Log, "Invalid passive name for Beastmaster offhand: Moon Blade"));
        }
        Assert.Empty(talon.specialStats);
        Assert.Equal(DamageType.Fire, talon.damageType);

        // An empty map is not taken as a request to roll. A fresh Eagle Talon costs one draw,
        // while this one costs none and stays without a passive, though its rarity still changes.
        var start = GameRandom.State;
        var upgraded = Helpers.CreateNewItem(talon, "epic", copyItem: true);
        Assert.Equal(start, GameRandom.State);
        Assert.Empty(upgraded.specialStats);
        Assert.Equal(("epic", DamageType.Fire), (upgraded.rarity, upgraded.damageType));
        Assert.True(upgraded.CompareChecksum());

        var shoulders = new Item(Equipment.GetItemBase("Tailpipe Shoulders")!);
        using var shellLog = Log.Capture();
        Helpers.RandomizeCannoneerShoulders(shoulders, "Random Passive Beastmaster");
        Assert.True(shellLog.Contains(LogLevel.Log, "Invalid passive name for Cannoneer shoulders: Random Passive Beastmaster"));
        Assert.Empty(shoulders.specialStats);
    }

    [Fact]
    public void Get_item_makes_catalogue_equipment_with_the_rarity_s_modifiers()
    {
        Set(shopTier: 5, biome: MainManager.Biome.Cave, seed: 17);
        var start = GameRandom.State;
        var item = Helpers.GetItem("Warhammer", "epic", forPlayer: true)!;
        Assert.Equal(("Warhammer", "epic"), (item.title, item.rarity));
        // Three modifiers are rolled, but two may land on the same key and add up, so the map can
        // hold fewer than three entries. The draw count below stays at six regardless.
        Assert.InRange(item.statModifiers.Count, 1, 3);
        Assert.All(item.statModifiers.Keys, key => Assert.Contains(key, ItemHelpers.statModifierOptionsForBiome[MainManager.Biome.Cave]));
        Assert.Equal(After(start, 6), GameRandom.State); // three modifiers, a key and a value each
        Assert.True(item.CompareChecksum());
    }

    [Fact]
    public void Get_item_rolls_a_random_rarity_first_even_for_a_missing_title()
    {
        Set(shopTier: 10, seed: 3);
        var start = GameRandom.State;
        // The single draw is the rarity, made before the title is looked up, so a failed lookup
        // still moves the generator on.
        Assert.Null(Helpers.GetItem("Ring of Blood", "random", forPlayer: true)); // an artifact, not equipment
        Assert.Equal(After(start, 1), GameRandom.State);
        // The trailing space matters: titles are matched exactly, without trimming.
        Assert.Null(Helpers.GetItem("Battle Axe ", "normal", forPlayer: true));
    }

    [Fact]
    public void Orc_items_take_their_rarity_from_the_run_level()
    {
        // Level 3 stands against shop tier 20, so a rarity taken from the shop tier could show up
        // as something other than normal.
        Set(level: 3, shopTier: 20, seed: 5);
        var bow = Helpers.GetOrcItem("Dark Piercing Bow")!;
        Assert.Equal(("normal", "4/8/90/80"), (bow.rarity, $"{bow.stats[MainStat.AttackMin]}/{bow.stats[MainStat.AttackMax]}/{bow.stats[MainStat.AttackSpeed]}/{bow.stats[MainStat.AttackMana]}"));
        Assert.Empty(bow.statModifiers);

        using var log = Log.Capture();
        // A title that exists as player equipment is not found among the orc items; the answer is
        // null, with an error in the log that names it.
        Assert.Null(Helpers.GetOrcItem("Battle Axe"));
        Assert.True(log.Contains(LogLevel.Error, "Battle Axe"));
    }

    [Fact]
    public void No_modifier_is_rolled_in_the_basic_biome()
    {
        Set(biome: MainManager.Biome.Basic, seed: 9);
        var start = GameRandom.State;
        // Mythic would bring five modifiers in the Forest, as the next test shows; in the Basic
        // biome not even a draw is made.
        var item = Helpers.GetItem("Warhammer", "mythic", forPlayer: true)!;
        Assert.Empty(item.statModifiers);
        Assert.Equal(start, GameRandom.State);
        Assert.Equal((null, 0, false), Helpers.GetRandomStatModifier(item, isForgeUpgrade: true));
    }

    [Fact]
    public void Modifiers_stack_on_existing_keys()
    {
        Set(biome: MainManager.Biome.Forest, seed: 2);
        var item = Helpers.CreateNewItem(Equipment.GetItemBase("Warhammer")!, "mythic", copyItem: true);
        // Starting values of 100 set the old amounts apart from the small rolls. lifeRegen is not
        // among the Forest keys and must stay at 1. The sum before rolling is 3 × 100 + 1 = 301,
        // which is subtracted below to leave what was added.
        item.statModifiers = new() { ["Strength"] = 100, ["Speed"] = 100, ["resistPoison"] = 100, ["lifeRegen"] = 1 };
        Helpers.AddRandomStatModifiers(item);
        Assert.Equal(4, item.statModifiers.Count);
        Assert.Equal(1, item.statModifiers["lifeRegen"]);
        // Five modifiers of 1 to 6 each landed on the three Forest keys.
        Assert.InRange(item.statModifiers.Values.Sum() - 301, 5, 30);
        Assert.True(item.CompareChecksum());
    }
}
