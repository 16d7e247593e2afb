using Grumhold.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Grumhold.Desktop.Rendering;

/// <summary>Where a world picture lies: its texture, the picture's top-left texel there and its size.</summary>
internal readonly record struct PlacedTexture(Texture2D Texture, int X, int Y, int Width, int Height);

/// <summary>
/// GPU textures by resource path, made once: from "assets/path.png" when the file exists, else from
/// the pixels the engine generated. Pictures up to <see cref="PackedSide"/> a side share pages, so a
/// battlefield of bodies, gear and bars changes textures, and draw calls, at few of its sprites; each
/// sits in a border of copies of its own edge texels, so its edges sample as they would alone. Larger
/// pictures (the backdrops) have a texture each. Also a one-texel white texture and, on demand, white
/// silhouettes of pictures for outlines.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device, string assetRoot, PictureDecodes decodes) : IDisposable
{
    /// <summary>The largest side a picture may have to share a page.</summary>
    public const int PackedSide = 512;

    public const int PageSide = 2048;

    private readonly Dictionary<string, PlacedTexture?> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> silhouettes = new(StringComparer.Ordinal);
    private readonly List<(Texture2D Texture, ShelfPage Room)> pages = [];
    private Texture2D? white;

    public Texture2D White
    {
        get
        {
            if (white is null)
            {
                white = new Texture2D(device, 1, 1);
                white.SetData(new[] { Microsoft.Xna.Framework.Color.White });
            }
            return white;
        }
    }

    /// <summary>Where an engine texture's picture lies, or null (logged once) when it has neither file nor pixels.</summary>
    public PlacedTexture? Get(SpriteTexture source)
    {
        if (textures.TryGetValue(source.Path, out var found))
            return found;
        var made = Load(source);
        textures[source.Path] = made;
        return made;
    }

    /// <summary>Starts decoding the texture's file on a worker when it has no texture yet.</summary>
    public void Ask(SpriteTexture source)
    {
        if (!textures.ContainsKey(source.Path) && FileOf(source) is { } file && !decodes.IsAsked(file) && File.Exists(file))
            decodes.Ask(file);
    }

    /// <summary>The picture's shape in white (premultiplied: alpha in every channel), a texture of its own size.</summary>
    public Texture2D? Silhouette(SpriteTexture source)
    {
        if (silhouettes.TryGetValue(source.Path, out var found))
            return found;
        Texture2D? made = null;
        if (Get(source) is { } placed)
        {
            var (width, height) = (placed.Width, placed.Height);
            var texels = new byte[width * height * 4];
            placed.Texture.GetData(0, new Microsoft.Xna.Framework.Rectangle(placed.X, placed.Y, width, height), texels, 0, texels.Length);
            for (int i = 0; i < texels.Length; i += 4)
            {
                byte a = texels[i + 3];
                texels[i] = texels[i + 1] = texels[i + 2] = a;
            }
            made = new Texture2D(device, width, height);
            made.SetData(texels);
            Touched();
        }
        silhouettes[source.Path] = made;
        return made;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values.Select(p => p?.Texture).Concat(silhouettes.Values).Distinct())
            texture?.Dispose();
        white?.Dispose();
        textures.Clear();
        silhouettes.Clear();
        pages.Clear();
    }

    private string? FileOf(SpriteTexture source) =>
        source.Path.Contains("..", StringComparison.Ordinal) ? null : Path.Combine(assetRoot, source.Path + ".png");

    private PlacedTexture? Load(SpriteTexture source)
    {
        if (Pixels(source) is not var (width, height, rgba))
            return null;
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
        {
            Log.Warning($"Texture {source.Path} has no pixels to show");
            return null;
        }
        if (width <= PackedSide && height <= PackedSide)
            return Pack(width, height, rgba);
        var texture = new Texture2D(device, width, height);
        texture.SetData(rgba);
        Touched();
        return new PlacedTexture(texture, 0, 0, width, height);
    }

    // On the first page with room, inside a border of one texel.
    private PlacedTexture Pack(int width, int height, byte[] rgba)
    {
        int x = 0, y = 0, p = 0;
        for (; p < pages.Count && !pages[p].Room.TryPlace(width + 2, height + 2, out x, out y); p++)
        {
        }
        if (p == pages.Count)
        {
            pages.Add((new Texture2D(device, PageSide, PageSide), new ShelfPage(PageSide, PageSide)));
            pages[p].Room.TryPlace(width + 2, height + 2, out x, out y);
        }
        var page = pages[p].Texture;
        page.SetData(0, new Microsoft.Xna.Framework.Rectangle(x, y, width + 2, height + 2), Bordered(rgba, width, height), 0, (width + 2) * (height + 2) * 4);
        Touched();
        return new PlacedTexture(page, x + 1, y + 1, width, height);
    }

    /// <summary>The picture one texel larger on every side, each added texel a copy of the nearest edge texel.</summary>
    internal static byte[] Bordered(byte[] rgba, int width, int height)
    {
        int outWidth = width + 2;
        var bordered = new byte[outWidth * (height + 2) * 4];
        for (int row = 0; row < height + 2; row++)
        {
            int from = Math.Clamp(row - 1, 0, height - 1) * width * 4;
            int to = row * outWidth * 4;
            Buffer.BlockCopy(rgba, from, bordered, to + 4, width * 4);
            Buffer.BlockCopy(rgba, from, bordered, to, 4);
            Buffer.BlockCopy(rgba, from + (width - 1) * 4, bordered, to + (width + 1) * 4, 4);
        }
        return bordered;
    }

    // Writing a texture binds it behind the device's back, which still counts its own texture as bound:
    // the next batch binds afresh.
    private void Touched() => device.Textures[0] = null;

    private (int Width, int Height, byte[] Rgba)? Pixels(SpriteTexture source)
    {
        if (FileOf(source) is { } file && File.Exists(file))
        {
            var decoded = decodes.Take(file);
            if (decoded.Pixels is { } rgba)
                return (decoded.Width, decoded.Height, rgba);
            Log.Error($"Could not load {file}: {decoded.Error}");
        }
        if (source.Pixels is { } pixels)
        {
            var premultiplied = new byte[pixels.Length];
            for (int i = 0; i < pixels.Length; i += 4)
            {
                int a = pixels[i + 3];
                premultiplied[i] = (byte)(pixels[i] * a / 255);
                premultiplied[i + 1] = (byte)(pixels[i + 1] * a / 255);
                premultiplied[i + 2] = (byte)(pixels[i + 2] * a / 255);
                premultiplied[i + 3] = (byte)a;
            }
            return (source.Width, source.Height, premultiplied);
        }
        Log.Warning($"No image for texture {source.Path}");
        return null;
    }
}
