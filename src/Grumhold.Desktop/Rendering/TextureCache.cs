using Grumhold.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Grumhold.Desktop.Rendering;

/// <summary>
/// GPU textures by resource path, made once: from "assets/path.png" when the file exists, else from
/// the pixels the engine generated. Also a one-texel white texture and, on demand, white silhouettes
/// of textures for outlines.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device, string assetRoot, PictureDecodes decodes) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> silhouettes = new(StringComparer.Ordinal);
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

    /// <summary>The texture for an engine texture, or null (logged once) when it has neither file nor pixels.</summary>
    public Texture2D? Get(SpriteTexture source)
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

    /// <summary>The texture's shape in white (premultiplied: alpha in every channel).</summary>
    public Texture2D? Silhouette(SpriteTexture source)
    {
        if (silhouettes.TryGetValue(source.Path, out var found))
            return found;
        Texture2D? made = null;
        if (Get(source) is { } texture)
        {
            var texels = new byte[texture.Width * texture.Height * 4];
            texture.GetData(texels);
            for (int i = 0; i < texels.Length; i += 4)
            {
                byte a = texels[i + 3];
                texels[i] = texels[i + 1] = texels[i + 2] = a;
            }
            made = new Texture2D(device, texture.Width, texture.Height);
            made.SetData(texels);
        }
        silhouettes[source.Path] = made;
        return made;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values.Concat(silhouettes.Values))
            t?.Dispose();
        white?.Dispose();
        textures.Clear();
        silhouettes.Clear();
    }

    private string? FileOf(SpriteTexture source) =>
        source.Path.Contains("..", StringComparison.Ordinal) ? null : Path.Combine(assetRoot, source.Path + ".png");

    private Texture2D? Load(SpriteTexture source)
    {
        if (FileOf(source) is { } file && File.Exists(file))
        {
            var decoded = decodes.Take(file);
            if (decoded.Pixels is { } rgba)
            {
                var read = new Texture2D(device, decoded.Width, decoded.Height);
                read.SetData(rgba);
                return read;
            }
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
            var texture = new Texture2D(device, source.Width, source.Height);
            texture.SetData(premultiplied);
            return texture;
        }
        Log.Warning($"No image for texture {source.Path}");
        return null;
    }
}
