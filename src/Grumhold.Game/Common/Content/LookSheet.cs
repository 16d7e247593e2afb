using System.Globalization;
using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// The sprites of a look resource (bodies, hands, beard and hair sheets). Every look layer is drawn on a
/// square canvas, so an image wider than high is a strip of frames side by side: it is cut once and the
/// frames are kept under its path, so the battlefield and the portraits see the same elements.
/// </summary>
public static class LookSheet
{
    /// <summary>The sprites at the resource path, a strip cut into its frames; empty when there is none.</summary>
    public static IReadOnlyList<Sprite> Load(string path)
    {
        var sprites = Resources.LoadAll<Sprite>(path);
        return sprites.Length == 1 && CutStrip(path, sprites[0]) is { } strip ? strip : sprites;
    }

    /// <summary>Element <paramref name="index"/> of the sheet at the path, or null outside it.</summary>
    public static Sprite? Element(string path, int index)
    {
        var sheet = Load(path);
        return index >= 0 && index < sheet.Count ? sheet[index] : null;
    }

    private static Sprite[]? CutStrip(string path, Sprite image)
    {
        var rect = image.Rect;
        if (rect.Height <= 0 || rect.Width <= rect.Height || rect.Width % rect.Height != 0)
            return null;
        var cut = new Sprite[rect.Width / rect.Height];
        for (int i = 0; i < cut.Length; i++)
        {
            var frame = new PixelRect(rect.X + i * rect.Height, rect.Y, rect.Height, rect.Height);
            cut[i] = new Sprite(image.Texture, frame, image.Pivot, image.PixelsPerUnit, image.Name + "_" + i.ToString(CultureInfo.InvariantCulture));
        }
        PresentationSystem.For(EngineCore.RequireCurrent()).Sprites.RegisterSheet(path, cut);
        return cut;
    }
}
