using Grumhold.Engine;
using Grumhold.Engine.UI;
using Microsoft.Xna.Framework.Graphics;

namespace Grumhold.Desktop.Rendering;

/// <summary>
/// Interface textures by resource path: pictures registered in code first, then image files under the
/// assets ("Sprites/Items/axe" is "assets/Sprites/Items/axe.png"). All are premultiplied. A path that
/// resolves to nothing is logged once and drawn as plain white, like a graphic without a picture.
/// Every picture carries a white strip at its right edge (after a copy of its last column, so that its
/// own edge filters as before): a plain quad can then be drawn with whatever picture the batch holds,
/// and a screen of frames and plain panels does not change textures, and draw calls, at every quad.
/// </summary>
internal sealed class UiTextureCache : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly Dictionary<string, (Texture2D? Texture, int Version)> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<Texture2D, Texture2D> silhouettes = [];
    private readonly PictureDecodes decodes;

    public UiTextureCache(GraphicsDevice device, PictureDecodes decodes)
    {
        this.device = device;
        this.decodes = decodes;
        White = new Texture2D(device, 1, 1);
        White.SetData([Microsoft.Xna.Framework.Color.White]);
    }

    public Texture2D White { get; }

    /// <summary>Columns added at the right of every picture: a copy of its last, then two white.</summary>
    public const int PaddingColumns = 3;

    public Texture2D Get(UiSpriteRef? sprite) => sprite is null ? White : Resolve(sprite.Path) ?? White;

    /// <summary>Starts decoding the picture's file on a worker when it has no texture yet, so that the
    /// frame that first draws it only uploads it.</summary>
    public void Ask(UiSpriteRef? sprite)
    {
        if (sprite is null || textures.ContainsKey(sprite.Path) || UiImages.TryGet(sprite.Path, out _))
            return;
        decodes.Ask(FileOf(sprite.Path));
    }

    /// <summary>Where any texture of this cache (and its silhouette) is plain opaque white.</summary>
    public static Microsoft.Xna.Framework.Vector2 WhiteUv(Texture2D texture) => new((texture.Width - 0.5f) / texture.Width, 0.5f);

    /// <summary>A copy of the picture as its file has it, without the strip (for the system's cursor).</summary>
    public Texture2D Unpadded(Texture2D texture)
    {
        int width = texture == White ? texture.Width : texture.Width - PaddingColumns;
        var pixels = new Microsoft.Xna.Framework.Color[width * texture.Height];
        texture.GetData(0, new Microsoft.Xna.Framework.Rectangle(0, 0, width, texture.Height), pixels, 0, pixels.Length);
        var plain = new Texture2D(device, width, texture.Height);
        plain.SetData(pixels);
        return plain;
    }

    /// <summary>The picture's shape in white, for outlines drawn in a colour.</summary>
    public Texture2D Silhouette(Texture2D texture)
    {
        if (silhouettes.TryGetValue(texture, out var made))
            return made;
        var pixels = new Microsoft.Xna.Framework.Color[texture.Width * texture.Height];
        texture.GetData(pixels);
        for (int i = 0; i < pixels.Length; i++)
        {
            byte a = pixels[i].A;
            pixels[i] = new Microsoft.Xna.Framework.Color(a, a, a, a);
        }
        made = new Texture2D(device, texture.Width, texture.Height);
        made.SetData(pixels);
        silhouettes[texture] = made;
        return made;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in textures.Values)
            texture?.Dispose();
        foreach (var s in silhouettes.Values)
            s.Dispose();
        White.Dispose();
    }

    private Texture2D? Resolve(string path)
    {
        if (UiImages.TryGet(path, out var image))
        {
            if (textures.TryGetValue(path, out var known) && known.Version == image.Version && known.Texture is not null)
                return known.Texture;
            known.Texture?.Dispose();
            var texture = FromPixels(image);
            textures[path] = (texture, image.Version);
            return texture;
        }
        if (textures.TryGetValue(path, out var cached))
            return cached.Texture;
        Texture2D? loaded = null;
        var decoded = decodes.Take(FileOf(path));
        if (decoded.Pixels is { } rgba)
            loaded = Padded(System.Runtime.InteropServices.MemoryMarshal.Cast<byte, Microsoft.Xna.Framework.Color>(rgba), decoded.Width, decoded.Height);
        else
            Log.Warning($"No picture at '{path}' ({decoded.Error}); drawing it plain.");
        textures[path] = (loaded, 0);
        return loaded;
    }

    private static string FileOf(string path) => AssetLocator.PathOf(Path.HasExtension(path) ? path : path + ".png");

    private Texture2D FromPixels(UiPixelImage image)
    {
        var pixels = new Microsoft.Xna.Framework.Color[image.Width * image.Height];
        var rgba = image.Rgba;
        for (int i = 0; i < pixels.Length; i++)
        {
            int a = rgba[i * 4 + 3];
            pixels[i] = new Microsoft.Xna.Framework.Color(rgba[i * 4] * a / 255, rgba[i * 4 + 1] * a / 255, rgba[i * 4 + 2] * a / 255, a);
        }
        return Padded(pixels, image.Width, image.Height);
    }

    private Texture2D Padded(ReadOnlySpan<Microsoft.Xna.Framework.Color> pixels, int width, int height)
    {
        int padded = width + PaddingColumns;
        var all = new Microsoft.Xna.Framework.Color[padded * height];
        for (int y = 0; y < height; y++)
        {
            pixels.Slice(y * width, width).CopyTo(all.AsSpan(y * padded, width));
            all[y * padded + width] = width > 0 ? pixels[y * width + width - 1] : default;
            all[y * padded + width + 1] = Microsoft.Xna.Framework.Color.White;
            all[y * padded + width + 2] = Microsoft.Xna.Framework.Color.White;
        }
        var texture = new Texture2D(device, padded, height);
        texture.SetData(all);
        return texture;
    }
}
