/*
 * Checks the static rune board table against the enums, the default runes and the rune manager's
 * limits, without opening a screen. The tests read the table directly and share no state, so their
 * order does not matter. Together they tie the table to its counterparts: a change to an arm,
 * slot, profession or price has to be made on both sides.
 */
using Grumhold.Game.Common;
using Grumhold.Game.RuneCircleScene;

namespace Grumhold.Game.Tests.RuneCircleScreen;

/// <summary>The board table: its counts, tiers and types, reachable requirements, professions, neighbours and full price.</summary>
public sealed class RuneBoardTests
{
    [Fact]
    public void The_board_has_one_arm_per_property_with_its_diagonal_flag_and_the_figure_one_point_gives()
    {
        // Both sides are sorted, so the order of the arms is free, but a missing or doubled
        // property fails.
        Assert.Equal(Enum.GetValues<RuneArmProperty>().OrderBy(p => p), RuneBoard.Arms.Select(a => a.Property).OrderBy(p => p));
        Assert.Equal(4, RuneBoard.Arms.Count(a => a.IsDiagonal));
        foreach (var arm in RuneBoard.Arms)
        {
            float expected = arm.Property switch { RuneArmProperty.Wealth => 100f, RuneArmProperty.Fortune or RuneArmProperty.Experience => 2f, _ => 1f };
            Assert.Equal(expected, arm.PointScaling);
        }
    }

    [Fact]
    public void Every_slot_takes_its_default_runes_tier_and_type_and_can_be_reached_on_its_arm()
    {
        // The ids are not sorted here: the table itself must run from 0 to 23 in order.
        Assert.Equal(Enumerable.Range(0, 24), RuneBoard.Slots.Select(s => s.Id));
        Assert.Equal((6, 6, 12), (RuneBoard.Slots.Count(s => s.Tier == 1), RuneBoard.Slots.Count(s => s.Tier == 2), RuneBoard.Slots.Count(s => s.Tier == 3)));
        Assert.DoesNotContain(RuneBoard.Slots, s => s.Tier == 1 && s.Type == RuneType.Ultimate);
        foreach (var slot in RuneBoard.Slots)
        {
            // The default runes are indexed by slot id, so moving an entry in that list changes
            // the tier and type the slot must have.
            var (_, type, tier, _) = RuneCircle.DefaultRunes[slot.Id];
            Assert.Equal((tier, type), (slot.Tier, slot.Type));
            Assert.InRange(slot.RequiredRunePoints, 0, RuneBoard.MaxArmPoints);
        }
        // Requirements rise along each arm.
        foreach (var arm in RuneBoard.Slots.GroupBy(s => s.Arm))
        {
            // Distance from the board's centre gives the order along an arm. Equal requirements in
            // a row pass, and only a drop further out fails.
            var reqs = arm.OrderBy(s => (RuneBoard.SlotPosition(s) - System.Numerics.Vector2.Zero).Length()).Select(s => s.RequiredRunePoints).ToList();
            Assert.Equal(reqs.OrderBy(r => r), reqs);
        }
    }

    [Fact]
    public void Each_advanced_profession_has_one_node_on_two_distinct_arms()
    {
        Assert.Equal(RuneCircleManager.AdvancedProfessions.OrderBy(p => p), RuneBoard.Professions.Select(p => p.Profession).OrderBy(p => p));
        Assert.All(RuneBoard.Professions, p => Assert.NotEqual(p.Arm1, p.Arm2));
        // Taking the smaller arm number first makes a pair the same either way round: (3, 1) and
        // (1, 3) both become (1, 3). Six distinct pairs mean that no two professions share the
        // same two arms.
        Assert.Equal(6, RuneBoard.Professions.Select(p => (Math.Min((int)p.Arm1, (int)p.Arm2), Math.Max((int)p.Arm1, (int)p.Arm2))).Distinct().Count());
    }

    [Fact]
    public void Buying_everything_costs_what_a_complete_circle_absorbs()
    {
        // The parts add up to 12510, which must also be the manager's limit, so a price change has
        // to reach both.
        Assert.Equal(7260 + 4950 + 300, RuneBoard.FullPrice());
        Assert.Equal(RuneCircleManager.MAX_RUNE_POINTS, RuneBoard.FullPrice());
    }

    [Fact]
    public void Every_element_has_pad_neighbours_and_the_pad_reaches_every_element_from_the_first()
    {
        var names = RuneBoard.Elements.Select(e => e.Name).ToHashSet();
        Assert.Equal(8 + 24 + 6, names.Count);
        Assert.All(RuneBoard.Neighbours.Values, n => Assert.Contains(n, x => x is not null));
        var seen = new HashSet<string> { RuneBoard.ArmName(RuneArmProperty.Strength) };
        // A breadth-first walk over the pad links. A name is queued only when it is first seen, so
        // the walk ends although links lead back.
        var queue = new Queue<string>(seen);
        while (queue.TryDequeue(out var at))
        {
            foreach (var next in RuneBoard.Neighbours[at].OfType<string>())
            {
                if (seen.Add(next))
                    queue.Enqueue(next);
            }
        }
        // The sets must match both ways: an element the pad cannot reach fails, and so does a link
        // to a name that is no element.
        Assert.Equal(names.OrderBy(n => n), seen.OrderBy(n => n));
    }

    /// <summary>
    /// A straight arm fills evenly, 6 of 15 points giving 0.4, while a diagonal one shows 0.405 for
    /// the same 6. Both are compared to four decimals.
    /// </summary>
    [Theory]
    [InlineData(false, 6, 0.4f)]
    [InlineData(true, 6, 0.405f)]
    [InlineData(true, 15, 1f)]
    [InlineData(false, 0, 0f)]
    public void Bar_fills_by_points(bool diagonal, int points, float fill)
    {
        var arm = RuneBoard.Arms.First(a => a.IsDiagonal == diagonal);
        Assert.Equal(fill, RuneBoard.Fill(arm, points), 4);
    }
}
