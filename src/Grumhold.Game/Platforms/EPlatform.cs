namespace Grumhold.Game.Platforms;

/// <summary>The platform the game runs on, worked out once at start-up. Stored as its number.</summary>
public enum EPlatform
{
    Unknown = 0,
    Windows = 1,
    Mac = 2,
    Linux = 3,
    Switch = 4,
    Android = 5,
    Ios = 6,
}
