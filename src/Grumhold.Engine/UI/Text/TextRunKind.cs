namespace Grumhold.Engine.UI;

public enum TextRunKind
{
    Text = 0,

    /// <summary>One inline sprite glyph; its character in the plain text is U+FFFC.</summary>
    Sprite = 1,
}
