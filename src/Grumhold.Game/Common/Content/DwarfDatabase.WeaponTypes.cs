namespace Grumhold.Game.Common;

public static partial class DwarfDatabase
{
    /// <summary>
    /// Weapon type (an item's `type`, or "Fists" for a unit without a weapon) to [target kind, basic
    /// attack name]; the name is that of a <see cref="BasicAttack"/> member.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<string>> BasicAttackInfo =
        TitleTable<IReadOnlyList<string>>(
        [
            new("Fists", ["Frontline", "Punch"]),
            new("Axe (2H)", ["Frontline", "Strike"]),
            new("Hammer (2H)", ["Frontline", "Strike"]),
            new("Bow (2H)", ["Backline", "Arrow"]),
            new("Fire Staff (2H)", ["Frontline", "Fireball"]),
            new("Ember Staff (2H)", ["Single", "Scorch"]),
            new("Banner (2H)", ["Heal Multiple", "Rally"]),
            new("Hammer (1H)", ["Frontline", "Strike"]),
            new("Mace (1H)", ["Frontline", "Strike"]),
            new("Spear (1H)", ["Frontline", "Strike"]),
            new("Sword (2H)", ["Frontline", "Strike"]),
            new("Dagger (main-hand)", ["Frontline", "Strike"]),
            new("Dagger (off-hand)", ["Frontline", "Strike"]),
            new("Holy Staff (2H)", ["Heal Single", "Mend"]),
            new("Thunder Staff (2H)", ["Backline", "Thunder"]),
            new("Ice Staff (2H)", ["Frontline AoE", "Frost"]),
            new("Scythe (2H)", ["Frontline AoE", "Cull"]),
            new("Holy Hammer (1H)", ["Frontline", "Redemption"]),
            new("Holy Hammer (2H)", ["Multiple", "Judge"]),
            new("Dark Staff (2H)", ["Frontline AoE", "Corvus"]),
            new("Cannon (2H)", ["Frontline", "Blast"]),
            new("Claw (main-hand)", ["Frontline", "Slash"]),
            new("Claw (off-hand)", ["Frontline", "Slash"]),
            new("Twinblade (main-hand)", ["Frontline", "Strike"]),
            new("Twinblade (off-hand)", ["Frontline", "Strike"]),
            new("Crossbow (2H)", ["Frontline", "Bolt"]),
            new("Flail (1H)", ["Frontline", "Strike"]),
            new("Spear (main-hand)", ["Frontline", "Strike"]),
            new("Spear (off-hand)", ["Frontline", "Strike"]),
            new("Axe (main-hand)", ["Frontline", "Strike"]),
            new("Axe (off-hand)", ["Frontline", "Strike"]),
        ]);

    /// <summary>
    /// [minimum, maximum] attack range of the ranged weapon types. "None" is the range of a unit without a
    /// weapon and "Wisdom over Power" that of an unarmed unit under the rune of that name; a type without
    /// an entry (every melee type) fights at range (0, 0).
    /// </summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<float>> RangeInfo =
        TitleTable<IReadOnlyList<float>>(
        [
            new("None", [0f, 0f]),
            new("Bow (2H)", [0.5f, 2.5f]),
            new("Fire Staff (2H)", [0.5f, 2.25f]),
            new("Ember Staff (2H)", [0.5f, 2.25f]),
            new("Thunder Staff (2H)", [0.5f, 2.25f]),
            new("Ice Staff (2H)", [0.5f, 2f]),
            new("Holy Staff (2H)", [0f, 2f]),
            new("Dark Staff (2H)", [0.5f, 2f]),
            new("Banner (2H)", [0f, 0.5f]),
            new("Crossbow (2H)", [0.5f, 2.75f]),
            new("Cannon (2H)", [0.25f, 3.25f]),
            new("Wisdom over Power", [0.5f, 2.5f]),
        ]);
}
