using Grumhold.Game.Battlefield.Combat;

namespace Grumhold.Game.Battlefield.Projectiles;

// Stand-in so the rune effects can launch skulls; replaced by the projectiles developer (spell projectiles).
public partial class SkullBehaviour : Projectile
{
    public DamageAndEffectContainer? record;

    public void Initialize(DamageAndEffectContainer attackEffects) => record = attackEffects;
}
