namespace Grumhold.Engine;

/// <summary>
/// A sprite material: a name and its properties. The host understands "_Color" (a multiplier of the
/// renderer's colour, above 1 brightens), "_OutlineColor" (draws an outline around the sprite) and
/// "_OutlineWidth" (in texels, default 1); "_SpriteSize" is kept for the game to read.
/// </summary>
public sealed class Material : MaterialProperties
{
    public const string ColorProperty = "_Color";
    public const string OutlineColorProperty = "_OutlineColor";
    public const string OutlineWidthProperty = "_OutlineWidth";
    public const string SpriteSizeProperty = "_SpriteSize";

    public Material(string name = "Sprite") => Name = name;

    /// <summary>A private copy, as a renderer's own material is.</summary>
    public Material(Material source) : base(source) => Name = source.Name;

    public string Name { get; set; }

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public override string ToString() => Name;
}
