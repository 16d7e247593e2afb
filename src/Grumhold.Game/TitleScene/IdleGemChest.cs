using System.Collections;
using System.Globalization;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Engine.Tweens;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// A gem chest a marching dwarf dropped: it thuds down, falls to its ground and waits. Clicked, it opens
/// once, shows "+n gems" rising over it, hands its gems to the title's counter and fades away.
/// </summary>
public sealed class IdleGemChest : Behaviour, ITitleClickable
{
    public const string OpenState = "gem_chest_sprite";
    public const string OpenSound = "Sounds/unlock_chest";
    public const string DropSound = "Sounds/gem_chest_drop";

    /// <summary>From the click to the gems' line rising, to their count, and how long the chest then fades.</summary>
    public const float RevealDelay = 0.6f;
    public const float CountDelay = 0.9f;
    public const float FadeSeconds = 2f;
    public const float RemoveDelay = 2.5f;

    public int gemAmount;

    private TextMesh? _gemText;
    private Animator? _animator;
    private SpriteRenderer? _spriteRenderer;
    private Rigidbody2D? _rb;
    private AudioSource? _audioSource;
    private AudioClip? _openClip;
    private AudioClip? _dropClip;
    private bool _gemsCollected;
    private bool _gemsCounted;
    private float _ground;

    /// <summary>The chest has been opened; its gems are on their way to the counter.</summary>
    public bool GemsCollected => _gemsCollected;

    /// <summary>Its gems have reached the title's counter.</summary>
    public bool GemsCounted => _gemsCounted;

    /// <summary>The y it comes to rest at.</summary>
    public float Ground
    {
        get => _ground;
        internal set => _ground = value;
    }

    public TextMesh? GemText => _gemText;

    /// <summary>Draws the chest, and its line of gems, on the drawing layer of the dwarf it fell from.</summary>
    public void SetSortingLayer(string layer)
    {
        (_spriteRenderer ?? GetComponent<SpriteRenderer>())?.SortingLayerName = layer;
    }

    /// <summary>Sets the y the chest comes to rest at.</summary>
    public void SetGround(float ground) => _ground = ground;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _spriteRenderer = GetComponent<SpriteRenderer>();
        _rb = GetComponent<Rigidbody2D>();
        _gemText = GetComponentInChildren<TextMesh>(true);
        _audioSource = AudioSystem.Default.CreateSource(nameof(IdleGemChest));
        _openClip = UnitSounds.Load(OpenSound);
        _dropClip = UnitSounds.Load(DropSound);
    }

    protected override void Start()
    {
        if (_gemText is not null)
        {
            _gemText.Text = "+" + gemAmount.ToString(CultureInfo.InvariantCulture) + " " + RunesTexts.Gems.Localized();
            _gemText.GameObject.SetActive(false);
        }
        if (_audioSource is not null)
        {
            _audioSource.Volume = SoundManager.Instance?.soundVolume ?? 1f;
            _audioSource.PlayOneShot(_dropClip);
        }
    }

    protected override void OnDestroy()
    {
        _audioSource?.Dispose();
        _audioSource = null;
    }

    protected override void Update()
    {
        if (_rb is null || _rb.BodyType != RigidbodyType2D.Dynamic)
            return;
        if (_rb.Velocity.Y < 0f && Transform.Position.Y < _ground)
        {
            _rb.Velocity = Vector2.Zero;
            _rb.GravityScale = 0f;
            _rb.BodyType = RigidbodyType2D.Kinematic;
            var at = Transform.Position;
            Transform.Position = new Vector3(at.X, _ground, at.Z);
        }
    }

    /// <summary>A click on the chest.</summary>
    public void TitleClicked() => OpenChest();

    /// <summary>Opens the chest, once.</summary>
    public void OpenChest()
    {
        if (_gemsCollected)
            return;
        _audioSource?.PlayOneShot(_openClip);
        if (_animator is not null)
        {
            _animator.Enabled = true;
            _animator.Play(OpenState, 0);
        }
        SoundManager.Instance?.PlaySound("buy", false, 1f, 1f);
        _gemsCollected = true;
        StartCoroutine(Reveal());
    }

    private IEnumerator Reveal()
    {
        yield return new WaitForSeconds(RevealDelay);
        if (_gemText is not null)
        {
            _gemText.GameObject.SetActive(true);
            var line = _gemText.Transform;
            line.DOMove(line.Position + Vector3.UnitY, 3f).SetEase(Ease.InQuart).SetTarget(line);
        }
        yield return new WaitForSeconds(CountDelay);
        _gemsCounted = true;
        TitleScreenManager.Instance?.AddGemsCollected(gemAmount);
        if (_gemText is not null)
            TweenTargets.FadeColor(_gemText, static t => t.Color, static (t, c) => t.Color = c, 0f, FadeSeconds);
        if (_spriteRenderer is not null)
            TweenTargets.FadeColor(_spriteRenderer, static s => s.Color, static (s, c) => s.Color = c, 0f, FadeSeconds);
        Destroy(GameObject, RemoveDelay);
    }
}
