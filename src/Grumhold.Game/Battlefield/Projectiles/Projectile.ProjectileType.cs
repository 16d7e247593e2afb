/*
 * Gives the values projectile components store in projectileType, in Awake or, for the shuriken,
 * at its first contact; Arrow is 0, so a component that has stored nothing yet reads as Arrow.
 */
namespace Grumhold.Game.Battlefield.Projectiles;

public partial class Projectile
{
    /// <summary>The kinds of projectile; each component kind sets its own.</summary>
    public enum ProjectileType
    {
        Arrow = 0,
        PiercingArrow = 1,
        Fireball = 2,
        Phoenix = 3,
        HealOrb = 4,
        ThrowingAxe = 5,
        StaggeringShot = 6,
        Arrowgance = 7,
        Raven = 8,
        Cannonball = 9,
        Grenade = 10,
        Tornado = 11,
        RimuBerry = 12,
        Frostbolt = 13,
        Chakram = 14,
        FlaskToxic = 15,
        Bolt = 16,
        IronArrow = 17,
        Shuriken = 18,
        Thunderwave = 19,
    }
}
