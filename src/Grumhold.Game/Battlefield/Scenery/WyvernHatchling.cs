using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The clan's wyvern hatchling: it takes no part in the fight, it hovers above the dwarf the player
/// focused through the portraits, or else the clan's foremost unit, and turns to face where it flies.
/// Its colour and hover heights are drawn from the looks' own sequence, so it never changes a battle.
/// </summary>
public sealed class WyvernHatchling : Behaviour
{
    /// <summary>Within this horizontal distance of its goal the hatchling keeps its facing.</summary>
    public const float FacingMargin = 0.1f;

    public const float TargetCheckInterval = 1f;

    public const float Scale = 0.65f;

    /// <summary>The side it flies with; the scene sets it.</summary>
    public TeamManager? playerManager;

    private Rigidbody2D? _rb;
    private SpriteRenderer? _spriteRenderer;
    private Animator? _animator;
    private DwarfCombat? _target;
    private float _targetCheckTimer;
    private readonly float _followHeightBase = 1.2f;
    private float _currentFollowHeight = 1.2f;
    private float _smoothTime = 1f;
    private Vector2 _velocity;

    public DwarfCombat? Target => _target;

    public WyvernHatchlingColor Colour { get; private set; }

    public float SmoothTime => _smoothTime;

    public float CurrentFollowHeight => _currentFollowHeight;

    protected override void Awake()
    {
        if (SaveDataManager.Require().playerSettings.enablePet != "on")
        {
            Destroy(GameObject);
            return;
        }
        _rb = GameObject.GetComponent<Rigidbody2D>();
        _spriteRenderer = GameObject.GetComponent<SpriteRenderer>();
        _animator = GameObject.GetComponent<Animator>();
        var colour = SaveDataManager.Require().playerSettings.wyvernHatchlingColor;
        if (colour == WyvernHatchlingColor.random || !Enum.IsDefined(colour))
            colour = (WyvernHatchlingColor)LookRandom.Range(1, 7);
        Colour = colour;
        if (_animator is not null)
        {
            EnsureState(_animator, colour);
            _animator.Play(WyvernHatchlingArt.State(colour));
        }
    }

    protected override void Start()
    {
        StartCoroutine(TightenFollow());
        StartCoroutine(RestartAnimation());
    }

    private IEnumerator TightenFollow()
    {
        yield return new WaitForSeconds(5f);
        _smoothTime = 0.5f;
    }

    private IEnumerator RestartAnimation()
    {
        yield return new WaitForSeconds(1000f);
        if (_animator?.CurrentStateName is { } state)
            _animator.Play(state, 0, 0f);
    }

    private static void EnsureState(Animator animator, WyvernHatchlingColor colour)
    {
        string state = WyvernHatchlingArt.State(colour);
        animator.Controller ??= new AnimatorController(animator.GameObject.Name);
        if (animator.Controller.HasState(state))
            return;
        var frames = EngineCore.Current is null ? [] : LookSheet.Load(WyvernHatchlingArt.Path(colour));
        var clip = new AnimationClip(state, Math.Max(1, frames.Count) / WyvernHatchlingArt.FrameRate, loop: true);
        for (int i = 0; i < frames.Count; i++)
            clip.AddFrame(i / WyvernHatchlingArt.FrameRate, frames[i]);
        animator.Controller.Add(clip, state);
    }

    protected override void Update()
    {
        _targetCheckTimer -= Time.DeltaTime;
        if (_targetCheckTimer > 0f)
            return;
        _targetCheckTimer = TargetCheckInterval;
        _target = BattleManager.Require().GetFocusDwarf() ?? playerManager?.FindFrontline(false);
        _currentFollowHeight = _followHeightBase + LookRandom.Range(0f, 0.5f);
    }

    protected override void FixedUpdate()
    {
        if (_target is not { IsDestroyed: false } target || _rb is null)
            return;
        var at = target.Transform.Position;
        var goal = new Vector2(at.X, at.Y + _currentFollowHeight);
        var current = _rb.Position;
        var velocity = new Vector3(_velocity, 0f);
        var next = CameraMath.SmoothDamp(new Vector3(current, 0f), new Vector3(goal, 0f), ref velocity, _smoothTime, float.PositiveInfinity, Time.FixedDeltaTime);
        _velocity = new Vector2(velocity.X, velocity.Y);
        _rb.Position = new Vector2(next.X, next.Y);
        if (_spriteRenderer is null)
            return;
        float ahead = goal.X - current.X;
        if (ahead > FacingMargin)
            _spriteRenderer.FlipX = false;
        else if (ahead < -FacingMargin)
            _spriteRenderer.FlipX = true;
    }

    /// <summary>The hatchling's object: a body moved by its script, nothing to collide with, drawn over the units.</summary>
    public static WyvernHatchling? Create(TeamManager playerManager, Vector3 start)
    {
        var go = new GameObject(nameof(WyvernHatchling));
        go.SetActive(false);
        go.Transform.Position = start;
        // A hatchling: smaller than the dwarfs it flies over.
        go.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = GameSortingLayers.CharacterLayer(GameSortingLayers.CharacterLayers - 1);
        go.AddComponent<Animator>();
        var hatchling = go.AddComponent<WyvernHatchling>();
        hatchling.playerManager = playerManager;
        go.SetActive(true);
        return hatchling.IsDestroyed || go.IsDestroyed ? null : hatchling;
    }
}
