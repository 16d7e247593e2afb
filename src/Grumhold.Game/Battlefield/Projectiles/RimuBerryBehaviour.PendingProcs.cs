namespace Grumhold.Game.Battlefield.Projectiles;

// Stand-in so the procs can throw a rimu berry; replaced by the projectiles developer (healing projectiles).
public partial class RimuBerryBehaviour : Projectile
{
    public float healAmount;
}
