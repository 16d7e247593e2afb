/*
 * Checks the raid bosses that Database builds: their level, starting stats, gear, loot and bounty.
 * Build turns a short name into the matching builder call, and BossesAndLevels crosses those names
 * with a few levels to feed it. RunState.Set prepares the run before a boss is built, and its seed
 * changes per pass where loot rarity is random. Most expected numbers are written out, so a
 * balance change in the builders has to be repeated here.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.Enemies.Enemies;

namespace Grumhold.Game.Tests.Common.Enemies;

public class BossBuilderTests : RunStateTest
{
    /// <summary>
    /// The last arm takes "demon" and any other name, so a new boss needs its own arm above it. The
    /// spider's builder also wants a name, which is fixed here because the tests using this helper
    /// don't look at it.
    /// </summary>
    private static Dwarf Build(string boss, int level) => boss switch
    {
        "cave troll" => Database.GetCaveTroll(level),
        "mountain troll" => Database.GetMountainTroll(level),
        "forest troll" => Database.GetForestTroll(level),
        "spider" => Database.GetSpider(level, "Shadow Twins"),
        "flame wyvern" => Database.GetFlameWyvern(level),
        "ice wyvern" => Database.GetIceWyvern(level),
        "storm wyvern" => Database.GetStormWyvern(level),
        _ => Database.GetForgeDemon(level),
    };

    /// <summary>
    /// Eight bosses at five levels give forty rows. Level 1 is among them as the case where no
    /// experience has been gained.
    /// </summary>
    public static TheoryData<string, int> BossesAndLevels()
    {
        var data = new TheoryData<string, int>();
        foreach (string boss in (string[])["cave troll", "mountain troll", "forest troll", "spider", "flame wyvern", "ice wyvern", "storm wyvern", "demon"])
        {
            foreach (int level in (int[])[1, 2, 3, 10, 57])
                data.Add(boss, level);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(BossesAndLevels))]
    public void A_boss_built_for_a_level_is_of_that_level_and_stands_at_the_front(string boss, int level)
    {
        RunState.Set(level: 1);
        var unit = Build(boss, level);
        Assert.Equal(level, unit.level);
        // A unit's experience is counted from level 1, so the total for level 1 is taken off. A
        // level 1 boss therefore holds 0.
        Assert.Equal(Dwarf.ExpForLevel(level) - Dwarf.ExpForLevel(1), unit.exp);
        Assert.Equal(1, unit.position);
        Assert.Equal((0, 1), (unit.id, unit.faceId));
    }

    /// <summary>
    /// Level 1 and anything below it, negative levels included, give 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(-3, 0)]
    [InlineData(2, 6)]
    [InlineData(3, 15)]
    [InlineData(10, 174)]
    [InlineData(50, 7424)]
    [InlineData(100, 40853)]
    public void Boss_experience_by_level(int level, int exp) => Assert.Equal(exp, Database.GetExpForLevel(level));

    /// <summary>
    /// The two spider rows show what grows with the level: 80 levels add 8000 to the first number,
    /// 100 each, and 80 to the fourth, 1 each. The other five stay the same.
    /// </summary>
    [Theory]
    [InlineData("cave troll", 10, Race.Troll, 1, "800/0/0/21/0/10/3300")]
    [InlineData("mountain troll", 10, Race.Troll, 2, "1400/0/0/81/0/14/3400")]
    [InlineData("forest troll", 10, Race.Troll, 3, "1500/0/0/151/0/18/3500")]
    [InlineData("spider", 10, Race.Spider, 1, "6000/20/0/110/151/35/8000")]
    [InlineData("spider", 90, Race.Spider, 1, "14000/20/0/190/151/35/8000")]
    [InlineData("flame wyvern", 10, Race.Dragon, 1, "13000/60/11/10/0/0/150000")]
    [InlineData("ice wyvern", 10, Race.Dragon, 1, "23500/80/11/10/0/0/180000")]
    [InlineData("storm wyvern", 10, Race.Dragon, 1, "44000/100/11/10/0/0/220000")]
    [InlineData("demon", 10, Race.Demon, 1, "510000/100/111/10/0/10/500000")]
    public void A_boss_starts_from_its_own_stats(string boss, int level, Race race, int bodyId, string stats)
    {
        RunState.Set(level: 1);
        var unit = Build(boss, level);
        Assert.Equal((race, bodyId), (unit.race, unit.bodyId));
        Assert.Equal(stats, string.Join("/", unit.stats.Keys.Select(stat => Base(unit, stat))));
        // The string above lists values in the order of the keys, so this check ties each number
        // to its attribute. A key out of place would otherwise look like a wrong value.
        Assert.Equal(Content.Catalogues.AttributeOrder, unit.stats.Keys);
    }

    [Fact]
    public void Trolls_carry_their_weapons_and_the_spear_beside_the_main_weapon()
    {
        RunState.Set(level: 1);
        var cave = Database.GetCaveTroll(4);
        var mountain = Database.GetMountainTroll(4);
        var forest = Database.GetForestTroll(4);

        Assert.Equal("Trollish Warblade", TitleIn(cave, SlotKey.WeaponMainhand));
        Assert.Equal(("Trollish Main Spear", "Trollish Secondary Spear", "Trollish Chain Shoulders"),
            (TitleIn(mountain, SlotKey.WeaponMainhand), TitleIn(mountain, SlotKey.WeaponOffhand), TitleIn(mountain, SlotKey.Shoulders)));
        Assert.Equal(("Trollish Axe", "Trollish Secondary Spear", "Trollish Helmet"),
            (TitleIn(forest, SlotKey.WeaponMainhand), TitleIn(forest, SlotKey.WeaponOffhand), TitleIn(forest, SlotKey.Helmet)));
        // Trolls leave no item, unlike the wyverns and the demon, whose lootItem the tests below
        // read as present.
        Assert.All([cave, mountain, forest], troll => Assert.Null(troll.lootItem));
    }

    [Fact]
    public void Boss_gear_is_the_enemy_template_as_it_stands_and_not_the_template_itself()
    {
        // A deep run with a high shop tier is set on purpose: gear rolled for such a run could
        // differ from the template in rarity or modifiers, and the checks below would catch it.
        RunState.Set(level: 40, shopTier: 5);
        var heart = Database.GetStormWyvern(3).items[SlotKey.WeaponMainhand]!;
        var template = Content.Catalogues.Orc.GetItemBase("Heart of the Storm Wyvern")!;
        // The boss must hold an object of its own. If it held the catalogue's, a change to this
        // boss's weapon would reach everything built from that template later.
        Assert.NotSame(template, heart);
        Assert.Equal((template.rarity, Content.Catalogues.Values(template.stats)), (heart.rarity, Content.Catalogues.Values(heart.stats)));
        Assert.Empty(heart.statModifiers);
    }

    [Fact]
    public void The_spider_is_named_as_the_raid_asks()
    {
        RunState.Set(level: 1);
        // The second argument becomes the unit's name as it stands.
        Assert.Equal("Venomous Trinity", Database.GetSpider(5, "Venomous Trinity").name);
        Assert.Equal("Spider Fang", TitleIn(Database.GetSpider(5, "Black Widow"), SlotKey.WeaponMainhand));
    }

    [Fact]
    public void The_demon_always_leaves_a_locked_normal_arkenstone()
    {
        // Neither the run's level nor its shop tier may raise the rarity of this loot, so both are
        // set high.
        RunState.Set(level: 60, shopTier: 5);
        var loot = Database.GetForgeDemon(20).lootItem!;
        Assert.Equal(("Arkenstone", "normal", true), (loot.title, loot.rarity, loot.locked));
    }

    [Theory]
    [InlineData("flame wyvern", "Ashbringer Ring")]
    [InlineData("ice wyvern", "Frostbringer Ring")]
    [InlineData("storm wyvern", "Stormbringer Ring")]
    public void A_wyvern_leaves_its_locked_ring_at_a_boss_rarity(string boss, string ring)
    {
        var rarities = new SortedSet<string>();
        for (int seed = 1; seed <= 60; seed++)
        {
            // The seed is passed to RunState.Set on each pass, so each ring is rolled from a
            // different start.
            RunState.Set(level: 1, seed: seed);
            var loot = Build(boss, 2).lootItem!;
            Assert.Equal((ring, true), (loot.title, loot.locked));
            rarities.Add(loot.rarity);
        }
        // Subset takes the allowed set first. Mythic is allowed but not demanded: at the 2 in 100
        // pinned in the next test, sixty draws would miss it about 30 times in 100.
        Assert.Subset(new SortedSet<string> { "epic", "legendary", "mythic" }, rarities);
        Assert.Contains("epic", rarities);
        Assert.Contains("legendary", rarities);
    }

    [Fact]
    public void The_boss_artifact_rarity_is_one_draw()
    {
        GameRandom.InitState(12);
        var before = GameRandom.State;
        // Looks at the coming draw and then puts the state back, so the method under test receives
        // this same value.
        float r = GameRandom.Value;
        GameRandom.State = before;
        // The order of the tests matters, since a value under 0.02 is also under 0.25. For example
        // 0.01 gives mythic, 0.1 legendary, and 0.25 itself already epic.
        string expected = r < 0.02f ? "mythic" : r < 0.25f ? "legendary" : "epic";
        Assert.Equal(expected, Database.GetRarityForBossArtifact());
        Assert.Equal(RunState.After(before, 1), GameRandom.State);
    }

    [Fact]
    public void Raid_rewards_by_family()
    {
        Assert.Equal((25000, 150, 50), (EnemyDatabase.TrollInfo.gold, EnemyDatabase.TrollInfo.exp, EnemyDatabase.TrollInfo.gems));
        Assert.Equal((50000, 200, 100), (EnemyDatabase.SpiderInfo.gold, EnemyDatabase.SpiderInfo.exp, EnemyDatabase.SpiderInfo.gems));
        Assert.Equal((100000, 400, 200), (EnemyDatabase.DragonInfo.gold, EnemyDatabase.DragonInfo.exp, EnemyDatabase.DragonInfo.gems));
        Assert.Equal((500000, 1000, 500), (EnemyDatabase.DemonInfo.gold, EnemyDatabase.DemonInfo.exp, EnemyDatabase.DemonInfo.gems));
        RunState.Set(level: 1);
        // The bounty equals the family's gold at level 3, with nothing added for the level.
        Assert.Equal(EnemyDatabase.SpiderInfo.gold, Database.GetSpider(3, "Black Widow").bounty);
        Assert.Equal(EnemyDatabase.DemonInfo.gold, Database.GetForgeDemon(3).bounty);
    }
}
