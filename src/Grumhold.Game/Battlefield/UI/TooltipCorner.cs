namespace Grumhold.Game.Battlefield;

/// <summary>The corner beside a control at which its tooltip opens.</summary>
public enum TooltipCorner
{
    TopLeft = 0,
    TopRight = 1,
    BottomLeft = 2,
    BottomRight = 3,
}
