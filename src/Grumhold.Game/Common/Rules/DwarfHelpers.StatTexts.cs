using static Grumhold.Game.Common.SecondaryStat;

namespace Grumhold.Game.Common;

public sealed partial class DwarfHelpers
{
    /// <summary>The secondary stats the rune circle's summary lists, in the order it lists them.</summary>
    public static readonly IReadOnlyList<SecondaryStat> SECONDARY_STATS_TO_DISPLAY_RUNES =
    [
        critChance, critDamage, burnDamage, poisonDamage, attackSpeed, lifeRegen, manaRegen, chanceToBleed,
        damageAgainstBleeding, chanceToPoison, chanceToBurn, chanceToShock, chanceToFreeze, dodgeChance, blockChance,
        parryChance, resistNormal, resistPoison, resistFire, resistIce, resistThunder, damageReduction, shieldOnBurning,
        shieldOnFrozen, shieldOnShocked, damageAgainstPoison, healIncrease, manaRegenIncrease, damageIncrease,
        fatalityOnBleed, fatalityOnBurn, fatalityOnFreeze, fatalityOnShock, fatalityOnPoison, darkDamageAgainstFear,
        chanceToHolyExplosion, healSelfIncrease, healAllyIncrease, lifeSteal,
    ];

    /// <summary>The secondary stats whose value the summary shows with a "%".</summary>
    public static readonly IReadOnlyList<SecondaryStat> SECONDARY_STATS_IN_PERCENTAGE =
    [
        critChance, critDamage, burnDamage, poisonDamage, attackSpeed, chanceToBleed, damageAgainstBleeding,
        chanceToPoison, chanceToBurn, chanceToShock, chanceToFreeze, chanceToFear, chanceToChill, dodgeChance,
        blockChance, parryChance, damageReduction, shieldOnBurning, shieldOnFrozen, shieldOnShocked, damageAgainstPoison,
        healIncrease, manaRegenIncrease, damageIncrease, fatalityOnBleed, fatalityOnBurn, fatalityOnFreeze,
        fatalityOnShock, fatalityOnPoison, darkDamageAgainstFear, chanceToHolyExplosion, healSelfIncrease,
        healAllyIncrease, ailmentChance, chanceToFracture, lifeSteal, reduceDebuffResistChance, damageIncreasePerDebuff,
    ];
}
