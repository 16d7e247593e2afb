using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UI.Widgets;

/// <summary>
/// Sets an image's outline material from its picture: the thickness in texture pixels, the scale that
/// makes room for it, and the picture's bounds and centre. The material is the shared outline
/// ("OutlineSpriteMaterial", a copy per image); the host draws it.
/// </summary>
public static class SpriteOutlineHelper
{
    public static void UpdateOutline(Image? image, float thickness)
    {
        if (image?.Sprite is not { } sprite || image.Material is not { } material)
            return;
        float w = sprite.Width, h = sprite.Height;
        material.SetFloat(SpriteOutlineProperties.OutlineThickness, thickness);
        material.SetVector(SpriteOutlineProperties.Scale, new Vector4((w + 2f * thickness) / w, (h + 2f * thickness) / h, 0f, 0f));
        var centre = GetSpriteCenter(image);
        material.SetVector(SpriteOutlineProperties.WorldPosition, new Vector4(centre, 0f));
        material.SetVector(SpriteOutlineProperties.SpriteBounds, GetSpriteBounds(image));
    }

    public static Vector4 GetSpriteBounds(Image? image) => GetSpriteBounds(image?.Sprite);

    /// <summary>The picture's rectangle as shares of its texture (x, y, width, height); the whole texture without a picture.</summary>
    public static Vector4 GetSpriteBounds(UiSpriteRef? sprite)
    {
        if (sprite is null)
            return new Vector4(0f, 0f, 1f, 1f);
        var (tw, th) = TextureSize(sprite);
        var r = sprite.TextureRect;
        return new Vector4(r.X / tw, r.Y / th, r.Width / tw, r.Height / th);
    }

    /// <summary>The world position of the middle of the picture's rectangle inside the image.</summary>
    public static Vector3 GetSpriteCenter(Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        var rect = image.RectTransform;
        var size = rect.Rect.Size;
        if (image.Sprite is not { } sprite)
            return rect.Transform.Position;
        float p = sprite.PixelsPerUnit;
        float bx = sprite.Width / p, by = sprite.Height / p;
        // A picture of its own texture starts at its rectangle's corner: no packing offset.
        const float ox = 0f, oy = 0f;
        var local = new Vector3(size.X * (ox + sprite.Width / 2f) / (p * bx) - size.X / 2f, size.Y * (oy + sprite.Height / 2f) / (p * by) - size.Y / 2f, 0f);
        var r = rect.Rect;
        return rect.Transform.TransformPoint(local + new Vector3(r.Center, 0f));
    }

    private static (float Width, float Height) TextureSize(UiSpriteRef sprite)
    {
        if (UiImages.TryGet(sprite.Path, out var generated))
            return (generated.Width, generated.Height);
        var loaded = EngineCore.Current is null ? null : Resources.Load<Sprite>(sprite.Path);
        return loaded is null ? (sprite.TextureRect.XMax, sprite.TextureRect.YMax) : (loaded.Texture.Width, loaded.Texture.Height);
    }
}
