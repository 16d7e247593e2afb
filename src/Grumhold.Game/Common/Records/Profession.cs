namespace Grumhold.Game.Common;

/// <summary>The class of a unit, and the class an item is made for. Members 8 to 13 are the advanced professions.</summary>
public enum Profession
{
    /// <summary>On an item: usable by every profession.</summary>
    All = 0,
    Knight = 1,
    Priest = 2,
    /// <summary>Also the profession of a unit that holds no weapon.</summary>
    Warrior = 3,
    Mage = 4,
    Thief = 5,
    Archer = 6,
    Supporter = 7,
    Paladin = 8,
    Warpriest = 9,
    Reaper = 10,
    Warlock = 11,
    Cannoneer = 12,
    Beastmaster = 13,
}
