namespace Grumhold.Game.Common;

public static partial class DwarfDatabase
{
    /// <summary>Number of beginner hints, keys "beginner hint 0" to "beginner hint 19".</summary>
    public const int BEGINNER_HINT_MAX = 20;

    /// <summary>Number of intermediate hints, keys "intermediate hint 0" to "intermediate hint 14".</summary>
    public const int INTERMEDIATE_HINT_MAX = 15;

    /// <summary>Seconds between two enemy spawns of the battle's spawners.</summary>
    public const float WAIT_BETWEEN_SPAWNS = 0.05f;

    /// <summary>
    /// Colour text of each pet wyvern colour, for the settings window's rich-text marks;
    /// <see cref="WyvernHatchlingColor.random"/> is shown as a row of all the others, in this order.
    /// </summary>
    public static readonly IReadOnlyDictionary<WyvernHatchlingColor, string> WyvernHatchlingColors =
        Table(new OrderedDictionary<WyvernHatchlingColor, string>
        {
            [WyvernHatchlingColor.green] = "#008000ff",
            [WyvernHatchlingColor.blue] = "#0000ffff",
            [WyvernHatchlingColor.red] = "#b60000ff",
            [WyvernHatchlingColor.black] = "#1a1a1Aff",
            [WyvernHatchlingColor.orange] = "#e68000ff",
            [WyvernHatchlingColor.violet] = "#500066ff",
            [WyvernHatchlingColor.random] = "#ffffffff",
        });
}
