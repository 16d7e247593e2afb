/*
 * Carries out ultimates once the cast cycle releases them: UseUltimate calls the operation stored
 * in _ultimateAttack, which is one of the parameterless methods here. An operation picks its
 * target through EnemyFrontline or Opponents, then acts at once or starts a coroutine on the unit
 * for strikes spread over time. Control returns to UseUltimate at the first yield, so the flag and
 * shot timer it resets are already changed when a routine resumes. AvatarOfFireRoutine is started
 * from the fire-staff shot instead, and Nightmare has a second caller. Spawning, area hits, rune
 * effects and visuals go through the small helpers that the operations share.
 */
using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// The damage and control ultimates of archers and casters.
public partial class RangedCombat
{
    /// <summary>
    /// Degrees to radians, because MathF.Cos and MathF.Sin take radians while launch angles here
    /// are written in degrees.
    /// </summary>
    private const float Deg = MathF.PI / 180f;

    private void StaggeringShot()
    {
        if (Unit.attackAudio is { } audio)
            audio.Clip = _clipUltimate;
        Unit.StartCoroutine(StraightArrowRoutine(Projectile.ProjectileType.StaggeringShot, GameRandom.Range(10f, 50f)));
    }

    /// <summary>
    /// Without an enemy front nothing is shot and the bow keeps its aim, yet UseUltimate still
    /// signals the use and the mana was already spent in Charge. The force comes from the
    /// horizontal distance alone and is the same for the whole volley.
    /// </summary>
    private void ShootArrowgance()
    {
        if (EnemyFrontline(false) is not { } front)
            return;
        float forceScale = CombatHelpers.CalculateForceScale(MathF.Abs(Unit.Transform.Position.X - front.Transform.Position.X)) + 0.2f;
        int n = Unit.dwarfStats.numTargets;
        for (int i = 0; i < n; i++)
            ShootArrow(forceScale, Projectile.ProjectileType.Arrowgance, n);
        AimBowAnew();
    }

    private void AimBowAnew()
    {
        // RotateArms receives the difference between the new aim and the present offhand rotation:
        // a new aim of 40 with the arm at 15 passes 25. Without an animator only the stored angle
        // changes.
        _nextBowAngle = GameRandom.Range(10f, 50f);
        _bodyAnimator?.RotateArms(_nextBowAngle - (_bodyAnimator?.GetOffhandRotation() ?? 0f), GetCurrentAttackSpeed(), false);
    }

    private void ShootPiercingArrow()
    {
        var at = Unit.Transform.Position;
        // The arrow leaves 0.15 below the unit's position.
        LaunchStraight(_piercingArrow, new Vector3(at.X, at.Y - 0.15f, at.Z), 35f);
        AimBowAnew();
    }

    private void ShootPhoenix()
    {
        LaunchStraight(_phoenix, Unit.Transform.Position, 20f);
        ArmsDown();
    }

