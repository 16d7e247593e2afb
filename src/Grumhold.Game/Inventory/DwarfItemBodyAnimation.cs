using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>
/// Makes a dwarf figure built from item layers breathe: the body's eight-frame breathing clip calls
/// <see cref="UpdateBodyBreathingFrame"/> on each frame, which moves the item layers with the body and
/// the helmet on its own, slightly later curve. The dwarf cards, the details sheet's figure and the
/// results panels each carry one; their view fills the layer images and calls
/// <see cref="UpdateDwarfBody"/> when its dwarf changes.
/// </summary>
public sealed class DwarfItemBodyAnimation : Behaviour, IAnimationEventReceiver
{
    public const string FrameEvent = nameof(UpdateBodyBreathingFrame);

    public const string ClipSuffix = "_breathing";

    public const int Frames = 8;

    /// <summary>Seconds one breath takes.</summary>
    public const float BreathLength = 1.6f;

    public GameObject? Offhand;
    public GameObject? WeaponOffhand;
    public GameObject? Face;
    public GameObject? Helmet;
    public GameObject? WeaponMainhand;
    public GameObject? Mainhand;
    public GameObject? Shoulders;
    public GameObject? Shield;

    private static readonly float[] _bodyMovement = [0f, 0f, -1f, -2f, -1f, 0f, 0f, 0f];
    private static readonly float[] _helmetOffset = [0f, 0f, 0f, -3f, -2f, -1f, 0f, 0f];

    private Animator? _animator;
    private bool _isBreathing = true;
    private bool _hasBlindfold;

    public bool IsBreathing => _isBreathing;

    protected override void Awake() => _animator = GameObject.GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();

    /// <summary>Starts the breathing of the dwarf's body at a random point of its cycle and re-reads its helmet; none changes nothing.</summary>
    public void UpdateDwarfBody(Dwarf? dwarf)
    {
        if (dwarf is null)
            return;
        _animator ??= GameObject.GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        string state = dwarf.GetBodyName() + ClipSuffix;
        EnsureClip(_animator, state);
        // Only a look: the start point draws from the looks' own sequence, never from the run's generator.
        _animator.Play(state, 0, LookRandom.Next());
        _hasBlindfold = dwarf.items.GetValueOrDefault(SlotKey.Helmet) is { } helmet
            && helmet.title.Contains("Blindfold", StringComparison.Ordinal);
    }

    /// <summary>Called by the breathing clip on each of its frames, 0 to 7.</summary>
    public void UpdateBodyBreathingFrame(int frameNum)
    {
        if (!_isBreathing || (uint)frameNum >= Frames)
            return;
        var p = Transform.Position;
        float body = _bodyMovement[frameNum];
        Place(Offhand, p, body);
        Place(WeaponOffhand, p, body);
        Place(Face, p, body);
        Place(WeaponMainhand, p, body);
        Place(Mainhand, p, body);
        Place(Shoulders, p, body);
        Place(Shield, p, body);
        Place(Helmet, p, _hasBlindfold ? body : _helmetOffset[frameNum]);
    }

    /// <summary>Switches breathing on or off; a stopped figure's animation sends no frames.</summary>
    public void SetBreathing(bool value)
    {
        _isBreathing = value;
        _animator ??= GameObject.GetComponent<Animator>();
        if (_animator is not null)
            _animator.Enabled = value;
    }

    void IAnimationEventReceiver.OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.FunctionName == FrameEvent)
            UpdateBodyBreathingFrame(animationEvent.IntParameter);
    }

    /// <summary>The body's breathing clip: eight frames over one breath, each calling the frame with its index.</summary>
    public static AnimationClip BreathingClip(string state)
    {
        var clip = new AnimationClip(state, BreathLength, loop: true);
        for (int i = 0; i < Frames; i++)
            clip.AddEvent(new AnimationEvent(BreathLength * i / Frames, FrameEvent, i));
        return clip;
    }

    private static void EnsureClip(Animator animator, string state)
    {
        if (animator.Controller is null)
            animator.Controller = new AnimatorController(animator.GameObject.Name);
        if (!animator.Controller.HasState(state))
            animator.Controller.Add(BreathingClip(state), state);
    }

    private static void Place(GameObject? layer, Vector3 p, float offset)
    {
        if (layer is not null)
            layer.Transform.Position = new Vector3(p.X, p.Y + offset, p.Z);
    }
}
