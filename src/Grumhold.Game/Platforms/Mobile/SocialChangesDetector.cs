using Grumhold.Engine;

namespace Grumhold.Game.Platforms.Mobile;

/// <summary>A marker of the screens that react to the social service; it does nothing itself.</summary>
public sealed class SocialChangesDetector : Behaviour;
