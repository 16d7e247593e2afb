namespace Grumhold.Engine.UI;

/// <summary>Every character half an em wide, lines 1.2 em apart, the baseline 0.9 em down: predictable
/// layouts for headless runs and tests.</summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public const float CharacterWidth = 0.5f;
    public const float LineHeightEm = 1.2f;
    public const float AscentEm = 0.9f;

    public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * CharacterWidth * fontSize;

    public float LineHeight(float fontSize) => LineHeightEm * fontSize;

    public float Ascent(float fontSize) => AscentEm * fontSize;
}
