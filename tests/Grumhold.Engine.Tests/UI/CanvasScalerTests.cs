/*
 * Checks how the canvas scale follows from the screen size and the reference resolution, and how
 * screen changes are announced. The first test sets up the scaler, forces an update and compares
 * the scale and the canvas corners; the second changes the screen and counts the notifications as
 * frames are stepped.
 */
using System.Numerics;
using Grumhold.Engine.UI;

namespace Grumhold.Engine.Tests.UI;

public sealed class CanvasScalerTests
{
    /// <summary>
    /// The ratios to 1920 × 1080 decide. For 3840 × 1080 they are 2 and 1: match 0 takes the
    /// width's, match 1 the height's, and 0.5 gives the square root of 2 × 1. For 2560 × 1080
    /// Expand takes the smaller ratio, 1, and Shrink the larger, 1.333.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f, ScreenMatchMode.MatchWidthOrHeight, 0f, 0.666667f)]
    [InlineData(1280f, 720f, ScreenMatchMode.MatchWidthOrHeight, 1f, 0.666667f)]
    [InlineData(3840f, 1080f, ScreenMatchMode.MatchWidthOrHeight, 0f, 2f)]
    [InlineData(3840f, 1080f, ScreenMatchMode.MatchWidthOrHeight, 1f, 1f)]
    [InlineData(3840f, 1080f, ScreenMatchMode.MatchWidthOrHeight, 0.5f, 1.414214f)] // geometric, not 1.5
    [InlineData(2560f, 1080f, ScreenMatchMode.Expand, 0f, 1f)]
    [InlineData(2560f, 1080f, ScreenMatchMode.Shrink, 0f, 1.333333f)]
    public void Scale_follows_the_screen_against_the_reference(float width, float height, ScreenMatchMode mode, float match, float expected)
    {
        using var ui = new UiTestScene(width, height);
        ui.Scaler.ReferenceResolution = new Vector2(1920f, 1080f);
        ui.Scaler.ScreenMatchMode = mode;
        ui.Scaler.MatchWidthOrHeight = match;
        // Applies the new scaler settings now, since no frame is stepped before the assertions.
        Canvas.ForceUpdateCanvases();

        Assert.Equal(expected, ui.Canvas.ScaleFactor, 5);
        // The canvas covers the screen exactly, in screen pixels.
        var corners = ui.Canvas.RectTransform.GetWorldCorners();
        Assert.Equal(0f, corners[0].X, 2);
        Assert.Equal(0f, corners[0].Y, 2);
        Assert.Equal(width, corners[2].X, 2);
        Assert.Equal(height, corners[2].Y, 2);
    }

    [Fact]
    public void A_resize_or_a_safe_area_change_is_announced_once_in_the_next_frame()
    {
        using var ui = new UiTestScene(1920f, 1080f);
        int raised = 0;
        void OnChanged() => raised++;
        UiScreen.Changed += OnChanged;
        // Steps without a change first, so that later counts come from the changes alone.
        ui.Runner.Step(2);
        Assert.Equal(0, raised);

        UiScreen.SetSize(new Vector2(1280f, 720f));
        ui.Runner.Step(2);
        Assert.Equal(1, raised);
        Assert.Equal(new Vector2(1920f, 1080f), ui.Canvas.RectTransform.Size); // reference 1920 × 1080 at 2/3

        UiScreen.SetSafeArea(new UiRect(40f, 0f, 1200f, 720f));
        ui.Runner.Step();
        Assert.Equal(2, raised);
    }
}
