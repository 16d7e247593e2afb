namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>
/// The tornado of sky and dragon units. Its pull and hits come with the spell projectiles; until then
/// it only lives out its duration.
/// </summary>
public class TornadoBehaviour : Projectile
{
    public float duration = 1.5f;

    protected override void Awake() => projectileType = ProjectileType.Tornado;

    protected override void Start() => Destroy(GameObject, duration);
}
