namespace Grumhold.Game.Platforms.Mobile;

/// <summary>The phone's display-sleep setting: whether the screen may dim and lock while nobody touches it.</summary>
public interface IDisplaySleep
{
    /// <summary>True keeps the screen on for as long as the game runs.</summary>
    void KeepAwake(bool awake);
}
