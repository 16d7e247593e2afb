using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield.Combat;

// Stand-ins for the two procs the staff attacks call: the strike lands, without its effect and sound.
// Replaced by the item, set and rune procs (SpecialCombat owner).
public partial class SpecialCombat
{
    /// <summary>A pillar of fire at the target: every enemy box within 0.25 of a point 0.25 above it.</summary>
    public void PillarOfFire(DwarfCombat? target, float dmg, DwarfCombat? caster, string? ultimate, string source, string info)
    {
        if (target is null)
            return;
        var origin = caster ?? _dwarfCombat;
        var record = new DamageAndEffectContainer(origin, dmg) { ultimate = ultimate ?? "None", source = source, info = info };
        var p = target.Transform.Position;
        var (count, colliders) = ColliderArrayPool.CheckCollisionsCircle(new Vector2(p.X, p.Y + 0.25f), 0.25f, origin.contactFilterEnemy);
        try
        {
            for (int i = 0; i < count; i++)
                colliders[i]?.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat()?.ReceiveDamage(record);
        }
        finally
        {
            ColliderArrayPool.Return(colliders);
        }
    }
}
