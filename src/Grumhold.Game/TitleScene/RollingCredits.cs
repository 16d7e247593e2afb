using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// The credits panel's roll: while the panel shows, the scene light dims to 0.6 and the credits rise
/// from just below the panel to just above it in 35 s, then the close button closes them. The light
/// comes back to full when the panel goes.
/// </summary>
public sealed class RollingCredits : Behaviour
{
    /// <summary>The light the roll dims to.</summary>
    public const float DimmedLight = 0.6f;

    /// <summary>The progress at which the roll ends: a little past the top, so the last line has left.</summary>
    public const float EndProgress = 1.01f;

    /// <summary>The rolling content.</summary>
    public RectTransform? creditsTransform;

    public ButtonCloseCredits? buttonCloseCredits;
    public Light2D? lightSource;
    public RectTransform? canvasTransform;

    /// <summary>Seconds the roll takes.</summary>
    public float _duration = 35f;

    private float _progress;

    /// <summary>How far the roll has come: 0 just below the panel, 1 just above it.</summary>
    public float Progress => _progress;

    protected override void OnEnable()
    {
        if (lightSource is { } light)
            Tween.To(() => light.Intensity, v => light.Intensity = v, DimmedLight, 1f).SetEase(Ease.InOutSine).SetTarget(light);
        Place(0f);
        Tween.Float(0f, EndProgress, _duration, Place).SetEase(Ease.Linear).SetTarget(this)
            .OnComplete(() => buttonCloseCredits?.Press());
    }

    protected override void OnDisable()
    {
        Tween.Kill(this);
        if (lightSource is not null)
        {
            Tween.Kill(lightSource);
            lightSource.Intensity = 1f;
        }
    }

    /// <summary>
    /// Puts the content at a progress: anchored at that height of the panel, hanging from its top edge
    /// at the start and standing on its bottom edge at the end.
    /// </summary>
    public void Place(float progress)
    {
        _progress = progress;
        if (creditsTransform is not { } rect)
            return;
        rect.AnchoredPosition = Vector2.Zero;
        rect.AnchorMin = new Vector2(0.5f, progress);
        rect.AnchorMax = new Vector2(0.5f, progress);
        rect.Pivot = new Vector2(0.5f, 1f - Math.Clamp(progress, 0f, 1f));
    }
}
