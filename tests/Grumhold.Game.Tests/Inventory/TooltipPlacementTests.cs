using System.Numerics;
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;
using static Grumhold.Game.Inventory.TooltipFollowMouse;

namespace Grumhold.Game.Tests.Inventory;

/// <summary>Tooltip placement as a function of sizes and bounds (y grows upwards, the position is the top-left corner).</summary>
public sealed class TooltipPlacementTests
{
    private static readonly Vector2 Screen = new(960f, 540f);
    private static readonly Vector2 Size = new(200f, 100f);
    private static readonly TooltipBounds Bounds = TooltipPlacement.BoundsFor(Screen, EControlScheme.Mouse);

    private static void Inside(Vector2 p, TooltipBounds b)
    {
        Assert.InRange(p.X, b.XMin, b.XMax - Size.X);
        Assert.InRange(p.Y, b.YMin + Size.Y, b.YMax);
    }

    [Fact]
    public void The_mouse_corner_is_mirrored_at_the_edge_and_restored()
    {
        // Down-right with room, mirrored down-left at the right edge, down-right again on the way back,
        // and lifted off the floor at the bottom.
        (Vector2 mouse, Vector2 expected)[] path =
        [
            (new(400f, 300f), new(415f, 285f)),
            (new(900f, 300f), new(700f, 285f)),
            (new(400f, 300f), new(415f, 285f)),
            (new(900f, 50f), new(700f, 100f)),
        ];
        foreach (var (mouse, expected) in path)
        {
            var p = TooltipPlacement.ForMouse(mouse, TooltipPosition.BottomRight, Size, Bounds);
            Assert.Equal(expected, p);
            Inside(p, Bounds);
        }
    }

    [Theory]
    [InlineData(TooltipPosition.TopLeft, 10f, 300f, 10f, 400f)] // would leave on the left: becomes TopRight
    [InlineData(TooltipPosition.TopRight, 500f, 300f, 500f, 400f)]
    [InlineData(TooltipPosition.BottomLeft, 300f, 300f, 100f, 285f)]
    public void Every_corner_has_its_offset(TooltipPosition corner, float mx, float my, float x, float y) =>
        Assert.Equal(new Vector2(x, y), TooltipPlacement.ForMouse(new Vector2(mx, my), corner, Size, Bounds));

    [Theory]
    [InlineData(700f, 300f, 700f - 200f - 55f, 350f)] // right half: its right edge 55 left of the finger
    [InlineData(200f, 300f, 270f, 350f)]              // left half: 70 to the right
    public void A_finger_opens_the_tooltip_away_from_the_nearer_edge(float fx, float fy, float x, float y)
    {
        var p = TooltipPlacement.ForTouch(new Vector2(fx, fy), Size, Bounds);
        Assert.Equal(new Vector2(x, y), p);
        Inside(p, Bounds);
    }

    [Fact]
    public void The_gamepad_tries_Right_when_Down_does_not_fit_and_a_layers_order_comes_first()
    {
        var pad = TooltipPlacement.BoundsFor(Screen, EControlScheme.Gamepad);
        Assert.Equal(60f, pad.YMin);
        // A control low on the left: no room below the raised floor.
        Vector2 min = new(100f, 80f), max = new(160f, 140f);
        var right = TooltipPlacement.ForGamepad(min, max, Size, pad, null);
        Assert.Equal(new Vector2(163f, 160f), right);
        Inside(right, pad);

        var up = TooltipPlacement.ForGamepad(min, max, Size, pad, [TooltipPositionPriority.Up]);
        Assert.Equal(new Vector2(30f, 243f), up);
        // A layer's side without room falls through to the default order.
        var fallback = TooltipPlacement.ForGamepad(min, max, Size, pad, [TooltipPositionPriority.Left]);
        Assert.Equal(right, fallback);

        var high = TooltipPlacement.ForGamepad(new Vector2(400f, 400f), new Vector2(460f, 460f), Size, pad, null);
        Assert.Equal(new Vector2(330f, 397f), high);
    }

    [Fact]
    public void With_no_side_free_the_tooltip_still_lands_inside_and_an_oversized_one_keeps_its_corner_in()
    {
        var tiny = new TooltipBounds(0f, 220f, 0f, 120f);
        var p = TooltipPlacement.ForGamepad(new Vector2(10f, 10f), new Vector2(210f, 110f), Size, tiny, null);
        Assert.Equal(new Vector2(0f, 100f), p);
        var huge = TooltipPlacement.Clamp(new Vector2(500f, 500f), new Vector2(2000f, 2000f), Bounds);
        Assert.Equal(new Vector2(0f, 540f), huge);
    }

    [Fact]
    public void The_gaps_scale_with_the_window()
    {
        // 1920 x 1080: two world units a unit of the game's gaps.
        var bounds = TooltipPlacement.BoundsFor(new Vector2(1920f, 1080f), EControlScheme.Gamepad, unit: 2f);
        Assert.Equal(120f, bounds.YMin);
        Assert.Equal(new Vector2(430f, 570f), TooltipPlacement.ForMouse(new Vector2(400f, 600f), TooltipPosition.BottomRight, Size,
            TooltipPlacement.BoundsFor(new Vector2(1920f, 1080f), EControlScheme.Mouse, 2f), unit: 2f));
    }
}
