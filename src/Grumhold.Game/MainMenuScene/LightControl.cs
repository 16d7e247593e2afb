using System.Collections;
using Grumhold.Engine;

namespace Grumhold.Game.MainMenuScene;

/// <summary>
/// Fades a menu's 2D light from its start to its target intensity, then, when asked, lets it flicker
/// around the target: each change runs to its end before the next is drawn. Its draws come from a
/// generator of its own, so a flicker never moves the game's sequence.
/// </summary>
public sealed class LightControl : Behaviour
{
    public float startIntensity;
    public float targetIntensity = 1f;

    /// <summary>Seconds of the fade from the start to the target.</summary>
    public float fadeInDuration = 1f;

    /// <summary>How far a flicker may stray from the target, as a fraction of it.</summary>
    public float flickerPerc = 0.1f;

    /// <summary>Seconds of one flicker.</summary>
    public float flickerDuration = 0.2f;

    public bool updateFlicker = true;

    private bool _isChanging = true;
    private Light2D? _lightSource;
    private RandomGenerator? rand;

    /// <summary>Whether a fade or a flicker runs now; true from creation until the first frame decides.</summary>
    public bool IsChanging => _isChanging;

    protected override void Awake()
    {
        _lightSource = GameObject.GetComponent<Light2D>();
        rand = new RandomGenerator(Environment.TickCount);
    }

    protected override void Start()
    {
        if (_lightSource is null)
            return;
        _lightSource.Intensity = startIntensity;
        if (startIntensity != targetIntensity)
            StartCoroutine(ChangeIntensity(targetIntensity, fadeInDuration));
        else
            _isChanging = false;
    }

    // A routine ends with its object: a light switched off mid-change would never flicker again.
    protected override void OnDisable() => _isChanging = false;

    protected override void Update()
    {
        if (!updateFlicker || _isChanging || _lightSource is null || rand is null)
            return;
        float target = rand.Range(targetIntensity * (1f - flickerPerc), targetIntensity * (1f + flickerPerc));
        StartCoroutine(ChangeIntensity(target, flickerDuration));
    }

    private IEnumerator ChangeIntensity(float target, float duration)
    {
        _isChanging = true;
        float start = _lightSource!.Intensity;
        float clock = 0f;
        while (clock < duration)
        {
            clock += Time.DeltaTime;
            _lightSource.Intensity = start + (target - start) * Math.Clamp(clock / duration, 0f, 1f);
            yield return null;
        }
        _isChanging = false;
    }
}
