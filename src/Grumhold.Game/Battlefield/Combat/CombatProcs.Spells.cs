/*
 * Carries out spells that strike a chosen unit, for the unit that owns this component. Smite,
 * Thunder and PillarOfFire act at once: each plays its sound, asks for a special effect, fills a
 * damage record and passes it to Receive. Kugelblitz and Disintegrate instead create an object
 * from a template and hand caster and target to the behaviour on it. The owner is not necessarily
 * the caster: the delayed procs of a struck unit call Thunder and PillarOfFire on their own owner
 * and pass the attacker as caster.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// Spells aimed at one unit: smite, lightning, pillar of fire, ball lightning and the beam.
public partial class SpecialCombat
{
    /// <summary>Pillars hit everyone standing within this of their centre.</summary>
    private const float PillarRadius = 0.25f;

    public void Smite(DwarfCombat? target, string ultimate, string source, string info)
    {
        // Dead units are turned away here, whereas Thunder tests only for null and destroyed; the
        // delayed procs check that the target lives before they call it.
        if (target is null || target.IsDestroyed || target.dwarfStats.isDead)
            return;
        PlayIfIdle(ref _clipSmite, "Sounds/thunder");
        target.StopForwardMovement();
        Effect(ObjectPoolingManager.SpecialEffect.Smite, Flat(target.Transform.Position));
        // The damage depends on the target, so it can only be worked out after the checks above.
        var record = new DamageAndEffectContainer(_dwarfCombat, _dwarfCombat.combatStats.GetSmiteDamage(target))
        {
            ultimate = ultimate,
            source = source,
            info = info,
            isDodgeable = false,
            impactForce = Vector2.Zero,
        };
        Receive(target, record);
    }

    public void Thunder(DwarfCombat? target, float dmg, DwarfCombat? caster, string ultimate, string source,
        float additionalShockChance, float magicPenetration, string info)
    {
        if (target is null || target.IsDestroyed)
            return;
        PlayIfIdle(ref _clipThunder, "Sounds/thunder");
        // Must come before the effect and the record, since both read the caster; with null the
        // owner is credited.
        caster ??= _dwarfCombat;
        var at = Flat(target.Transform.Position) + target.GetCenterOffset();
        // The effect is only for show: when the pool gives none, the strike still lands.
        var effect = ObjectPoolingManager.Require().GetPooledSpecialEffect(ObjectPoolingManager.SpecialEffect.Lightning, caster.isPlayer, 0f);
        if (effect is not null)
        {
            effect.Transform.Position = new Vector3(at.X, at.Y, 0f);
            effect.Transform.Rotation = 0f;
        }
        // The push is a fifth of the caster's usual impact force.
        var record = new DamageAndEffectContainer(caster, dmg)
        {
            ultimate = ultimate,
            info = info,
            isDodgeable = false,
            impactForce = caster.dwarfStats.getImpactForce() * 0.2f,
        };
        // An empty source leaves the value that the record was created with.
        if (!string.IsNullOrEmpty(source))
            record.source = source;
        // The entry holds chance first, then duration. Call of Thunder passes 0.25 here; Heart of
        // Thunder passes 0 and so adds no entry.
        if (additionalShockChance > 0f)
            record.debuffs[StatusHandler.Debuff.Shocked] = [additionalShockChance, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Shocked)];
        if (magicPenetration > 0f)
            record.magicPenetration = magicPenetration;
        Receive(target, record);
    }

    public void PillarOfFire(DwarfCombat? target, float dmg, DwarfCombat? caster, string ultimate, string source, string info)
    {
        if (target is null || target.IsDestroyed)
            return;
        PlayIfIdle(ref _clipPillarOfFire, "Sounds/eruption");
        caster ??= _dwarfCombat;
        // The centre is lifted by one radius so that the circle rests on the target's position: at
        // y = 2 the centre is 2.25 and the circle spans 2.0 to 2.5.
        var p = Flat(target.Transform.Position) + new Vector2(0f, PillarRadius);
        var effect = ObjectPoolingManager.Require().GetPooledSpecialEffect(ObjectPoolingManager.SpecialEffect.Eruption, caster.isPlayer, 0f);
        if (effect is not null)
        {
            effect.Transform.Position = new Vector3(p.X, p.Y, 0f);
            effect.Transform.Rotation = 0f;
        }
        // The upward part is doubled and raised by 200 below, so a force of (100, 50) becomes
        // (100, 300) and mainly throws units up.
        var m = caster.dwarfStats.getImpactForceMagic();
        // The pillar's own ultimate stays "None": only the caller's source and info label it.
        var record = new DamageAndEffectContainer(caster, dmg)
        {
            source = source,
            info = info,
            impactForce = new Vector2(m.X, 2f * m.Y + 200f),
        };
        // Same order as in Thunder: chance 0.3, then duration 10.
        if (caster.dwarfStats.race == Race.Demon)
            record.debuffs[StatusHandler.Debuff.Burning] = [0.3f, 10f];
        // The filter is the caster's, not the owner's: in Call of Fire the owner is the one being
        // struck, so its own filter would look for the wrong side.
        var hits = ColliderArrayPool.CheckCollisionsCircle(p, PillarRadius, caster.contactFilterEnemy);
        // One record serves all units found. The target gets no separate hit; it is struck only if
        // this query finds it.
        foreach (var unit in Available(hits))
        {
            unit.StopForwardMovement();
            Receive(unit, record);
        }
    }

    public void Kugelblitz(DamageAndEffectContainer attackEffects, Vector2 start, DwarfCombat? target, int life)
    {
        if (target is null)
            return;
        // Loaded at the first cast and kept for later ones.
        _clipKugelblitz ??= UnitSounds.Load("Sounds/kugelblitz_release");
        if (_attackAudio is not null)
        {
            _attackAudio.Clip = _clipKugelblitz;
            _attackAudio.Play();
        }
        var ball = Templates()?.TryInstantiate(KugelblitzPath);
        // Without an engine or a template the cast ends here, after its sound.
        if (ball is null)
            return;
        ball.Transform.Position = new Vector3(start.X, start.Y, 0f);
        ball.Transform.Rotation = _dwarfCombat.Transform.Rotation;
        ball.GetComponent<KugelblitzBehaviour>()?.SetCasterAndTarget(attackEffects, _dwarfCombat, target, life, 0f);
    }

    /// <summary>A beam on one random grounded opponent within the radius; none in reach, no beam.</summary>
    public void Disintegrate(float radius, float duration)
    {
        // Up to 100 candidates: more than the pooled arrays hold, so this one query has its own array.
        var results = new Collider2D?[100];
        // Only the first count entries are filled, so the loop below must stop there.
        int count = Physics2D.OverlapCircle(OwnerPosition, radius, _dwarfCombat.contactFilterEnemy, results!);
        var candidates = new List<DwarfCombat>();
        for (int i = 0; i < count; i++)
        {
            // Several colliders may lead to the same unit; the Contains test lists it once, so it
            // gets no extra weight in the draw.
            if (results[i]?.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat() is { } unit && unit.IsGrounded() && !candidates.Contains(unit))
                candidates.Add(unit);
        }
        if (candidates.Count == 0)
            return;
        var target = candidates[GameRandom.Range(0, candidates.Count)];
        // Set before the beam is created, so it names the chosen unit even when no template is
        // found.
        LastDisintegrateTarget = target;
        var beam = Templates()?.TryInstantiate(_disintegrateEffect ?? DisintegratePath);
        if (beam is null)
            return;
        var at = Flat(target.Transform.Position) + target.GetCenterOffset() + new Vector2(0f, 0.72f);
        beam.Transform.Position = new Vector3(at.X, at.Y, 0f);
        beam.Transform.Rotation = 0f;
        beam.GetComponent<DisintegrateBehaviour>()?.SetCasterAndTarget(_dwarfCombat, target, duration);
        // Parented after it has been placed, so the beam starts at the spot above the target and
        // then moves along with it.
        beam.Transform.SetParent(target.Transform, true);
    }

    /// <summary>The unit the last beam was aimed at; kept for the damage meter and tests.</summary>
    public DwarfCombat? LastDisintegrateTarget { get; private set; }

    /// <summary>
    /// Null while no engine is running; callers treat that like a missing template.
    /// </summary>
    private static TemplateRegistry? Templates() => EngineCore.Current?.Templates;
}