    /// <summary>A template that flies straight from the unit on one push.</summary>
    private void LaunchStraight(string? template, Vector3 position, float force)
    {
        // The template stays null unless the set-up matched this ultimate by name, and Spawn may
        // give nothing either; in both cases the launch is skipped quietly.
        if (template is null || Spawn(template, position, Unit.Transform.Rotation) is not { } made)
            return;
        // The player's side keeps the template's own layer and look; the other side needs the
        // enemy arrow layer and a flipped sprite.
        if (!Unit.isPlayer)
            Mirror(made, GameLayers.ArrowEnemy);
        if (made.GetComponent<Projectile>() is { } projectile)
            projectile.combatOrigin = Unit;
        // Facing carries the direction, so the force argument is a plain positive strength.
        made.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(force * Facing, 0f), ForceMode2D.Force);
    }

    /// <summary>
    /// Gives null when the template cannot be instantiated, so callers must check before they set
    /// up components. Rotation is in degrees: the gas grenade passes 70 here and launches at the
    /// same angle.
    /// </summary>
    internal static GameObject? Spawn(string template, Vector3 position, float rotation)
    {
        var made = EngineCore.RequireCurrent().Templates.TryInstantiate(template);
        if (made is null)
            return null;
        made.Transform.Position = position;
        made.Transform.Rotation = rotation;
        return made;
    }

    internal static void Mirror(GameObject made, int layer)
    {
        // The layer changes even for an object without a sprite.
        made.Layer = layer;
        if (made.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.FlipX = true;
    }

    private void IronStorm() => Unit.StartCoroutine(IronStormRoutine());

    private IEnumerator IronStormRoutine()
    {
        // Read before the storm so that the pause after it equals the attack interval at cast
        // time.
        float interval0 = GetCurrentAttackSpeed();
        // Covers the 0.5 second lead-in and the 1.5 second window for the bolts.
        Unit.ultimateActiveTimer = 2f;
        int n = Unit.dwarfStats.numTargets;
        // Dividing by n + 1 keeps the waits inside the 1.5 second window and avoids a division by
        // zero when n is 0. Five bolts give 0.25 seconds each, 1.25 in total.
        float interval = 1.5f / (n + 1);
        float forceScale = 1.2f;
        // UseUltimate calls ResetShootTimer right after starting this routine. Waiting one step
        // lets that happen first; set earlier, the longer pause below would be overwritten.
        yield return BattleWaits.OneStep();
        _nextShootTime = Now + 0.5f + 1.5f + interval0;
        yield return BattleWaits.Seconds(0.5f);
        if (Unit.attackAudio is { } audio)
            audio.Clip = _clipAutoAttack;
        for (int i = 0; i < n; i++)
        {
            var force = new Vector2(forceScale * Facing * MathF.Cos(70f * Deg), forceScale * MathF.Sin(70f * Deg));
            // When the pool has no arrow to give, this bolt is dropped but its sound and wait
            // still follow.
            ObjectPoolingManager.Require().GetPooledArrow(Unit.isPlayer)?.GetComponent<ArrowBehaviour>()?.SetOrigin(Unit, Projectile.ProjectileType.IronArrow, force, 70f);
            // Weakens each following bolt towards 0.1, faster near the end. With three bolts the
            // forces are 1.2, about 0.94 and about 0.60. The divisor's base n - i is at least 1
            // inside the loop, so it cannot reach zero.
            forceScale -= (forceScale - 0.1f) / GameMath.Pow(n - i, 1.3f);
            UnitSounds.Play(Unit.attackAudio, _clipAutoAttack, 0.9f, 1.1f);
            yield return BattleWaits.Seconds(interval);
        }
        // Marks the weapon as not aimed, then turns the arms back by their present rotation over
        // 70 percent of the time left until the next shot.
        _nextBowAngle = 0f;
        _bodyAnimator?.RotateArms(-(_bodyAnimator?.GetOffhandRotation() ?? 0f), MathF.Abs(_nextShootTime - Now) * 0.7f, true);
    }

    private void ShootGasGrenade()
    {
        // Unlike Arrowgance, the grenade is thrown even without an enemy front, at a fixed force
        // of 0.75.
        var front = EnemyFrontline(false);
        float forceScale = front is null ? 0.75f
            : CombatHelpers.CalculateForceScale(MathF.Abs(Unit.Transform.Position.X - front.Transform.Position.X)) + 0.75f;
        if (_grenade is null || Spawn(_grenade, Unit.Transform.Position, 70f) is not { } made)
            return;
        // Separate factors for the two axes vary both reach and height by up to 20 percent. At
        // force 1 the horizontal push lies between about 0.27 and 0.41 and the vertical one
        // between about 0.75 and 1.13.
        float a = GameRandom.Range(0.8f, 1.2f);
        float b = GameRandom.Range(0.8f, 1.2f);
        if (!Unit.isPlayer)
            made.Layer = GameLayers.ArrowEnemy;
        if (made.GetComponent<Projectile>() is { } grenade)
        {
            grenade.combatOrigin = Unit;
            grenade.projectileType = Projectile.ProjectileType.Grenade;
        }
        made.GetComponent<Rigidbody2D>()?.AddForce(
            new Vector2(forceScale * Facing * MathF.Cos(70f * Deg) * a, forceScale * MathF.Sin(70f * Deg) * b), ForceMode2D.Impulse);
    }

    /// <summary>One meteor volley of "Avatar of Fire"; the fire-staff shot starts it while the ultimate lasts.</summary>
    public IEnumerator AvatarOfFireRoutine()
    {
        // The front enemy is looked up once per volley; the later meteors keep to this line even
        // if that enemy moves or falls.
        if (EnemyFrontline(false) is not { } front)
            yield break;
        var offset = front.GetCenterOffset();
        // The height is taken from the target's ground level, not from its current position, so a
        // target in the air does not raise the impact point.
        var p = new Vector2(front.Transform.Position.X + offset.X, front.dwarfStats.GetGround() + offset.Y);
        float step = 0.7f * Facing;
        float damage = Unit.combatStats.GetUltimateAmount();
        for (int i = 0; i < Unit.dwarfStats.numTargets; i++)
        {
            ShootMeteor(p, damage);
            yield return MeteorDelay;
            // Walks the volley forward: with Facing 1 and a first impact at 4.0, the next ones
            // fall at 4.7 and 5.4.
            p.X += step;
        }
    }

    private void Thunderstorm()
    {
        Unit.StartCoroutine(ThunderstormRoutine());
        // The arms drop at once while the strikes go on in the coroutine.
        ArmsDown();
    }

    private IEnumerator ThunderstormRoutine()
    {
        var unit = Unit;
        int n = unit.dwarfStats.numTargets;
        // Leaves before the division below, which has no usable result for zero strikes.
        if (n <= 0)
            yield break;
        // Spreads the strikes over about one second whatever their number.
        float interval = 1f / n;
        float soundTimer = 0f;
        DwarfCombat? previous = null;
        bool dragon = unit.dwarfStats.race == Race.Dragon;
        // These two values apply when a strike hits the same target as the strike just before: a
        // dragon keeps full damage and passes 0.5 as penetration, other casters drop to a quarter
        // of the damage.
        float samePenetration = dragon ? 0.5f : 0f;
        float sameFactor = dragon ? 1f : 0.25f;
        if (unit.attackAudio is { } audio)
            audio.Clip = _clipAutoAttack;
        for (int i = 0; i < n; i++)
        {
            var enemies = Opponents;
            // The search is repeated for each strike, first with the flag set and then without it.
            // If both find nothing the storm ends and the remaining strikes are lost.
            var target = enemies?.FindThunderstormTarget(unit, true) ?? enemies?.FindThunderstormTarget(unit, false);
            if (target is null)
                yield break;
            // Limits the thunder sound when strikes come quickly. With 25 strikes the timer grows
            // by 0.04 and passes 0.1 on the third, so one strike in three is heard; with 5 strikes
            // each one is.
            soundTimer += interval;
            if (soundTimer > 0.1f)
            {
                soundTimer = 0f;
                UnitSounds.Play(unit.attackAudio, _clipAutoAttack, 0.9f, 1.1f);
            }
            // Only consecutive hits count as repeats: the order A, B, A deals full damage three
            // times.
            bool same = target == previous;
            unit.specialCombat.Thunder(target, (same ? sameFactor : 1f) * unit.combatStats.GetUltimateAmount(), unit, "Thunderstorm",
                "", 0f, same ? samePenetration : 0f, "other");
            previous = target;
            yield return BattleWaits.Seconds(interval);
        }
    }

    private void UseBlizzard()
    {
        UnitSounds.Play(Unit.attackAudio, _clipUltimate, 1f, 1f);
        Unit.StartCoroutine(BlizzardRoutine());
        ArmsDown();
    }

    private IEnumerator BlizzardRoutine()
    {
        var unit = Unit;
        var start = unit.Transform.Position;
        var front = EnemyFrontline(false);
        // Measured once at the start and handed to each bolt; without an enemy front, 5 is used.
        float d = front is null ? 5f : MathF.Abs(front.Transform.Position.X - start.X);
        int n = unit.dwarfStats.numTargets;
        // The zero case only avoids the division, since the loop does not run then.
        float wait = n > 0 ? 1.5f / n : 0f;
        for (int i = 0; i < n; i++)
        {
            if (ObjectPoolingManager.Require().GetPooledFrostbolt(unit.isPlayer) is { } bolt)
            {
                // The bolts keep the caster's starting X but follow its current height, scattered
                // up to 2 above it.
                bolt.Transform.Position = new Vector3(start.X, unit.Transform.Position.Y + GameRandom.Range(0f, 2f), 0f);
                bolt.GetComponent<FrostboltBehaviour>()?.SetCaster(unit, d);
            }
            yield return BattleWaits.Seconds(wait);
        }
    }

    private void UseAvalanche() => Avalanche(Unit.dwarfStats.numTargets);

    /// <summary>
    /// Init's ultimate set-up puts this in place of the named operation for Ice Wyverns, so their
    /// count is fixed and ignores numTargets.
    /// </summary>
    private void UseGreatAvalanche() => Avalanche(10);

    private void Avalanche(int spikes)
    {
        // EnemyFrontline gets true here and in UseEruption, false in the other ultimates. Without
        // a target no spikes rise, but the arms still come down.
        if (EnemyFrontline(true) is { } target)
        {
            var offset = target.GetCenterOffset();
            Unit.StartCoroutine(AvalancheRoutine(
                new Vector2(target.Transform.Position.X + offset.X, target.dwarfStats.GetGround() + offset.Y), spikes, true));
        }
        ArmsDown();
    }

    private void UseEruption()
    {
        if (EnemyFrontline(true) is { } target)
        {
            // Unlike Avalanche, the height comes from the target's position rather than from its
            // ground level.
            var at = target.Transform.Position;
            var offset = target.GetCenterOffset();
            Unit.StartCoroutine(EruptionRoutine(new Vector2(at.X + offset.X, at.Y + offset.Y)));
        }
        ArmsDown();
    }

    private IEnumerator EruptionRoutine(Vector2 pos)
    {
        var unit = Unit;
        var hit = pos;
        // The visual sits 0.25 above the point of damage. Both points move by the same step below,
        // so they must be changed together.
        var effect = new Vector2(pos.X, pos.Y + 0.25f);
        for (int i = 0; i < 5; i++)
        {
            // Force, damage and record are made afresh for each of the five blasts, so stat
            // changes during the eruption count from the next blast on.
            var magic = unit.dwarfStats.getImpactForceMagic();
            var record = new DamageAndEffectContainer(unit, unit.combatStats.GetUltimateAmount())
            {
                ultimate = "Eruption",
                impactForce = new Vector2(magic.X, magic.Y * 2f + 200f),
            };
            // The second number is the duration, as the Shocked entry in Kugelblitz shows.
            record.debuffs[StatusHandler.Debuff.Burning] = [0.3f, 10f];
            AddRangedRuneEffects(record);
            AreaHit(hit, 0.25f, record);
            UnitSounds.Play(unit.attackAudio, _clipEruption, 1f, 1f);
            ShowEffectOn(ObjectPoolingManager.SpecialEffect.Eruption, effect, null);
            // Blasts advance 0.4 each, so the fifth lands 1.6 beyond the first.
            hit.X += 0.4f * Facing;
            effect.X += 0.4f * Facing;
            yield return BattleWaits.Seconds(0.25f);
        }
    }

    private void Kugelblitz()
    {
        if (EnemyFrontline(false) is { } front)
        {
            // Everything the discharge needs is packed into the record before specialCombat takes
            // over from the caster's position.
            var record = new DamageAndEffectContainer(Unit, Unit.combatStats.GetUltimateAmount())
            {
                ultimate = "Kugelblitz",
                impactForce = Vector2.Zero,
            };
            record.debuffs[StatusHandler.Debuff.Shocked] = [0.3f, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Shocked)];
            var at = Unit.Transform.Position;
            Unit.specialCombat.Kugelblitz(record, new Vector2(at.X, at.Y), front, 0);
        }
        ArmsDown();
    }

    private void Pyromaniac()
    {
        var unit = Unit;
        bool serpent = unit.dwarfStats.itemSet == "Serpent Set";
        // A missing opposing team counts as an empty list, so only the pose change remains.
        foreach (var enemy in Opponents?.FindAlliesWithDebuff(StatusHandler.Debuff.Burning) ?? [])
        {
            // The burn is lengthened, and with the Serpent Set poison is added, before the damage
            // is dealt.
            enemy.statusHandler.ExtendDebuff(StatusHandler.Debuff.Burning, 5f);
            if (serpent)
                enemy.statusHandler.ApplyDebuff(StatusHandler.Debuff.Poisoned, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Poisoned), unit, 1, 0f);
            var record = new DamageAndEffectContainer(unit, unit.combatStats.GetUltimateAmount())
            {
                ultimate = "Pyromaniac",
                isBlockable = false,
                canCrit = false,
                isDodgeable = false,
            };
            enemy.ReceiveDamage(record, true);
            // Falls back to the enemy's own position when it has no shoulder point. Passing its
            // GameObject below makes the effect a child of the enemy.
            var shoulder = enemy.GetShoulderPoint()?.Position ?? enemy.Transform.Position;
            var offset = enemy.GetCenterOffset();
            ShowEffectOn(ObjectPoolingManager.SpecialEffect.Pyromaniac,
                new Vector2(shoulder.X + offset.X + 0.2f * Facing, shoulder.Y + offset.Y), enemy.GameObject);
        }
        ArmsDown();
    }

    /// <summary>Strikes every Feared enemy by its fear stacks; the troll's battle cry calls it too.</summary>
    public void Nightmare()
    {
        var unit = Unit;
        // Uses _clipNightmare because a troll reaches this through its battle cry with some other
        // ultimate; Init loads the clip for trolls, and the ultimate's set-up copies _clipUltimate
        // into it.
        UnitSounds.Play(unit.attackAudio, _clipNightmare, 1f, 1f);
        // One record serves all victims. That works because NightmareRoutine sets dmg and delivers
        // the blow with no yield in between, so another victim's amount cannot slip in; keep those
        // two steps together.
        var record = new DamageAndEffectContainer(unit, unit.combatStats.GetUltimateAmount())
        {
            ultimate = "Nightmare",
            impactForce = Vector2.Zero,
            isDodgeable = false,
            isBlockable = false,
        };
        record.debuffs[StatusHandler.Debuff.Feared] = [1f, 10f];
        AddRangedRuneEffects(record);
        foreach (var enemy in Opponents?.FindAlliesWithDebuff(StatusHandler.Debuff.Feared) ?? [])
            unit.StartCoroutine(NightmareRoutine(enemy, record));
        // A troll keeps its arms as they are.
        if (unit.dwarfStats.race != Race.Troll)
            _bodyAnimator?.RotateArms(-90f, 0.1f, true);
    }

    private IEnumerator NightmareRoutine(DwarfCombat target, DamageAndEffectContainer record)
    {
        // A random delay of up to half a second staggers the blows, so the target may be gone by
        // the time the routine resumes.
        yield return BattleWaits.Seconds(GameRandom.Range(0f, 0.5f));
        if (target.IsDestroyed)
            yield break;
        // Stacks are read when the blow lands: fear that wore off meanwhile deals nothing.
        record.dmg = Unit.combatStats.GetUltimateAmount() * target.statusHandler.CheckDebuffStacks(StatusHandler.Debuff.Feared);
        // An amount of 20 against 3 stacks arrives as 60. With no stacks left the call is still
        // made, with zero damage and the record's Feared entry.
        target.ReceiveDamage(record, true);
        var shoulder = target.GetShoulderPoint()?.Position ?? target.Transform.Position;
        ShowEffectOn(ObjectPoolingManager.SpecialEffect.Nightmare, new Vector2(shoulder.X, shoulder.Y), null);
    }

    /// <summary>
    /// Causes fear and a push but deals no damage itself; the stacks it leaves are what Nightmare
    /// counts.
    /// </summary>
    private void Terrify()
    {
        var unit = Unit;
        UnitSounds.Play(unit.attackAudio, _clipUltimate, 1f, 1f);
        var at = unit.Transform.Position;
        int wisdom = unit.dwarfStats.wisdom;
        foreach (var collider in Physics2D.OverlapCircleAll(new Vector2(at.X, at.Y), 3f, unit.layerMaskEnemy))
        {
            if (collider.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat() is not { } enemy)
                continue;
            enemy.statusHandler.ApplyDebuff(StatusHandler.Debuff.Feared, 10f, unit, 1, 0f);
            // The push grows with wisdom: 40 wisdom gives 140 forward and 20 upward.
            enemy.ApplyImpact(new Vector2((wisdom + 100) * Facing, wisdom * 0.5f), ForceMode2D.Force);
        }
        unit.StartCoroutine(RavenScatterRoutine());
    }

    private IEnumerator RavenScatterRoutine()
    {
        var unit = Unit;
        // Picks the opposing side's arrow layer, so the caster's own ravens are not searched.
        int ravenLayer = unit.isPlayer ? GameLayers.ArrowEnemy : GameLayers.ArrowPlayer;
        for (int pass = 0; pass < 3; pass++)
        {
            // The centre is read again for each of the three passes, so the scattering follows a
            // moving unit.
            var at = unit.Transform.Position;
            foreach (var collider in Physics2D.OverlapCircleAll(new Vector2(at.X, at.Y), 2f, 1 << ravenLayer))
            {
                if (!collider.GameObject.CompareTag("Raven") || collider.AttachedRigidbody is not { } body)
                    continue;
                var p = collider.Transform.Position;
                float dx = p.X - at.X;
                float dy = p.Y - at.Y;
                // Pushes away from the unit, weaker with distance: 0.5 to the side gives 3.75, and
                // a full 2 gives 0. A raven exactly level in X gets no sideways push because the
                // sign is 0.
                float baseX = MathF.Sign(dx) * MathF.Abs(1f - 0.5f * MathF.Abs(dx)) * 5f;
                bool ahead = unit.isPlayer ? dx > 0f : dx < 0f;
                // Ravens ahead of the unit are pushed five times harder, 18.75 in the same
                // example. The vertical part is never negative, so ravens below the unit are
                // pushed up as well.
                body.AddForce(new Vector2(ahead ? baseX * 5f : baseX, MathF.Abs(1f - 0.5f * MathF.Abs(dy)) * 1.5f), ForceMode2D.Force);
            }
            yield return BattleWaits.Seconds(0.5f);
        }
    }

    /// <summary>Every available enemy in the circle is stopped and takes the shared record.</summary>
    private void AreaHit(Vector2 p, float radius, DamageAndEffectContainer record)
    {
        // Only the first count entries belong to this query; the array is borrowed from a pool and
        // must not be read beyond them.
        var (count, colliders) = ColliderArrayPool.CheckCollisionsCircle(p, radius, Unit.contactFilterEnemy);
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (colliders[i]?.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat() is not { } enemy)
                    continue;
                enemy.StopForwardMovement();
                enemy.ReceiveDamage(record, true);
            }
        }
        finally
        {
            // Returned in the finally block so that an exception while damaging an enemy does not
            // lose the array.
            ColliderArrayPool.Return(colliders);
        }
    }

    /// <summary>
    /// Changes the record in place, so it must run before the record is dealt. A unit without a
    /// team or persistent effects leaves it unchanged.
    /// </summary>
    private void AddRangedRuneEffects(DamageAndEffectContainer record) =>
        Unit.teamManager?.persistentEffects?.AddRangedAttackEffects(record);

    private void ShowEffectOn(ObjectPoolingManager.SpecialEffect kind, Vector2 at, GameObject? attachTo)
    {
        if (ObjectPoolingManager.Require().GetPooledSpecialEffect(kind, Unit.isPlayer, 1f) is not { } effect)
            return;
        effect.Transform.Position = new Vector3(at.X, at.Y, 0f);
        // Pooled objects are reused, so the rotation is reset rather than taken as zero.
        effect.Transform.Rotation = 0f;
        if (attachTo is not null)
            effect.Transform.SetParent(attachTo.Transform, true);
    }
}
