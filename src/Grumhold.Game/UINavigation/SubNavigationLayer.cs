using Grumhold.Engine;

namespace Grumhold.Game.UINavigation;

/// <summary>Marks an object as holding a sub-layer; it has no behaviour of its own.</summary>
public sealed class SubNavigationLayer : Behaviour
{
}
