/*
 * Takes a hit on behalf of the defender and answers with a DamageReport. ReceiveDamage copies the
 * record and hands it to Resolve, which carries the running damage f through avoidance, critical,
 * push, artifacts, debuffs and reductions to the health loss, then books the outcome. The order
 * matters, since later steps read flags and labels that earlier ones set on the copy. Thorns and
 * reflecting blocks call ReceiveDamage on the attacker, so hits can nest. Artifact stores and push
 * dampening live in fields and carry over from one hit to the next.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>
/// The defender's side of every hit: critical, block, dodge, immunity, resistance, reductions,
/// absorbing artifacts, execute and lifesteal, then the health loss, the statistics of both units, the
/// damage log and the debuff tries. Rolls are uniform in [0, 1) and succeed below their chance; percent
/// stats are divided by 100 where they are used.
/// </summary>
public partial class DamageHandler
{
    private const float MaxResistance = 95f;

    /// <summary>The damage log; only units of race Dwarf keep one.</summary>
    public DamageLogger? logger;
    private readonly DwarfCombat _dwarfCombat;
    private readonly DwarfStats _dwarfStats;
    private readonly CombatStats _combatStats;
    private readonly StatusHandler _statusHandler;
    /// <summary>
    /// Divides the push of "Piercing Arrow"; kept between hits so that repeated arrows push less
    /// and less.
    /// </summary>
    private float _impactDampening = 1f;
    private int _holyCrystalStacks;
    private int _darkCrystalStacks;
    private float _holyCrystalAmount;
    private float _darkCrystalAmount;
    private float _oakenLogAmount;
    private float _voidSlashAmount;

    public DamageHandler(DwarfCombat dwarfCombat)
    {
        _dwarfCombat = dwarfCombat ?? throw new ArgumentNullException(nameof(dwarfCombat));
        _dwarfStats = dwarfCombat.dwarfStats;
        _combatStats = dwarfCombat.combatStats;
        _statusHandler = dwarfCombat.statusHandler;
        if (_dwarfStats.race == Race.Dwarf)
            logger = new DamageLogger();
    }

    /// <summary>Hands over what "Void Slash" absorbed and starts a new store.</summary>
    public float UseVoidSlashAmount()
    {
        // Reading empties the store, so the same absorbed damage cannot be paid out twice.
        float amount = _voidSlashAmount;
        _voidSlashAmount = 0f;
        return amount;
    }

    /// <summary>Heal of the last Holy Crystal explosion.</summary>
    public float GetHolyCrystalAmount() => _holyCrystalAmount;

    /// <summary>Resolves one hit on a copy of the record, in the game's fixed order of steps.</summary>
    public DamageReport ReceiveDamage(DamageAndEffectContainer attackEffectsOrig, bool isMeleeAttack)
    {
        ArgumentNullException.ThrowIfNull(attackEffectsOrig);
        // The copy lives only while this hit resolves (nothing keeps it), so each handler reuses
        // one per level of nesting (a hit can cause another on the same unit) instead of
        // allocating one on every hit.
        if (_resolving == _hitCopies.Count)
            _hitCopies.Add(new DamageAndEffectContainer(attackEffectsOrig));
        // Taken before _resolving goes up: level 0 is the outer hit, and a hit it causes on the
        // same unit gets level 1.
        var attack = _hitCopies[_resolving];
        // Refilled for every hit, because Resolve rewrites flags, labels and debuff tries on the
        // copy.
        attack.CopyFrom(attackEffectsOrig);
        _resolving++;
        try
        {
            return Resolve(attack, attackEffectsOrig, isMeleeAttack);
        }
        finally
        {
            // Sits in a finally block so that an exception cannot leave the nesting level too
            // high.
            _resolving--;
        }
    }

    private readonly List<DamageAndEffectContainer> _hitCopies = [];
    private int _resolving;

    private DamageReport Resolve(DamageAndEffectContainer attack, DamageAndEffectContainer attackEffectsOrig, bool isMeleeAttack)
    {
        var attacker = attack.attacker;
        var attackerStats = attacker.dwarfStats;
        float f = attack.dmg;
        float crit = attack.critChance;
        Vector2 impact = attack.impactForce;
        // Health before this hit, for the "Sharp" test in step 13; healing in between does not
        // change it.
        float hp0 = _combatStats.GetHealthPerc();

        // 1. Ultimate-specific adjustments: the first that matches applies.
        if (attack.ultimate == "Piercing Arrow")
        {
            // Each arrow that arrives while the unit is still being pushed back makes the divisor
            // four times larger: 4, then 16, then 64. The first one on a unit that is not being
            // pushed resets it and pushes in full.
            if (_dwarfCombat.IsBeingPushedBack())
            {
                _impactDampening = GameMath.Mul(_impactDampening, 4f);
                impact /= _impactDampening;
            }
            else
            {
                _impactDampening = 1f;
            }
        }
        else if ((attack.ultimate == "Kugelblitz" && DefenderHas(StatusHandler.Debuff.Shocked))
                 || (attackerStats.isUnarmed && DefenderHas(StatusHandler.Debuff.Fractured) && SideHasSpecialRune(attacker, "Iron Fists")))
        {
            // Can lift the chance above 1, 0.6 becoming 1.2, which opens the over-critical step.
            crit = GameMath.Mul(crit, 2f);
        }
        else if (attackerStats.itemSet == "Demon Hunter Set" && attack.ultimate == "Chakram Throw" && _dwarfStats.GetCurrentMana() <= 10f)
        {
            // A chance of 1 passes the landing roll, since rolls stay below 1; the resist roll can
            // still stop it. An existing entry keeps its duration.
            if (attack.debuffs.TryGetValue(StatusHandler.Debuff.Poisoned, out var poison) && poison.Count > 0)
                poison[0] = 1f;
            else
                attack.debuffs[StatusHandler.Debuff.Poisoned] = [1f, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Poisoned)];
        }

        // 2. Decimate, and what may be blocked or dodged.
        bool decimate = attacker.combatStats?.CanDecimate() == true;
        bool canBlock;
        bool canDodge;
        // A frozen unit can neither block nor dodge. The rune adds percentage points to the
        // critical chance, 20 making 0.5 into 0.7.
        if (DefenderHas(StatusHandler.Debuff.Frozen))
        {
            canBlock = canDodge = false;
            float shattering = RuneValue(attacker, GlobalRuneStat.shatteringIceBonus);
            if (shattering > 0f)
                crit += GameMath.Div(shattering, 100f);
        }
        else
        {
            // Reflected damage cannot be blocked, so two reflecting blocks cannot answer each
            // other without end.
            bool reflected = attack.source == "Reflected";
            canBlock = attack.isBlockable && !decimate && !reflected;
            canDodge = attack.isDodgeable && !decimate && !reflected;
        }
        if (decimate)
            f = GameMath.Mul(f, 10f);

        // 3. Critical, and over-critical while the chance stays above 1.
        bool isCrit = attack.canCrit && BattleRandom.Below(crit);
        float overcrit = RuneValue(attacker, GlobalRuneStat.overcritValue);
        if (attack.canCrit && overcrit > 0f && crit > 1f)
        {
            // With f 100, crit 2.5 and an over-critical value of 50: crit falls to 1.5, the roll
            // succeeds and f becomes 150; at 0.5 a lucky roll makes it 175; at -0.5 the roll
            // fails. Losing 1 per round is what ends the loop.
            float extra = f;
            while (true)
            {
                crit -= 1f;
                if (!BattleRandom.Below(crit))
                    break;
                extra = GameMath.Mul(extra, GameMath.Div(overcrit, 100f));
                f += extra;
            }
        }

        // 4. On-hit triggers, then block, dodge, immunity and sacrifice.
        if (f > 0f)
        {
            // Only a Thunder hit may wake the ring; other elements neither restore mana nor spend a use.
            if (attack.damageType == DamageType.Thunder && ArtifactCheck(_dwarfCombat, "Ring of Thunder"))
                _dwarfCombat.RestoreMana(_dwarfStats.manaRestoreOnThunder);
            if (attack.damageType == DamageType.Holy)
            {
                float holyExplosion = Percent(attacker, SecondaryStat.chanceToHolyExplosion);
                // The source test keeps a hit from "Holy Explosion" from setting off another one.
                if (holyExplosion > 0f && attack.source != "Holy Explosion" && BattleRandom.Below(holyExplosion))
                    _dwarfCombat.specialCombat.HolyExplosion(attacker);
                if (HasFormation(attacker, ClanHelpers.Formation.HolyAlliance) && BattleRandom.Below(0.1f))
                    _statusHandler.ApplyDebuff(StatusHandler.Debuff.Fractured, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Fractured),
                        attacker, 1, Scaling(attacker, ClanHelpers.Formation.HolyAlliance));
            }
            if (attackerStats.chanceToWeb > 0f && (attack.ultimate != "None" || attack.source == "BasicAttack")
                && BattleRandom.Below(attackerStats.chanceToWeb))
                _dwarfCombat.specialCombat.CreateWeb(attacker, f);

            // Executes and sacrificed hits cannot be avoided. For the latter this also stops a
            // redirected hit from being redirected again.
            if (!attack.isExecute && attack.source != "Sacrifice")
            {
                if (canBlock && (BattleRandom.Below(_dwarfStats.getBlockChance()) || _dwarfCombat.isUltimateActive("Leap of Faith")))
                {
                    // Uses f before it is cleared below: a blocked 200 with reflectBlockedDamage
                    // 30 sends 60 back. The statistics line also depends on that order.
                    float reflect = _dwarfStats.GetSecondaryStatValue(SecondaryStat.reflectBlockedDamage);
                    if (reflect > 0f)
                        attacker.ReceiveDamage(ReflectedRecord(GameMath.Div(GameMath.Mul(f, reflect), 100f), "Vengeance"), true, false, false);
                    _combatStats.battleStats.defenseBlocked += f;
                    _dwarfCombat.BlockEffects(f);
                    if (_dwarfStats.profession == Profession.Paladin)
                        _dwarfCombat.HolyBlock();
                    f = 0f;
                    impact *= 0.5f;
                }
                if (canDodge)
                {
                    float dodge = _combatStats.GetDodgeChance();
                    if (DefenderHas(StatusHandler.Debuff.Pinned))
                        dodge = GameMath.Mul(dodge, 0.7f);
                    if (BattleRandom.Below(dodge) || _dwarfCombat.isUltimateActive("Dancing Dagger")
                        || _dwarfCombat.isUltimateTimerActive("Dancing Dagger"))
                    {
                        _combatStats.battleStats.defenseDodged += f;
                        _dwarfCombat.DodgeEffects(f);
                        f = 0f;
                    }
                }
                if (_statusHandler.HasBuff(StatusHandler.Buff.Immune))
                {
                    _dwarfCombat.ImmuneEffects();
                    f = 0f;
                }
                // A hit that was already blocked, dodged or shrugged off is not passed on to the sacrificer.
                if (f > 0f && _statusHandler.HasBuff(StatusHandler.Buff.Sacrifice))
                {
                    // Gets a record of its own, because the working copy is reused once this hit
                    // is done.
                    _statusHandler.RedirectAttackToSacrifice(new DamageAndEffectContainer(attack) { source = "Sacrifice" });
                    _dwarfCombat.SacrificeEffects();
                    f = 0f;
                }
            }
        }

        // 5. A critical hit's side effects land even when the hit itself was avoided.
        if (isCrit)
        {
            if (BattleRandom.Below(0.1f) && ArtifactCheck(attacker, "Razorblade Ring"))
                _statusHandler.ApplyDebuff(StatusHandler.Debuff.Fractured, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Fractured), attacker, 1, 0.25f);
            float absoluteZero = RuneValue(attacker, GlobalRuneStat.absoluteZeroBonus);
            if (attack.damageType == DamageType.Ice && absoluteZero > 0f)
            {
                // The rune's share is added before the critical factor: 100 with a bonus of 25 and
                // a factor of 2 gives 250. An avoided hit stays at 0.
                f += GameMath.Div(GameMath.Mul(f, absoluteZero), 100f);
                _statusHandler.ApplyDebuff(StatusHandler.Debuff.Chilled, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Chilled), attacker, 1, 0f);
            }
            f = GameMath.Mul(f, attackerStats.getCritDamage());
            impact *= 1.2f;
        }

        // 6. and 7. Knock-back of rations and the shield wall.
        if (attacker.artifactController?.HasArtifact("Marching Rations") == true && attacker.statusHandler.HasBuff(StatusHandler.Buff.Inspire))
            impact *= 1.5f;
        if (_dwarfCombat.isUltimateTimerActive("Shieldwall"))
        {
            impact *= 0.25f;
            if (!attack.isTrueDamage)
            {
                f = GameMath.Mul(f, 0.5f);
                // Half was removed and half remains, so the remaining f equals the amount to book;
                // another factor above would need a different sum here.
                _combatStats.battleStats.defenseReduction += f;
            }
        }

        // 8. Resistance, then the push.
        float resistance = Resistance(attack, attacker);
        // One resistance serves three steps: through m it weakens the push here and cuts the
        // damage in step 13, and it is the basis of the debuff resist chance. Resistance 60 gives
        // m = 0.4.
        float m = 1f - GameMath.Div(resistance, 100f);
        // Comes before the zero check, so a blocked or dodged hit still pushes.
        _dwarfCombat.ApplyImpact(impact * m, ForceMode2D.Force);

        // 9. Nothing left: nothing else happens.
        if (f == 0f)
            return new DamageReport(false, false, false, 0f);

        // 10. Absorbing artifacts and the void slash store.
        if (!attack.isExecute && !attack.isTrueDamage)
            f = AbsorbingArtifacts(attack, f);

        // 11. A drinker may take a swig instead.
        if (_dwarfStats.specialItems.Contains("Alcoholic") && !_statusHandler.HasBuff(StatusHandler.Buff.Drunk) && BattleRandom.Below(0.1f))
        {
            // The hit carries on with f unchanged; the swig adds a heal of a fifth of maximum
            // health. Drunk is given for 5 s and rules out another swig meanwhile.
            _dwarfCombat.BeerEffects();
            _dwarfCombat.ReceiveHealing(GameMath.Div(_combatStats.GetCurrentMaxHealth(), 5f), false, _dwarfCombat, "Regeneration");
            _statusHandler.ApplyBuff(StatusHandler.Buff.Drunk, 5f, _dwarfCombat, 0f);
        }

        // 12. Thorns, debuff tries and the bosses' bites; never for damage over time.
        if (attack.source != "DoT")
        {
            // Thorns strike before the debuffs land, and the debuffs land before the status
            // multiplier is read in step 13.
            Thorns(attack, attacker, isMeleeAttack);
            AddStatusEffects(attack, resistance);
            if (attackerStats.race == Race.Spider && attack.source == "BasicAttack")
            {
                _dwarfCombat.specialCombat.PoisonFang(attack);
            }
            else if (attackerStats.race == Race.Demon)
            {
                if (BattleRandom.Below(0.25f))
                    _statusHandler.RemoveRandomBuff();
                if (BattleRandom.Below(0.25f))
                    _statusHandler.ApplyDebuff(StatusHandler.Debuff.Fractured, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Fractured), attacker, 1, 0.5f);
            }
        }

        // 13. Execute, reductions, the status multiplier, caps, shields and last saves.
        if (isCrit && hp0 < 0.1f && attackerStats.specialItems.Contains("Sharp"))
            attack.isExecute = true;
        else if (!attack.isExecute)
            f = Reductions(attack, attacker, f, m);

        // 14. Lifesteal.
        Lifesteal(attack, attacker, f);

        // 15. An execute takes all the health there is.
        if (attack.isExecute)
        {
            // Asks for ten more than the health left, so that all of it goes. This waits until
            // after step 13, because the status multiplier can still turn the hit into an execute,
            // overriding whatever caps and saves made of f.
            f = _dwarfStats.getCurrentHealth() + 10f;
            attack.info = "Execute";
            attack.ultimate = "None";
            attack.source = "Execute";
        }

        // 16. The health loss and the statistics of both units.
        var (gotKilled, amount) = _dwarfStats.reduceHealth(f);
        string label = BookStatistics(attack, attackEffectsOrig, attacker, amount);

        // 17. The raid bosses count and label their abilities.
        BossAbilityCounters.Book(attacker, attack, amount);
        // Follows the booking, so the statistics see the producer's own info and just the
        // defender's log below sees the new label.
        RelabelBossAbility(attack, attackerStats.race);

        // 18. The defender's own record and log.
        if (IsBookedRace(_dwarfStats.race) && amount > 0f)
        {
            string element = EnumNames<DamageType>.Name(attack.damageType);
            _combatStats.battleStats.AddDefenseTakenByElement(element, amount);
            if (attack.info != "other")
                label = attack.info;
            // Boars get the statistics but have no logger, hence the null check. Rounding up logs
            // 0.2 as 1.
            logger?.LogDamage(label, element, GameMath.CeilToInt(amount), BattleManager.Require().GetBattleDuration());
        }

        // 19. Health thresholds of a survivor.
        if (!gotKilled)
        {
            // Read once, so both checks judge the same value even if the first changes health; at
            // 40 % both run.
            float health = _combatStats.GetHealthPerc();
            if (health < 0.5f)
                CheckHalfHealthEffects();
            if (health < 0.75f)
                CheckThreeQuartersHealthEffects();
        }

        // 20.
        return new DamageReport(gotKilled, isCrit, attack.isExecute, amount);
    }

    private float Resistance(DamageAndEffectContainer attack, DwarfCombat attacker)
    {
        float r = (_dwarfStats.resistances.TryGetValue(attack.damageType, out int own) ? own : 0) + _statusHandler.ActiveBuffQuantity(StatusHandler.Buff.ResistAllUp);
        switch (attack.damageType)
        {
            case DamageType.Poison:
                break;
            case DamageType.Physical:
                if (_statusHandler.HasBuff(StatusHandler.Buff.LastStand))
                    r += 25f;
                // LastStand's 25 points are added before penetration, which therefore cuts them
                // too: 35 + 25 with armorPenetration 25 leaves 45. Capping at 1 keeps penetration
                // from turning the result negative.
                r = GameMath.Mul(r, 1f - MathF.Min(Percent(attacker, SecondaryStat.armorPenetration), 1f));
                // Replaces the sum after penetration, so penetration cannot lower it; Fractured
                // and the chill rune still can.
                if (_dwarfCombat.isUltimateTimerActive("Black Hole"))
                    r = 90f;
                break;
            default:
                // The record's magicPenetration is already a fraction and joins the stat after its
                // division by 100.
                r = GameMath.Mul(r, 1f - MathF.Min(Percent(attacker, SecondaryStat.magicPenetration) + attack.magicPenetration, 1f));
                break;
        }
        if (DefenderHas(StatusHandler.Debuff.Fractured))
            r = GameMath.Mul(r, 1f - _statusHandler.debuffs[StatusHandler.Debuff.Fractured].quantity);
        float shred = RuneValue(attacker, GlobalRuneStat.chilledResistShred);
        if (shred > 0f && DefenderHas(StatusHandler.Debuff.Chilled))
            r = GameMath.Mul(r, 1f - GameMath.Div(GameMath.Mul(shred, _statusHandler.CheckDebuffStacks(StatusHandler.Debuff.Chilled)), 100f));
        // Negative resistance ends at 0, so it does not increase damage.
        return Math.Clamp(r, 0f, MaxResistance);
    }

    private float AbsorbingArtifacts(DamageAndEffectContainer attack, float f)
    {
        float maxHealth = _combatStats.GetCurrentMaxHealth();
        if (_dwarfStats.oakenLog >= 1)
        {
            // Each trigger lowers the share by 5 points, down to a floor of 10: oakenLog 20 stores
            // 25 % at none, 15 % at two and 10 % from three on.
            int fired = _dwarfCombat.artifactController?.GetArtifactTriggersPerWave("Oaken Log") ?? 0;
            float share = MathF.Max(_dwarfStats.oakenLog + 5 - 5 * fired, 10);
            // Just measures the hit without reducing it. Anything beyond maximum health is dropped
            // when the store resets.
            _oakenLogAmount += GameMath.Div(GameMath.Mul(f, share), 100f);
            if (_oakenLogAmount >= maxHealth)
            {
                _dwarfCombat.OnBattleStartEffects();
                _oakenLogAmount = 0f;
            }
        }
        if (attack.damageType == DamageType.Physical)
            return f;
        // Damage over time is absorbed too, but does not bring an explosion closer.
        bool countsStack = attack.source != "DoT";
        if (_dwarfStats.darkCrystal >= 1)
        {
            if (countsStack)
                _darkCrystalStacks++;
            // With darkCrystal 20, a hit of 200 stores 40 and goes on as 160; the fifth counted
            // hit releases all that was stored.
            float stored = GameMath.Div(GameMath.Mul(f, _dwarfStats.darkCrystal), 100f);
            f -= stored;
            _darkCrystalAmount += stored;
            if (_darkCrystalStacks == 5)
            {
                _dwarfCombat.specialCombat.DarkCrystalExplosion(_darkCrystalAmount);
                _darkCrystalStacks = 0;
                _darkCrystalAmount = 0f;
            }
        }
        if (_dwarfStats.holyCrystal >= 1)
        {
            if (countsStack)
                _holyCrystalStacks++;
            // Works on what the dark crystal left, and stores nothing: the explosion's amount is a
            // quarter of maximum health.
            f -= GameMath.Div(GameMath.Mul(f, _dwarfStats.holyCrystal), 100f);
            if (_holyCrystalStacks == 5)
            {
                _holyCrystalAmount = GameMath.Div(maxHealth, 4f);
                _dwarfCombat.specialCombat.HolyCrystalExplosion(_holyCrystalAmount);
                _holyCrystalStacks = 0;
            }
        }
        if (_dwarfCombat.isUltimateTimerActive("Void Slash"))
        {
            // Takes whatever is left. The zero check of step 9 is already past, so thorns and
            // debuff tries still follow.
            _voidSlashAmount += f;
            _dwarfCombat.BlockEffects(f);
            f = 0f;
        }
        return f;
    }

    private void Thorns(DamageAndEffectContainer attack, DwarfCombat attacker, bool isMeleeAttack)
    {
        float thorns = _dwarfStats.GetSecondaryStatValue(SecondaryStat.thornDamage);
        // Two units with thorns could otherwise hit each other back and forth without end.
        if (thorns <= 0f || attack.source == "Reflected")
            return;
        // Based on maximum health, not on the hit: 1000 with thornDamage 5 gives 50.
        float thornHealth = GameMath.Div(GameMath.Mul(_combatStats.GetCurrentMaxHealth(), thorns), 100f);
        // A ranged hit needs the rune's roll to be answered; success also grants a shield worth
        // the thorn health, taken before the damage multiplier.
        if (!isMeleeAttack)
        {
            float thornward = RuneValue(_dwarfCombat, GlobalRuneStat.thornwardChance);
            if (!(thornward > 0f && BattleRandom.Below(GameMath.Div(thornward, 100f))))
                return;
            _statusHandler.ApplyBuff(StatusHandler.Buff.Shield, 10f, _dwarfCombat, thornHealth);
        }
        var record = ReflectedRecord(GameMath.Mul(thornHealth, _combatStats.GetDamageMultiplier()), "Thorns");
        if (_dwarfStats.chanceToBleedOnReflect > 0f)
            record.debuffs[StatusHandler.Debuff.Bleeding] = [_dwarfStats.chanceToBleedOnReflect, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Bleeding)];
        attacker.ReceiveDamage(record, true, false, false);
    }

    private float Reductions(DamageAndEffectContainer attack, DwarfCombat attacker, float f, float m)
    {
        float maxHealth = _combatStats.GetCurrentMaxHealth();
        // True damage skips this block but still meets the status multiplier, the caps and the
        // shield.
        if (!attack.isTrueDamage)
        {
            float reduction = MathF.Min(Percent(_dwarfCombat, SecondaryStat.damageReduction), 0.95f);
            f = GameMath.Mul(GameMath.Mul(m, f), 1f - reduction);
            if (DefenderHas(StatusHandler.Debuff.Frozen))
                f = GameMath.Mul(f, 0.75f);
            // Protects more as health falls: a factor of 1 at full health, 0.7 at 40 %.
            if (_dwarfStats.specialItems.Contains("Heart of Darkness"))
                f = GameMath.Mul(f, 1f - GameMath.Mul(0.5f, 1f - _combatStats.GetHealthPerc()));
        }
        // Called after the Frozen test above, because it can remove that debuff, and before step
        // 15, because it can set isExecute.
        float o = DamageAdjustmentsFromStatus(attack);
        if (HasFormation(attacker, ClanHelpers.Formation.BludgeonCompany))
            o += GameMath.Mul(GameMath.Mul(Scaling(attacker, ClanHelpers.Formation.BludgeonCompany), 1f - _combatStats.GetHealthPerc()), 20f);
        if (attack.damageType == DamageType.Fire && HasFormation(attacker, ClanHelpers.Formation.SquiresOfFires))
            o -= Scaling(attacker, ClanHelpers.Formation.SquiresOfFires);
        f = GameMath.Mul(f, o);

        if (_dwarfStats.heartOfIron >= 1)
        {
            // Limits one hit before the shield is used: heartOfIron 20 with 1000 health stops at
            // 200.
            float cap = GameMath.Mul(GameMath.Div(_dwarfStats.heartOfIron, 100f), maxHealth);
            if (f > cap)
            {
                f = cap;
                ArtifactCheck(_dwarfCombat, "Heart of Iron");
            }
        }
        else if (_dwarfStats.GetSecondaryStatValue(SecondaryStat.shieldOnSpawn) > 0f)
        {
            f = MathF.Min(f, GameMath.Mul(0.99f, maxHealth));
        }

        // Comes before the lethal test, so the saves are tried just for damage the shield did not
        // stop.
        f = _statusHandler.ApplyDamageToShield(f);

        if (_dwarfStats.wouldKill(f))
        {
            // Tried in this order, and the first that works ends the search, so the later ones
            // stay unused.
            if (ArtifactCheck(_dwarfCombat, "Mug of Everlasting Bock"))
            {
                _dwarfCombat.BeerEffects();
                _dwarfCombat.ReceiveHealing(GameMath.Mul(maxHealth, _dwarfStats.bockBeerHealPerc), false, _dwarfCombat, "Regeneration");
                _statusHandler.ApplyBuff(StatusHandler.Buff.Drunk, 10f, _dwarfCombat, 0f);
                f = 0f;
            }
            else if (_dwarfCombat.teamManager?.SignalPotentialKillingBlow(_dwarfCombat) == true)
            {
                f = 0f;
            }
            else if (_dwarfStats.specialItems.Contains("Fast Reflexes") && BattleRandom.Below(0.5f))
            {
                _dwarfCombat.DodgeEffects(f);
                f = 0f;
            }
        }
        return f;
    }

    private void Lifesteal(DamageAndEffectContainer attack, DwarfCombat attacker, float f)
    {
        float steal = Percent(attacker, SecondaryStat.lifeSteal);
        bool bleeding = DefenderHas(StatusHandler.Debuff.Bleeding);
        // "Bloodseeker" heals even without lifeSteal: with 10 %, a hit of 100 gives 60, or 110
        // against a bleeding defender. Other hits need both the stat and a bleeding defender. f is
        // the damage after reductions, not the health actually lost.
        if (attack.ultimate == "Bloodseeker")
            attacker.ReceiveHealing(GameMath.Mul(f, steal + (bleeding ? 1f : 0.5f)), false, attacker, "lifeSteal");
        else if (bleeding && steal > 0f)
            attacker.ReceiveHealing(GameMath.Mul(f, steal), false, attacker, "lifeSteal");
        if (attacker.dwarfStats.itemSet == "Centurion Set")
            attacker.HealAlliesInArea(f, 0.5f, "Centurion Set");
    }

    /// <summary>Books the hit for both units by source; returns the log label. A hit that removed no health books nothing.</summary>
    private string BookStatistics(DamageAndEffectContainer attack, DamageAndEffectContainer original, DwarfCombat attacker, float amount)
    {
        string label = attack.source;
        if (amount <= 0f)
            return label;
        // Booked before the attacker is looked at, so an attacker without statistics does not cost
        // the defender its own.
        _combatStats.battleStats.defenseTaken += amount;
        var stats = attacker.combatStats?.battleStats;
        if (stats is null)
            return label;
        // Goes before the source, so an ultimate is filed as such whatever its source says.
        if (attack.ultimate != "None")
        {
            stats.damageUltimate += amount;
            return attack.ultimate;
        }
        switch (attack.source)
        {
            case "BasicAttack":
                stats.damageAutoAttack += amount;
                // Passes the caller's record, since the working copy has been altered and will be
                // reused.
                attacker.teamManager?.persistentEffects?.ExtraEffectsForBasicAttacks(original, _dwarfCombat);
                return label;
            case "Battlerune":
                stats.damageBattlerune += amount;
                return label;
            case "Reflected":
                stats.damageReflected += amount;
                break;
            case "DoT":
                stats.damageDoT += amount;
                break;
            default:
                stats.damageOther += amount;
                break;
        }
        if (IsBookedRace(attacker.dwarfStats.race))
            stats.AddAdditionalDamageSource(attack.info, amount);
        return label;
    }

    /// <summary>The info each raid boss ability is labelled with; the bosses' own counters come with their controllers.</summary>
    private static void RelabelBossAbility(DamageAndEffectContainer attack, Race race)
    {
        // The first match wins, so a source such as "Meteor" goes before a ring's info.
        string? info = (race, attack.source, attack.info) switch
        {
            (Race.Demon, "Disintegrate", _) => "disintegrate",
            (Race.Demon, "LivingFlame", _) => "living_flame",
            (Race.Spider, "Web", _) => "arachnid",
            (Race.Dragon, "Meteor", _) => "dragoncurse",
            (Race.Dragon, "Tornado", _) => "dragonstorm",
            (Race.Dragon, "StormBite", _) => "stormbite",
            (Race.Dragon, _, "Frostbringer Ring") => "frozentomb",
            (Race.Dragon, _, "Stormbringer Ring") => "manaburn",
            _ => null,
        };
        if (info is not null)
            attack.info = info;
    }

    /// <summary>
    /// The defender becomes the attacker of this record, so its own critical chance and damage type
    /// apply and the damage is credited to it.
    /// </summary>
    private DamageAndEffectContainer ReflectedRecord(float damage, string info) => new(_dwarfCombat, damage)
    {
        impactForce = Vector2.Zero,
        source = "Reflected",
        ultimate = "None",
        info = info,
    };

    /// <summary>
    /// Resolve calls this after each survived hit that ends below half, not just on crossing the
    /// line, so the signal can be sent many times.
    /// </summary>
    private void CheckHalfHealthEffects() => _dwarfCombat.teamManager?.SignalHalfHealth(_dwarfCombat);

    private void CheckThreeQuartersHealthEffects()
    {
        if (!ArtifactCheck(_dwarfCombat, "Dragon Bacon"))
            return;
        // The amount asked for is all that is missing: 600 of 1000 asks for 400.
        float missing = _combatStats.GetCurrentMaxHealth() - _dwarfStats.getCurrentHealth();
        _dwarfCombat.ReceiveHealing(missing, false, _dwarfCombat, "Regeneration");
        _statusHandler.ApplyBuff(StatusHandler.Buff.ResistAllUp, 10f, _dwarfCombat, _dwarfStats.dragonBacon);
    }
}
