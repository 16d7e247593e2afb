namespace Grumhold.Engine.UI;

public enum FillMethod
{
    Horizontal = 0,
    Vertical = 1,

    /// <summary>A sweep around the centre; the origin names the side it starts from.</summary>
    Radial360 = 4,
}
