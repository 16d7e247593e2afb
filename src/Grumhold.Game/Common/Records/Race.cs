namespace Grumhold.Game.Common;

/// <summary>What kind of combatant a <see cref="Dwarf"/> record describes.</summary>
public enum Race
{
    Dwarf = 0,
    Orc = 1,
    Troll = 2,
    Dragon = 3,
    Boar = 4,
    Spider = 5,
    Demon = 6,
}
