/*
 * Checks how rune bonuses change a run's opening, its gems, its tavern beer and its veteran
 * chance. The tests write numbers straight into the out-of-combat map of the current rune circle
 * and then ask MainManager for the outcome, so no rune has to be placed. xUnit builds a new
 * instance for each test, so the constructor fetches the map afresh every time.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common;

public sealed class RuneStartBonusTests : RunStateTest
{
    private readonly OrderedDictionary<OutOfCombatStat, float> runeStats;

    public RuneStartBonusTests()
    {
        // The test engine's own circle: it ends with the engine, so no other test sees its values.
        runeStats = RuneCircleManager.Require().GetOutOfCombatStats();
    }

    private static MainManager Run => MainManager.Instance!;

    [Fact]
    public void Every_ten_start_battles_bring_a_veteran_even_without_the_other_rune_effects()
    {
        // Fractions are dropped: 25.9 gives level 1 + 25 = 26 and 25 / 10 = 2 veterans behind the
        // first two dwarfs, while 120.7 gives 500 + 120 = 620 gold.
        runeStats[OutOfCombatStat.extraStartBattles] = 25.9f;
        runeStats[OutOfCombatStat.extraStartGold] = 120.7f;

        Run.ResetClan(false);

        Assert.Equal((1, 500d), (Run.level, Run.GetCurrentGold()));
        Assert.Equal([1, 2, 3, 4], Run.playerDwarfs.Select(dwarf => dwarf.id));
        Assert.All(Run.playerDwarfs.Skip(2), veteran =>
        {
            Assert.Equal(2, veteran.bodyId);
            Assert.NotNull(veteran.items[SlotKey.Passive]);
        });

        Run.ResetClan(true);
        Assert.Equal((26, 620d), (Run.level, Run.GetCurrentGold()));
    }

    [Fact]
    public void Skipped_battles_earn_no_gems_until_the_run_has_passed_them()
    {
        RunRulesTests.UseSlot("Loot");
        runeStats[OutOfCombatStat.extraStartBattles] = 30f;
        // Thirty skipped battles put the start at level 31, where nothing is earned yet; gems
        // appear one level later.
        Run.level = 31;
        Assert.Equal(0, Run.GetTotalAcquiredGems());
        Run.level = 32;
        Assert.Equal(18, Run.GetTotalAcquiredGems());
    }

    [Fact]
    public void The_first_round_artifact_rune_adds_a_pick_and_opens_the_item_cards()
    {
        RunRulesTests.UseSlot("Glory").playerSettings.navigationBookmark = NavigationOption.RecruitCards;
        runeStats[OutOfCombatStat.extraStartArtifact] = 1f;
        Run.isFirstRound = true;

        Assert.Equal(NavigationOption.ItemCards, Run.GetBookmark());
        Assert.True(Run.IsArtifactEvent());
        Assert.Equal(0, Run.GetRemainingArtifactPicks());

        Run.isFirstRound = false;
        Assert.Equal(NavigationOption.RecruitCards, Run.GetBookmark());
    }

    [Theory]
    [InlineData(0f, 7, 4)] // ceiling(3.5)
    [InlineData(10f, 7, 4)] // ceiling(3.85)
    [InlineData(50f, 7, 6)] // ceiling(5.25)
    [InlineData(0f, 0, 0)]
    public void Beer_experience_is_half_the_battle_rounded_up_with_the_rune_bonus(float bonus, int exp, int beer)
    {
        // The bonus is a percentage applied before rounding: with 10, rounding first would give
        // ceiling(4 * 1.1) = 5 instead of 4.
        runeStats[OutOfCombatStat.tavernBeerGained] = bonus;
        Run.SetLastBattleExp(exp);
        Assert.Equal((exp, beer), (Run.lastBattleExp, Run.beerExp));
    }

    [Fact]
    public void The_veteran_chance_grows_with_the_rune_bonus()
    {
        runeStats[OutOfCombatStat.veteranChanceIncrease] = 50f;
        Run.level = 51;
        Assert.Equal(0.0042273f, Run.GetVeteranChance(), 6);
    }
}
