namespace Grumhold.Game.Platforms.Handler;

/// <summary>
/// The common base of the phone handlers. The phone services (cloud save, play time, store review) are
/// not part of this build, so the phone kinds stand in with the base behaviour.
/// </summary>
public abstract class MobileHandler : PlatformHandler;
