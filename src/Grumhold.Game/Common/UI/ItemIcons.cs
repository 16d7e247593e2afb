using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>An item's icon as an interface picture, at the size of its image file.</summary>
public static class ItemIcons
{
    /// <summary>The icons are drawn on a 24-pixel canvas, three texels a pixel.</summary>
    public const int DefaultSize = 72;

    public static UiSpriteRef Sprite(Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        string path = item.IconResourcePath;
        // Headless stages without the art still get a picture of the usual size.
        var loaded = EngineCore.Current is null ? null : Resources.Load<Engine.Sprite>(path);
        if (loaded is null)
            return new UiSpriteRef(path, DefaultSize, DefaultSize);
        var r = loaded.Rect;
        return new UiSpriteRef(path, new UiRect(r.X, loaded.Texture.Height - r.Y - r.Height, r.Width, r.Height)) { PixelsPerUnit = loaded.PixelsPerUnit };
    }
}
