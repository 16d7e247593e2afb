namespace Grumhold.Game.Platforms.Handler;

/// <summary>
/// The console handler. The console's own storage and services are not part of this build, so it keeps
/// the base behaviour: ready at once, nothing stored (every start begins from defaults), nothing reported.
/// </summary>
public sealed partial class SwitchHandler : PlatformHandler;
