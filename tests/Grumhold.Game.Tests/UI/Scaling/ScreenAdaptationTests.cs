/*
 * Checks how the UI and cameras adapt to screen shape, safe area and platform. Tests that need a
 * screen begin with Stage, which builds a headless runner and poses a platform, then add canvases
 * or cameras, step frames and read the results. Window and safe area changes go in through
 * UiScreen, and the canvas helpers or camera components pick them up on a later step. The platform
 * pose, the screen and the helpers' paddings are reached through static members, so a test sets
 * them before it creates the components that read them. Two further tests cover comparison
 * tolerance and layer masks without a runner.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms;
using Grumhold.Game.UI.Scaling;
using Grumhold.Game.Utility;

namespace Grumhold.Game.Tests.UI.Scaling;

public class ScreenAdaptationTests
{
    /// <summary>
    /// Sets platform, size and safe area before the caller creates components, so their first
    /// reading already sees them. The caller owns both the runner and the pose and disposes of
    /// them. A null safe area sets no area of its own.
    /// </summary>
    private static HeadlessRunner Stage(EPlatform platform, Vector2 size, out IDisposable pose, UiRect? safe = null)
    {
        var run = new HeadlessRunner(GameProjectSettings.Create());
        UiSystem.Install(run.Core);
        pose = RuntimePlatform.Use(platform);
        UiScreen.SetSize(size);
        UiScreen.SetSafeArea(safe);
        return run;
    }

    private static CanvasScaler Canvas(out CanvasScaleAspectChangeListener listener, out MobileReferenceResolutionChanger changer, List<string> events)
    {
        var root = new GameObject("Canvas");
        // Stays inactive until the listeners are attached and the reference resolution is set.
        // Were it active, the components could start and raise their first shape event before
        // anything was recording.
        root.SetActive(false);
        root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        root.AddComponent<CanvasHelper>();
        listener = root.AddComponent<CanvasScaleAspectChangeListener>();
        listener.TabletAspectRatioActive.AddListener(on => events.Add("tablet " + on));
        listener.PhoneAspectRatioActive.AddListener(on => events.Add("phone " + on));
        changer = root.AddComponent<MobileReferenceResolutionChanger>();
        changer._mobileReferenceResolution = new Vector2(960f, 480f);
        root.SetActive(true);
        return scaler;
    }

    /// <summary>
    /// The shapes are 2.22, 1.33, 1.7, 2.0 and 1.625. The two narrowest count as tablets, scale by
    /// width and use 960 by 540. The others are phones and scale by height: at 1.7 the changer's
    /// own 960 by 480 applies, while 2.0 and above get a height of 440.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 1f, "phone True", 960, 440, 270)]
    [InlineData(2048, 1536, 0f, "tablet True", 960, 540, 360)]
    [InlineData(1700, 1000, 1f, "phone True", 960, 480, 270)]
    [InlineData(2000, 1000, 1f, "phone True", 960, 440, 270)]
    [InlineData(1625, 1000, 0f, "tablet True", 960, 540, 300)]
    public void Phone_and_tablet_shapes_pick_their_scaling_reference_and_camera_size(int w, int h, float match, string shape, int refW, int refH, float camera)
    {
        using var run = Stage(EPlatform.Android, new Vector2(w, h), out var pose);
        using var posed = pose;
        var events = new List<string>();
        var scaler = Canvas(out _, out _, events);
        var cam = new GameObject("Camera");
        cam.AddComponent<Camera>();
        cam.AddComponent<AdjustCameraSize>();
        run.Step(1);

        Assert.Equal(match, scaler.MatchWidthOrHeight);
        Assert.Contains(shape, events);
        Assert.Equal(new Vector2(refW, refH), scaler.ReferenceResolution);
        Assert.Equal(camera, cam.GetComponent<Camera>()!.OrthographicSize);
    }

    [Fact]
    public void A_notched_safe_area_gives_its_paddings_and_anchors_and_a_change_re_anchors_every_helper_from_the_first_helper_s_poll()
    {
        using var run = Stage(EPlatform.Android, new Vector2(2796, 1179), out var pose, new UiRect(132, 0, 2556, 1179));
        using var posed = pose;
        var (first, firstArea) = Helper("First");
        var (second, secondArea) = Helper("Second");
        int raised = 0;
        CanvasHelper.OnResolutionOrOrientationChanged += () => raised++;
        run.Step(1);

        // The area starts at 132 and ends at 132 + 2556 = 2688, which leaves 2796 - 2688 = 108 on
        // the right. The offset is right less left, 108 - 132 = -24, and the anchors are 132 /
        // 2796 and 2688 / 2796.
        Assert.Equal(132f, CanvasHelper.LeftPadding);
        Assert.Equal(108f, CanvasHelper.RightPadding);
        Assert.Equal(-24f, CanvasHelper.HorizontalPaddingOffset);
        Assert.Equal(0.0472f, firstArea.AnchorMin.X, 4);
        Assert.Equal(0.9614f, firstArea.AnchorMax.X, 4);
        // The first reading of the screen sets the anchors but does not count as a change.
        Assert.Equal(0, raised);

        UiScreen.SetSafeArea(new UiRect(0, 0, 2700, 1179));
        run.Step(1);
        // Two helpers exist, yet the event comes once, and the second helper's area is re-anchored
        // by the same change.
        Assert.Equal(1, raised);
        Assert.Equal(0f, secondArea.AnchorMin.X);
        Assert.Equal(2700f / 2796f, secondArea.AnchorMax.X, 4);
        // The list keeps the order of attachment, which settles which helper is the first.
        Assert.Same(first, CanvasHelper.Helpers[0]);
        Assert.Same(second, CanvasHelper.Helpers[1]);
    }

    /// <summary>
    /// The shape is 2796 / 1179 = 2.37. The safe area alone would give anchors of 0.0472 and
    /// 0.9614; the override replaces them with 0.02 and 1.
    /// </summary>
    [Fact]
    public void On_an_iphone_wider_than_two_to_one_held_landscape_left_the_override_spans_from_its_offset_to_the_right_edge()
    {
        using var run = Stage(EPlatform.Ios, new Vector2(2796, 1179), out var pose, new UiRect(132, 0, 2556, 1179));
        using var posed = pose;
        var canvas = new GameObject("Canvas");
        // The area and the override flag must be in place before activation, because the anchors
        // are checked straight after it with no frame stepped.
        canvas.SetActive(false);
        var c = canvas.AddComponent<Canvas>();
        var area = new GameObject("Safe").AddComponent<RectTransform>();
        area.Transform.SetParent(canvas.Transform, false);
        var helper = canvas.AddComponent<CanvasHelper>();
        helper.safeAreaTransform = area;
        helper._overrideIphoneLandscapeSaveArea = true;
        canvas.SetActive(true);

        Assert.Equal(0.02f, area.AnchorMin.X);
        Assert.Equal(1f, area.AnchorMax.X);
    }

    [Fact]
    public void A_desktop_window_resize_raises_the_change_once_and_records_the_new_shape()
    {
        using var run = Stage(EPlatform.Linux, new Vector2(1280, 720), out var pose);
        using var posed = pose;
        Helper("Canvas");
        int raised = 0;
        CanvasHelper.OnResolutionOrOrientationChanged += () => raised++;
        run.Step(2);
        // Only the height changes: 1280 / 400 = 3.2. Three frames follow, so a change reported
        // again on each poll would push the count past one.
        UiScreen.SetSize(new Vector2(1280, 400));
        run.Step(3);

        Assert.Equal(1, raised);
        Assert.Equal(3.2f, CanvasHelper.AspectRatio, 4);
    }

    /// <summary>
    /// A size of 270 at 16:9 shows a half width of 480. At 1024 by 768 keeping that width takes 480
    /// / 1.333 = 360. At 2560 by 1080 it would take only 202.5, but the size does not drop below
    /// 270.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 360f)]
    [InlineData(1920, 1080, 270f)]
    [InlineData(2560, 1080, 270f)]
    public void The_camera_sizer_glides_on_real_time_to_the_width_keeping_size(int w, int h, float target)
    {
        using var run = Stage(EPlatform.Linux, new Vector2(1920, 1080), out var pose);
        using var posed = pose;
        var cam = new GameObject("Camera");
        var camera = cam.AddComponent<Camera>();
        var sizer = cam.AddComponent<SetCameraSize>();
        run.Step(1);
        Assert.Equal(270f, camera.OrthographicSize, 2);

        // With game time stopped, the camera can reach its target only if the glide runs on real
        // time.
        Time.TimeScale = 0f;
        UiScreen.SetSize(new Vector2(w, h));
        run.Step(60);
        Assert.Equal(target, sizer.TargetSize, 2);
        Assert.Equal(target, camera.OrthographicSize, 1);
    }

    [Fact]
    public void The_zoom_stager_takes_the_last_matching_stage_at_once_then_glides_to_the_next()
    {
        using var run = Stage(EPlatform.Linux, new Vector2(1920, 1080), out var pose);
        using var posed = pose;
        var cam = new GameObject("Camera");
        var camera = cam.AddComponent<Camera>();
        var sizer = cam.AddComponent<SetCameraSize>();
        Helper("Canvas");
        var stager = new GameObject("Stager").AddComponent<CameraZoomStager>();
        // The stages are assigned before the first step, in which the stager makes its choice. At
        // 1.78 the first two match and the later one wins, giving 500; the camera size is that
        // divided by 1.77777, about 281.
        stager._aspectRatioStageSettings =
        [
            Stage(1.5f, EComparisonType.GreaterThan, 400f),
            Stage(1.7f, EComparisonType.GreaterThanOrEqualTo, 500f),
            Stage(2f, EComparisonType.GreaterThanOrEqualTo, 600f),
        ];
        run.Step(1);
        Assert.Equal(500f, sizer.BaseSize);
        Assert.Equal(500f / 1.77777f, camera.OrthographicSize, 2);

        UiScreen.SetSize(new Vector2(2400, 1080));
        run.Step(1);
        Assert.Equal(600f, sizer.BaseSize);
        // At 2.22 all three stages match and 600 wins, for a final camera size of about 337.5.
        // After one frame the camera must still be more than 1 short of it, which shows a glide
        // and not a jump.
        Assert.True(camera.OrthographicSize < 600f / 1.77777f - 1f, "a later stage glides");
    }

    /// <summary>
    /// The tolerance is 0.01 in single precision: 0.005 apart is equal, 0.02 is not. The long
    /// decimal is exactly that float, and a difference right at the limit is neither equal nor
    /// unequal. An undefined comparison type still yields true for 2 against 1.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1.005, EComparisonType.EqualTo, true)]
    [InlineData(1.0, 1.02, EComparisonType.EqualTo, false)]
    [InlineData(0.0, 0.009999999776482582, EComparisonType.NotEqualTo, false)]
    [InlineData(0.0, 0.009999999776482582, EComparisonType.EqualTo, false)]
    [InlineData(2.0, 1.0, (EComparisonType)9, true)]
    public void Comparisons_use_the_single_precision_tolerance(double a, double b, EComparisonType type, bool expected)
    {
        Assert.Equal(expected, ComparisonExtension.Compare(a, b, type));
        Assert.Equal(expected, ComparisonExtension.Compare((float)a, (float)b, type));
    }

    /// <summary>
    /// Layer 33 wraps to 1, whose bit is set in 0b10, while layer 32 wraps to 0, whose bit is
    /// clear.
    /// </summary>
    [Fact]
    public void A_layer_mask_takes_the_layer_modulo_32() =>
        Assert.True(LayerMaskExtension.Contains(new LayerMask(0b10), 33) && !LayerMaskExtension.Contains(new LayerMask(0b10), 32));

    /// <summary>
    /// Shares its name with the runner factory; the argument types tell the two apart.
    /// </summary>
    private static CameraZoomStager.CameraZoomSetting Stage(float aspect, EComparisonType type, float size) =>
        new() { AspectRatio = aspect, ComparisonType = type, UiZoomSetting = new() { CamSize = size } };

    /// <summary>
    /// Attaches a helper to an active canvas by code. The area becomes a child of the canvas first,
    /// since its anchors are fractions of its parent.
    /// </summary>
    private static (CanvasHelper Helper, RectTransform Area) Helper(string name)
    {
        var root = new GameObject(name);
        var canvas = root.AddComponent<Canvas>();
        var area = new GameObject("Safe Area").AddComponent<RectTransform>();
        area.Transform.SetParent(root.Transform, false);
        return (CanvasHelper.Attach(canvas, area), area);
    }
}
