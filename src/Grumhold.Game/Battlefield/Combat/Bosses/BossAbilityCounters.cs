/*
 * Book picks the boss by the attacker's type, then adds the removed health to the counter whose
 * source, info or ultimate matches first. One hit therefore lands in at most one counter, and hits
 * from other attackers or without a match are not counted.
 */
namespace Grumhold.Game.Battlefield.Combat;

/// <summary>Books a raid boss's damage under its ability for the enemy damage meter's bars.</summary>
public static class BossAbilityCounters
{
    /// <summary>Called with the record as resolved (before its info is relabelled) and the health it removed.</summary>
    public static void Book(DwarfCombat attacker, DamageAndEffectContainer attack, float amount)
    {
        if (amount <= 0f)
            return;
        switch (attacker)
        {
            case DemonCombat demon:
                // Named sources are tested before the ultimate, so a "LivingFlame" hit that also
                // carries an ultimate counts as living flame.
                if (attack.source == "Disintegrate")
                    demon.disintegrateDamage += amount;
                else if (attack.source == "LivingFlame")
                    demon.livingFlameDamage += amount;
                else if (attack.ultimate != "None")
                    demon.ultimateDamage += amount;
                break;
            case SpiderCombat spider:
                // Basic attacks and poison fangs share one counter, and damage over time goes to
                // the poison domain whatever ultimate it carries.
                if (attack.source == "DoT")
                    spider.poisonDomainDamage += amount;
                else if (attack.source == "Web")
                    spider.arachnidDamage += amount;
                else if (attack.source is "BasicAttack" or "PoisonFang")
                    spider.poisonFangsDamage += amount;
                else if (attack.ultimate != "None")
                    spider.ultimateDamage += amount;
                break;
            case DragonCombat dragon:
                // The two rings are told apart only by info, which is why the record must arrive
                // before relabelling. Only the three named ultimates count here, unlike the other
                // bosses, where any ultimate but "None" does.
                if (attack.source == "Meteor")
                    dragon.curseOfTheDragonDamage += amount;
                else if (attack.source == "Tornado")
                    dragon.dragonStormDamage += amount;
                else if (attack.source == "StormBite")
                    dragon.stormBiteDamage += amount;
                else if (attack.info == "Frostbringer Ring")
                    dragon.frozenTombDamage += amount;
                else if (attack.info == "Stormbringer Ring")
                    dragon.manaBurnDamage += amount;
                else if (attack.ultimate is "Eruption" or "Avalanche" or "Thunderstorm")
                    dragon.ultimateDamage += amount;
                break;
        }
    }
}
