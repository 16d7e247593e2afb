/*
 * Dresses a dragon unit and switches its outline on and off. The head uses the base outfitter's
 * Helmet role and the wing its Shoulders role. CreateDragonFromData has to run before the outline
 * methods, because it makes the outline material and looks up the two animators they work through.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The wyvern's look: body, head and wing by raid; its own magenta outline for the mirror scales.</summary>
public class DragonOutfitter : DwarfOutfitter
{
    public GameObject? dragonHead;
    public GameObject? dragonWing;
    public Animator? dragonHeadAnimator;
    public Animator? dragonWingAnimator;
    public bool dragonOutlineActive;
    private Material? _outline;

    public Material? OutlineMaterial => _outline;

    public void CreateDragonFromData(Dwarf dwarfData)
    {
        float r = BeginSpecialBuild(dwarfData);
        _outline = new Material(ultimateOutlineMaterial!);
        _outline.SetColor(Material.OutlineColorProperty, new Color(1f, 0f, 1f, 1f));
        dragonHeadAnimator = GetAnimator(AnimatorRole.Helmet);
        dragonWingAnimator = GetAnimator(AnimatorRole.Shoulders);
        string? suffix = MainManager.Require().GetCurrentRaidTitle() switch
        {
            RaidTitle.DragonIce => "_ice",
            RaidTitle.DragonStorm => "_storm",
            _ => null,
        };
        // Any other raid title leaves the suffix null, and no special state is played here.
        if (suffix is not null)
        {
            PlaySpecialState(AnimatorRole.Body, "dragon_body" + suffix, r);
            PlaySpecialState(AnimatorRole.Helmet, "dragon_head" + suffix, r);
            PlaySpecialState(AnimatorRole.Shoulders, "dragon_wing" + suffix, r);
        }
        FinishLayers(AnimatorRole.Body, AnimatorRole.Helmet, AnimatorRole.Shoulders);
    }

    public override void SetRendererColor(Color color)
    {
        foreach (var renderer in (ReadOnlySpan<SpriteRenderer?>)[GetRenderer(AnimatorRole.Body), GetRenderer(AnimatorRole.Helmet), GetRenderer(AnimatorRole.Shoulders)])
        {
            if (renderer is not null)
                renderer.Color = color;
        }
    }

    /// <summary>
    /// Overridden to do nothing, so freezing leaves the dragon's look unchanged.
    /// </summary>
    public override void Freeze(bool isFrozen) { }

    public override void Flash(Color color)
    {
        if (!dragonOutlineActive)
            base.Flash(color);
    }

    public override void Death()
    {
        // Head and wing are separate objects that may be unset, so they are switched off here
        // besides what HideEverything does.
        dragonHead?.SetActive(false);
        dragonWing?.SetActive(false);
        HideEverything();
    }

    public void ActivateOutline()
    {
        // The flag must change together with the material: Flash checks only the flag to decide
        // whether to stay out of the way.
        dragonOutlineActive = true;
        SetMaterial(_outline, OutlineRenderers());
    }

    public void DeactivateOutline()
    {
        dragonOutlineActive = false;
        SetMaterial(originalMaterial, OutlineRenderers());
    }

    /// <summary>
    /// The array has three slots in every case; a missing animator or renderer becomes a null
    /// entry.
    /// </summary>
    private SpriteRenderer?[] OutlineRenderers() =>
        [Renderer(_bodyAnimator), Renderer(dragonHeadAnimator), Renderer(dragonWingAnimator)];

    private static SpriteRenderer? Renderer(Animator? animator) => animator?.GameObject.GetComponent<SpriteRenderer>();
}
