using System.Collections;
using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// Fades a sprite out, or flashes it in a colour and fades back to its own colour; pooled effects and
/// a burning unit's look use it. Every fade ends on the colour the sprite had when the script was created.
/// </summary>
public sealed class FadingScript : Behaviour
{
    private SpriteRenderer? _renderer;
    private Color _originalColor = Color.White;
    private float _time;

    protected override void Awake()
    {
        _renderer = GetComponent<SpriteRenderer>();
        _originalColor = _renderer?.Color ?? Color.White;
    }

    /// <summary>Takes the sprite's current colour as the one every fade returns to.</summary>
    public void SetOriginalColor(Color color) => _originalColor = color;

    public void StartFading(float time)
    {
        _time = time;
        if (IsActiveAndEnabled && _renderer is not null)
            StartCoroutine(FadeOut());
    }

    public void StartFadeFromColor(float time, Color color)
    {
        _time = time;
        if (IsActiveAndEnabled && _renderer is not null)
            StartCoroutine(FadeFromColor(color));
    }

    private IEnumerator FadeOut()
    {
        var renderer = _renderer!;
        renderer.Color = _originalColor;
        float a0 = _originalColor.A;
        while (renderer.Color.A > 0f)
        {
            float step = _time > 0f ? Time.DeltaTime / _time * a0 : a0;
            renderer.Color = renderer.Color.WithAlpha(renderer.Color.A - step);
            if (renderer.Color.A <= 0f)
                break;
            yield return null;
        }
        renderer.Color = _originalColor;
    }

    private IEnumerator FadeFromColor(Color color)
    {
        var renderer = _renderer!;
        renderer.Color = color;
        var d = new Color(_originalColor.R - color.R, _originalColor.G - color.G, _originalColor.B - color.B, _originalColor.A - color.A);
        float end = Time.GameTime + _time;
        while (Time.GameTime < end)
        {
            yield return null;
            float k = _time > 0f ? Time.DeltaTime / _time : 1f;
            var c = renderer.Color;
            renderer.Color = new Color(
                Math.Min(1f, c.R + d.R * k), Math.Min(1f, c.G + d.G * k), Math.Min(1f, c.B + d.B * k), c.A + d.A * k);
        }
        renderer.Color = _originalColor;
    }
}
