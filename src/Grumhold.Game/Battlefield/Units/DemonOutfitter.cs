/*
 * Treats the demon as two sprite layers, body and hand. CreateDemonFromData fetches the hand's
 * renderer, and colour and outline changes then go to these two alone. ActivateOutline and
 * DeactivateOutline swap their material and set the flag that Flash reads.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The forge demon's look: the template's own states; it never freezes and hides whole at death.</summary>
public class DemonOutfitter : DwarfOutfitter
{
    public bool demonOutlineActive;

    public void CreateDemonFromData(Dwarf dwarfData)
    {
        BeginSpecialBuild(dwarfData);
        _rendererMainHand = GetRenderer(AnimatorRole.Hand);
        FinishLayers(AnimatorRole.Body, AnimatorRole.Hand);
    }

    public override void SetRendererColor(Color color)
    {
        foreach (var renderer in (ReadOnlySpan<SpriteRenderer?>)[_rendererBody, _rendererMainHand])
        {
            if (renderer is not null)
                renderer.Color = color;
        }
    }

    public override void Freeze(bool isFrozen) { }

    public override void Flash(Color color)
    {
        // A flash during the outline is dropped, not kept for later, so base.Flash does not run
        // while the outline material is on.
        if (!demonOutlineActive)
            base.Flash(color);
    }

    public override void Death() => HideEverything();

    public void ActivateOutline()
    {
        demonOutlineActive = true;
        SetMaterial(ultimateOutlineMaterial, _rendererBody, _rendererMainHand);
    }

    public void DeactivateOutline()
    {
        demonOutlineActive = false;
        SetMaterial(originalMaterial, _rendererBody, _rendererMainHand);
    }
}
