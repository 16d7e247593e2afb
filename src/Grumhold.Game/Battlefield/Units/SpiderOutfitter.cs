/*
 * Builds a spider from three animated parts and applies tint, outline and death to them together.
 * The head and legs borrow the Helmet and Hand roles, and their renderers are kept in the
 * inherited face and main-hand fields. CreateSpiderFromData therefore has to run before a colour
 * or outline can reach those two parts.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The spider's look: body, head and legs coloured by raid.</summary>
public class SpiderOutfitter : DwarfOutfitter
{
    public GameObject? spiderHead;
    public GameObject? spiderBody;
    public Animator? spiderHeadAnimator;
    public Animator? spiderLegsAnimator;
    public bool spiderOutlineActive;

    public void CreateSpiderFromData(Dwarf dwarfData)
    {
        float r = BeginSpecialBuild(dwarfData);
        spiderHeadAnimator = GetAnimator(AnimatorRole.Helmet);
        spiderLegsAnimator = GetAnimator(AnimatorRole.Hand);
        _rendererFace = GetRenderer(AnimatorRole.Helmet);
        _rendererMainHand = GetRenderer(AnimatorRole.Hand);
        string? colour = MainManager.Require().GetCurrentRaidTitle() switch
        {
            RaidTitle.SpiderShadow => "_violet",
            RaidTitle.SpiderTrinity => "_brown",
            _ => null,
        };
        // In any other raid no state is played here, so the parts keep what their animators
        // already show.
        if (colour is not null)
        {
            PlaySpecialState(AnimatorRole.Body, "spider_body" + colour, r);
            PlaySpecialState(AnimatorRole.Helmet, "spider_head" + colour, r);
            PlaySpecialState(AnimatorRole.Hand, "spider_legs" + colour, r);
        }
        FinishLayers(AnimatorRole.Body, AnimatorRole.Hand, AnimatorRole.Helmet);
    }

    public override void SetRendererColor(Color color)
    {
        foreach (var renderer in (ReadOnlySpan<SpriteRenderer?>)[_rendererBody, _rendererFace, _rendererMainHand])
        {
            if (renderer is not null)
                renderer.Color = color;
        }
    }

    /// <summary>
    /// Overridden as empty so that the inherited freeze does not run: a frozen spider keeps
    /// animating.
    /// </summary>
    public override void Freeze(bool isFrozen) { }

    public override void Flash(Color color)
    {
        // While the outline is on, a flash is dropped rather than delayed; DeactivateOutline lets
        // later ones through again.
        if (!spiderOutlineActive)
            base.Flash(color);
    }

    public override void Death()
    {
        spiderHead?.SetActive(false);
        spiderBody?.SetActive(false);
        HideEverything();
    }

    public void ActivateOutline()
    {
        spiderOutlineActive = true;
        SetMaterial(ultimateOutlineMaterial, _rendererBody, _rendererFace, _rendererMainHand);
    }

    public void DeactivateOutline()
    {
        spiderOutlineActive = false;
        SetMaterial(originalMaterial, _rendererBody, _rendererFace, _rendererMainHand);
    }
}
