/*
 * Leads blows and projectiles through the defender's answers and into ReceiveDamage, where health
 * is lost and the consequences follow. DefendMelee handles executes, meteors, reactions, parries
 * and evasion in that order, and a parry ends it early. OnProjectileCollision tests only the
 * "Barrier" before it passes the record on. ReceiveDamage then either lets a survivor lose mana,
 * flash and trigger the attacker's traits, or starts the death sequence. The damage record is
 * shared along the way and changed in place, so a step that alters it must come before the call
 * that resolves it.
 */
using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// What reaches the unit from outside: melee blows, projectiles and every kind of damage. The arithmetic
// of a hit is damage resolution's; this decides what happens around it.
public partial class DwarfCombat
{
    private static readonly Color HitFlash = new(1f, 1f, 1f, 1f);
    private static readonly Color ExecutedColor = new(1f, 0f, 0f, 1f);

    /// <summary>A melee blow from the record's attacker.</summary>
    public virtual void DefendMelee(DamageAndEffectContainer attackEffects)
    {
        ArgumentNullException.ThrowIfNull(attackEffects);
        var attacker = attackEffects.attacker;
        bool hit = attackEffects.dmg > 0f;
        // Only a mark is set here, and the blow still has to be resolved below. A unit at 28%
        // health is marked for a wearer of the "Executioner Set" (limit 30%) but not for others
        // (25%).
        if (attackEffects.ultimate == "Execute")
        {
            float threshold = attacker.dwarfStats.itemSet == "Executioner Set" ? 0.3f : 0.25f;
            if (combatStats.GetHealthPerc() < threshold)
                attackEffects.isExecute = true;
        }
        else if (attackEffects.ultimate == "Meteor Strike")
        {
            // The meteor is scheduled before the parry test, so parrying the blow does not stop
            // it.
            if (IsActiveAndEnabled)
                StartCoroutine(MeteorRoutine(attacker));
        }
        else if (hit && statusHandler.HasDebuff(StatusHandler.Debuff.Bleeding) && attacker.dwarfStats.itemSet == "White Reaver Set")
            specialCombat.BloodExplosion(attacker, "Set", "White Reaver Set");

        // The reactions also come before the parry test: even a parried blow can burn, shock or
        // freeze its attacker.
        if (hit)
            MeleeReactions(attacker);

        // Frozen is read once, after the reactions; it rules out both the parry and the "Sky Set"
        // tornado. "Blade Dance" parries without a roll.
        bool frozen = statusHandler.HasDebuff(StatusHandler.Debuff.Frozen);
        if (!frozen && (isUltimateTimerActive("Blade Dance") || BattleRandom.Below(Percent(SecondaryStat.parryChance))))
        {
            // A parried blow without damage ends silently, with nothing reflected and no text.
            if (hit)
                Parry(attackEffects);
            return;
        }

        // Reached only by blows that were not parried; the tornado then waits at least 3 s before
        // the next one.
        if (!frozen && dwarfStats.itemSet == "Sky Set" && (ultimateAttack || ultimateActiveTimer > 0f) && BattleClock.Now >= _nextSkySetTime)
        {
            _rangedCombat?.ShootTornado(1.5f);
            _nextSkySetTime = BattleClock.Now + 3f;
        }

        if (hit)
            GetHit();

        if (IsEvasive())
        {
            // Only the first blow pushes the unit back while the flag is set; later ones just lose
            // their own impact.
            if (!_forceApplied)
            {
                _forceApplied = true;
                // The 0.2 floor limits the push of a nearly dead unit. With dexterity 40 and half
                // health, f is 0.5 × (200 + 200) = 200, so the force is 230 backwards and 250
                // upwards. A spider at 40% health reaches 0.6 × 400 = 240, times 8.
                float h = MathF.Max(combatStats.GetHealthPerc(), 0.2f);
                float f = GameMath.Mul(1f - h, dwarfStats.dexterity * 5f + 200f);
                if (dwarfStats.race == Race.Spider && h < 0.5f)
                    f = GameMath.Mul(f, 8f);
                ApplyImpact(new Vector2((-30f - f) * _direction, f + 50f), ForceMode2D.Force);
            }
            // The evasive leap replaces the blow's own knockback, so the record must lose its
            // force before it is resolved.
            attackEffects.impactForce = Vector2.Zero;
        }

        ReceiveDamage(attackEffects, true, false, true);
    }

