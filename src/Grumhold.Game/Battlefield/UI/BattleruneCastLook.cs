using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// How a battlerune's cast looks: the screen washes in the rune's colour and its sigil swells in the
/// middle, throwing off sparks; wash and sigil fade with the effect's own fade after the peak. Only looks: it runs on real time and
/// touches nothing the battle reads.
/// </summary>
public class BattleruneCastLook : Behaviour
{
    public Image? wash;
    public Image? sigil;
    public Animator? animator;
    /// <summary>The sparks thrown off the sigil, in the rune's colour.</summary>
    public ParticleEmitter? sparks;

    private float _shownFor;
    private float _startAlpha = 1f;

    /// <summary>The colour of each rune's cast, by its animation state.</summary>
    public static Color TintOf(string? state) => state switch
    {
        "battlerune_inferno_effect" => new Color(1f, 0.45f, 0.12f),
        "battlerune_celestial_arrows_effect" => new Color(0.55f, 0.85f, 1f),
        "battlerune_cataclysm_effect" => new Color(0.62f, 0.3f, 0.95f),
        _ => Color.White,
    };

    protected override void OnEnable()
    {
        _shownFor = 0f;
        _startAlpha = wash?.Color.A is > 0f and var a ? a : 1f;
    }

    protected override void LateUpdate()
    {
        _shownFor += Time.UnscaledDeltaTime;
        var tint = TintOf(animator?.CurrentStateName);
        float fade = wash is null ? 1f : Math.Clamp(wash.Color.A / _startAlpha, 0f, 1f);
        if (wash is not null)
            wash.Color = tint with { A = wash.Color.A };
        if (sparks is not null)
        {
            sparks.StartColor = tint;
            sparks.EndColor = tint with { A = 0f };
        }
        if (sigil is not null)
        {
            sigil.Color = tint with { A = fade };
            float size = 1f + 0.8f * MathF.Min(1f, _shownFor / BattleHudBuilder.EffectPeak);
            sigil.Transform.LocalScale = new Vector3(size, size, 1f);
        }
    }
}
