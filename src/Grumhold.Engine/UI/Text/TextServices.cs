namespace Grumhold.Engine.UI;

/// <summary>The text measurer labels lay out with: the host's font, else the fixed-width stand-in.</summary>
public static class TextServices
{
    [ThreadStatic] private static ITextMeasurer? measurer;
    private static readonly FixedWidthTextMeasurer Fallback = new();

    /// <summary>Set by the host at start-up; null returns to the fixed-width measurer.</summary>
    public static ITextMeasurer? Measurer
    {
        get => measurer ?? Fallback;
        set
        {
            measurer = value;
            Version++;
        }
    }

    /// <summary>Bumped when the measurer changes, so labels lay out again.</summary>
    internal static int Version { get; private set; }
}
