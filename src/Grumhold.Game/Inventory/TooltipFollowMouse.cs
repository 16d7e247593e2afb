using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>
/// Keeps a tooltip beside the mouse, the finger or the gamepad's selected control, and on the screen.
/// The window's size comes through the canvas, so the same gaps hold at every resolution.
/// </summary>
public sealed class TooltipFollowMouse : Behaviour
{
    /// <summary>The screen height, in the game's own units, its gaps are measured on.</summary>
    public const float ReferenceHeight = 540f;

    /// <summary>The corner at which a tooltip sits beside its anchor.</summary>
    public enum TooltipPosition
    {
        TopLeft = 0,
        TopRight = 1,
        BottomLeft = 2,
        BottomRight = 3,
    }

    /// <summary>The sides a tooltip tries beside the selected control, in a layer's order.</summary>
    public enum TooltipPositionPriority
    {
        Up = 0,
        Right = 1,
        Left = 2,
        Down = 3,
    }

    public TooltipPosition tooltipPosition = TooltipPosition.BottomRight;

    /// <summary>Recompute the screen bounds every frame (for tooltips on screens that resize).</summary>
    public bool recalculateClamping = true;

    public bool useLocalPosition;

    /// <summary>A rectangle whose size stands for the tooltip's.</summary>
    public RectTransform? objectSizeReference;

    private TooltipPosition _tooltipPositionOriginal;
    private TooltipBounds _bounds;
    private bool _started;

    /// <summary>The bounds in use.</summary>
    public TooltipBounds Bounds => _bounds;

    protected override void OnEnable()
    {
        if (!_started)
        {
            _started = true;
            _tooltipPositionOriginal = tooltipPosition;
            CalculateClamping();
        }
        Place();
    }

    protected override void LateUpdate() => Place();

    public void CalculateClamping() =>
        _bounds = TooltipPlacement.BoundsFor(UiScreen.Size, MainManager.CurrentControlScheme, Unit);

    // World units per unit of the game's gaps: the screen is 540 of them high.
    private static float Unit => UiScreen.Size.Y / ReferenceHeight;

    /// <summary>Places the tooltip now (its size must already be laid out).</summary>
    public void Place()
    {
        if (recalculateClamping)
            CalculateClamping();
        var size = WorldSize(objectSizeReference ?? GameObject.GetComponent<RectTransform>());
        float unit = Unit;
        var position = MainManager.CurrentControlScheme switch
        {
            EControlScheme.Touch => TooltipPlacement.ForTouch(Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.MousePosition, size, _bounds, unit),
            EControlScheme.Gamepad => ForSelection(size, unit),
            _ => TooltipPlacement.ForMouse(Input.MousePosition, _tooltipPositionOriginal, size, _bounds, unit),
        };
        // A tooltip at rest is not moved again: every move has the whole screen's kept poses read afresh.
        var placed = new Vector3(position, 0f);
        if (useLocalPosition)
        {
            if (Transform.LocalPosition != placed)
                Transform.LocalPosition = placed;
        }
        else if (Transform.Position != placed)
        {
            Transform.Position = placed;
        }
    }

    private Vector2 ForSelection(Vector2 size, float unit)
    {
        var selected = EventSystem.Current?.CurrentSelectedGameObject;
        var rect = selected is null ? null
            : selected.GetComponent<TooltipFrameReference>()?.frame
              ?? selected.GetComponent<RectTransform>()
              ?? selected.GetComponentInParent<RectTransform>()
              ?? selected.GetComponentInChildren<RectTransform>();
        if (rect is null)
            return TooltipPlacement.Clamp(Vector2.Zero, size, _bounds);
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var c in corners)
        {
            min = Vector2.Min(min, new Vector2(c.X, c.Y));
            max = Vector2.Max(max, new Vector2(c.X, c.Y));
        }
        var order = NavigationLayer.CurrentLayer?.TooltipPositionPriorityOverride;
        return TooltipPlacement.ForGamepad(min, max, size, _bounds, order, unit);
    }

    private static Vector2 WorldSize(RectTransform? rect)
    {
        if (rect is null)
            return Vector2.Zero;
        // Placed every frame while shown: the corners stay on the stack.
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return new Vector2(Math.Abs(corners[2].X - corners[0].X), Math.Abs(corners[2].Y - corners[0].Y));
    }
}
