namespace Grumhold.Engine.UI;

public enum HorizontalTextAlign
{
    Left = 0,
    Center = 1,
    Right = 2,

    /// <summary>Laid out as left; the spread is not drawn.</summary>
    Justified = 3,
}
