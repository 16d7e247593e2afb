using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>A heal flash: it plays once on its target (or where it was placed) and is gone after 1 s.</summary>
public class HealProjectileBehaviour : Projectile
{
    /// <summary>What the flash follows; none leaves it where it was placed.</summary>
    public Transform? target;

    protected override void Awake() => projectileType = ProjectileType.HealOrb;

    protected override void Start()
    {
        if (target is not null)
            Transform.SetParent(target, true);
        SpellLook.Play(GetComponent<Animator>(), "heal_explosion");
        GameObject.Layer = GameLayers.IgnoreCollision;
        Destroy(GameObject, 1f);
    }
}
