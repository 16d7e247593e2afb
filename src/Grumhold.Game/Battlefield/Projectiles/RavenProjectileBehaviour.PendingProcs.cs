using Grumhold.Game.Battlefield.Combat;

namespace Grumhold.Game.Battlefield.Projectiles;

// Stand-in so the procs can send a crow; replaced by the projectiles developer (summoned projectiles).
public partial class RavenProjectileBehaviour : Projectile
{
    public string source = "Passive";
    public string info = "other";

    public void SetCaster(DwarfCombat caster, string source, string info)
    {
        combatOrigin = caster;
        this.source = source;
        this.info = info;
    }
}
