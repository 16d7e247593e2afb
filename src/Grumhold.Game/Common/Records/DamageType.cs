namespace Grumhold.Game.Common;

/// <summary>The element of an attack, of a weapon and of a unit.</summary>
public enum DamageType
{
    /// <summary>No particular element; the element of artifacts and potions.</summary>
    All = 0,
    /// <summary>The default element of a weapon, and of a unit that holds none.</summary>
    Physical = 1,
    Poison = 2,
    Thunder = 3,
    Fire = 4,
    Ice = 5,
    Holy = 6,
    Dark = 7,
}
