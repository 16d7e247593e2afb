/*
 * Runs the title scene frame by frame in a TitleStage and reads the camera, light and cloud bands
 * back from the live objects. The table of window shapes instead calls CameraMover.Fit directly.
 * Step counts matter here: the glide tests rely on 60 and 90 frames lying inside the glide and 200
 * lying past its end.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.TitleScene;

namespace Grumhold.Game.Tests.TitleScene;

/// <summary>The title camera's fit to the window, its glide on the first showing only, and the drifting bands.</summary>
public sealed class TitleSceneryTests
{
    /// <summary>
    /// Several rows sit on either side of a limit, such as 1.7 and 1.69, or 1.576 and 1.575, so a
    /// shifted limit fails a row. Height minus size stays near -2.62 (0.08 - 2.70, 0.98 - 3.60),
    /// which holds the view's bottom edge in place.
    /// </summary>
    public static TheoryData<float, float, float> Shapes => new()
    {
        // Aspect ratio → camera size and resting height.
        { 1.78f, 2.70f, 0.08f },
        { 1.7f, 2.70f, 0.08f },
        { 1.69f, 2.88f, 0.26f },
        { 1.625f, 3.00f, 0.38f },
        { 1.576f, 3.00f, 0.38f },
        { 1.575f, 3.20f, 0.58f },
        { 1.475f, 3.60f, 0.98f },
        { 1.33f, 3.60f, 0.98f },
        { 1.3f, 4.60f, 1.97f },
        { 1.25f, 4.60f, 1.97f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_camera_fits_its_size_and_resting_height_to_the_window_shape(float aspect, float size, float resting)
    {
        var (fitted, height) = CameraMover.Fit(aspect);

        Assert.Equal(size, fitted, 3);
        // A null height stands for the wide resting height, so it is replaced before comparing.
        Assert.Equal(resting, height ?? CameraMover.WideRestingHeight, 3);
    }

    [Fact]
    public void The_first_showing_glides_up_from_under_the_ground_while_the_light_comes_up_and_a_return_shows_the_title_at_rest()
    {
        using var stage = new TitleStage();
        var camera = stage.Title.mainCamera!;
        var light = GameObject.FindObjectOfType<Light2D>()!;
        Assert.True(camera.Transform.Position.Y < -6f, "the glide starts deep under the landscape");
        Assert.True(light.Intensity < 0.1f);
        stage.Step(90);
        Assert.InRange(camera.Transform.Position.Y, -6f, -1f);
        stage.Step(110);
        Assert.Equal(CameraMover.WideRestingHeight, camera.Transform.Position.Y, 3);
        Assert.Equal(1f, light.Intensity, 3);
        Assert.True(MainManager.Require().gameHasStarted);

        // Loading the title again in the same run makes this a return, and two frames must be
        // enough to find the final values. The manager is fetched anew because the scene was
        // loaded afresh.
        stage.Run.Load(SceneBuildList.TitleScene);
        stage.Step(2);
        Assert.Equal(CameraMover.WideRestingHeight, TitleScreenManager.Require().mainCamera!.Transform.Position.Y, 3);
        Assert.Equal(1f, GameObject.FindObjectOfType<Light2D>()!.Intensity, 3);
    }

    [Fact]
    public void Credits_opened_during_the_glide_stop_it_but_leave_the_camera_at_rest_and_the_light_full_once_closed()
    {
        using var stage = new TitleStage();
        stage.Step(60);
        stage.Find<ButtonCreditsTitle>("CreditsButton").Press();
        stage.Step(30);
        stage.Tap(Grumhold.Engine.Input.KeyCode.Escape);

        Assert.Equal(CameraMover.WideRestingHeight, stage.Title.mainCamera!.Transform.Position.Y, 3);
        Assert.Equal(1f, GameObject.FindObjectOfType<Light2D>()!.Intensity, 3);
    }

    [Fact]
    public void A_change_of_the_window_refits_the_camera_at_once_and_puts_it_at_its_resting_height()
    {
        using var stage = new TitleStage();
        stage.Step(20);
        // 1024 / 768 is 1.333, which falls under the table's 1.33 row: size 3.60, height 0.98. The
        // change comes during the glide, which must not move the camera afterwards.
        UiScreen.SetSize(new Vector2(1024f, 768f));
        stage.Step(2);

        var camera = stage.Title.mainCamera!;
        Assert.Equal(3.60f, camera.OrthographicSize, 3);
        Assert.Equal(0.98f, camera.Transform.Position.Y, 3);
        // The ground still meets the bottom edge: the view's bottom stays where the wide window's was.
        Assert.Equal(CameraMover.WideRestingHeight - 2.70f, camera.Transform.Position.Y - camera.OrthographicSize, 1);
    }

    [Fact]
    public void A_drifting_band_moves_left_and_keeps_covering_the_widest_view_however_long_it_drifts()
    {
        using var stage = new TitleStage();
        var bands = GameObject.FindObjectsOfType<CloudMover>();
        Assert.Equal(3, bands.Count);
        // 3000 steps of 0.25 s are 750 seconds of drift.
        stage.Step(3000, 0.25);

        foreach (var band in bands)
        {
            Assert.True(band.Movement < -100f, band.GameObject.Name + " drifts");
            Assert.InRange(band.StableY, CloudMover.Y_MIN, CloudMover.Y_MAX);
            // Sorted so that the first and last entries are the band's left and right ends.
            var xs = band.Pieces.Keys.Select(p => p.Transform.Position.X).Order().ToArray();
            float half = band.PieceLength / 2f;
            // The widest window the title fits (21:9) sees 6.4 units either side of the middle.
            Assert.True(xs[0] - half < -6.4f && xs[^1] + half > 6.4f, band.GameObject.Name + ": " + string.Join(", ", xs));
            // Neighbours must lie one piece length apart: more would open a gap, less would
            // overlap.
            Assert.All(xs.Zip(xs.Skip(1)), pair => Assert.Equal(band.PieceLength, pair.Second - pair.First, 2));
        }
    }
}
