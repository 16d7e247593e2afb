namespace Grumhold.Engine.UI;

/// <summary>A stretch of the plain text in one style; a sprite run is one character and names its sprite
/// by index or by name.</summary>
public sealed record TextRun(int Start, int Length, TextStyle Style, TextRunKind Kind = TextRunKind.Text)
{
    public int SpriteIndex { get; init; } = -1;

    public string? SpriteName { get; init; }

    /// <summary>The sprite sheet a sprite tag named, or null for the label's.</summary>
    public string? SpriteSheet { get; init; }
}
