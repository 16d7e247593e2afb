/*
 * Dresses a training dummy through the inherited build steps, and limits tinting and freezing to
 * its body.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>A brawl's training dummy: its straw body and, when it wears one, a helmet; nothing flashes.</summary>
public class TrainingDummyOutfitter : DwarfOutfitter
{
    public void CreateDummyFromData(Dwarf dwarfData)
    {
        float r = BeginSpecialBuild(dwarfData);
        PlaySpecialState(AnimatorRole.Body, "body_training_dummy", r);
        // A record without items, or without a helmet, still reaches this call with an empty slot
        // value.
        CheckAnimatorItems(GetAnimator(AnimatorRole.Helmet), (dwarfData.items ?? []).GetValueOrDefault(SlotKey.Helmet), r);
        FinishLayers();
    }

    public override void SetRendererColor(Color color)
    {
        if (_rendererBody is not null)
            _rendererBody.Color = color;
    }

    public override void Freeze(bool isFrozen)
    {
        // Speed 0 holds the current frame; thawing sets 1, whatever the speed was before.
        if (_bodyAnimator is not null)
            _bodyAnimator.Speed = isFrozen ? 0f : 1f;
    }

    public override void Death() => HideEverything();
}