    private void MeleeReactions(DwarfCombat attacker)
    {
        // The debuffs land on the attacker with this unit as their origin. The three rolls are
        // independent, so one blow can bring several.
        var debuffs = attacker.statusHandler;
        if (BattleRandom.Below(Percent(SecondaryStat.chanceToBurnMeleeAttacker)))
        {
            artifactController?.CheckArtifacts("Hot Coal", dwarfStats);
            debuffs.ApplyDebuff(StatusHandler.Debuff.Burning, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Burning), this, 1, 0f);
        }
        if (BattleRandom.Below(Percent(SecondaryStat.chanceToShockMeleeAttacker)))
            debuffs.ApplyDebuff(StatusHandler.Debuff.Shocked, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Shocked), this, 1, 0f);
        if (BattleRandom.Below(Percent(SecondaryStat.chanceToFreezeMeleeAttacker)))
        {
            artifactController?.CheckArtifacts("Frost Armor", dwarfStats);
            debuffs.ApplyDebuff(StatusHandler.Debuff.Frozen, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Frozen), this, 1, 0f);
        }
    }

    /// <summary>A parried hit goes back to the attacker in full; the defender takes nothing.</summary>
    private void Parry(DamageAndEffectContainer attackEffects)
    {
        var attacker = attackEffects.attacker;
        var reflected = new DamageAndEffectContainer(this, attackEffects.dmg)
        {
            impactForce = attackEffects.impactForce with { X = -attackEffects.impactForce.X },
            source = "Reflected",
            info = "Parry",
        };
        // The reflected hit goes straight to ReceiveDamage and not through DefendMelee, so the
        // attacker cannot parry it back and start an endless exchange.
        attacker.ReceiveDamage(reflected, true, false, false);
        combatStats.battleStats.defenseBlocked += attackEffects.dmg;
        ParryEffects();
    }

    /// <summary>
    /// A thief qualifies without conditions; archers and cannoneers need the Rangers formation as
    /// well.
    /// </summary>
    private bool IsEvasive() =>
        dwarfStats.profession == Profession.Thief
        || (dwarfStats.profession is Profession.Archer or Profession.Cannoneer && dwarfStats.formations.ContainsKey(ClanHelpers.Formation.Rangers));

    private IEnumerator MeteorRoutine(DwarfCombat attacker)
    {
        yield return BattleWaits.Seconds(0.5f);
        // The position is read after the wait, so the meteor is aimed at where the unit is by
        // then. An attacker without ranged combat shoots none.
        var offset = GetCenterOffset();
        attacker._rangedCombat?.ShootMeteor(new Vector2(Transform.Position.X + offset.X, dwarfStats.GetGround() + offset.Y),
            GameMath.Mul(attacker.combatStats.GetMagicDamage(), 1.2f));
    }

    /// <summary>A projectile hits the unit; true when it took damage. A raised "Barrier" swallows it.</summary>
    public virtual bool OnProjectileCollision(Projectile projectile)
    {
        ArgumentNullException.ThrowIfNull(projectile);
        // The projectile that meets full mana raises the barrier itself and is already caught by
        // the timer test below. Emptying the mana prevents the next projectile from raising it
        // again.
        if (dwarfStats.ultimate == "Barrier" && dwarfStats.getManaPerc() > 0.9999f)
        {
            ultimateActiveTimer = 3.5f;
            _bodyAnimator?.StartUltimateAnimation(dwarfStats.ultimate);
            SignalUltimateUse();
            dwarfStats.SetCurrentMana(0);
        }
        var record = projectile.GetDamageAndEffects();
        if (isUltimateTimerActive("Barrier"))
        {
            // A projectile without a record counts as 0 blocked damage, and BlockEffects then
            // shows nothing.
            float damage = record?.dmg ?? 0f;
            combatStats.battleStats.defenseBlocked += damage;
            BlockEffects(damage);
            projectile.DestroyGracefully();
            return false;
        }
        return record is not null && ReceiveDamage(record, true, false, false);
    }

    /// <summary>Resolves one hit; true when it removed health. With <paramref name="gotKilled"/> the unit dies outright.</summary>
    public virtual bool ReceiveDamage(DamageAndEffectContainer attackEffects, bool showDmgNumber = true,
        bool gotKilled = false, bool isMeleeAttack = false)
    {
        ArgumentNullException.ThrowIfNull(attackEffects);
        // The dead and those not yet ready take no hit, which also keeps a second killing blow
        // from running the death sequence again.
        if (dwarfStats.isDead || !readyForCombat)
            return false;
        float amount;
        bool killed;
        bool critical = false;
        bool executed = false;
        if (gotKilled)
        {
            // Taking 10 more than the current health leaves no remainder. The amount of 1 only
            // makes the call return true and pass the popup test.
            dwarfStats.reduceHealth(dwarfStats.getCurrentHealth() + 10f);
            killed = true;
            amount = 1f;
        }
        else
        {
            var report = _damageHandler.ReceiveDamage(attackEffects, isMeleeAttack);
            amount = report.damageAmount;
            // A hit resolved to exactly 0 has no consequences: no mana theft, flash, trait or
            // number.
            if (amount == 0f)
                return false;
            killed = report.gotKilled;
            critical = report.isCrit;
            executed = report.gotExecuted;
        }

        var attacker = attackEffects.attacker;
        if (!killed)
        {
            StealMana(attacker);
            // Damage over time can still steal mana, but it neither flashes nor calls up traits
            // with each tick.
            if (attackEffects.source != "DoT")
            {
                Flash(HitFlash);
                AnswerWithTraits(attackEffects);
            }
        }
        else
        {
            // A kill by the "Execute" ultimate gets the text even if the report did not call it an
            // execution. The text then takes the place of the damage number.
            if (executed || attackEffects.ultimate == "Execute")
            {
                ShowText("executed", ExecutedColor, true);
                if (attacker.dwarfStats.itemSet == "Executioner Set")
                    specialCombat.BloodExplosion(attacker, "Set", "Executioner Set");
                showDmgNumber = false;
            }
            DeathSequence(attackEffects);
        }

        // Amounts below 1 show no number but still return true. The camera shakes only if the
        // popup handler reports true.
        if (amount >= 1f && showDmgNumber)
        {
            var position = Transform.Position;
            if (popupHandler.DisplayDamage(position.X, position.Y, amount, critical, attackEffects.source == "DoT", isPlayer))
                ShakeCamera(0.2f, 0.05f);
        }
        return amount > 0f;
    }

    private void StealMana(DwarfCombat attacker)
    {
        float theft = attacker.Percent(SecondaryStat.chanceToStealMana);
        // The attacker gains what BurnMana returns for this unit, with 20 points asked for.
        if (theft > 0f && theft > BattleRandom.Roll())
            attacker.RestoreMana(BurnMana(20f));
    }

    /// <summary>The attacker's first calling trait may answer a hit; a failed roll ends the chain.</summary>
    private void AnswerWithTraits(DamageAndEffectContainer attackEffects)
    {
        var attacker = attackEffects.attacker;
        var items = attacker.dwarfStats.specialItems;
        // An attacker with both Thunder and Fire rolls only the 35% of Thunder on an ordinary hit.
        // A hit whose info is "Call of Thunder" skips that branch and may roll Fire instead, so a
        // trait does not answer its own hit.
        if (items.Contains("Call of Thunder") && attackEffects.info != "Call of Thunder")
        {
            if (BattleRandom.Below(0.35f))
                specialCombat.CallOfThunderRoutine(attacker);
        }
        else if (items.Contains("Call of Fire") && attackEffects.info != "Call of Fire")
        {
            if (BattleRandom.Below(0.1f))
                specialCombat.CallOfFireRoutine(attacker);
        }
        else if (items.Contains("Call of Darkness") && attackEffects.info != "Call of Darkness")
        {
            if (BattleRandom.Below(0.1f))
            {
                var at = attacker.Transform.Position;
                // The crow belongs to the attacker and appears one unit above it, shifted by one
                // along this unit's direction.
                attacker.specialCombat.SummonCrow(new Vector2(at.X + _direction, at.Y + 1f), "Passive", "Call of Darkness");
            }
        }
    }

    /// <summary>A percent stat as a fraction.</summary>
    internal float Percent(SecondaryStat stat) => GameMath.Div(dwarfStats.GetSecondaryStatValue(stat), 100f);

    private void ShowText(string text, Color color, bool forced)
    {
        var position = Transform.Position;
        popupHandler?.DisplayText(position.X, position.Y, text, color, forced);
    }
}
