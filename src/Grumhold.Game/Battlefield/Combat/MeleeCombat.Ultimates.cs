using Grumhold.Engine;

namespace Grumhold.Game.Battlefield.Combat;

// The melee ultimate in two beats: the wind-up when the mana is full, and the strike on the next
// contact. Some ultimates act wholly at the wind-up and never strike; what each one does lives in the
// neighbouring ultimate files.
public partial class MeleeCombat
{
    /// <summary>Winds up the ultimate; refused for a dead, already preparing or silenced unit.</summary>
    public void StartMeleeUltimatePrep()
    {
        if (_dwarfStats.isDead || _dwarfCombat.ultimateAttack || _dwarfCombat.statusHandler.HasDebuff(StatusHandler.Debuff.Silenced))
            return;
        _dwarfCombat.ultimateAttack = true;
        _bodyAnimator?.ResetPosition();
        float t = _combatStats.GetCurrentAttackSpeed() * 0.9f;
        switch (_dwarfStats.ultimate)
        {
            case "Void Slash":
                _dwarfCombat.ultimateActiveTimer = 3.5f;
                RaiseArms(90f, t);
                EndWindUp();
                break;
            case "Black Hole":
                BlackHole();
                _dwarfCombat.ultimateActiveTimer = 5f;
                ReleasedAtWindUp();
                EndWindUp();
                break;
            case "Shieldwall" or "Blade Dance":
                _dwarfCombat.ultimateActiveTimer = 3.5f;
                ReleasedAtWindUp();
                EndWindUp();
                break;
            case "Vanguard":
                Vanguard();
                ReleasedAtWindUp();
                _dwarfStats.SetCurrentMana(0);
                break;
            case "Axe Throw":
                RaiseArms(45f, t);
                // The hop: the axes fly when the unit lands again.
                float lift = (_dwarfCombat.GetRigidbody()?.Mass ?? _dwarfStats.getMass()) + 1f;
                _dwarfCombat.ApplyImpact(new System.Numerics.Vector2(-_direction * lift, lift), ForceMode2D.Impulse);
                EndWindUp();
                break;
            case "Deliverance" or "Shatter" or "Earthquake":
                RaiseArms(45f, t);
                EndWindUp();
                break;
            case "Execute" or "Thunderwave":
                RaiseArms(90f, t);
                EndWindUp();
                break;
            case "Nightfall" or "Chakram Throw":
                RaiseArms(-45f, t);
                EndWindUp();
                break;
            case "Harvest":
                // The price is paid now, even when the strike never comes.
                _dwarfStats.reduceHealth(_dwarfStats.currentHealth * 0.25f);
                RaiseArms(45f, t);
                EndWindUp();
                break;
            case "Leap of Faith":
                _dwarfCombat.chargeOnLand = true;
                EndWindUp();
                break;
            case "Dancing Dagger" or "Meteor Strike" or "Bloodseeker" or "Thundering Shuriken" or "Summon Boar":
                EndWindUp();
                break;
            default:
                // Ranged, caster and side-released ultimates ("Sacrifice") are not wound up here.
                _dwarfCombat.ultimateAttack = false;
                break;
        }
    }

    /// <summary>Releases the wound-up ultimate on the record that would have been the swing.</summary>
    public void UseMeleeUltimate(DamageAndEffectContainer attackEffects)
    {
        ArgumentNullException.ThrowIfNull(attackEffects);
        attackEffects.dmg = _combatStats.GetUltimateAmount();
        if (_dwarfCombat.teamManager?.CheckBattlerunes(_dwarfCombat) == true)
        {
            // The battlerune took this use: a plain blow, and no ultimate is counted.
            attackEffects.source = "BasicAttack";
            attackEffects.dmg = _combatStats.GetBaseAttackAmount(false);
            Swing();
            _bodyAnimator?.StopUltimateAnimation();
            _dwarfCombat.ultimateAttack = false;
            return;
        }
        if (!Strike(attackEffects))
            return;
        StrikeEnding();
    }

