using System.Numerics;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// The parchment of the halls map and where each hall lies on it, shared by the picture's drawing and
/// the map's buttons, so a button always sits on the spot drawn for its hall.
/// </summary>
public static class HallsMapArt
{
    public const string Path = "misc/halls_map";

    /// <summary>The parchment in art pixels (three texels each).</summary>
    public const int ArtWidth = 160;
    public const int ArtHeight = 96;

    /// <summary>The halls' spots as fractions of the parchment, from its lower left; the entrance at the foot.</summary>
    public static IReadOnlyList<(string Hall, Vector2 Spot)> Spots { get; } =
    [
        ("entrance", new Vector2(0.5f, 0.16f)),
        ("inventory", new Vector2(0.3f, 0.38f)),
        ("menu", new Vector2(0.7f, 0.38f)),
        ("skills", new Vector2(0.5f, 0.82f)),
        ("formation", new Vector2(0.14f, 0.66f)),
        ("forge", new Vector2(0.36f, 0.7f)),
        ("storage", new Vector2(0.64f, 0.7f)),
        ("tavern", new Vector2(0.86f, 0.66f)),
    ];

    /// <summary>The spot of one hall.</summary>
    public static Vector2 SpotOf(string hall) => Spots.First(entry => entry.Hall == hall).Spot;
}
