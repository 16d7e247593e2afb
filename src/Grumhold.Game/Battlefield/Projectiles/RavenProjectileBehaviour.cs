using Grumhold.Engine;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>
/// The dark staff's pooled raven. Its flight and strike come with the summoned projectiles; until then
/// a summoned raven only takes its caster and goes straight back to its pool.
/// </summary>
public class RavenProjectileBehaviour : Projectile
{
    public string source = "BasicAttack";
    public string info = "other";

    protected override void Awake() => projectileType = ProjectileType.Raven;

    public void SetCaster(Combat.DwarfCombat caster, string source, string info)
    {
        combatOrigin = caster;
        this.source = source;
        this.info = info;
        DestroyGracefully();
    }

    public override void DestroyGracefully() => GameObject.SetActive(false);
}
