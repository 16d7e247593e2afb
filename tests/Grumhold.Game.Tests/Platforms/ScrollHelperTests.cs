using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Ui;
using Grumhold.Game.Tests.Orvik;
using Grumhold.Game.Utility;

namespace Grumhold.Game.Tests.Platforms;

/// <summary>
/// A 200-unit view over a list of eight 100-unit rows (800 tall), opened at its top: rows 0 and 1 show.
/// The gamepad's selection glides the list after it; the list never moves past its ends.
/// </summary>
public sealed class ScrollHelperTests : IDisposable
{
    private readonly OrvikUiStage ui = new();
    private readonly ScrollRect scroll;
    private readonly RectTransform view;
    private readonly RectTransform content;
    private readonly RectTransform[] rows = new RectTransform[8];

    public ScrollHelperTests()
    {
        view = ui.Rect("View", new(500f, 500f), new(200f, 200f));
        scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        content = TopAnchored("Content", view.Transform, 0f, 800f);
        scroll.Content = content;
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = TopAnchored("Row " + i, content.Transform, -100f * i, 100f);
        }
        ui.Runner.Step(2);
    }

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_row_already_in_view_starts_no_glide(int row)
    {
        Assert.Equal(0f, ScrollRectExtension.CalculateDeltaY(view, rows[row], 0f, SnapMode.BottomWhenBelow_TopWhenAbove));
        Assert.Null(Glide(row));
        Assert.Null(scroll.GameObject.GetComponent<ScrollRectExtension.TweenHolder>());
        Assert.Equal(0f, content.AnchoredPosition.Y);
    }

    [Theory]
    // Row 4 spans 400..500 below the top: bottom edge to the view's bottom, or its top to the view's top.
    [InlineData(SnapMode.ClosestEdge, 4, 0f, 300f)]
    [InlineData(SnapMode.BottomWhenBelow_TopWhenAbove, 4, 10f, 310f)]
    [InlineData(SnapMode.AlwaysTop, 4, 0f, 400f)]
    [InlineData(SnapMode.AlwaysBottom, 0, 0f, -100f)]
    [InlineData((SnapMode)7, 4, 0f, 0f)]
    public void The_shift_brings_the_row_to_the_edge_its_mode_names(SnapMode mode, int row, float margin, float shift) =>
        Assert.Equal(shift, ScrollRectExtension.CalculateDeltaY(view, rows[row], margin, mode), 3);

    [Fact]
    public void A_second_selection_kills_the_first_glide_and_goes_on_from_where_the_list_stands()
    {
        var first = Glide(4)!;
        ui.Runner.Step(3);
        float midway = content.AnchoredPosition.Y;
        Assert.InRange(midway, 1f, 299f);

        var second = Glide(7)!;
        Assert.False(first.IsActive);
        Assert.True(second.IsActive);
        Assert.Equal(midway, content.AnchoredPosition.Y);
        Assert.Same(second, scroll.GameObject.GetComponent<ScrollRectExtension.TweenHolder>()!.Tween);

        ui.Runner.StepSeconds(0.3);
        // The last row's bottom on the view's bottom: the list's own end, 600 up.
        Assert.Equal(600f, content.AnchoredPosition.Y, 2);
        Assert.False(second.IsActive);
    }

    [Fact]
    public void At_the_list_s_bottom_a_row_above_brings_it_back_up_no_further_than_its_top()
    {
        content.AnchoredPosition = new Vector2(0f, 600f);
        ui.Runner.Step();
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        // Row 5 lies just above the view (the player went up from row 6): the list follows it.
        Assert.NotNull(Glide(5));
        ui.Runner.StepSeconds(0.3);
        Assert.Equal(500f, content.AnchoredPosition.Y, 2);

        // The first row with a margin that asks more than the list holds: it stops at its top.
        Assert.NotNull(scroll.ScrollItemIntoViewVerticalTweened(rows[0], 50f, 0.12f, SnapMode.AlwaysTop, Ease.OutCubic,
            clampToContent: true, useUnscaledTime: true, forceLayoutUpdate: true));
        ui.Runner.StepSeconds(0.3);
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);

        // Already at the top, a shift upward the clamp takes back whole starts no glide.
        Assert.Null(scroll.ScrollItemIntoViewVerticalTweened(rows[0], 0f, 0.12f, SnapMode.AlwaysBottom, Ease.OutCubic,
            clampToContent: true, useUnscaledTime: true, forceLayoutUpdate: true));
    }

    [Fact]
    public void Content_shorter_than_the_view_is_centred_by_the_clamp()
    {
        var shortList = TopAnchored("Short", view.Transform, 0f, 80f);

        // Its middle sits 60 above the view's: the clamp brings it down by 60, the trial leaves it where it was.
        Assert.Equal(new Vector2(0f, -60f), ScrollRectExtension.GetClampedAnchoredPosition(view, shortList, Vector2.Zero));
        Assert.Equal(Vector2.Zero, shortList.AnchoredPosition);
        ScrollRectExtension.ClampContentVerticalToViewport(view, shortList);
        Assert.Equal(-60f, shortList.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void The_selection_follower_scrolls_only_for_the_gamepad_and_forgets_its_target_when_reopened()
    {
        var events = ui.Events;
        var follower = view.GameObject.AddComponent<ScrollToSelection>();
        follower._scrollRect = scroll;
        MainManager.CurrentControlScheme = EControlScheme.Mouse;
        events.SetSelectedGameObject(rows[5].GameObject);
        ui.Runner.StepSeconds(0.3);
        Assert.Equal(0f, content.AnchoredPosition.Y);

        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        ui.Runner.StepSeconds(0.3);
        Assert.Equal(400f, content.AnchoredPosition.Y, 2);

        // Reopened at the top with the same selection: it glides to it again.
        content.AnchoredPosition = Vector2.Zero;
        follower.Enabled = false;
        follower.Enabled = true;
        ui.Runner.StepSeconds(0.3);
        Assert.Equal(400f, content.AnchoredPosition.Y, 2);
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 0.55f)]
    [InlineData(0.02f, -1f, 0f)]
    public void The_axis_scrolled_list_moves_by_its_speed_and_handle_and_stays_inside_0_and_1(float start, float axis, float expected)
    {
        var track = ui.Rect("Track", new(620f, 500f), new(20f, 200f));
        var bar = track.GameObject.AddComponent<Scrollbar>();
        bar.Size = 0.25f;
        bar.Value = start;
        var list = track.GameObject.AddComponent<ScrollingList>();
        list._scrollbar = bar;
        var pad = new GamepadFrame { Index = 0, Name = "Test Pad", RightStick = new Vector2(0f, axis) };
        var frame = new InputFrame { MousePosition = new(640f, 360f) };
        frame.Gamepads.Add(pad);
        // A thirtieth of a second at full tilt: 1/30 × speed 3 × handle 0.25 × 2 = 0.05.
        ui.Runner.QueueInput(frame);
        ui.Runner.Step(1, 0.1 / 3.0);
        Assert.Equal(expected, bar.Value, 2);
    }

    [Fact]
    public void Centring_a_row_at_the_very_top_clamps_at_the_top_and_a_lower_row_comes_to_the_middle()
    {
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollToCenter(rows[0]);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);

        scroll.ScrollToCenter(rows[3]);
        ui.Runner.Step();
        // Row 3's middle is 350 below the top; the view's middle 100: the list moves up 250.
        Assert.Equal(250f, content.AnchoredPosition.Y, 1);
    }

    private Tweener? Glide(int row) =>
        scroll.ScrollItemIntoViewVerticalTweened(rows[row], 0f, ScrollToSelection.Duration, SnapMode.BottomWhenBelow_TopWhenAbove, Ease.OutCubic,
            clampToContent: true, useUnscaledTime: true, forceLayoutUpdate: true);

    // Stretched across its parent, hanging from the parent's top edge at the offset.
    private static RectTransform TopAnchored(string name, Transform parent, float y, float height)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        go.Transform.SetParent(parent, false);
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = new Vector2(1f, 1f);
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.SizeDelta = new Vector2(0f, height);
        rt.AnchoredPosition = new Vector2(0f, y);
        return rt;
    }
}
