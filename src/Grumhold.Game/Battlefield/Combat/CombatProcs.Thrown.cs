/*
 * Launches skulls, rimu berries and crows from the owning unit. Skull and berry are created from
 * templates, placed at the owner and pushed off by one impulse, and are then remembered in
 * LastThrown, which the flask throw sets too. The crow comes from a pool, starts at a position the
 * caller gives and leaves LastThrown as it was. When no object can be had, each method ends
 * without a throw.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// Thrown and flying objects: skull, rimu berry, crow (the flask has its own file).
public partial class SpecialCombat
{
    // 70 degrees above the horizontal.
    private const float Cos70 = 0.34202015f;
    /// <summary>
    /// Cosine and sine form a vector of length 1, so the force scale alone sets the strength of the
    /// impulse. The flask throw uses the same pair.
    /// </summary>
    private const float Sin70 = 0.9396926f;

    public void SummonSkull(DamageAndEffectContainer attackEffects, float forceScale)
    {
        if (_skullPrefab is null || Templates()?.TryInstantiate(_skullPrefab) is not { } skull)
            return;
        // Turned to 70 degrees to match the direction of the impulse below.
        Place(skull, 70f);
        // Always towards +x: only the player's side can summon skulls.
        skull.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(forceScale * Cos70, forceScale * Sin70), ForceMode2D.Impulse);
        skull.GetComponent<SkullBehaviour>()?.Initialize(attackEffects);
        LastThrown = skull;
    }

    public void ShootRimu(float angle, float forceScale, float healAmount)
    {
        if (Templates()?.TryInstantiate(_rimuBerry ?? RimuBerryPath) is not { } berry)
            return;
        Place(berry, 0f);
        // Berries of the other side need their own layer; the player's keep the one from the
        // template.
        if (!_isPlayer)
            berry.Layer = GameLayers.HealEnemy;
        if (berry.GetComponent<RimuBerryBehaviour>() is { } rimu)
        {
            // The origin is set before the berry is initialised with its healing.
            rimu.combatOrigin = _dwarfCombat;
            rimu.InitRimuBerry(healAmount);
        }
        // The angle comes in degrees. Facing mirrors only the x part: 60 degrees, scale 2 and
        // direction -1 give about (-1, 1.73).
        float a = angle * MathF.PI / 180f;
        berry.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(MathF.Cos(a) * _direction * forceScale, MathF.Sin(a) * forceScale), ForceMode2D.Impulse);
        LastThrown = berry;
    }

    public void SummonCrow(Vector2 position, string source, string info)
    {
        PlayIfIdle(ref _clipCrow, "Sounds/raven");
        var raven = ObjectPoolingManager.Require().GetPooledRaven(_isPlayer);
        if (raven is null)
            return;
        raven.Transform.Position = new Vector3(position.X, position.Y, 0f);
        raven.Transform.Rotation = 0f;
        raven.GetComponent<RavenProjectileBehaviour>()?.SetCaster(_dwarfCombat, source, info);
    }

    /// <summary>The object the last throw created (flask, skull or berry).</summary>
    public GameObject? LastThrown { get; private set; }

    private void Place(GameObject thrown, float angle)
    {
        thrown.Transform.Position = _dwarfCombat.Transform.Position;
        thrown.Transform.Rotation = angle;
    }
}
