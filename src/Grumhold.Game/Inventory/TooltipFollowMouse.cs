using Grumhold.Engine;

namespace Grumhold.Game.Inventory;

/// <summary>
/// Places the item tooltip beside its anchor. Only its two vocabularies exist so far: the navigation
/// layers hand it their order of sides while a gamepad is used.
/// </summary>
public sealed class TooltipFollowMouse : Behaviour
{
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
}
