using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The hatchling's looks: one strip of wing beats per colour, each the state of that colour.</summary>
public static class WyvernHatchlingArt
{
    public const string StatePrefix = "wyvern_hatchling_";

    /// <summary>Frames of a wing beat in each strip.</summary>
    public const int Frames = 4;

    public const float FrameRate = 8f;

    /// <summary>The six colours a hatchling can have, in the setting's order.</summary>
    public static IReadOnlyList<WyvernHatchlingColor> Colours { get; } =
        [WyvernHatchlingColor.green, WyvernHatchlingColor.blue, WyvernHatchlingColor.red, WyvernHatchlingColor.black, WyvernHatchlingColor.orange, WyvernHatchlingColor.violet];

    public static string State(WyvernHatchlingColor colour) => StatePrefix + colour;

    public static string Path(WyvernHatchlingColor colour) => "Sprites/" + State(colour);
}
