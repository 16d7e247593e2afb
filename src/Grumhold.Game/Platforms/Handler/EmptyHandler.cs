namespace Grumhold.Game.Platforms.Handler;

/// <summary>The handler of a platform the game does not know: every operation does nothing.</summary>
public sealed class EmptyHandler : PlatformHandler;
