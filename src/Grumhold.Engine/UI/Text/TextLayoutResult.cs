namespace Grumhold.Engine.UI;

/// <summary>Rich text laid out in a rectangle: its lines and pieces, the font size used, and the size of
/// the block (the widest line and the sum of the line heights).</summary>
public sealed class TextLayoutResult
{
    public TextLayoutResult(IReadOnlyList<TextLine> lines, IReadOnlyList<TextPiece> pieces, float fontSize, float width, float height)
    {
        Lines = lines;
        Pieces = pieces;
        FontSize = fontSize;
        Width = width;
        Height = height;
    }

    public static TextLayoutResult Empty { get; } = new([], [], 0f, 0f, 0f);

    public IReadOnlyList<TextLine> Lines { get; }

    public IReadOnlyList<TextPiece> Pieces { get; }

    public float FontSize { get; }

    public float Width { get; }

    public float Height { get; }
}
