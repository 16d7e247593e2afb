namespace Grumhold.Game.Common;

/// <summary>
/// Tags shown on the ability panels; each member name is the key of its display text in "Classes and Stats".
/// The three lower-case members are spelled like the secondary stats of the same name.
/// </summary>
public enum AbilityTag
{
    None = 0,
    Melee = 1,
    Projectile = 2,
    Channeling = 3,
    Healing = 4,
    Buff = 5,
    Smite = 6,
    Undodgeable = 7,
    Unblockable = 8,
    Bleeding = 9,
    Frozen = 10,
    Halting = 11,
    Burning = 12,
    Poisoned = 13,
    Feared = 14,
    Utility = 15,
    TrueDamage = 16,
    parryChance = 17,
    dodgeChance = 18,
    blockChance = 19,
    Pinned = 20,
    Immune = 21,
}
