using System.Globalization;
using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// The game's sorting layers in drawing order (first drawn first, so behind): the background, the
/// default layer, one layer per unit drawing number "Char 0".."Char 99", the foreground and the UI.
/// </summary>
public static class GameSortingLayers
{
    public const string Background = "Background";
    public const string Default = SortingLayers.Default;
    public const string Foreground = "Foreground";
    public const string UI = "UI";
    public const int CharacterLayers = 100;

    public static IReadOnlyList<string> Names { get; } = CreateNames();

    /// <summary>The name of a unit's drawing layer: "Char " and the number.</summary>
    public static string CharacterLayer(int number) => string.Create(CultureInfo.InvariantCulture, $"Char {number}");

    private static string[] CreateNames()
    {
        var list = new List<string> { Background, Default };
        for (int i = 0; i < CharacterLayers; i++)
            list.Add(CharacterLayer(i));
        list.Add(Foreground);
        list.Add(UI);
        return [.. list];
    }
}
