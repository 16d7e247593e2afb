namespace Grumhold.Engine.UI;

/// <summary>The look of a run of rich text; unset values mean the label's own.</summary>
public readonly record struct TextStyle
{
    public TextStyle()
    {
    }

    public Color? Color { get; init; }

    /// <summary>An alpha that replaces the colour's (the alpha tag).</summary>
    public float? Alpha { get; init; }

    public float SizeValue { get; init; }

    public TextSizeUnit SizeUnit { get; init; }

    public bool Bold { get; init; }

    public bool Italic { get; init; }

    public bool Underline { get; init; }

    public bool Strikethrough { get; init; }

    /// <summary>A highlight drawn behind the characters.</summary>
    public Color? Mark { get; init; }

    /// <summary>Index into the text's links, or -1.</summary>
    public int Link { get; init; } = -1;

    public HorizontalTextAlign? Align { get; init; }

    /// <summary>Line height in percent of the font's natural line height.</summary>
    public float? LineHeightPercent { get; init; }

    public float IndentValue { get; init; }

    public TextSizeUnit IndentUnit { get; init; }

    /// <summary>Space added after every character (the cspace tag); negative draws the characters closer.</summary>
    public float CharacterSpacingValue { get; init; }

    public TextSizeUnit CharacterSpacingUnit { get; init; }

    /// <summary>The font size this style asks for, given the label's.</summary>
    public float ResolveSize(float labelSize) => SizeUnit switch
    {
        TextSizeUnit.Units => SizeValue,
        TextSizeUnit.Percent => labelSize * SizeValue / 100f,
        TextSizeUnit.Em => labelSize * SizeValue,
        _ => labelSize,
    };

    /// <summary>The indent in canvas units, given the label's size and width.</summary>
    public float ResolveIndent(float labelSize, float width) => IndentUnit switch
    {
        TextSizeUnit.Units => IndentValue,
        TextSizeUnit.Percent => width * IndentValue / 100f,
        TextSizeUnit.Em => labelSize * IndentValue,
        _ => 0f,
    };

    /// <summary>The space added after each character in canvas units, given the size the run is drawn at.</summary>
    public float ResolveCharacterSpacing(float fontSize) => CharacterSpacingUnit switch
    {
        TextSizeUnit.Units => CharacterSpacingValue,
        TextSizeUnit.Em => fontSize * CharacterSpacingValue,
        TextSizeUnit.Percent => fontSize * CharacterSpacingValue / 100f,
        _ => 0f,
    };

    /// <summary>The colour this style draws in, given the label's.</summary>
    public Color ResolveColor(Color labelColor)
    {
        var c = Color ?? labelColor;
        return Alpha is { } a ? c.WithAlpha(a) : c;
    }
}
