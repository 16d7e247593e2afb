using System.Numerics;
using Grumhold.Game.Battlefield.Combat;

namespace Grumhold.Game.Battlefield.Projectiles;

// The arrow's launch; replaced by the projectiles developer.
public partial class ArrowBehaviour
{
    /// <summary>Arms a pooled arrow for one shot and launches it; replaced by the projectiles developer.</summary>
    public void SetOrigin(DwarfCombat dwarfCombat, ProjectileType pt, Vector2 launchForce, float rotation) { }
}
