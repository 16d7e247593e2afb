namespace Grumhold.Game.Platforms.Handler;

/// <summary>The iOS handler: storage, play time and finished runs, and no services of its own.</summary>
public sealed class IosHandler : MobileHandler;
