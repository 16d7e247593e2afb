using StbImageWriteSharp;

namespace Grumhold.ArtGen.Pixels;

/// <summary>Writes canvases as RGBA PNGs, each art pixel a square of <see cref="Scale"/> texels.</summary>
public static class Png
{
    /// <summary>Texels per art pixel. The engine reads 100 texels as one world unit, so an art pixel is 0.03 units.</summary>
    public const int Scale = 3;

    public static int Written { get; private set; }

    public static long Bytes { get; private set; }

    /// <summary>The assets folder; what is written under it is also kept by resource path for the contact sheet.</summary>
    public static string? Root { get; set; }

    public static Dictionary<string, Canvas> Kept { get; } = new(StringComparer.Ordinal);

    public static void Write(Canvas canvas, string file, int scale = Scale)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        int w = canvas.Width * scale, h = canvas.Height * scale;
        var data = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var p = canvas[x / scale, y / scale];
                int i = (y * w + x) * 4;
                // Fully clear texels are written black so the file packs well and no stray colour bleeds.
                if (p.A == 0)
                    continue;
                data[i] = p.R;
                data[i + 1] = p.G;
                data[i + 2] = p.B;
                data[i + 3] = p.A;
            }
        using (var stream = File.Create(file))
            new ImageWriter().WritePng(data, w, h, ColorComponents.RedGreenBlueAlpha, stream);
        Written++;
        if (Root is not null)
            Kept[Path.GetRelativePath(Root, file)[..^4].Replace('\\', '/')] = canvas;
        Bytes += new FileInfo(file).Length;
    }

    /// <summary>Frames side by side, left to right, as one strip: the frame count is the width over the height.</summary>
    public static Canvas Strip(IReadOnlyList<Canvas> frames)
    {
        var strip = new Canvas(frames[0].Width * frames.Count, frames[0].Height);
        for (int i = 0; i < frames.Count; i++)
            strip.Draw(frames[i], i * frames[0].Width, 0);
        return strip;
    }
}
