/*
 * Builds a small battlefield and checks the parts of it that are there to be looked at: parallax
 * layers, biome lights and the wyvern hatchling. The tests get their stage from one helper, which
 * fills in the sides and starts the battle, then they move the camera or step time and read the
 * scene objects back. Scene lookups go through the running engine, so a stage has to be alive
 * while its objects are queried. Stages are disposed at the end of their using scope, before a
 * test builds the next one.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.Battlefield;

/// <summary>The battlefield's layers as the camera moves, its lights by biome, and the wyvern hatchling.</summary>
public sealed class SceneryLightsAndHatchlingTests
{
    /// <summary>
    /// Returns a stage whose battle has already started; the caller owns it and must dispose it.
    /// The arrange callback runs after the defaults and before the start, so it can override the
    /// biome, the settings or the sides while they still count.
    /// </summary>
    private static BattlefieldStage Battlefield(MainManager.Biome biome = MainManager.Biome.Forest, Action<BattlefieldStage>? arrange = null)
    {
        var stage = new BattlefieldStage();
        PresentationSystem.For(stage.Run.Core).Sprites.AssetRoot = ShippedAssets.Root;
        stage.Settings.cameraMode = "manual";
        stage.Main.currentBiome = biome;
        // Two dwarfs, so that the hatchling test has one at the front and another to tell apart
        // from it.
        stage.Main.playerDwarfs.Add(BattlefieldStage.Record(1, position: 0));
        stage.Main.playerDwarfs.Add(BattlefieldStage.Record(2, position: 1));
        stage.Main.enemyOrcs.Add(BattlefieldStage.Record(100, Race.Orc));
        arrange?.Invoke(stage);
        PresentationSystem.For(stage.Run.Core).SetScreenSize(1280, 720);
        stage.StartBattle();
        return stage;
    }

    /// <summary>
    /// Throws unless exactly one active layer carries the name, so a missing or doubled layer fails
    /// the test at once.
    /// </summary>
    private static Parallax Layer(string name) => GameObject.FindObjectsOfType<Parallax>().Single(p => p.bgName == name);

    /// <summary>
    /// Takes the layer's direct children and leaves out renderers nested deeper. Positions are
    /// local, so the layer's own movement does not show, only a tile being moved within it.
    /// </summary>
    private static float[] TileXs(Parallax layer) =>
        [.. layer.GameObject.GetComponentsInChildren<SpriteRenderer>(true).Where(r => r.Transform.Parent == layer.Transform).Select(r => r.Transform.LocalPosition.X)];

    [Fact]
    public void A_layer_moving_with_the_camera_never_recycles_and_one_fixed_in_the_world_recycles_a_tile_per_boundary()
    {
        using var stage = Battlefield();
        var camera = Camera.Main!.Transform;
        var sky = Layer("bg_far_colors");
        var ground = Layer("tile");
        // The sky is compared with this first reading on every step, whereas the ground is
        // compared with the step before.
        var skyStart = TileXs(sky);
        int groundMoves = 0;
        float length = BattlefieldScenery.TileLength;
        // The camera creeps right by 0.2 a step, so that no step spans a whole tile. The extra 0.1
        // in the limit lets it reach the tenth boundary despite rounding in the sum.
        for (float x = 0.2f; x <= 10f * length + 0.1f; x += 0.2f)
        {
            var before = TileXs(ground);
            camera.Position = camera.Position with { X = x };
            stage.Run.Step(1, BattlefieldStage.Frame);
            // Pairs the tiles by index before and after the frame and keeps those whose local x
            // changed. That relies on both readings listing the tiles in the same order.
            var moved = before.Zip(TileXs(ground)).Where(p => p.First != p.Second).ToList();
            Assert.True(moved.Count <= 1, $"{moved.Count} ground tiles moved in one frame");
            groundMoves += moved.Count;
            Assert.Equal(skyStart, TileXs(sky));
        }
        // Ten tile lengths travelled means ten boundaries crossed, with one tile recycled at each.
        Assert.Equal(10, groundMoves);
    }

    [Fact]
    public void In_ruins_every_foreground_is_off_and_in_the_forest_a_near_layer_is_never_mirrored()
    {
        using (Battlefield(MainManager.Biome.Ruins))
        {
            var fronts = GameObject.FindObjectsOfType<SpriteRenderer>(includeInactive: true).Where(r => r.GameObject.Name.Contains("foreground", StringComparison.Ordinal)).ToList();
            // Assert.All passes on an empty list, so this makes sure that some foregrounds were
            // found at all.
            Assert.NotEmpty(fronts);
            Assert.All(fronts, r => Assert.False(r.Enabled));
        }
        using (Battlefield(MainManager.Biome.Forest))
        {
            var near = Layer("bg_near").GameObject.GetComponentsInChildren<SpriteRenderer>(true);
            Assert.All(near, r => Assert.False(r.FlipX));
        }
    }

    /// <summary>
    /// Each row gives a biome, the global light intensity expected there, and whether the
    /// background spotlights are on.
    /// </summary>
    public static TheoryData<MainManager.Biome, float, bool> Lights => new()
    {
        { MainManager.Biome.Forest, 0.75f, true },
        { MainManager.Biome.MountainPass, 1f, false },
        { MainManager.Biome.Cave, 0.8f, true },
        { MainManager.Biome.Ruins, 1f, false },
        { MainManager.Biome.Glacier, 1f, false },
    };

    [Theory]
    [MemberData(nameof(Lights))]
    public void The_biome_sets_the_global_light_and_whether_the_background_lights_shine(MainManager.Biome biome, float global, bool background)
    {
        using var stage = Battlefield(biome);
        var presentation = PresentationSystem.For(stage.Run.Core);
        Assert.Equal(global, presentation.GlobalLight!.Intensity);
        // Inactive lights are included because in three of the biomes the spots exist but are
        // switched off, and they still have to be counted.
        var spots = GameObject.FindObjectsOfType<Light2D>(includeInactive: true).Where(l => l.LightType == Light2DType.Spot).ToList();
        Assert.Equal(BattlefieldScenery.TilesPerLayer, spots.Count);
        Assert.All(spots, l => Assert.Equal(background, l.GameObject.ActiveInHierarchy));
        var shining = new List<Light2D>();
        // Asks the presentation for the lights it would draw, which must agree with the active
        // state checked above: all of the spots or none.
        presentation.CollectSpotLights(shining);
        Assert.Equal(background ? spots.Count : 0, shining.Count);
        var control = spots[0].GameObject.GetComponent<LightControlBattlefieldBackground>()!;
        // The forest widens the outer angle by half, so both ends of the allowed range are scaled
        // by 1.5 there and left alone elsewhere.
        float factor = biome == MainManager.Biome.Forest ? 1.5f : 1f;
        // The filter ignores the light itself: where the background is dark it yields nothing, and
        // the range checks are skipped.
        foreach (var light in spots.Where(_ => background))
        {
            Assert.InRange(light.Intensity, control.intensityMin, control.intensityMax);
            Assert.InRange(light.OuterSpotAngle, factor * control.outerSpotAngleMin, factor * control.outerSpotAngleMax);
            Assert.InRange(light.Transform.LocalPosition.X, -1f, 1f);
        }
    }

    [Fact]
    public void Background_lights_follow_their_share_of_the_camera_and_the_one_left_behind_moves_ahead()
    {
        using var stage = Battlefield(MainManager.Biome.Cave);
        var camera = Camera.Main!.Transform;
        var row = GameObject.FindObjectOfType<ParallaxLightBases>()!;
        stage.Run.Step(1, BattlefieldStage.Frame);
        // Span and left end are taken before the camera moves, to tell one light jumping ahead
        // from the whole row shifting.
        float spanBefore = row.LightBases.Values.Max() - row.LightBases.Values.Min();
        float leftBefore = row.LightBases.Values.Min();
        // Well past one tile of the lights' own movement.
        camera.Position = camera.Position with { X = 12f };
        stage.Run.Step(2, BattlefieldStage.Frame);
        Assert.Equal(BattlefieldScenery.TileLength, row.startpos, 3);
        // The left end advances by one tile while the span stays the same. Bases at 0, L and 2L,
        // for example, would become L, 2L and 3L once the first had moved to the front.
        Assert.Equal(leftBefore + BattlefieldScenery.TileLength, row.LightBases.Values.Min(), 3);
        Assert.Equal(spanBefore, row.LightBases.Values.Max() - row.LightBases.Values.Min(), 3);
        var first = row.LightBases.First();
        // A base's world x is the camera's x times the parallax share, plus the offset stored for
        // it in the dictionary.
        Assert.Equal(12f * row.parallaxEffect + first.Value, first.Key.Transform.Position.X, 3);
    }

    [Fact]
    public void With_the_pet_off_no_hatchling_flies_and_a_random_colour_plays_one_of_the_six()
    {
        using (var off = Battlefield(arrange: s => s.Settings.enablePet = "off"))
        {
            off.StepSeconds(0.2);
            Assert.Null(GameObject.FindObjectOfType<WyvernHatchling>());
        }
        var seen = new HashSet<string>();
        // Six separate stages, each with its own seed. The seed is set in the arrange callback
        // because the colour is already chosen by the time the battle has started.
        for (uint seed = 1; seed <= 6; seed++)
        {
            using var stage = Battlefield(arrange: s =>
            {
                s.Settings.wyvernHatchlingColor = WyvernHatchlingColor.random;
                LookRandom.Seed(seed * 7919u);
            });
            var hatchling = GameObject.FindObjectOfType<WyvernHatchling>()!;
            string state = hatchling.GameObject.GetComponent<Animator>()!.CurrentStateName!;
            Assert.StartsWith(WyvernHatchlingArt.StatePrefix, state, StringComparison.Ordinal);
            // "random" is a setting, not a colour, so it must have been resolved before the
            // animation state name was put together.
            Assert.False(state.EndsWith("random", StringComparison.Ordinal), state);
            Assert.Contains(hatchling.Colour, WyvernHatchlingArt.Colours);
            seen.Add(state);
        }
        Assert.True(seen.Count > 1, "every seed gave the same colour");
    }

    [Fact]
    public void The_hatchling_follows_the_focus_then_the_front_line_at_its_next_check_and_keeps_its_facing_near_its_goal()
    {
        using var stage = Battlefield(arrange: s => s.Settings.wyvernHatchlingColor = WyvernHatchlingColor.blue);
        stage.StepSeconds(1.5);
        var hatchling = GameObject.FindObjectOfType<WyvernHatchling>()!;
        Assert.Equal("wyvern_hatchling_blue", hatchling.GameObject.GetComponent<Animator>()!.CurrentStateName);
        var battle = stage.Battle;
        var units = stage.PlayerSide.GetComponentsInChildren<DwarfCombat>().ToList();
        Assert.Equal(2, units.Count);
        var front = stage.PlayerSide.FindFrontline(false)!;
        // Single is sound here because exactly two units were counted above, which leaves one that
        // is not the front.
        var other = units.Single(u => u != front);

        battle.SetFocusDwarf(other);
        // The hatchling looks for its target at intervals, so a change of focus is read back a
        // little over a second later.
        stage.StepSeconds(1.05);
        Assert.Same(other, hatchling.Target);
        battle.SetFocusDwarf(null);
        stage.StepSeconds(1.05);
        Assert.Same(front, hatchling.Target);

        // Hovering over its goal: a goal within the margin leaves the facing as it is.
        stage.StepSeconds(8);
        var renderer = hatchling.GameObject.GetComponent<SpriteRenderer>()!;
        // Both facings are tried, since a hatchling that forced one particular side would still
        // pass with the other.
        foreach (bool facing in new[] { true, false })
        {
            renderer.FlipX = facing;
            var goal = front.Transform.Position;
            var body = hatchling.GameObject.GetComponent<Rigidbody2D>()!;
            // Puts the body 0.05 to the right of the goal at the current follow height, close
            // enough that no turn is due.
            body.Position = new System.Numerics.Vector2(goal.X + 0.05f, goal.Y + hatchling.CurrentFollowHeight);
            stage.Run.Step(1, BattlefieldStage.Frame);
            Assert.Equal(facing, renderer.FlipX);
        }
        // Well to its goal's right it turns to face left, towards it.
        var far = front.Transform.Position;
        hatchling.GameObject.GetComponent<Rigidbody2D>()!.Position = new System.Numerics.Vector2(far.X + 3f, far.Y + 1f);
        // Starts from the opposite facing, so that the flip seen after one frame must be the
        // hatchling's own doing.
        renderer.FlipX = false;
        stage.Run.Step(1, BattlefieldStage.Frame);
        Assert.True(renderer.FlipX);
        Assert.Equal(0.5f, hatchling.SmoothTime);
    }
}
