using Grumhold.Game.Battlefield.Combat;

namespace Grumhold.Game.Battlefield.Projectiles;

// Stand-in so the procs can arm a ball lightning; replaced by the projectiles developer (spell projectiles).
public partial class KugelblitzBehaviour : Projectile
{
    public DamageAndEffectContainer? record;
    public DwarfCombat? target;
    public int life;

    public void SetCasterAndTarget(DamageAndEffectContainer attackEffects, DwarfCombat caster, DwarfCombat target, int life, float speed)
    {
        record = attackEffects;
        combatOrigin = caster;
        this.target = target;
        this.life = life;
    }
}
