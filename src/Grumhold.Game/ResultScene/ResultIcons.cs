using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.ResultScene;

/// <summary>The pictures of the results screen's model, named by their resource paths.</summary>
public static class ResultIcons
{
    /// <summary>The item icons' texture size.</summary>
    private const int ItemIconTexels = 72;

    /// <summary>An item icon under "Sprites/Items/".</summary>
    public static UiSpriteRef Item(string path) => new(path, ItemIconTexels, ItemIconTexels);

    /// <summary>A sprite of the look sheets or the item icons as an interface picture; none for none.</summary>
    public static UiSpriteRef? Of(Sprite? sprite) =>
        sprite is null
            ? null
            : new UiSpriteRef(sprite.Path, new UiRect(sprite.Rect.X, sprite.Rect.Y, sprite.Rect.Width, sprite.Rect.Height))
            {
                PixelsPerUnit = sprite.PixelsPerUnit,
                Pivot = sprite.Pivot,
            };
}
