namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>The pooled arrow of bows, crossbows and their ultimates; its flight comes with the projectiles.</summary>
public partial class ArrowBehaviour : Projectile;
