using Grumhold.Game.Battlefield.Projectiles;

namespace Grumhold.Game.Battlefield;

// Stand-in for the raven pool the procs ask for; replaced by the pools' developer. It serves none,
// which the crow treats as "no crow".
public partial class ObjectPoolingManager
{
    public RavenProjectileBehaviour? GetPooledRaven(bool isPlayer) => null;
}
