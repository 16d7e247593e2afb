namespace Grumhold.Engine.UI;

/// <summary>
/// A laid-out piece of one line in one style: its text, where it starts (x from the rectangle's left
/// edge, the line's top and baseline from the rectangle's top edge, downwards) and its width. A sprite
/// piece is one inline glyph an em wide.
/// </summary>
public sealed record TextPiece(string Text, int Run, int Line, float X, float Top, float Baseline, float Width, float LineHeight, float FontSize, TextStyle Style)
{
    public bool IsSprite { get; init; }

    public UiRect Box => new(X, Top, Width, LineHeight);
}
