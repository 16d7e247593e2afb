using Grumhold.Engine;

namespace Orvik.Extensions;

public static class Texture2DExtensions
{
    /// <summary>A sprite over the whole texture, its pivot in the centre, at the engine's default pixels per unit.</summary>
    public static Sprite ToSprite(this SpriteTexture texture) => new(texture);
}
