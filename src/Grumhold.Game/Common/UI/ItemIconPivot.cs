using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// Centres an item icon on what it shows rather than on its picture: the pivot becomes the middle of
/// the box around the texels whose alpha exceeds 0.01, and the image's own pivot follows, so a dagger
/// drawn in one corner of its canvas still sits in the middle of its slot. Every item view of the game
/// (card faces, grid and loot slots, equipment displays, the flying pick-up icon) goes through here.
/// </summary>
/// <remarks>
/// The box depends only on the texture's pixels and the rectangle, so it is worked out once per
/// rectangle and kept in the running game's home; item views redraw on every change, and a list of
/// loot would otherwise read thousands of texels per slot per redraw.
/// </remarks>
public static class ItemIconPivot
{
    public const string NotReadableMessage = "Texture is not readable. Please enable 'Read/Write Enabled' in the texture import settings.";

    private const float VisibleAlpha = 0.01f;

    /// <summary>Re-pivots the image's picture in place; an unreadable picture is logged once and left as it was.</summary>
    public static void Adjust(Image image, bool useCache = true)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (image.Sprite is not { } sprite)
            return;
        var cache = EngineState.Current.Get<PivotCache>();
        var key = (sprite.Path, sprite.TextureRect);
        if (!useCache || !cache.pivots.TryGetValue(key, out var pivot))
        {
            pivot = Compute(sprite);
            cache.pivots[key] = pivot;
            if (pivot is null && cache.reported.Add(key))
                Log.Error(NotReadableMessage + " (" + sprite.Path + ")");
        }
        if (pivot is not { } found)
            return;
        if (sprite.Pivot != found)
            image.Sprite = sprite with { Pivot = found };
        image.RectTransform.Pivot = found;
    }

    /// <summary>The pivot of the visible texels as fractions of the rectangle; null when the pixels cannot be read.</summary>
    public static Vector2? Compute(UiSpriteRef sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (UiImages.TryGet(sprite.Path, out var generated))
            return Compute(sprite.TextureRect, generated.Width, generated.Height, (x, y) => generated.Rgba[(y * generated.Width + x) * 4 + 3]);
        var texture = EngineCore.Current is null ? null : Resources.Load<Sprite>(sprite.Path)?.Texture;
        if (texture is not { IsReadable: true, Pixels: { } pixels })
            return null;
        return Compute(sprite.TextureRect, texture.Width, texture.Height, (x, y) => pixels[(y * texture.Width + x) * 4 + 3]);
    }

    // The rectangle counts from the texture's lower-left corner and the rows are read from the bottom;
    // the pixel stores keep their rows from the top.
    private static Vector2? Compute(UiRect rect, int textureWidth, int textureHeight, Func<int, int, byte> alphaAt)
    {
        int x0 = (int)rect.X, y0 = (int)rect.Y, w = (int)rect.Width, h = (int)rect.Height;
        if (w <= 0 || h <= 0 || x0 < 0 || y0 < 0 || x0 + w > textureWidth || y0 + h > textureHeight)
            return null;
        const int threshold = (int)(VisibleAlpha * 255f);
        int minX = w, minY = h, maxX = 0, maxY = 0;
        for (int r = 0; r < h; r++)
        {
            int row = textureHeight - 1 - (y0 + r);
            for (int c = 0; c < w; c++)
            {
                if (alphaAt(x0 + c, row) <= threshold)
                    continue;
                minX = Math.Min(minX, c);
                minY = Math.Min(minY, r);
                maxX = Math.Max(maxX, c);
                maxY = Math.Max(maxY, r);
            }
        }
        return new Vector2((minX + maxX) / 2f / w, (minY + maxY) / 2f / h);
    }

    /// <summary>The pivots worked out so far, by picture and rectangle, and the pictures already reported unreadable.</summary>
    public sealed class PivotCache
    {
        internal readonly Dictionary<(string Path, UiRect Rect), Vector2?> pivots = [];
        internal readonly HashSet<(string Path, UiRect Rect)> reported = [];

        /// <summary>Forgets every pivot, for art that was drawn again while the game runs.</summary>
        public void Clear()
        {
            pivots.Clear();
            reported.Clear();
        }
    }
}
