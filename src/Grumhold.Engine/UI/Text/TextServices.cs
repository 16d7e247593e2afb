namespace Grumhold.Engine.UI;

/// <summary>The text measurer labels lay out with: the host's font, else the fixed-width stand-in.</summary>
public static class TextServices
{
    private static readonly FixedWidthTextMeasurer Fallback = new();

    /// <summary>Set by the host once it has made the engine; null returns to the fixed-width measurer.</summary>
    public static ITextMeasurer? Measurer
    {
        get => EngineState.Current.Find<ITextMeasurer>() ?? Fallback;
        set
        {
            EngineState.Current.Set(value);
            Version++;
        }
    }

    /// <summary>Bumped when the measurer changes, so labels lay out again.</summary>
    internal static int Version { get; private set; }
}
