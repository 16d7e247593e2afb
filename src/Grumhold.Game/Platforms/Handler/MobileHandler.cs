namespace Grumhold.Game.Platforms.Handler;

/// <summary>
/// The common base of the phone handlers. The phone services (cloud save, play time, store review) are
/// not part of this build, so the phone kinds stand in with the base behaviour.
/// </summary>
public abstract class MobileHandler : PlatformHandler
{
    /// <summary>Stores the play time with every run save; the phone's play-time keeper is not part of this build.</summary>
    public virtual void SavePlayTime()
    {
    }

    /// <summary>Builds the bundle of the whole persistent state and hands it to the cloud; not part of this build.</summary>
    public virtual void PushCloudBundle()
    {
    }
}
