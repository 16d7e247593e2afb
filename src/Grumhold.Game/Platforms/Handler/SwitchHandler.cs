namespace Grumhold.Game.Platforms.Handler;

/// <summary>
/// The console handler. The console's own services are not part of this build, so it stands in with the
/// base behaviour: ready at once, nothing stored, nothing reported.
/// </summary>
public sealed class SwitchHandler : PlatformHandler;
