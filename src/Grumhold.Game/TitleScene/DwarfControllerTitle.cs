using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// A marching dwarf of the title. Clicked, it hops back with a swing of its weapon; one carrying gems
/// drops its chest where it was told to (a veteran) or, now and then, when clicked (a bucket dwarf,
/// which sparkles), but only over the middle of the screen. Off the right edge it has gone to war.
/// </summary>
public sealed class DwarfControllerTitle : Behaviour, ITitleClickable
{
    /// <summary>Past this x a dwarf has left the title for the war, and is counted and removed.</summary>
    public const float LeaveX = 8.5f;

    /// <summary>The hop a click gives: back to the left and up.</summary>
    public static readonly Vector2 JumpForce = new(-100f, 250f);

    public const string SwingSound = "Sounds/swing_1h";
    public const string SparkleState = "buff_holy";

    /// <summary>Gems in the dwarf's chest; 0, no chest.</summary>
    public int gemAmount;

    /// <summary>Chance per click to drop the chest (bucket dwarfs).</summary>
    public float chestDropChanceOnClick;

    /// <summary>The x past which the dwarf drops its chest by itself; -10 or less, never.</summary>
    public float chestDropLocationX = -1000f;

    /// <summary>A chest is only dropped while the dwarf is over this band, so it lands where it can be clicked.</summary>
    public float minX = -4.5f;
    public float maxX = 4.5f;

    /// <summary>The creator that lent this dwarf's start its own draws, to be given back once it has started.</summary>
    internal TeaserDwarfCreator? creator;

    private Rigidbody2D? _rb;
    private DwarfCombat? _dwarfCombat;
    private bool _hasDroppedChest;
    private GameObject? _sparkleEffect;
    private AudioClip? _attackClip;
    private AudioSource? _attackAudio;

    /// <summary>The chest is gone: dropped, or there never was one.</summary>
    public bool HasDroppedChest => _hasDroppedChest;

    /// <summary>The sparkle a bucket dwarf wears until its chest falls.</summary>
    public GameObject? SparkleEffect => _sparkleEffect;

    protected override void Awake()
    {
        _rb = GetComponent<Rigidbody2D>();
        _dwarfCombat = GetComponent<DwarfCombat>();
        _attackClip = UnitSounds.Load(SwingSound);
    }

    protected override void Start()
    {
        creator?.GiveBackDraws();
        // A marcher shows no bars: it fights nobody here, and a row of mana bars would only clutter the view.
        if (GetComponent<DwarfSettings>() is { } bars)
        {
            bars.ManaBar?.SetActive(false);
            bars.IndicatorMana?.SetActive(false);
        }
        if (gemAmount == 0)
        {
            _hasDroppedChest = true;
            return;
        }
        if (chestDropChanceOnClick > 0f)
            AddSparkle();
    }

    protected override void OnDestroy()
    {
        // The sparkle is a child and goes with the dwarf; the audio is the combat's.
        _sparkleEffect = null;
    }

    protected override void Update()
    {
        float x = Transform.Position.X;
        if (chestDropLocationX > -10f && !_hasDroppedChest && x > chestDropLocationX)
            DropChest();
        if (x > LeaveX)
        {
            TitleScreenManager.Instance?.AddDwarfSentToWar();
            Destroy(GameObject);
            Enabled = false;
        }
    }

    /// <summary>A click on the dwarf.</summary>
    public void TitleClicked() => Jump();

    /// <summary>Hops back with a swing; a bucket dwarf may shake its chest loose.</summary>
    public void Jump()
    {
        _rb?.AddForce(JumpForce);
        _attackAudio ??= _dwarfCombat?.attackAudio;
        if (_attackAudio is not null)
        {
            _attackAudio.Clip ??= _attackClip;
            _attackAudio.Pitch = LookRandom.Range(0.6f, 1.3f);
            _attackAudio.Play();
        }
        if (!_hasDroppedChest && LookRandom.Next() < chestDropChanceOnClick)
            DropChest();
    }

    /// <summary>The chest falls from the dwarf to the ground a little in front of its line; over the edges it stays for a later try.</summary>
    public void DropChest()
    {
        if (TeaserDwarfCreator.OnConsole)
            return;
        float x = Transform.Position.X;
        if (x < minX || x > maxX)
            return;
        _hasDroppedChest = true;
        var chest = EngineCore.RequireCurrent().Templates.TryInstantiate(TitleTemplates.GemChest);
        if (chest?.GetComponent<IdleGemChest>() is { } gemChest)
        {
            chest.Transform.Position = Transform.Position;
            gemChest.SetSortingLayer(SortingLayer);
            gemChest.gemAmount = gemAmount;
            gemChest.SetGround(GetComponent<DwarfStats>()?.GetGround() - 0.2f ?? Transform.Position.Y - 0.2f);
        }
        if (_sparkleEffect is not null)
        {
            Destroy(_sparkleEffect);
            _sparkleEffect = null;
        }
    }

    private string SortingLayer => GameSortingLayers.CharacterLayer(GetComponent<DwarfOutfitter>()?.GetDrawingLayer() ?? DwarfOutfitter.DefaultDrawingLayer);

    private void AddSparkle()
    {
        var effect = EngineCore.RequireCurrent().Templates.TryInstantiate(ObjectPoolingManager.SpecialEffectPath);
        if (effect?.GetComponent<SpecialEffectBehavior>() is not { } behaviour)
            return;
        var at = Transform.Position;
        effect.Transform.Position = new Vector3(at.X - 0.1f, at.Y + 0.1f, 0f);
        effect.Transform.SetParent(Transform, true);
        if (effect.GetComponent<SpriteRenderer>() is { } renderer)
            renderer.SortingLayerName = SortingLayer;
        // The shared effect clips carry no frames; the sparkle brings its own, looping for as long as it lives.
        if (effect.GetComponent<Animator>() is { } animator)
        {
            var controller = new AnimatorController("TitleSparkle");
            controller.Add(AnimationClip.FromSprites(SparkleState, LookSheet.Load(DwarfOutfitter.EffectPath(SparkleState)), DwarfOutfitter.LookFrameRate));
            animator.Controller = controller;
        }
        behaviour.aliveTime = 1000f;
        behaviour.Init(SparkleState);
        _sparkleEffect = effect;
    }
}