    /// <summary>The strike by name; false when the ultimate returns early, without the strike ending.</summary>
    private bool Strike(DamageAndEffectContainer attackEffects)
    {
        switch (_dwarfStats.ultimate)
        {
            case "Void Slash":
                return VoidSlash(attackEffects);
            case "Black Hole" or "Shieldwall" or "Blade Dance" or "Vanguard" or "Axe Throw" or "Barrier":
                return false;
            case "Deliverance":
                Deliverance();
                return true;
            case "Execute":
                attackEffects.ultimate = "Execute";
                attackEffects.dmg *= ExecuteMultiplier(_combatStats.battleStats.killCount);
                attackEffects.debuffs[StatusHandler.Debuff.Bleeding] = [1f, 10f];
                attackEffects.isDodgeable = false;
                attackEffects.isBlockable = false;
                attackEffects.isTrueDamage = true;
                ExecuteEffect();
                return true;
            case "Dancing Dagger":
                attackEffects.ultimate = "Dancing Dagger";
                attackEffects.critChance += 1f;
                Swing();
                _dwarfCombat.ultimateActiveTimer = 0.25f;
                return true;
            case "Shatter":
                attackEffects.ultimate = "Shatter";
                _bodyAnimator?.RotateShoulder(-45f);
                Swing();
                Shatter();
                return true;
            case "Meteor Strike":
                attackEffects.ultimate = "Meteor Strike";
                Swing();
                return true;
            case "Earthquake":
                attackEffects.ultimate = "Earthquake";
                _bodyAnimator?.RotateShoulder(-45f);
                Swing();
                StartRoutine(Earthquake());
                return true;
            case "Bloodseeker":
                attackEffects.ultimate = "Bloodseeker";
                attackEffects.isDodgeable = false;
                attackEffects.isBlockable = false;
                VisualEffect(ObjectPoolingManager.SpecialEffect.Bloodseeker, _dwarfCombat.Transform.Position);
                Swing();
                return true;
            case "Thundering Shuriken":
                StartRoutine(ThrowShurikenRoutine());
                _dwarfCombat.SignalUltimateUse();
                _dwarfCombat.ultimateAttack = false;
                return false;
            case "Nightfall":
                _bodyAnimator?.RotateShoulder(45f);
                Swing();
                StartRoutine(NightfallRoutine(attackEffects));
                return true;
            case "Chakram Throw":
                ThrowChakram();
                return false;
            case "Leap of Faith":
                LeapOfFaith(attackEffects);
                return true;
            case "Summon Boar":
                attackEffects.ultimate = "Summon Boar";
                attackEffects.debuffs[StatusHandler.Debuff.Bleeding] = [1f, 10f];
                SummonBoar(10f);
                Swing();
                return true;
            case "Harvest":
                Harvest(attackEffects);
                return true;
            case "Thunderwave":
                UseThunderwave();
                return true;
            default:
                return true;
        }
    }

    /// <summary>
    /// During its charge every contact is a plain hit without a swing; the first contact after it
    /// releases the slash with what the unit absorbed meanwhile.
    /// </summary>
    private bool VoidSlash(DamageAndEffectContainer attackEffects)
    {
        if (_dwarfCombat.isUltimateTimerActive("Void Slash"))
        {
            attackEffects.source = "BasicAttack";
            attackEffects.dmg = _combatStats.GetBaseAttackAmount(false);
            return false;
        }
        attackEffects.ultimate = "Void Slash";
        attackEffects.dmg *= _dwarfCombat.GetVoidSlashMultiplier();
        _bodyAnimator?.RotateArms(-90f, 0.05f, true);
        StartAoE(UnitPosition(), attackEffects, 2f, ObjectPoolingManager.SpecialEffect.VoidSlash, 0f);
        return true;
    }

    /// <summary>1 + a quarter per kill of this battle, at most 10.</summary>
    public static float ExecuteMultiplier(int kills) => MathF.Min(1f + 0.25f * kills, 10f);

    private void LeapOfFaith(DamageAndEffectContainer attackEffects)
    {
        attackEffects.ultimate = "Leap of Faith";
        attackEffects.impactForce *= 4f;
        if (_dwarfStats.itemSet == "Holy Authority Set")
        {
            var hammer = new DamageAndEffectContainer(attackEffects) { dmg = _dwarfStats.weight * 0.1f * _combatStats.GetDamageMultiplier() };
            UseCrusadeHammer(hammer, 0.75f, 0.1f, ObjectPoolingManager.SpecialEffect.CrusadeHammer);
        }
        Swing();
    }

    private void Harvest(DamageAndEffectContainer attackEffects)
    {
        attackEffects.ultimate = "Harvest";
        _bodyAnimator?.RotateShoulder(-45f);
        _bodyAnimator?.Attack(_combatStats.GetCurrentAttackSpeed() * 0.75f, false);
        float radius = 0.75f;
        if (_dwarfStats.itemSet == "Crimson Set")
        {
            attackEffects.debuffs[StatusHandler.Debuff.Silenced] = [0.5f, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Silenced)];
            radius = 0.9375f;
        }
        StartAoE(UnitPosition(), attackEffects, radius, ObjectPoolingManager.SpecialEffect.Harvest, 0f);
    }

    /// <summary>Counted, heard and shown: the common close of a strike.</summary>
    private void StrikeEnding()
    {
        _dwarfCombat.SignalUltimateUse();
        if (_attackAudio is not null)
        {
            _attackAudio.Clip = _clipUltimate;
            _attackAudio.Pitch = LookRandom.Range(0.9f, 1.1f);
            _attackAudio.Play();
        }
        _bodyAnimator?.StopUltimateAnimation();
        _dwarfCombat.ultimateAttack = false;
    }

    private void RaiseArms(float angle, float time) => _bodyAnimator?.RotateArms(angle, time, false);

    /// <summary>The close of every wind-up that shows: the ultimate's charge look, and the mana is spent.</summary>
    private void EndWindUp()
    {
        _bodyAnimator?.StartUltimateAnimation(_dwarfStats.ultimate);
        _dwarfStats.SetCurrentMana(0);
    }

    /// <summary>An ultimate that is spent at the wind-up: nothing stays pending for the next contact.</summary>
    private void ReleasedAtWindUp()
    {
        _dwarfCombat.ultimateAttack = false;
        _dwarfCombat.SignalUltimateUse();
    }

    /// <summary>A swing at the current attack speed, which also restarts the swing interval.</summary>
    private void Swing() => _bodyAnimator?.Attack(_combatStats.GetCurrentAttackSpeed(), false);

    private void StartRoutine(System.Collections.IEnumerator routine)
    {
        if (_dwarfCombat.IsActiveAndEnabled)
            _dwarfCombat.StartCoroutine(routine);
    }
}
