/*
 * Turns a killed unit into a corpse and hands out what its death is worth. DeathSequence drives it
 * with the record of the killing hit, whose attacker must be set. It settles effects that depend
 * on the victim's debuffs, then passes the record to SignalKill on the killer, which matches its
 * source, info and ultimate strings to decide rewards. Summons, the team, loot, quests and battle
 * statistics follow, and the arrows are cleared later by a coroutine.
 */
using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// A unit dies exactly once; the order of the sequence matters (the side hears of the death only after
// the corpse stopped colliding and its summons fell).
public partial class DwarfCombat
{
    /// <summary>How much lower a corpse lies than a standing unit.</summary>
    private const float CorpseDrop = 0.26f;

    private void DeathSequence(DamageAndEffectContainer attackEffects)
    {
        var attacker = attackEffects.attacker;
        // Both explosions depend on debuffs still being on the victim, so these checks must stay
        // ahead of RemoveAllDebuffs. They are independent: a unit both bleeding and poisoned can
        // set off both.
        if (statusHandler.HasDebuff(StatusHandler.Debuff.Bleeding) && attacker.dwarfStats.specialItems.Contains("Blood Necklace"))
            specialCombat.BloodExplosion(attacker, "Artifact", "Blood Necklace");
        if (statusHandler.HasDebuff(StatusHandler.Debuff.Poisoned) && attacker.dwarfStats.GetSecondaryStatValue(SecondaryStat.poisonSpreadOnDeath) > 0f)
            specialCombat.PoisonExplosion(attacker);

        statusHandler.RemoveAllDebuffs(true);
        statusHandler.RemoveAllBuffs();
        statusHandler.CleanupOldAnimations();
        // An inactive unit cannot run a coroutine, so its arrows get no delayed removal here.
        if (IsActiveAndEnabled)
            StartCoroutine(RemoveArrowsLater());

        // A unit killed by its own record earns no kill rewards.
        if (attacker != this)
            attacker.SignalKill(attackEffects);

        _rb?.AddForce(new Vector2(0f, 100f), ForceMode2D.Force);
        _bodyAnimator?.DeathAnimation();

        GameObject.Layer = GameLayers.IgnoreCollision;
        // CheckLoot reads the ground again further down, so loot is placed by this lowered value:
        // a ground of 1.00 becomes 0.74.
        dwarfStats.setGround(dwarfStats.GetGround() - CorpseDrop);

        // Iterates over a copy, so a summon that leaves the collection as it falls cannot break
        // the loop. Each one receives the same record, which keeps the attacker, info and ultimate
        // of the owner's death.
        foreach (var summon in summons.ToArray())
        {
            if (summon is { IsDestroyed: false } && summon.GetComponent<DwarfCombat>() is { } summoned)
                summoned.ReceiveDamage(attackEffects, false, true, false);
        }

        teamManager?.SignalDeath(this, attacker);
        PlayDeathSound();

        // A player unit that is not of race Dwarf takes neither branch: no loot or quest progress,
        // and no cause of death.
        if (!isPlayer)
        {
            CheckLoot();
            var quests = QuestManager.Require();
            quests.TrackHuntOrWantedQuest(dwarfStats.dwarfName);
            quests.TrackQuest(Quest.QuestType.Vanquish, EnumNames<DamageType>.Name(attackEffects.damageType), 1);
        }
        else if (dwarfStats.race == Race.Dwarf)
        {
            var stats = combatStats.battleStats;
            // The log is rendered to text now, so later changes to the queue do not alter the
            // stored cause.
            stats.causeOfDeath = _damageHandler.logger?.GenerateFormattedAndLocalizedLog() ?? "";
            stats.causeOfDeathType = EnumNames<DamageType>.Name(attackEffects.damageType);
            stats.timeOfDeath = BattleManager.Require().GetBattleDuration();
        }
    }

    private IEnumerator RemoveArrowsLater()
    {
        yield return BattleWaits.Seconds(6f);
        statusHandler.RemoveAllArrows();
    }

