using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.Bootstrap;

/// <summary>
/// The start-up splash: its title cards one after another, each fading in and out while the row drifts
/// sideways, then a loading indicator whose dots pulse one after another until the bootstrap scene goes.
/// Start-up ends it early when the title is ready before its cards are through.
/// Durations are game seconds and come from the scene that builds it; its own defaults are zero and empty.
/// </summary>
public sealed class SplashScreen : Behaviour
{
    /// <summary>Whose width drives the drift of the cards; may be absent.</summary>
    public RectTransform? Spacer;

    /// <summary>Shown one after another, in list order.</summary>
    public List<Image> SplashImages = [];

    /// <summary>How far the drift moves over the whole sequence.</summary>
    public float ParrallaxDistance;

    public float SplashImageDuration;

    /// <summary>The fade-in and fade-out of each card, and the fade-in of the loading indicator.</summary>
    public float FadeDuration;

    public float startTime;

    /// <summary>The current card's tint: white with the alpha of its fade.</summary>
    public Color color = Color.White;

    public Image? _loadingSymbol;

    public CanvasGroup? LoadingGroup;

    public List<RectTransform> LoadingDots = [];

    /// <summary>Cycles of the dot wave per second.</summary>
    public float DotSpeed;

    /// <summary>The width of each dot's pulse within its cycle, as a share of the wave (0 to 1).</summary>
    public float DotDuration;

    private bool started;
    private bool toldStart;

    // The running engine's, as the bootstrapper's start-up flag is.
    private static Events Shared => EngineState.Current.Get<Events>();

    /// <summary>Raised when the cards have all been shown.</summary>
    public static event Action? OnFinished
    {
        add => Shared.onFinished += value;
        remove => Shared.onFinished -= value;
    }

    /// <summary>True once the cards have all been shown.</summary>
    public bool IsFinished { get; private set; }

    protected override void Update()
    {
        float now = Time.GameTime;
        if (!started)
        {
            started = true;
            startTime = now;
            color = Color.White;
            SetLoadingAlpha(0f);
        }
        TellStart();

        int count = SplashImages.Count;
        float total = SplashImageDuration * count;
        float elapsed = now - startTime;
        float progress = total > 0f ? elapsed / total : 1f;
        if (count > 0 && progress < 1f)
        {
            ShowCard(elapsed, progress, count);
            return;
        }
        if (!IsFinished)
            Finish();
        SetLoadingAlpha(Fade(elapsed - total, FadeDuration));
        for (int k = 0; k < LoadingDots.Count; k++)
        {
            float scale = DotScale(now, k, LoadingDots.Count, DotSpeed, DotDuration);
            LoadingDots[k].Transform.LocalScale = new System.Numerics.Vector3(scale);
        }
    }

    /// <summary>
    /// A card's alpha <paramref name="time"/> seconds into its <paramref name="duration"/>: a fade-in over
    /// the first <paramref name="fade"/> seconds in its first half, a fade-out over the last in its
    /// second; a fade of length 0 gives 0.
    /// </summary>
    public static float ImageAlpha(float time, float duration, float fade) =>
        time < duration * 0.5f ? Fade(time, fade) : Fade(duration - time, fade);

    /// <summary>Dot <paramref name="k"/> of <paramref name="dots"/>: 1.5 at the start of its cycle, back to 1 once its pulse has passed.</summary>
    public static float DotScale(float now, int k, int dots, float speed, float pulse)
    {
        float phase = now * speed - k / (float)dots;
        float wave = MathF.Abs(2f * (phase - MathF.Floor(phase)) - 1f);
        float s = pulse > 0f ? Math.Clamp((pulse - wave) / pulse, 0f, 1f) : 0f;
        return 1f + 0.5f * (s * s * (3f - 2f * s));
    }

    /// <summary>Rises from 0 to 1 over <paramref name="length"/> seconds; 0 throughout for a length of 0, never a NaN.</summary>
    private static float Fade(float time, float length) => length > 0f ? Math.Clamp(time / length, 0f, 1f) : 0f;

    private void ShowCard(float elapsed, float progress, int count)
    {
        int current = Math.Min((int)MathF.Floor(progress * count), count - 1);
        for (int i = 0; i < count; i++)
            SplashImages[i].Enabled = i == current;
        float time = elapsed - SplashImageDuration * current;
        color = new Color(1f, 1f, 1f, Math.Max(0f, ImageAlpha(time, SplashImageDuration, FadeDuration)));
        SplashImages[current].Color = color;
        if (Spacer is not null)
        {
            Spacer.SetSizeWithCurrentAnchors(RectAxis.Horizontal, -Math.Clamp(progress, 0f, 1f) * ParrallaxDistance);
            LayoutRebuilder.MarkLayoutForRebuild(Spacer);
        }
    }

    /// <summary>Ends the sequence in this frame, whichever card shows: start-up is done and the title waits.</summary>
    public void EndNow()
    {
        started = true;
        TellStart();
        if (!IsFinished)
            Finish();
    }

    // The platform handler is made after the splash's first frame: it hears of a splash still showing once it is there.
    private void TellStart()
    {
        if (toldStart || IsFinished || MainManager.PlatformHandler is not { } handler)
            return;
        toldStart = true;
        handler.NotifySplashScreenStart();
    }

    private void Finish()
    {
        IsFinished = true;
        foreach (var image in SplashImages)
            image.Enabled = false;
        LoadingGroup?.GameObject.SetActive(true);
        _loadingSymbol?.GameObject.SetActive(true);
        MainManager.PlatformHandler?.NotifySplashscreenEnd();
        Shared.onFinished?.Invoke();
    }

    private void SetLoadingAlpha(float alpha)
    {
        if (LoadingGroup is not null)
            LoadingGroup.Alpha = alpha;
        if (_loadingSymbol is not null)
            _loadingSymbol.Color = _loadingSymbol.Color with { A = alpha };
    }

    private sealed class Events
    {
        public Action? onFinished;
    }
}
