namespace Grumhold.Game.Common;

/// <summary>
/// Colour of the clan's wyvern hatchling, chosen in the settings; the member name forms its
/// animation state ("wyvern_hatchling_green"). <see cref="random"/> draws one of the others each time it is shown.
/// </summary>
public enum WyvernHatchlingColor
{
    random = 0,
    green = 1,
    blue = 2,
    red = 3,
    black = 4,
    orange = 5,
    violet = 6,
}
