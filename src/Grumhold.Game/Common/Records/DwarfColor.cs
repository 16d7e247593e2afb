namespace Grumhold.Game.Common;

/// <summary>Beard and hair colour. The lower-case member names form the look resource names ("dwarf_beard_brown").</summary>
public enum DwarfColor
{
    brown = 0,
    blonde = 1,
    red = 2,
    grey = 3,
    black = 4,
    pink = 5,
    crimson = 6,
    violet = 7,
    blue = 8,
    rose = 9,
    green = 10,
    white = 11,
}
