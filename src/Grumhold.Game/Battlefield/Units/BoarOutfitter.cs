/*
 * Dresses a summoned boar from its record: one body state named after its colour plus the
 * artifacts of two slots, built through the base outfitter's begin and finish steps, with tint and
 * freeze acting on the body alone.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The summoned boar's look: one body layer coloured by the record; it carries its artifacts.</summary>
public class BoarOutfitter : DwarfOutfitter
{
    public void CreateBoarFromData(Dwarf dwarfData)
    {
        float r = BeginSpecialBuild(dwarfData, lookUpCharge: false);
        if (GetComponentInChildren<ArtifactController>(true) is { } artifacts)
        {
            var items = dwarfData.items ?? [];
            artifacts.artifact1 = items.GetValueOrDefault(SlotKey.Artifact1);
            artifacts.artifact2 = items.GetValueOrDefault(SlotKey.Artifact2);
        }
        PlaySpecialState(AnimatorRole.Body, "boar_" + EnumNames<DwarfColor>.Name(dwarfData.dwarfColor), r);
        FinishLayers(AnimatorRole.Body);
    }

    public override void SetRendererColor(Color color)
    {
        if (_rendererBody is not null)
            _rendererBody.Color = color;
    }

    public override void Freeze(bool isFrozen)
    {
        // Speed 0 holds the frame being shown and 1 lets it run on; the layer itself stays
        // visible.
        if (_bodyAnimator is not null)
            _bodyAnimator.Speed = isFrozen ? 0f : 1f;
    }
}
