using System.Numerics;

namespace Grumhold.Engine;

/// <summary>
/// The showcase's pictures, drawn by code under "Sprites/Showcase/...": a red tile, four frames of a
/// pulsing blue orb and a small green figure. A PNG of the same path in assets/ would take their place.
/// </summary>
internal sealed record ShowcaseArt(Sprite Block, IReadOnlyList<Sprite> OrbFrames, Sprite Dwarf)
{
    public static readonly Color BlockColor = new(0.9f, 0.15f, 0.12f);
    public static readonly Color OrbColor = new(0.2f, 0.45f, 1f);

    public static ShowcaseArt Register(SpriteRegistry sprites)
    {
        var block = new Sprite(SpriteTexture.Generate("Sprites/Showcase/block", 64, 64, (x, y) =>
        {
            bool edge = x < 3 || y < 3 || x > 60 || y > 60;
            return edge ? new Color(0.45f, 0.05f, 0.05f) : BlockColor;
        }));
        sprites.Register(block);

        var orbFrames = new List<Sprite>();
        for (int frame = 0; frame < 4; frame++)
        {
            float radius = 24f + frame * 2f;
            float glow = 0.8f + frame * 0.06f;
            var texture = SpriteTexture.Generate($"Sprites/Showcase/orb_{frame}", 64, 64, (x, y) =>
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(32f, 32f));
                return d <= radius ? (OrbColor * glow).WithAlpha(1f) : Color.Clear;
            });
            var sprite = new Sprite(texture);
            sprites.Register(sprite);
            orbFrames.Add(sprite);
        }

        var dwarf = new Sprite(SpriteTexture.Generate("Sprites/Showcase/dwarf", 32, 48, (x, y) =>
        {
            if (y < 14)
                return x is >= 9 and < 23 && y >= 2 ? new Color(0.95f, 0.75f, 0.6f) : Color.Clear; // head
            if (y < 24)
                return x is >= 6 and < 26 ? new Color(0.75f, 0.45f, 0.2f) : Color.Clear; // beard
            return x is >= 5 and < 27 && y < 46 ? new Color(0.2f, 0.6f, 0.25f) : Color.Clear; // body
        }), pixelsPerUnit: 50f);
        sprites.Register(dwarf);
        return new ShowcaseArt(block, orbFrames, dwarf);
    }
}
