/*
 * Checks the skill tree's rules by calling SkillTree and SkillTreeManager directly, without
 * clicks. SkillTreeStage writes the points and stored levels to the save before it loads the
 * scene, so the counts a test starts from are the result of loading. Loading makes the stored
 * levels the invested points and leaves the rest available. Some tests then overwrite the
 * manager's counts to reach a limit without learning anything.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using static Grumhold.Game.Common.SkillTree.SkillName;

namespace Grumhold.Game.Tests.SkillsScene;

/// <summary>The skill tree's rules as its screen loads them: needs, learning, prices, the reset and unknown titles.</summary>
public sealed class SkillTreeRulesTests
{
    [Fact]
    public void A_tier_1_skill_whose_need_is_at_its_highest_stays_locked_until_the_tree_holds_five_points()
    {
        // The five stored levels count as five invested points, so this one entry meets both of
        // Block's conditions.
        using var stage = new SkillTreeStage(stored: new() { [KnightsDevotion] = 5 });
        Assert.True(stage.Tree.RequirementsMet(Block));
        Assert.False(stage.Tree.RequirementsMet(Duality)); // its need, Archer's Aim, is not learned

        // Writing the count leaves the learned levels alone, so only the tier's limit of five
        // decides between these two answers.
        stage.Manager.investedSkillPoints = 4;
        Assert.False(stage.Tree.RequirementsMet(Block));
        stage.Manager.investedSkillPoints = 5;
        Assert.True(stage.Tree.RequirementsMet(Block));
        Assert.False(stage.Tree.RequirementsMet(StoneSkin)); // tier 2 asks for 15
    }

    /// <summary>
    /// Points left are the account's points less the stored level and less any level learned: 3 - 0
    /// - 1 = 2 in the first row, 8 - 2 = 6 in the last.
    /// </summary>
    public static TheoryData<string, int, int, SkillTree.SkillName, int, int> Learning => new()
    {
        // case, stored level, account points, skill, level after, points left
        { "a tier-0 skill learns a level", 0, 3, WarriorsVigor, 1, 2 },
        { "a skill at its highest stays there", 5, 8, WarriorsVigor, 5, 3 },
        { "without a free point nothing changes", 2, 2, WarriorsVigor, 2, 0 },
        { "a skill whose tier asks for more points stays locked", 2, 8, Havoc, 0, 6 },
    };

    [Theory]
    [MemberData(nameof(Learning))]
    public void Learning_a_skill(string @case, int stored, int points, SkillTree.SkillName skill, int levelAfter, int pointsLeft)
    {
        // The stored level belongs to Warrior's Vigor in every row, so the Havoc row starts with
        // Havoc at 0 and two points invested elsewhere.
        using var stage = new SkillTreeStage(boughtPoints: points, stored: new() { [WarriorsVigor] = stored });
        int events = 0;
        stage.Tree.OnSkillTreeUpdated += (_, _) => events++;

        // UpgradeSkill returns the level the skill ends on, also when it refuses, so a refusal
        // shows as an unchanged level.
        Assert.True(levelAfter == stage.Tree.UpgradeSkill(skill), @case);
        Assert.Equal(pointsLeft, stage.Manager.availableSkillPoints);
        Assert.Equal(points - pointsLeft, stage.Manager.investedSkillPoints);
        // One event for a learned level and none for a refusal. The skill is compared too because
        // stored is not Havoc's own level.
        Assert.Equal(levelAfter > stored && skill == WarriorsVigor ? 1 : 0, events);
    }

    /// <summary>
    /// The price counts spent and free points alike: 3 + 2 = 5 owned, so the sixth costs 6, and
    /// with none owned the first costs 1.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 6)]
    [InlineData(0, 0, 1)]
    public void The_nth_point_the_slot_owns_costs_n_gems(int invested, int available, int price)
    {
        using var stage = new SkillTreeStage();
        (stage.Manager.investedSkillPoints, stage.Manager.availableSkillPoints) = (invested, available);
        Assert.Equal(price, stage.Tree.GetNextSkillPointCost());
    }

    /// <summary>
    /// The rows sit on either side of the limit: 1000 is still free, and one point more costs 20
    /// gems.
    /// </summary>
    [Theory]
    [InlineData(1000, 0)]
    [InlineData(1001, 20)]
    public void A_reset_is_free_up_to_1000_invested_points(int invested, int price)
    {
        using var stage = new SkillTreeStage();
        stage.Manager.investedSkillPoints = invested;
        Assert.Equal(price, stage.Tree.GetResetCost());
        Assert.Equal(invested, stage.Tree.GetResetSkillPointAmount());
    }

    [Fact]
    public void A_reset_gives_every_invested_point_back_and_unlearns_every_skill()
    {
        // 5 + 2 = 7 of the ten points are invested, which leaves 3. The reset must move those 7
        // back, so the total stays 10.
        using var stage = new SkillTreeStage(boughtPoints: 10, stored: new() { [KnightsDevotion] = 5, [Block] = 2 });
        Assert.Equal((7, 3), (stage.Manager.investedSkillPoints, stage.Manager.availableSkillPoints));

        stage.Tree.Reset();

        Assert.Equal((0, 10), (stage.Manager.investedSkillPoints, stage.Manager.availableSkillPoints));
        Assert.All(stage.Tree.skills.Values, node => Assert.Equal(0, node.curLevel));
    }

    [Fact]
    public void An_unknown_title_gives_knights_devotion_and_a_log_line()
    {
        using var stage = new SkillTreeStage();
        // The capture has to start before the lookups, or the line logged for the unknown title
        // would be missed.
        using var log = Log.Capture();
        Assert.Equal(Havoc, stage.Tree.getSkillNameFromString("Havoc"));
        Assert.Equal(KnightsDevotion, stage.Tree.getSkillNameFromString("Dragon's Breath"));
        Assert.Contains(log.Entries, entry => entry.Message == "skillName not found: Dragon's Breath");
    }

    /// <summary>
    /// The three learned levels come off whichever source counts: 12 - 3 = 9 and 4 - 3 = 1 from the
    /// account, 8 - 3 = 5 from the slot.
    /// </summary>
    public static TheoryData<string, int, int, int> Loading => new()
    {
        // mode, account points, slot's loot points, free points after the slot's 3 learned levels
        { "Glory", 12, 5, 9 },
        { "Death", 4, 40, 1 },
        { "Loot", 100, 8, 5 },
    };

    [Theory]
    [MemberData(nameof(Loading))]
    public void A_loot_clans_points_come_from_the_slot_and_any_others_from_the_account(string mode, int account, int loot, int available)
    {
        // Both sources are filled in each row with different numbers, so reading the wrong one
        // shows: Glory would leave 5 - 3 = 2 instead of 9.
        using var stage = new SkillTreeStage(boughtPoints: account, mode: mode, lootPoints: loot, stored: new() { [Focus] = 3 });
        Assert.Equal((3, available, SkillTreeStage.Slot), (stage.Manager.investedSkillPoints, stage.Manager.availableSkillPoints, stage.Manager.slotID));
        Assert.Equal(3, stage.Tree.skills[Focus].curLevel);
        // The tree holds a node for skills without a stored level too; only Focus was stored here.
        Assert.Equal(28, stage.Tree.skills.Count);
    }

    [Fact]
    public void A_stored_level_beyond_the_skills_range_counts_as_the_nearest_it_can_reach()
    {
        // Focus drops from 99 to 3 and Havoc rises from -4 to 0. The points are counted after
        // that, so 3 are invested and 20 - 3 = 17 stay free.
        using var stage = new SkillTreeStage(boughtPoints: 20, stored: new() { [Focus] = 99, [Havoc] = -4 });
        Assert.Equal((3, 0), (stage.Tree.skills[Focus].curLevel, stage.Tree.skills[Havoc].curLevel));
        Assert.Equal((3, 17), (stage.Manager.investedSkillPoints, stage.Manager.availableSkillPoints));
    }

    [Fact]
    public void The_numbers_of_a_skill_grow_with_its_level()
    {
        using var stage = new SkillTreeStage(stored: new() { [ThiefsGreed] = 2, [KnightsDevotion] = 3, [Havoc] = 1, [Paladin] = 1 });
        var manager = stage.Manager;
        Assert.Equal([2, 200], manager.GetSkillNumbers(ThiefsGreed));
        Assert.Empty(manager.GetSkillNumbers(Paladin));
        Assert.Equal((200, 2), (manager.GetExtraGold(), manager.GetExtraLootChance()));
        Assert.Equal(3, manager.GetMainStatIncrease()[MainStat.Stamina]);
        Assert.Equal(0, manager.GetMainStatIncrease()[MainStat.Speed]);

        // Crit chance starts at 1 to show that the change is added to the entry and does not
        // replace it: 1 + 3 = 4.
        var stats = new Dictionary<SecondaryStat, float> { [SecondaryStat.critChance] = 1f, [SecondaryStat.damageReduction] = 0f };
        manager.AddSecondaryStatChange(stats, Profession.Warrior);
        Assert.Equal(1f + 3f, stats[SecondaryStat.critChance]); // Havoc's first number; Focus unlearned
        Assert.Equal(6f, stats[SecondaryStat.damageReduction]);
        Assert.False(stats.ContainsKey(SecondaryStat.critDamage)); // only entries the map holds
    }
}
