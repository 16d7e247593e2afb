using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Projectiles;

namespace Grumhold.Game.Battlefield.Combat;

// Stand-ins for the controller members that projectiles and ranged attacks call, so they can be
// built and tried before the unit controller lands. Replaced by the unit controller (DwarfCombat owner).
public partial class DwarfCombat
{
    /// <summary>Floating numbers and texts of the unit; replaced by the unit controller.</summary>
    public PopupHandler? popupHandler;

    /// <summary>A projectile hits the unit: its record goes to damage resolution; true when damage was taken.
    /// Replaced by the unit controller (the barrier comes with it).</summary>
    public virtual bool OnProjectileCollision(Projectile projectile)
    {
        var record = projectile.GetDamageAndEffects();
        return record is not null && ReceiveDamage(record, true, false, false);
    }

    /// <summary>Parents a stuck projectile to the unit; replaced by the unit controller (shoulder or helmet).</summary>
    public virtual void AttachProjectileToTransform(Projectile projectile, CombatDummy.DummyPosition dummyPosition) =>
        projectile.Transform.SetParent(Transform, true);

    /// <summary>The hit reaction; replaced by the unit controller.</summary>
    public void GetHit() => _bodyAnimator?.GetHit(_direction);

    /// <summary>The look's drawing layer; replaced by the unit controller.</summary>
    public int GetDrawingLayer() => _bodyAnimator?.GetDrawingLayer() ?? 0;

    /// <summary>Offset to the middle of the body; replaced by the unit controller.</summary>
    public Vector2 GetCenterOffset() => _bodyAnimator?.GetCenterOffset() ?? Vector2.Zero;

    /// <summary>An available enemy within the radius; replaced by the unit controller.</summary>
    public bool IsEnemyInRange(float range)
    {
        if (range < 0f)
            return false;
        var p = Transform.Position;
        var found = Physics2D.OverlapCircle(new Vector2(p.X, p.Y), range, layerMaskEnemy);
        return found?.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat() is { dwarfStats.isDead: false };
    }

    /// <summary>The ultimate was used; replaced by the unit controller (on-ultimate effects, the side's signal).</summary>
    public virtual void SignalUltimateUse() => combatStats.SignalUltimateUse();
}
