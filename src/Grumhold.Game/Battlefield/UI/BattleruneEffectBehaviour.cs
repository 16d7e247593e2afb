using System.Collections;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The full-screen effect of a battlerune's cast. It plays on real time, since the battle stands still
/// until its "peak", which gives the battle its speed back; half a second after its "end" it hides.
/// </summary>
public class BattleruneEffectBehaviour : Behaviour, IAnimationEventReceiver
{
    private static readonly Color Flash = new(64f, 64f, 64f, 64f);

    /// <summary>The glow the effect's own copy is made from; the shared glow material when none is set.</summary>
    public UiMaterial? runeGlowMaterialBase;

    private UiMaterial _runeGlowMaterial = GlowMaterialProperties.CreateMaterial();
    private UiMaterial? _runeNormalMaterial;
    private Animator? _animator;
    private Image? _runeImage;
    private Color _origColor = Color.White;
    private ParticleEmitter? _chargePS;

    /// <summary>The glow's colour after the peak ("_Color" of the effect's glow material).</summary>
    public Color GlowColor
    {
        get => _runeGlowMaterial.GetColor(GlowMaterialProperties.Color);
        private set => _runeGlowMaterial.SetColor(GlowMaterialProperties.Color, value);
    }

    /// <summary>The effect's own glow material, shown from the peak on.</summary>
    public UiMaterial GlowMaterial => _runeGlowMaterial;

    public bool Glowing { get; private set; }

    /// <summary>Whether an effect is showing.</summary>
    public bool IsShowing => GameObject.ActiveSelf;

    /// <summary>The state the effect plays, while it shows.</summary>
    public string? playingState => IsShowing ? _animator?.CurrentStateName : null;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _runeImage = GetComponent<Image>();
        _origColor = _runeImage?.Color ?? Color.White;
        _runeNormalMaterial = _runeImage?.Material;
        if ((runeGlowMaterialBase ?? UiMaterials.Load(GlowMaterialProperties.MaterialPath)) is { } glow)
            _runeGlowMaterial = new UiMaterial(glow);
        _chargePS = GetComponentInChildren<ParticleEmitter>(true);
        GameObject.SetActive(false);
    }

    /// <summary>Starts the effect; false while the previous one still shows, and the battlerune then does not fire.</summary>
    public bool PlayEffect(string effectName)
    {
        if (GameObject.ActiveInHierarchy)
            return false;
        Glowing = false;
        if (_runeImage is not null)
        {
            _runeImage.Material = _runeNormalMaterial;
            _runeImage.Color = _origColor;
        }
        GameObject.SetActive(true);
        _chargePS?.Play();
        _animator?.Play(effectName, 0, 0f);
        return true;
    }

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        if (animationEvent.FunctionName == nameof(FrameUpdate))
            FrameUpdate(animationEvent.StringParameter ?? "");
    }

    /// <summary>The animation's "peak" ends the battle's stillness; its "end" hides the effect half a second later.</summary>
    public void FrameUpdate(string frameState)
    {
        switch (frameState)
        {
            case "peak":
                // The charge is spent: no new sparks, the last ones fly out.
                _chargePS?.Stop();
                BattleManager.Require().EndBattleruneSpell();
                Glowing = true;
                if (_runeImage is not null)
                    _runeImage.Material = _runeGlowMaterial;
                GlowColor = Flash;
                Tween.To(() => GlowColor, c => GlowColor = c, Palette.Greyed, 0.5f).SetTarget(this);
                if (_runeImage is { } image)
                    Tween.To(() => image.Color, c => image.Color = c, new Color(0.5f, 0.5f, 0.5f, 0f), 0.5f).SetTarget(this);
                break;
            case "end":
                StartCoroutine(HideAfter());
                break;
        }
    }

    private IEnumerator HideAfter()
    {
        yield return new WaitForSeconds(0.5f);
        _chargePS?.Clear();
        if (_animator is not null)
            _animator.Enabled = false;
        GameObject.SetActive(false);
        if (_animator is not null)
            _animator.Enabled = true;
    }
}
