namespace Grumhold.Game.Common;

// Inside the namespace, so that the tag `Utility` is found before the namespace Grumhold.Game.Utility.
using static Grumhold.Game.Common.AbilityTag;

public static partial class DwarfDatabase
{
    /// <summary>Panel tags of each basic attack.</summary>
    public static readonly IReadOnlyDictionary<BasicAttack, IReadOnlyList<AbilityTag>> BasicAttackTags =
        Table(new OrderedDictionary<BasicAttack, IReadOnlyList<AbilityTag>>
        {
            [BasicAttack.Strike] = [Melee],
            [BasicAttack.Scorch] = [Undodgeable, Unblockable, Burning],
            [BasicAttack.Fireball] = [Projectile, Burning],
            [BasicAttack.Thunder] = [Undodgeable],
            [BasicAttack.Frost] = [Halting],
            [BasicAttack.Mend] = [Utility, Healing],
            [BasicAttack.Rally] = [Utility, Healing],
            [BasicAttack.Arrow] = [Projectile],
            [BasicAttack.Redemption] = [Melee, Healing],
            [BasicAttack.Judge] = [Melee, Smite, Healing, Halting],
            [BasicAttack.Cull] = [Melee],
            [BasicAttack.Corvus] = [Projectile, Feared],
            [BasicAttack.Blast] = [Projectile],
            [BasicAttack.Slash] = [Melee],
            [BasicAttack.Bolt] = [Projectile],
            [BasicAttack.Punch] = [Melee],
        });

    /// <summary>
    /// Frame of each basic attack (by name), and of the panel's "Attack Speed" symbol, in
    /// "abilities/icons_abilities_basic"; in frame order.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> BasicAttackSpriteIndex =
        TitleTable<int>(
        [
            new("Strike", 0),
            new("Attack Speed", 1),
            new("Scorch", 2),
            new("Fireball", 3),
            new("Thunder", 4),
            new("Frost", 5),
            new("Mend", 6),
            new("Rally", 7),
            new("Arrow", 8),
            new("Redemption", 9),
            new("Judge", 10),
            new("Cull", 11),
            new("Corvus", 12),
            new("Blast", 13),
            new("Slash", 14),
            new("Bolt", 15),
            new("Punch", 16),
        ]);
}
