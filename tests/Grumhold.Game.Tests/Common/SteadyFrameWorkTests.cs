using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.EventScene;
using Grumhold.Game.Tests.Battlefield.Support;
using Grumhold.Game.Tests.EventScene.Support;
using Grumhold.Game.Tests.Inventory.Support;

namespace Grumhold.Game.Tests.Common;

/// <summary>
/// How much work a frame asks once nothing changes, counted, never timed: the physics world's overlap
/// queries of a steady battle and the layouts rebuilt on the battle and on the idle screens. The
/// figures are deterministic; each ceiling sits a little above what the game measures, so a change that
/// multiplies a frame's work fails here without a stopwatch.
/// </summary>
public sealed class SteadyFrameWorkTests
{
    private const double Frame = 1.0 / 60.0;
    private const int WindowFrames = 300;

    /// <summary>The steady battle's ceiling: it measures 2.83 overlap queries a frame (the units' target and area checks).</summary>
    private const double BattleQueriesPerFrame = 3.5;

    [Fact]
    public void A_steady_ten_against_thirty_battle_asks_a_bounded_number_of_queries_and_rebuilds_per_frame()
    {
        using var stage = SteadyBattle.Start();

        var (queries, rebuilds) = Work(stage.Run);

        Assert.True(SteadyBattle.IsWhole(stage));
        double perFrame = queries / (double)WindowFrames;
        Assert.InRange(perFrame, 1.0, BattleQueriesPerFrame);
        Assert.Equal(0, rebuilds);
    }

    [Fact]
    public void The_event_map_left_alone_rebuilds_no_layout()
    {
        using var map = new EventMapStage(EventMapRuns.Midrun);
        var card = map.Button(ButtonCreator.CardType.Recruit, 1).RectTransform;
        AssertIdle(map.Run, EventMapStage.Centre(card));
    }

    [Fact]
    public void The_inventory_left_alone_rebuilds_no_layout()
    {
        using var stage = new InventoryStage(InventoryFixtures.Midrun("Wooden Bow"));
        // Over the bow: its tooltip is open and follows the pointer.
        var slot = stage.Slot(0).GameObject.GetComponent<RectTransform>()!;
        AssertIdle(stage.Run, EventMapStage.Centre(slot));
    }

    private static void AssertIdle(HeadlessRunner run, System.Numerics.Vector2 rest)
    {
        // The screen was laid out when it was built: the counter counts.
        Assert.True(LayoutRebuilder.RebuildCount > 0);
        run.QueueInput([.. Enumerable.Repeat(new InputFrame { MousePosition = rest }, 3 * WindowFrames)]);
        Assert.Equal(0, Work(run).Rebuilds);
        run.QueueInput([.. Enumerable.Repeat(InputFrames.Pad(), 3 * WindowFrames)]);
        Assert.Equal(0, Work(run).Rebuilds);
    }

    /// <summary>After two windows' warm-up, the queries and top-level layout rebuilds of one window of frames.</summary>
    private static (long Queries, long Rebuilds) Work(HeadlessRunner run)
    {
        run.Step(2 * WindowFrames, Frame);
        long queries = Physics2D.World.QueryCount, rebuilds = LayoutRebuilder.RebuildCount;
        run.Step(WindowFrames, Frame);
        return (Physics2D.World.QueryCount - queries, LayoutRebuilder.RebuildCount - rebuilds);
    }
}
