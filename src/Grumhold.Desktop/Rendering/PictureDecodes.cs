using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Grumhold.Desktop.Rendering;

/// <summary>A picture file read and decoded: premultiplied RGBA rows from the top, or why it could not be.</summary>
internal sealed record DecodedPicture(int Width, int Height, byte[]? Pixels, string? Error)
{
    public bool Failed => Pixels is null;
}

/// <summary>
/// Picture files read and decoded on worker threads ahead of their upload: a file asked for with
/// <see cref="Ask"/> (when a screen's pictures are first seen, before they are drawn) decodes on the pool,
/// and <see cref="Take"/> (where the texture is made, on the main thread) waits for that decode, or decodes
/// on the spot a file nobody asked for. A file is decoded once per ask; the result is handed over once, the
/// texture caches keeping what they make. A decode not taken within <see cref="KeptFrames"/> frames (a
/// picture of a graphic that was never drawn after all) is let go, so its pixels are not held for good.
/// Only the main thread asks and takes; the workers touch no device.
/// </summary>
internal sealed class PictureDecodes
{
    private readonly Func<Func<DecodedPicture>, Task<DecodedPicture>> run;
    private readonly Dictionary<string, (Task<DecodedPicture> Decode, int Asked)> inFlight = new(StringComparer.Ordinal);
    private readonly List<string> stale = [];
    private int frame;

    /// <summary>Frames a decode waits to be taken before it is let go (two seconds at the usual rate).</summary>
    public const int KeptFrames = 120;

    /// <param name="run">Runs a decode away from the caller; the thread pool when none is given.</param>
    public PictureDecodes(Func<Func<DecodedPicture>, Task<DecodedPicture>>? run = null) =>
        this.run = run ?? (static decode => Task.Run(decode));

    /// <summary>Decodes asked for and not yet taken.</summary>
    public int Pending => inFlight.Count;

    /// <summary>Starts the file's decode unless it is under way or waiting to be taken.</summary>
    public void Ask(string file)
    {
        if (!inFlight.ContainsKey(file))
            inFlight[file] = (run(() => Decode(file)), frame);
    }

    /// <summary>After each frame drawn: lets go of the finished decodes nobody took in time.</summary>
    public void EndFrame()
    {
        frame++;
        if (inFlight.Count == 0 || frame % 30 != 0)
            return;
        foreach (var (file, (decode, asked)) in inFlight)
        {
            if (frame - asked >= KeptFrames && decode.IsCompleted)
                stale.Add(file);
        }
        foreach (var file in stale)
            inFlight.Remove(file);
        stale.Clear();
    }

    public bool IsAsked(string file) => inFlight.ContainsKey(file);

    /// <summary>The file's pictures, waiting for its decode if one is under way.</summary>
    public DecodedPicture Take(string file)
    {
        if (!inFlight.Remove(file, out var decoding))
            return Decode(file);
        try
        {
            return decoding.Decode.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            // A decode the pool could not run (or a fault the decode itself did not expect) is a picture that failed.
            return new DecodedPicture(0, 0, null, e.Message);
        }
    }

    /// <summary>Read and decoded as the window's textures read them: RGBA with the alpha premultiplied.</summary>
    public static DecodedPicture Decode(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
            DefaultColorProcessors.PremultiplyAlpha(image.Data);
            return new DecodedPicture(image.Width, image.Height, image.Data, null);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports a damaged or unknown file with a bare exception: any fault is a picture that failed.
            return new DecodedPicture(0, 0, null, e.Message);
        }
    }
}
