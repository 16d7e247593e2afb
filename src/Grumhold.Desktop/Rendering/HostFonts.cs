namespace Grumhold.Desktop.Rendering;

/// <summary>The font faces every text of the window is drawn with, as paths under the assets.</summary>
public static class HostFonts
{
    /// <summary>Labels, world texts and floating numbers.</summary>
    public const string Regular = "Fonts/DejaVuSans.ttf";

    /// <summary>Bold runs of labels.</summary>
    public const string Bold = "Fonts/DejaVuSans-Bold.ttf";

    public static IReadOnlyList<string> All { get; } = [Regular, Bold];
}
