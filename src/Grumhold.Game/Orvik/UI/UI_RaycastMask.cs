using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

/// <summary>
/// Lets an image take pointer hits only where its picture is not fully clear. The whole picture is mapped
/// onto the rectangle, so it suits a sprite that fills its own picture. A picture that cannot be read
/// removes the component, and the image's plain rectangle takes hits again.
/// </summary>
public sealed class UI_RaycastMask : Behaviour, ICanvasRaycastFilter
{
    private Image? _image;
    private UiSpriteRef? _sprite;
    private UiPixelImage? pixels;
    private bool unreadable;

    /// <summary>Takes the image's present sprite; a sprite assigned later is seen at the next activation.</summary>
    protected override void OnEnable()
    {
        _image = GetComponent<Image>();
        if (_image is not null)
            _image.RaycastTarget = true;
        _sprite = _image?.Sprite;
        pixels = null;
        unreadable = false;
    }

    public bool IsRaycastLocationValid(Vector2 screenPoint, object? eventCamera)
    {
        if (unreadable)
            return false;
        pixels ??= UiPictureReader.Read(_sprite);
        if (pixels is null || _image is null)
        {
            unreadable = true;
            Destroy(this);
            return false;
        }
        var rect = _image.RectTransform;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screenPoint, eventCamera, out var local);
        var size = rect.Size;
        if (size.X <= 0f || size.Y <= 0f)
            return false;
        int x = (int)((local.X + rect.Pivot.X * size.X) / size.X * pixels.Width);
        int y = (int)((local.Y + rect.Pivot.Y * size.Y) / size.Y * pixels.Height);
        // A point on the far edge maps one pixel past the picture: it reads the last column or row instead.
        x = Math.Clamp(x, 0, pixels.Width - 1);
        y = Math.Clamp(y, 0, pixels.Height - 1);
        return pixels.GetPixel(x, pixels.Height - 1 - y).A > 0f;
    }
}
