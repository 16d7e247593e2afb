using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>
/// A sprite effect that plays one named animation, drifts, fades, and puts itself back into its pool
/// by deactivating when its time is up. Every activation starts it afresh from its base colour.
/// </summary>
public partial class SpecialEffectBehavior : Behaviour
{
    /// <summary>The animation state the effect plays.</summary>
    public string specialEffectName = "";
    /// <summary>When above 0, the sprite fades out over this many seconds after it starts.</summary>
    public float fadeTime;
    /// <summary>Seconds to fade back from <see cref="fadeFromColor"/>; 0 means 0.5.</summary>
    public float fadeFromColorTime;
    /// <summary>Not white: the sprite starts in this colour and fades back to its own.</summary>
    public Color fadeFromColor = Color.White;
    /// <summary>Seconds of game time the effect stays each time it is activated.</summary>
    public float aliveTime;
    /// <summary>Constant drift in world units per game second.</summary>
    public Vector2 movement;
    /// <summary>Where in the clip (0 to 1) playing starts.</summary>
    public float startFrame;
    /// <summary>Alpha of the sprite, for the look to draw.</summary>
    public float alpha = 1f;

    private float _aliveTimer;
    private Animator? _animator;
    private SpriteRenderer? _renderer;
    private Color _originalColor = Color.White;
    private long? _fadeFromFrame;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _renderer = GetComponent<SpriteRenderer>();
    }

    /// <summary>Takes the current colour as the base colour, names the animation and activates the effect.</summary>
    public void Init(string effName)
    {
        _renderer ??= GetComponent<SpriteRenderer>();
        _animator ??= GetComponent<Animator>();
        _originalColor = _renderer?.Color ?? Color.White.WithAlpha(alpha);
        GetComponent<FadingScript>()?.SetOriginalColor(_originalColor);
        specialEffectName = effName;
        if (GameObject.ActiveSelf)
            Restart();
        else
            GameObject.SetActive(true);
    }

    /// <summary>Keeps an effect on a unit for another while; an idle one is attached to the parent and shown again.</summary>
    public void ExtendDuration(float duration, GameObject parent, float newAlpha)
    {
        if (newAlpha < 1f)
            SetAlpha(newAlpha);
        if (!GameObject.ActiveSelf)
        {
            Transform.Position = parent.Transform.Position;
            Transform.SetParent(parent.Transform, true);
            GameObject.SetActive(true);
            return;
        }
        if (_animator?.CurrentClip is { Loop: true })
            _aliveTimer = BattleClock.Now + duration;
        else
            Restart();
    }

    /// <summary>Sets the sprite's alpha and keeps its colour.</summary>
    public void SetAlpha(float value)
    {
        alpha = value;
        if ((_renderer ?? GetComponent<SpriteRenderer>()) is { } sprite)
            sprite.Color = sprite.Color.WithAlpha(value);
    }

    /// <summary>Game time at which the effect puts itself away.</summary>
    public float GetAliveTimer() => _aliveTimer;

    protected override void OnEnable() => Restart();

    protected override void Update()
    {
        if (movement != Vector2.Zero)
        {
            var at = Transform.Position;
            float dt = Time.DeltaTime;
            Transform.Position = new Vector3(at.X + movement.X * dt, at.Y + movement.Y * dt, 0f);
        }
        if (_fadeFromFrame is { } frame && Time.FrameCount >= frame)
        {
            _fadeFromFrame = null;
            StartFading();
        }
        if (BattleClock.Now > _aliveTimer)
        {
            Transform.SetParent(null);
            GameObject.SetActive(false);
        }
    }

    private void Restart()
    {
        _aliveTimer = BattleClock.Now + aliveTime;
        if (_renderer is not null)
        {
            _renderer.Enabled = true;
            _renderer.Color = _originalColor;
        }
        if (_animator is not null)
        {
            _animator.Enabled = true;
            if (_animator.HasState(specialEffectName))
                _animator.Play(specialEffectName, 0, startFrame);
        }
        // The fades start on the next frame, once the colour above is drawn; a frame number rather
        // than a routine, since effects restart on every hit.
        _fadeFromFrame = IsActiveAndEnabled ? Time.FrameCount + 1 : null;
    }

    private void StartFading()
    {
        var fading = GetComponent<FadingScript>();
        if (fading is null)
            return;
        if (fadeTime > 0f)
            fading.StartFading(fadeTime);
        if (fadeFromColor != Color.White)
            fading.StartFadeFromColor(fadeFromColorTime == 0f ? 0.5f : fadeFromColorTime, fadeFromColor);
    }
}
