using System.Numerics;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UI.Overriders;

/// <summary>A panel that grows taller on narrower screens: its height follows the aspect ratio between two heights.</summary>
public sealed class RectHeightChanger : ScreenChangeListener
{
    public Vector2 _aspectRatioRange = new(1.777778f, 1.113f);
    public Vector2 _heightRange = new(540f, 750f);
    private RectTransform? _rectTransform;

    protected override void Awake() => _rectTransform = GameObject.GetComponent<RectTransform>();

    /// <summary>The height of a screen shape.</summary>
    public float HeightFor(float aspect)
    {
        float h = _heightRange.X + (aspect - _aspectRatioRange.X) * (_heightRange.Y - _heightRange.X) / (_aspectRatioRange.Y - _aspectRatioRange.X);
        return Math.Clamp(h, Math.Min(_heightRange.X, _heightRange.Y), Math.Max(_heightRange.X, _heightRange.Y));
    }

    protected override void Apply()
    {
        if (_rectTransform is null)
            return;
        var size = UiScreen.Size;
        _rectTransform.SizeDelta = _rectTransform.SizeDelta with { Y = HeightFor(size.X / size.Y) };
    }
}
