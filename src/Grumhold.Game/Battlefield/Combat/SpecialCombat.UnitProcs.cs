using System.Collections;
using System.Numerics;

namespace Grumhold.Game.Battlefield.Combat;

// The procs the unit controller and melee attacks set off. They are called at the right moments
// already; what each one does comes with the procs themselves.
public partial class SpecialCombat
{
    public void BloodExplosion(DwarfCombat attacker, string source, string info) { }

    public void PoisonExplosion(DwarfCombat attacker) { }

    public void CallOfThunderRoutine(DwarfCombat attacker) { }

    public void CallOfFireRoutine(DwarfCombat attacker) { }

    public void SummonCrow(Vector2 position, string source, string info) { }

    public void ShootRimu(float angle, float forceScale, float healAmount) { }

    public void Smite(DwarfCombat? target, string ultimate, string source, string info) { }

    /// <summary>An area hit around the unit: opponents (or allies) within the radius take the record.</summary>
    public IEnumerator Explode(float radius, DamageAndEffectContainer attackEffects, bool hitOpponents, float delay, DwarfCombat? skipTarget)
    {
        yield break;
    }
}
