namespace Grumhold.Game.Common;

/// <summary>
/// Keys of the integer stat maps of units and items: the seven attributes units grow,
/// then the four weapon values that weapons and shields carry.
/// </summary>
public enum MainStat
{
    Stamina = 0,
    Wisdom = 1,
    Strength = 2,
    Intelligence = 3,
    Dexterity = 4,
    Weight = 5,
    Speed = 6,
    /// <summary>Lower end of the weapon's damage range.</summary>
    AttackMin = 7,
    /// <summary>Upper end of the weapon's damage range.</summary>
    AttackMax = 8,
    AttackSpeed = 9,
    /// <summary>The mana pool the weapon gives its wearer.</summary>
    AttackMana = 10,
}
