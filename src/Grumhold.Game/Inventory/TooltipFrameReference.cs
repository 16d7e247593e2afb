using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Inventory;

/// <summary>Names the rectangle a tooltip keeps clear of while this element is selected with a gamepad.</summary>
public sealed class TooltipFrameReference : Behaviour
{
    public RectTransform? frame;
}