    /// <summary>The killer hears that its record killed a unit.</summary>
    public void SignalKill(DamageAndEffectContainer attackEffects)
    {
        ArgumentNullException.ThrowIfNull(attackEffects);
        if (attackEffects.damageType == DamageType.Fire && attackEffects.source == "DoT")
            artifactController?.CheckArtifacts("Ashbringer Ring", dwarfStats);
        if (attackEffects.info is "Frostbringer Ring" or "Stormbringer Ring")
            artifactController?.CheckArtifacts(attackEffects.info, dwarfStats);
        if (attackEffects.ultimate == "Harvest")
        {
            // Heals the killer by a quarter of its current maximum, 50 at 200 health, before the
            // ultimate is made ready again.
            ReceiveHealing(GameMath.Mul(combatStats.GetCurrentMaxHealth(), 0.25f), false, this, "ultimate");
            ReUseUltimate(1f);
        }
        else if (attackEffects.ultimate == "Execute")
            ReUseUltimate(1f);
        if (attackEffects.info == "Blood Necklace")
            artifactController?.CheckArtifacts("Blood Necklace", dwarfStats);
        if (attackEffects.info == "Black Lotus Ring")
        {
            artifactController?.CheckArtifacts("Black Lotus Ring", dwarfStats);
            // The worn ring is the run's own item, so its essence outlasts the battle.
            var ring = artifactController?.artifact1?.title == "Black Lotus Ring" ? artifactController.artifact1
                : artifactController?.artifact2?.title == "Black Lotus Ring" ? artifactController.artifact2 : null;
            // Null when neither slot holds the ring; with one in both, only artifact1 gains
            // essence.
            if (ring is not null)
            {
                // A missing entry counts as 0, so the first kill stores 1. InitChecksum must come
                // after the change so that it covers the new value.
                ring.statModifiers["battleEssence"] = ring.statModifiers.GetValueOrDefault("battleEssence") + 1;
                ring.InitChecksum();
            }
        }
    }

    /// <summary>An enemy that fell may leave an item, or else mythril.</summary>
    public void CheckLoot()
    {
        if (BattleManager.Instance is not { } battle)
            return;
        // The item takes precedence: HasMythrilDrop is asked only when there is no item and the
        // first roll gave no mythril.
        var (mythril, item) = battle.CheckEnemyForItem(dwarfStats);
        var position = Transform.Position;
        var offset = GetCenterOffset();
        var templates = EngineCore.RequireCurrent().Templates;
        if (item is not null)
        {
            var drop = templates.TryInstantiate("Combat/Prefabs/ItemDrop");
            if (drop is not null)
            {
                drop.Transform.Position = new Vector3(position.X + offset.X, dwarfStats.GetGround() + offset.Y, 0f);
                // The drop object carries the item; nothing is added to the run here, unlike
                // mythril below.
                drop.GetComponent<ILootDrop>()?.SetItem(item);
            }
            return;
        }
        if (!mythril && !battle.HasMythrilDrop())
            return;
        var run = MainManager.Require();
        string rarity = ItemHelpers.Instance.GetRarityForShopTier(run.shopTier, true);
        // Counted before the drop is created, so the run gains the mythril even if the template
        // yields no object.
        run.lootMythril[rarity] = run.lootMythril.GetValueOrDefault(rarity) + 1;
        var mythrilDrop = templates.TryInstantiate("Combat/Prefabs/MythrilDrop");
        if (mythrilDrop is not null)
        {
            mythrilDrop.Transform.Position = new Vector3(position.X, dwarfStats.GetGround(), 0f);
            mythrilDrop.GetComponent<ILootDrop>()?.SetRarity(rarity);
        }
    }

    /// <summary>Orcs groan when they fall; other units of this kind are silent.</summary>
    public virtual void PlayDeathSound()
    {
        if (dwarfStats.race == Race.Orc)
            UnitSounds.Play(attackAudio, _clipOrcDeath, 0.6f, 1.2f);
    }
}
