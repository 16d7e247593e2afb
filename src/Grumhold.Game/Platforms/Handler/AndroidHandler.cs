namespace Grumhold.Game.Platforms.Handler;

/// <summary>The Android handler; a stand-in with the phone base behaviour.</summary>
public sealed class AndroidHandler : MobileHandler;
