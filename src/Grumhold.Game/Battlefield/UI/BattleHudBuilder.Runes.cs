/*
 * Builds the battlerune parts of the HUD: a row of stones for each rune, the automatic-use toggle
 * at a row's end, and the full-screen effect of a cast. RuneRow comes first, since RuneToggle
 * hangs its button on a finished row and is shown and hidden with it. BattleruneEffect stands
 * apart from the rows and ties its animator, sparks, wash and sigil together through a
 * BattleruneCastLook. The methods only create and wire objects; the components they add do the
 * work during battle.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Battlefield;

public static partial class BattleHudBuilder
{
    /// <summary>
    /// A row is RuneSlot + 8 = 44 units tall and RuneRowStep is 48, which leaves 4 between rows; a
    /// slot above 40 would make them overlap.
    /// </summary>
    private const float RuneSlot = 36f;
    private const float RuneGap = 4f;

    /// <summary>The top of the first battlerune row, under the left end of the top band.</summary>
    public const float FirstRuneRowTop = -Margin - TopBandHeight - 14f;

    /// <summary>The step from one battlerune row to the next.</summary>
    public const float RuneRowStep = 48f;

    /// <summary>Each battlerune's stones take its colour, and so does its cast.</summary>
    public static Color RuneTint(string? battlerune) => battlerune switch
    {
        BattleruneManager.Inferno => new Color(1f, 0.55f, 0.2f),
        BattleruneManager.CelestialArrows => new Color(0.5f, 0.85f, 1f),
        BattleruneManager.Cataclysm => new Color(0.72f, 0.42f, 1f),
        _ => new Color(1f, 0.6f, 0.2f),
    };

    /// <summary>
    /// A battlerune's row of nine stones on a dark plate, each naming the ultimate of its slot and
    /// glowing once charged; hidden until the rune takes part.
    /// </summary>
    public static BattleruneUI RuneRow(Transform? parent, string name, IReadOnlyList<(string ultimate, int charges)> slots, HudTooltip? tooltip, float y, string? battlerune = null)
    {
        ArgumentNullException.ThrowIfNull(slots);
        // The plate is always nine slots wide, 9 * 40 + 16 = 376 units, whatever the slots hold,
        // so their charges should add up to nine.
        var row = UiElements.Rect(name, parent, new Vector2(0f, 1f), new Vector2(Margin, y), new Vector2(9 * (RuneSlot + RuneGap) + 16f, RuneSlot + 8f), new Vector2(0f, 1f));
        UiElements.Picture(row, null, new Color(0.06f, 0.05f, 0.08f, 0.6f));
        var ui = row.GameObject.AddComponent<BattleruneUI>();
        var tint = RuneTint(battlerune);
        var indicators = new List<BattleruneIndicator>();
        // Stones are numbered across all slots, not within one. With charges 2 and 3, the first
        // ultimate gets Rune1 and Rune2 at x = 8 and 48, the second Rune3 to Rune5 at 88, 128 and
        // 168. A slot with zero charges adds no stone.
        foreach (var (ultimate, charges) in slots)
        {
            for (int i = 0; i < charges; i++)
            {
                float x = 8f + (RuneSlot + RuneGap) * indicators.Count;
                // Made before its stone so that it draws beneath it. It is centred on the stone,
                // reaches 5 units past each side and starts out invisible.
                var halo = UiElements.Rect("Glow" + (indicators.Count + 1), row.Transform, new Vector2(0f, 0.5f), new Vector2(x + RuneSlot / 2f, 0f), new Vector2(RuneSlot + 10f));
                var haloImage = UiElements.Picture(halo, HudArt.Rune, Color.Clear);
                var rect = UiElements.Rect("Rune" + (indicators.Count + 1), row.Transform, new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(RuneSlot), new Vector2(0f, 0.5f));
                UiElements.Picture(rect, HudArt.Rune, tint, blocksClicks: true);
                var indicator = rect.GameObject.AddComponent<BattleruneIndicator>();
                indicator.ultimateName = ultimate;
                indicator.tooltip = tooltip;
                var glow = rect.GameObject.AddComponent<RuneGlow>();
                glow.indicator = indicator;
                glow.halo = haloImage;
                glow.tint = tint;
                indicators.Add(indicator);
            }
        }
        // Stones count from 0 here but from 1 in the fields; with fewer than nine stones the
        // remaining fields become null.
        BattleruneIndicator? At(int k) => k < indicators.Count ? indicators[k] : null;
        (ui.rune1, ui.rune2, ui.rune3, ui.rune4, ui.rune5) = (At(0), At(1), At(2), At(3), At(4));
        (ui.rune6, ui.rune7, ui.rune8, ui.rune9) = (At(5), At(6), At(7), At(8));
        row.GameObject.SetActive(false);
        return ui;
    }

    /// <summary>A battlerune's automatic-use toggle at the end of its row.</summary>
    public static IconActivateBattlerune RuneToggle(Transform row, string battleruneName, BattleruneManager manager, HudTooltip? tooltip)
    {
        ArgumentNullException.ThrowIfNull(row);
        var toggle = HudButton<IconActivateBattlerune>(row, "", HudArt.RuneAutoOn, tooltip, RuneSlot + 8f);
        var rect = toggle.GetComponent<RectTransform>()!;
        // Anchored to the row's right edge but pivoted on its own left, so the button stands 6
        // units outside the plate and covers no stone.
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0.5f);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.AnchoredPosition = new Vector2(6f, 0f);
        StateSymbols.Attach(toggle.GameObject, toggle.iconImage, ("battlerune_activated", HudArt.RuneAutoOn), ("battlerune_deactivated", HudArt.RuneAutoOff));
        toggle.battleruneName = battleruneName;
        toggle._battleruneManager = manager;
        return toggle;
    }

    /// <summary>Length of a cast's animation in real seconds, and the moment of its peak.</summary>
    public const float EffectLength = 1f;
    /// <summary>
    /// Must stay below EffectLength, or the peak event would fall after the clip's end.
    /// </summary>
    public const float EffectPeak = 0.4f;

    /// <summary>The full-screen cast effect, hidden, with its three animations on real time.</summary>
    public static BattleruneEffectBehaviour BattleruneEffect(Transform? parent)
    {
        var rect = UiElements.Rect("BattleruneEffect", parent, new Vector2(0.5f), Vector2.Zero, new Vector2(1920f, 1080f));
        rect.Stretch();
        var wash = UiElements.Picture(rect, null, new Color(1f, 1f, 1f, 0.3f));
        var sigilRect = UiElements.Rect("Sigil", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(300f));
        var sigil = UiElements.Picture(sigilRect, HudArt.Rune, Color.Clear);
        var animator = rect.GameObject.AddComponent<Animator>();
        // Unscaled time keeps the cast at its own pace whatever speed the battle runs at.
        animator.UseUnscaledTime = true;
        var controller = new AnimatorController("BattleruneEffect");
        // The three clips differ only in name. Each calls FrameUpdate with "peak" at 0.4 seconds
        // and "end" at 1 second, and does not loop.
        foreach (string state in new[] { "battlerune_inferno_effect", "battlerune_celestial_arrows_effect", "battlerune_cataclysm_effect" })
        {
            var clip = new AnimationClip(state, EffectLength, loop: false);
            clip.AddEvent(new AnimationEvent(EffectPeak, nameof(BattleruneEffectBehaviour.FrameUpdate), StringParameter: "peak"));
            clip.AddEvent(new AnimationEvent(EffectLength, nameof(BattleruneEffectBehaviour.FrameUpdate), StringParameter: "end"));
            controller.Add(clip);
        }
        animator.Controller = controller;
        var charge = new GameObject("ChargeParticles");
        // Keeps the local position, so the sparks start at the sigil's centre and follow it.
        charge.Transform.SetParent(sigilRect.Transform, false);
        var sparks = charge.AddComponent<ParticleEmitter>();
        // On the canvas, in its units: sparks burst from the sigil on real time, as the cast itself runs.
        sparks.UseUnscaledTime = true;
        // 90 sparks a second living 0.7 seconds make about 63 at once, well under the cap of 120;
        // the cap would only bite above some 171 a second.
        sparks.RateOverTime = 90f;
        sparks.StartLifetime = 0.7f;
        sparks.StartSpeed = 520f;
        sparks.StartSize = 12f;
        sparks.Spread = 360f;
        sparks.Gravity = new Vector2(0f, -300f);
        sparks.MaxParticles = 120;
        var look = rect.GameObject.AddComponent<BattleruneCastLook>();
        look.sparks = sparks;
        look.wash = wash;
        look.sigil = sigil;
        look.animator = animator;
        // Added to the animator's own object, since the clips' events name this component's
        // FrameUpdate.
        return rect.GameObject.AddComponent<BattleruneEffectBehaviour>();
    }
}
