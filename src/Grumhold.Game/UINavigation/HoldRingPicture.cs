/*
 * Paints the ring and registers it on the first read of the sprite; later reads return the stored
 * reference, and the lock keeps two threads from registering it twice.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UINavigation;

/// <summary>The hold ring's picture, "misc/hold_fill_4": a white ring with soft edges, drawn once per process.</summary>
public static class HoldRingPicture
{
    public const string Path = "misc/hold_fill_4";
    private const int Size = 128;
    private const float Inner = 0.78f;
    private static readonly Lock Gate = new();
    private static UiSpriteRef? sprite;

    public static UiSpriteRef Sprite
    {
        get
        {
            lock (Gate)
            {
                return sprite ??= UiImages.Register(Path, UiPixelImage.Generate(Size, Size, (x, y) =>
                {
                    float r = Size / 2f;
                    float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                    // With r = 64, alpha is 0 up to d = 49.92, 1 from 50.92 to 63, and 0 again
                    // from 64.
                    float a = Math.Clamp(r - d, 0f, 1f) * Math.Clamp(d - r * Inner, 0f, 1f);
                    return new Color(1f, 1f, 1f, a);
                }));
            }
        }
    }
}
