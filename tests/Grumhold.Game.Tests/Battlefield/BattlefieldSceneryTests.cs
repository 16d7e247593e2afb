/*
 * Checks that the background layers and signposts fill the view at any window size and camera
 * position, and that the window size leaves the battle's random draws alone. Battlefield builds a
 * started battle with a manual camera, which lets a test place the camera itself. The coverage
 * test then sweeps the camera frame by frame, using GapIn to look for uncovered stretches in each
 * layer. The other test runs the same battle in two windows and compares the random state.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.Battlefield;

/// <summary>The scenery layers, the ground and the signposts of the real battlefield at any window.</summary>
public sealed class BattlefieldSceneryTests
{
    /// <summary>
    /// The caller owns the returned stage and must dispose it. The art folder and the window size
    /// are set before StartBattle, so the layers are built from real sprite sizes for that window.
    /// </summary>
    private static BattlefieldStage Battlefield(int width, int height)
    {
        var stage = new BattlefieldStage();
        // The layers measure their tiles by the art.
        PresentationSystem.For(stage.Run.Core).Sprites.AssetRoot = ShippedAssets.Root;
        stage.Settings.cameraMode = "manual";
        stage.Main.playerDwarfs.Add(BattlefieldStage.Record(1, position: 0));
        stage.Main.enemyOrcs.Add(BattlefieldStage.Record(100, Race.Orc));
        PresentationSystem.For(stage.Run.Core).SetScreenSize(width, height);
        stage.StartBattle();
        return stage;
    }

    /// <summary>The stretch of world x no tile of the layer draws, within the view; null when it is covered.</summary>
    private static string? GapIn(Parallax layer, float from, float to)
    {
        var spans = layer.GameObject.GetComponentsInChildren<SpriteRenderer>(true)
            .Where(r => r.Transform.Parent == layer.Transform && r.Sprite is not null)
            .Select(r => (Left: r.Transform.Position.X - r.Sprite!.Size.X / 2f, Right: r.Transform.Position.X + r.Sprite.Size.X / 2f))
            .OrderBy(s => s.Left);
        // Walks the tiles from left to right, pushing the covered edge along. For a view from -10
        // to 7, tiles from -12 to -2 and from -2 to 8 push it to 8, so nothing is missing. A
        // second tile starting at -1 would leave a gap, and the walk would stop at -2.
        float reached = from;
        foreach (var (left, right) in spans)
        {
            // The small allowance keeps rounding at the seam of two touching tiles from counting
            // as a gap.
            if (left > reached + 0.01f)
                break;
            reached = MathF.Max(reached, right);
        }
        return reached >= to ? null : $"{layer.bgName} ends at {reached:0.00}, the view reaches {to:0.00}";
    }

    /// <summary>
    /// The first pair is the window at the start, the second the window after half a second. Equal
    /// pairs mean no change during the battle.
    /// </summary>
    public static TheoryData<int, int, int, int> Windows => new()
    {
        { 1280, 720, 1280, 720 },
        { 800, 1200, 800, 1200 },
        { 2560, 600, 2560, 600 },
        { 3000, 700, 3000, 700 },
        // The widest window the host opens.
        { 8192, 400, 8192, 400 },
        // Widened during the battle.
        { 1280, 720, 3000, 700 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_layer_and_the_signposts_reach_both_edges_of_the_widest_view_wherever_the_camera_goes(
        int width, int height, int laterWidth, int laterHeight)
    {
        using var stage = Battlefield(width, height);
        stage.StepSeconds(0.5);
        PresentationSystem.For(stage.Run.Core).SetScreenSize(laterWidth, laterHeight);
        var camera = Camera.Main!;
        var layers = GameObject.FindObjectsOfType<Parallax>().ToList();
        Assert.Equal(5, layers.Count);

        // A sweep far to both sides, a little each frame, as the follow or a drag moves it.
        foreach (float x in Enumerable.Range(0, 240).Select(i => i * 0.75f).Concat(Enumerable.Range(0, 480).Select(i => 180f - i * 0.75f)))
        {
            // Moved before the step, so the layers and signposts get exactly one frame to catch up
            // before they are checked.
            camera.Transform.Position = camera.Transform.Position with { X = x };
            stage.Run.Step(1, BattlefieldStage.Frame);
            float half = BattlefieldScenery.WidestHalfView(camera);
            foreach (var layer in layers)
                Assert.Null(GapIn(layer, x - half, x + half));
            var posts = GameObject.FindObjectsOfType<Signpost>().Select(p => (int)p.Transform.Position.X).ToHashSet();
            // Starts at the first multiple of ten inside the view. With the camera at 3 and a half
            // width of 12, the view runs from -9 to 15 and posts are needed at 0 and 10.
            for (int post = (int)MathF.Ceiling((x - half) / 10f) * 10; post <= x + half; post += 10)
                Assert.True(posts.Contains(post), $"no signpost at {post} with the camera at {x:0.00}");
        }
    }

    [Fact]
    public void The_window_changes_no_look_and_no_rule_draw_of_a_battle()
    {
        (RandomState Rules, float NextLook) After(int width, int height)
        {
            using var stage = Battlefield(width, height);
            stage.StepSeconds(5);
            return (GameRandom.State, LookRandom.Next());
        }

        var narrow = After(1280, 720);
        // The very wide window needs far more scenery, yet both random sequences must stand at the
        // same point. An extra draw for a tile or post, from either source, would shift one of
        // them.
        Assert.Equal(narrow, After(8192, 400));
    }
}
