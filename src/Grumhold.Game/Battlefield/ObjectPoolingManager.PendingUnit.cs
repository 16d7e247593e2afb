using Grumhold.Engine;
using Grumhold.Game.Battlefield.Projectiles;

namespace Grumhold.Game.Battlefield;

// Minimal stand-in for the effect pools, replaced by the side manager (the pools): it serves no
// pooled effect, which every caller already treats as "skip the effect".
public partial class ObjectPoolingManager : SingleInstance<ObjectPoolingManager>
{
    public SpecialEffectBehavior? GetPooledSpecialEffect(SpecialEffect specialEffect, bool isPlayer, float duration) => null;
}
