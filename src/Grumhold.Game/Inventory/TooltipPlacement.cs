using System.Numerics;
using Grumhold.Game.Common;
using static Grumhold.Game.Inventory.TooltipFollowMouse;

namespace Grumhold.Game.Inventory;

/// <summary>The screen's bounds in world units, the space a tooltip must stay in.</summary>
public readonly record struct TooltipBounds(float XMin, float XMax, float YMin, float YMax);

/// <summary>
/// Where a tooltip goes, as a function of sizes and bounds alone: beside the mouse at a corner
/// (mirrored where it would leave the screen), beside the finger on the side away from the nearer
/// edge, or beside the selected control on the first side with room; always clamped inside. World y
/// grows upwards and the position is the tooltip's top-left corner. <c>unit</c> converts the game's
/// gaps (measured on a screen 540 units high) into world units.
/// </summary>
public static class TooltipPlacement
{
    public const float PointerGap = 15f;
    public const float TouchGap = 55f;
    public const float ControlGap = 3f;
    public const float GamepadFloorRaise = 60f;

    public static readonly TooltipPositionPriority[] DefaultPositioningListController =
        [TooltipPositionPriority.Down, TooltipPositionPriority.Right, TooltipPositionPriority.Left, TooltipPositionPriority.Up];

    /// <summary>The tooltip's offset from the pointer for a corner.</summary>
    public static Vector2 Offset(TooltipPosition corner, Vector2 size, bool touch, float unit = 1f)
    {
        var offset = corner switch
        {
            TooltipPosition.TopLeft => new Vector2(-size.X, size.Y),
            TooltipPosition.TopRight => new Vector2(0f, size.Y),
            TooltipPosition.BottomLeft => new Vector2(-size.X, -PointerGap * unit),
            _ => new Vector2(PointerGap * unit, -PointerGap * unit),
        };
        if (touch)
            offset = new Vector2(offset.X < 0f ? offset.X - TouchGap * unit : offset.X + TouchGap * unit, size.Y / 2f);
        return offset;
    }

    public static TooltipPosition Mirror(TooltipPosition corner) => corner switch
    {
        TooltipPosition.TopLeft => TooltipPosition.TopRight,
        TooltipPosition.TopRight => TooltipPosition.TopLeft,
        TooltipPosition.BottomLeft => TooltipPosition.BottomRight,
        _ => TooltipPosition.BottomLeft,
    };

    /// <summary>The bounds for a scheme: with a gamepad the floor is raised to keep clear of the button hints.</summary>
    public static TooltipBounds BoundsFor(Vector2 screen, EControlScheme scheme, float unit = 1f) =>
        new(0f, screen.X, scheme == EControlScheme.Gamepad ? GamepadFloorRaise * unit : 0f, screen.Y);

    /// <summary>Beside the mouse at <paramref name="corner"/>, mirrored for this placement where it would leave the screen.</summary>
    public static Vector2 ForMouse(Vector2 mouse, TooltipPosition corner, Vector2 size, TooltipBounds bounds, float unit = 1f)
    {
        float x = mouse.X + Offset(corner, size, false, unit).X;
        if (x < bounds.XMin || x > bounds.XMax - size.X)
            corner = Mirror(corner);
        return Clamp(mouse + Offset(corner, size, false, unit), size, bounds);
    }

    /// <summary>Beside the finger: to its left on the right half of the screen, to its right on the left half.</summary>
    public static Vector2 ForTouch(Vector2 finger, Vector2 size, TooltipBounds bounds, float unit = 1f)
    {
        var corner = finger.X < (bounds.XMax - bounds.XMin) / 2f ? TooltipPosition.BottomRight : TooltipPosition.BottomLeft;
        return Clamp(finger + Offset(corner, size, true, unit), size, bounds);
    }

    /// <summary>
    /// Beside the selected control's rectangle on the first side with room, the layer's own order
    /// first, then the default; (0, 0) before clamping when no side has room.
    /// </summary>
    public static Vector2 ForGamepad(Vector2 min, Vector2 max, Vector2 size, TooltipBounds bounds,
        IReadOnlyList<TooltipPositionPriority>? layerOrder, float unit = 1f)
    {
        var extent = max - min;
        var centre = min + extent / 2f;
        float gap = ControlGap * unit;
        var free = (up: Math.Abs(bounds.YMax - max.Y), right: Math.Abs(bounds.XMax - max.X), left: Math.Abs(bounds.XMin - min.X), down: Math.Abs(bounds.YMin - min.Y));
        var position = Vector2.Zero;
        foreach (var side in (layerOrder ?? []).Concat(DefaultPositioningListController))
        {
            bool fits = side switch
            {
                TooltipPositionPriority.Up => free.up >= size.Y,
                TooltipPositionPriority.Down => free.down >= size.Y,
                TooltipPositionPriority.Left => free.left >= size.X,
                _ => free.right >= size.X,
            };
            if (!fits)
                continue;
            position = side switch
            {
                TooltipPositionPriority.Up => new Vector2(centre.X - size.X / 2f, centre.Y + extent.Y / 2f + size.Y + gap),
                TooltipPositionPriority.Down => new Vector2(centre.X - size.X / 2f, centre.Y - extent.Y / 2f - gap),
                TooltipPositionPriority.Right => new Vector2(centre.X + extent.X / 2f + gap, centre.Y + size.Y / 2f),
                _ => new Vector2(centre.X - extent.X / 2f - size.X - gap, centre.Y + size.Y / 2f),
            };
            break;
        }
        return Clamp(position, size, bounds);
    }

    /// <summary>Keeps the whole tooltip on the screen (a tooltip larger than the screen keeps its top-left in).</summary>
    public static Vector2 Clamp(Vector2 position, Vector2 size, TooltipBounds bounds)
    {
        float x = Math.Clamp(position.X, bounds.XMin, Math.Max(bounds.XMin, bounds.XMax - size.X));
        float y = Math.Clamp(position.Y, Math.Min(bounds.YMin + size.Y, bounds.YMax), bounds.YMax);
        return new Vector2(x, y);
    }
}
