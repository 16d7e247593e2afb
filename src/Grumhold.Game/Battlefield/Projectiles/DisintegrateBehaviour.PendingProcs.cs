using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;

namespace Grumhold.Game.Battlefield.Projectiles;

// Stand-in so the procs can arm a disintegrate beam; replaced by the projectiles developer (spell projectiles).
public partial class DisintegrateBehaviour : Behaviour
{
    public DwarfCombat? caster;
    public DwarfCombat? target;
    public float duration;

    public void SetCasterAndTarget(DwarfCombat caster, DwarfCombat target, float duration)
    {
        this.caster = caster;
        this.target = target;
        this.duration = duration;
    }
}
