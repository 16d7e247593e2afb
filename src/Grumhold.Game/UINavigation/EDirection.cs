namespace Grumhold.Game.UINavigation;

/// <summary>Directions of explicit navigation links; several may be combined.</summary>
[Flags]
public enum EDirection
{
    Right = 1,
    Left = 2,
    Up = 4,
    Down = 8,
}
