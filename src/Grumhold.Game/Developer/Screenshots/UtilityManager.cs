using System.Globalization;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Platform;
using Grumhold.Engine.Storage;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Developer.Screenshots;

/// <summary>
/// A developer's keys for pictures of the game: S saves a screenshot, F shows the recording cursor,
/// G gives the settings' cursor back. It switches its own object off when created, so the keys work
/// only once something switches it on again.
/// </summary>
public sealed class UtilityManager : Behaviour
{
    /// <summary>The folder under the save root (the player's data folder) the screenshots go to.</summary>
    public const string ScreenshotFolder = "Screenshots";

    /// <summary>The cursor picture the F key shows.</summary>
    public UiSpriteRef? mouseTexture;

    private int _counter;
    private int _cursorSize = 1;

    public int Counter => _counter;

    public int CursorSize => _cursorSize;

    protected override void Awake() => GameObject.SetActive(false);

    protected override void Update()
    {
        if (MainManager.Instance is { userIsTyping: true })
            return;
        if (Input.GetKeyDown(KeyCode.S))
            TakeScreenshot();
        if (Input.GetKeyDown(KeyCode.F))
        {
            Log.Info("Cursor is now recording");
            UiCursor.SetCursor(mouseTexture, Vector2.Zero, CursorMode.Software);
        }
        if (Input.GetKeyDown(KeyCode.G))
        {
            Log.Info("Applying cursor settings!");
            CursorManager.Require().SetNormalCursor();
        }
    }

    /// <summary>The screenshot's file: "Screenshots/0000.png" and on, under the player's data folder.</summary>
    public string ScreenshotPath(int counter) =>
        Path.Combine(SaveRoot.Resolve(), ScreenshotFolder, counter.ToString("0000", CultureInfo.InvariantCulture) + ".png");

    private void TakeScreenshot()
    {
        Log.Info("Took Screenshot #" + _counter.ToString(CultureInfo.InvariantCulture));
        PlatformServices.Screenshots.Capture(ScreenshotPath(_counter));
        _counter++;
    }

    /// <summary>Shows the picture at the current size step (1 to 4 times), hot spot top left, and moves on to the next step.</summary>
    public void SetCustomCursor(UiSpriteRef texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        int width = (int)Math.Round(texture.Width * _cursorSize, MidpointRounding.ToEven);
        int height = (int)Math.Round(texture.Height * _cursorSize, MidpointRounding.ToEven);
        var scaled = Scale(texture, width, height);
        UiCursor.SetCursor(scaled, Vector2.Zero, CursorMode.Software);
        _cursorSize = _cursorSize % 4 + 1;
    }

    // A new picture of the target size, each pixel sampled bilinearly from the source at (j / width, i / height).
    private static UiSpriteRef Scale(UiSpriteRef source, int width, int height)
    {
        if (!UiImages.TryGet(source.Path, out var pixels))
            return source;
        var image = UiPixelImage.Generate(width, height, (j, i) => Bilinear(pixels, (float)j / width, (float)i / height));
        return UiImages.Register(source.Path + "@" + width.ToString(CultureInfo.InvariantCulture) + "x" + height.ToString(CultureInfo.InvariantCulture), image);
    }

    private static Color Bilinear(UiPixelImage image, float u, float v)
    {
        float x = u * image.Width - 0.5f, y = v * image.Height - 0.5f;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        Color At(int px, int py) => image.GetPixel(Math.Clamp(px, 0, image.Width - 1), Math.Clamp(py, 0, image.Height - 1));
        var top = Color.Lerp(At(x0, y0), At(x0 + 1, y0), fx);
        var bottom = Color.Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), fx);
        return Color.Lerp(top, bottom, fy);
    }
}
