namespace Grumhold.Game.Battlefield.Projectiles;

public partial class CannonballBehaviour
{
    /// <summary>The kind of shell a cannon fires, chosen for the unit when it is spawned.</summary>
    public enum Shell
    {
        Standard = 0,
        Corrosive = 1,
        Disruptor = 2,
        Explosive = 3,
        Galvanic = 4,
        Incendiary = 5,
        Shattering = 6,
        Shrapnel = 7,
        Subzero = 8,
    }
}
