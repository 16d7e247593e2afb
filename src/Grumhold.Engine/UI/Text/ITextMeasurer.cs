namespace Grumhold.Engine.UI;

/// <summary>Font metrics for laying text out: the host measures with its font, headless runs with a
/// fixed-width stand-in. All values are in canvas units for a font size in canvas units.</summary>
public interface ITextMeasurer
{
    /// <summary>The advance of a piece of one line of text.</summary>
    float Measure(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>The distance from one line's top to the next's.</summary>
    float LineHeight(float fontSize);

    /// <summary>The distance from a line's top to its baseline.</summary>
    float Ascent(float fontSize);
}
