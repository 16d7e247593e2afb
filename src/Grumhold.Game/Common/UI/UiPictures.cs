using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>Interface pictures of the engine's sprites: the first frame of a look's strip, or one cut sprite.</summary>
public static class UiPictures
{
    /// <summary>The look art's canvas: 32 art pixels, three texels each.</summary>
    public const int LookSize = 96;

    /// <summary>The first square of the image at the path (a look's strip holds square frames side by side).</summary>
    public static UiSpriteRef FirstFrame(string path)
    {
        var loaded = EngineCore.Current is null ? null : Resources.Load<Sprite>(path);
        int size = loaded?.Texture.Height ?? LookSize;
        return new UiSpriteRef(path, new UiRect(0f, 0f, size, size));
    }

    /// <summary>The same rectangle as an interface picture; the sprite counts rows from the top, the picture from the bottom.</summary>
    public static UiSpriteRef Of(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var r = sprite.Rect;
        return new UiSpriteRef(sprite.Path, new UiRect(r.X, sprite.Texture.Height - r.Y - r.Height, r.Width, r.Height))
        {
            Name = sprite.Name,
            PixelsPerUnit = sprite.PixelsPerUnit,
            Pivot = sprite.Pivot,
        };
    }
}
