namespace Grumhold.Engine.UI;

public enum ImageType
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple = 0,

    /// <summary>Nine parts: the border corners keep their size, edges and middle stretch.</summary>
    Sliced = 1,

    /// <summary>Only the fill amount of the picture, cut by the fill method.</summary>
    Filled = 3,
}
