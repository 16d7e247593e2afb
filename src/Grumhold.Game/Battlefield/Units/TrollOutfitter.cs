/*
 * Assembles a troll from its record: names choose the body, hair and hands, while items choose the
 * helmet, shoulders and weapons. CreateTrollFromData opens with BeginSpecialBuild, whose result
 * goes into each part check, and closes with FinishLayers. It also stores the hand renderers that
 * SetRendererColor later tints.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The troll's look: body, hair and hands by name, its gear by item; freezing stops only the body.</summary>
public class TrollOutfitter : DwarfOutfitter
{
    public void CreateTrollFromData(Dwarf dwarfData)
    {
        float r = BeginSpecialBuild(dwarfData);
        // A record without items counts as an empty set, so the slot lookups below find nothing
        // instead of failing.
        var items = dwarfData.items ?? [];
        CheckAnimatorBodyParts(_bodyAnimator, dwarfData.GetBodyName(), r, bodyFrames: true);
        CheckAnimatorBodyParts(GetAnimator(AnimatorRole.Hair), dwarfData.GetHairAnimatorName(), r);
        CheckAnimatorBodyParts(GetAnimator(AnimatorRole.Hand), dwarfData.GetMainhandName(), r);
        CheckAnimatorItems(GetAnimator(AnimatorRole.Helmet), items.GetValueOrDefault(SlotKey.Helmet), r);
        CheckAnimatorItems(GetAnimator(AnimatorRole.Shoulders), items.GetValueOrDefault(SlotKey.Shoulders), r);
        _weaponAnimator = GetAnimator(AnimatorRole.WeaponMainhand);
        CheckAnimatorItems(_weaponAnimator, items.GetValueOrDefault(SlotKey.WeaponMainhand), r);
        CheckAnimatorItems(GetAnimator(AnimatorRole.WeaponOffhand), items.GetValueOrDefault(SlotKey.WeaponOffhand), r);
        _rendererMainHand = GetRenderer(AnimatorRole.Hand);
        _rendererOffhand = GetRenderer(AnimatorRole.Offhand);
        FinishLayers(AnimatorRole.Body, AnimatorRole.Hand, AnimatorRole.Offhand, AnimatorRole.Helmet, AnimatorRole.Shoulders,
            AnimatorRole.WeaponMainhand, AnimatorRole.WeaponOffhand, AnimatorRole.Shield);
    }

    public override void SetRendererColor(Color color)
    {
        // Only body and hands take the tint; hair, armour and weapons keep their own colours. A
        // missing renderer is skipped.
        foreach (var renderer in (ReadOnlySpan<SpriteRenderer?>)[_rendererBody, _rendererOffhand, _rendererMainHand])
        {
            if (renderer is not null)
                renderer.Color = color;
        }
    }

    public override void Freeze(bool isFrozen)
    {
        // Only the body animator stops, so the other parts play on; thawing always sets speed 1.
        if (_bodyAnimator is not null)
            _bodyAnimator.Speed = isFrozen ? 0f : 1f;
    }

    public override void Death() => HideEverything();
}
