namespace Grumhold.Game.Platforms.Handler;

/// <summary>The iOS handler; a stand-in with the phone base behaviour.</summary>
public sealed class IosHandler : MobileHandler;
