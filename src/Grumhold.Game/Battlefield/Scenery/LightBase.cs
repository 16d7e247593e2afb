using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>Marks a background light that its layer of lights moves with the camera.</summary>
public sealed class LightBase : Component
{
}
