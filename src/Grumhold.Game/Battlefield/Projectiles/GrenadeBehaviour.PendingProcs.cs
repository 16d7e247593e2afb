namespace Grumhold.Game.Battlefield.Projectiles;

// Stand-in so the procs can throw a flask; replaced by the projectiles developer (thrown weapons and bombs).
public partial class GrenadeBehaviour : Projectile
{
    public string source = "BasicAttack";
    public string info = "other";
}
