namespace Grumhold.Game.Platforms.Mobile;

/// <summary>What a touch aims at; there is only the one kind.</summary>
public enum TouchTarget
{
    Default = 0,
}
