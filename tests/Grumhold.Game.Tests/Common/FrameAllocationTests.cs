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
/// What a frame allocates once nothing changes: a steady battle with its HUD, and the event map and the
/// inventory left alone under the pointer or a connected gamepad. Counted in bytes on the test's own
/// thread, never in time. Each figure is the fewest bytes of a few windows of frames, so a one-off
/// (the runtime building a timer or a cache, a method compiled again at a higher tier) does not count,
/// while anything a frame allocates every time shows in every window. They run alone, after the tests that
/// run side by side, so that no other engine's work lands on the measured thread.
/// </summary>
[Collection(AloneCollection.Name)]
public sealed class FrameAllocationTests
{
    private const double Frame = 1.0 / 60.0;
    private const int WindowFrames = 300;
    private const int Windows = 4;

    /// <summary>The steady battle's budget: under 1 KB per simulated second (it measures about 0.15).</summary>
    private const double BattleBytesPerSecond = 1024;

    /// <summary>
    /// The idle screens' budget per frame. They measure nothing at all; the smallest object is 24 bytes,
    /// so anything allocated every frame, or every other frame, breaks it.
    /// </summary>
    private const int IdleBytesPerFrame = 8;

    [Fact]
    public void A_steady_ten_against_thirty_battle_with_its_hud_allocates_under_a_kilobyte_per_simulated_second()
    {
        using var stage = SteadyBattle.Start();

        long bytes = FewestBytes(stage.Run);

        Assert.True(SteadyBattle.IsWhole(stage));
        double perSecond = bytes / (WindowFrames * Frame);
        Assert.True(perSecond < BattleBytesPerSecond, $"the steady battle allocated {perSecond:0} bytes per simulated second");
    }

    [Fact]
    public void The_event_map_left_alone_allocates_nothing_per_frame()
    {
        using var map = new EventMapStage(EventMapRuns.Midrun);
        var card = map.Button(ButtonCreator.CardType.Recruit, 1).RectTransform;
        AssertIdle(map.Run, EventMapStage.Centre(card));
    }

    [Fact]
    public void The_inventory_left_alone_allocates_nothing_per_frame()
    {
        using var stage = new InventoryStage(InventoryFixtures.Midrun("Wooden Bow"));
        // Over the bow: its tooltip opens and follows the pointer every frame.
        var slot = stage.Slot(0).GameObject.GetComponent<RectTransform>()!;
        AssertIdle(stage.Run, EventMapStage.Centre(slot));
    }

    /// <summary>The pointer resting on a control, then a gamepad connected with nothing pressed.</summary>
    private static void AssertIdle(HeadlessRunner run, System.Numerics.Vector2 rest)
    {
        long pointerBytes = FewestBytes(run, new InputFrame { MousePosition = rest });
        long padBytes = FewestBytes(run, InputFrames.Pad());

        Assert.True(pointerBytes <= IdleBytesPerFrame * WindowFrames, $"{pointerBytes} bytes in {WindowFrames} frames under a resting pointer");
        Assert.True(padBytes <= IdleBytesPerFrame * WindowFrames, $"{padBytes} bytes in {WindowFrames} frames with an idle gamepad");
    }

    /// <summary>
    /// Warms up for two windows' frames, then the fewest bytes this thread allocated in one of the windows;
    /// the input, if any, is held throughout, queued before anything is counted.
    /// </summary>
    private static long FewestBytes(HeadlessRunner run, InputFrame? held = null)
    {
        if (held is not null)
            run.QueueInput([.. Enumerable.Repeat(held, (Windows + 2) * WindowFrames)]);
        run.Step(2 * WindowFrames, Frame);
        long fewest = long.MaxValue;
        for (int w = 0; w < Windows; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.Step(WindowFrames, Frame);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}

/// <summary>Tests that measure the process while they run, kept apart from the tests that run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Measured alone";
}
