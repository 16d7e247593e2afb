namespace Grumhold.Engine.UI;

/// <summary>The pictures that rich text can place inline (button glyphs), by index and by name.</summary>
public sealed class TextSpriteSheet
{
    private readonly List<UiSpriteRef> sprites = [];

    public TextSpriteSheet(string name, IEnumerable<UiSpriteRef>? sprites = null)
    {
        Name = name;
        if (sprites is not null)
            this.sprites.AddRange(sprites);
    }

    public string Name { get; }

    public IReadOnlyList<UiSpriteRef> Sprites => sprites;

    public void Add(UiSpriteRef sprite) => sprites.Add(sprite);

    /// <summary>The sprite a sprite run names, or null.</summary>
    public UiSpriteRef? Find(TextRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        if (run.SpriteName is { } name)
            return sprites.FirstOrDefault(s => s.Name == name);
        return run.SpriteIndex >= 0 && run.SpriteIndex < sprites.Count ? sprites[run.SpriteIndex] : null;
    }
}
