namespace Grumhold.Game.Common;

/// <summary>The kinds of basic attack; weapon types name theirs by member name, parsed back to find its tags.</summary>
public enum BasicAttack
{
    Strike = 0,
    Scorch = 1,
    Arrow = 2,
    Fireball = 3,
    Thunder = 4,
    Frost = 5,
    Mend = 6,
    Rally = 7,
    Redemption = 8,
    Judge = 9,
    Cull = 10,
    Corvus = 11,
    Blast = 12,
    Slash = 13,
    Bolt = 14,
    Punch = 15,
}
