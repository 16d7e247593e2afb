namespace Grumhold.Game.Common;

/// <summary>The eight arms of the rune circle; the slot's rune data keeps the points invested per arm.</summary>
public enum RuneArmProperty
{
    Stamina = 0,
    Wisdom = 1,
    Strength = 2,
    Intelligence = 3,
    Dexterity = 4,
    Wealth = 5,
    Fortune = 6,
    Experience = 7,
}
