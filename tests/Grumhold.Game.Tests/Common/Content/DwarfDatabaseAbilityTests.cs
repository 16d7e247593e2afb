/*
 * Pins the combat reference tables: ultimates, basic attacks, weapon ranges, trait icons and
 * debuff icons. Theories compare sample rows with exact values, while the facts check rules across
 * whole tables, such as matching keys and icon numbers without gaps. The tables refer to each
 * other by title or enum name, so a renamed entry has to change in each table that uses it.
 */
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Content;

public class DwarfDatabaseAbilityTests
{
    /// <summary>
    /// The target words accepted in the first column of both the ultimate table and the basic
    /// attack table. A new kind of target fails both whole-table checks until it is listed here.
    /// </summary>
    private static readonly string[] targetKinds =
    [
        "Frontline", "Frontline AoE", "Backline", "Backline AoE", "Multiple", "Single", "None", "Self",
        "Heal Single", "Heal Multiple", "Heal All",
    ];

    /// <summary>
    /// Each row gives title, target, cast time, tags joined by commas, and icon frame. The tags are
    /// compared as one text, so their order counts too.
    /// </summary>
    [Theory]
    [InlineData("None", "None", "Instant", "None", 0)]
    [InlineData("Execute", "Frontline", "Attack Speed", "Melee,Unblockable,Undodgeable,TrueDamage", 4)]
    [InlineData("Blade Dance", "Self", "Attack Speed", "Channeling,parryChance", 10)]
    [InlineData("Stossgebet", "Heal Single", "Wisdom", "Utility,Healing", 13)]
    [InlineData("Leap of Faith", "Self", "Instant", "Melee,Channeling,blockChance", 30)]
    [InlineData("Kugelblitz", "Multiple", "Wisdom", "", 41)]
    [InlineData("Vanguard", "Self", "Instant", "Utility,Buff", 43)]
    [InlineData("Chain Heal", "Heal Multiple", "Wisdom", "Utility,Healing", 42)]
    [InlineData("Black Hole", "Self", "Instant", "Utility,Immune,Buff,Channeling", 46)]
    [InlineData("Command: Charge", "Self", "Wisdom", "Melee,Channeling", 47)]
    [InlineData("Thunderwave", "Frontline AoE", "Attack Speed", "Projectile,Undodgeable,Unblockable", 49)]
    public void An_ultimate_has_its_target_cast_time_tags_and_icon(
        string ultimate, string target, string castTime, string tags, int icon)
    {
        Assert.Equal([target, castTime], DwarfDatabase.UltimateInfo[ultimate]);
        Assert.Equal(tags, string.Join(",", DwarfDatabase.UltimateTags[ultimate]));
        Assert.Equal(icon, DwarfDatabase.UltimateSpriteIndex[ultimate]);
    }

    [Fact]
    public void The_ultimate_tables_agree_and_every_icon_frame_is_used_once()
    {
        // The keys are compared in sequence, so both tables must also list the ultimates in the
        // same order.
        Assert.Equal(DwarfDatabase.UltimateInfo.Keys, DwarfDatabase.UltimateTags.Keys);
        // The icon table holds three extra keys for stat icons, which makes 49 ultimates plus 3,
        // or 52 entries. Both sides are sorted first because the tables differ in order: Chain
        // Heal comes before Vanguard among the icons but after it in the info table.
        Assert.Equal(
            DwarfDatabase.UltimateInfo.Keys.Concat(["Cast Time", "Mana", "Mana Regeneration"]).Order(StringComparer.Ordinal),
            DwarfDatabase.UltimateSpriteIndex.Keys.Order(StringComparer.Ordinal));
        // Walking the table must give 0 to 51 in order, so an entry's position is also its frame
        // number. An entry inserted in the middle shifts the frames of those behind it.
        Assert.Equal(Enumerable.Range(0, 52), DwarfDatabase.UltimateSpriteIndex.Values);
        Assert.All(DwarfDatabase.UltimateInfo.Values, info =>
        {
            Assert.Equal(2, info.Count);
            Assert.Contains(info[0], targetKinds);
            Assert.Contains(info[1], (string[])["Instant", "Attack Speed", "Wisdom"]);
        });
    }

    [Theory]
    [InlineData("Fists", "Frontline", "Punch")]
    [InlineData("Bow (2H)", "Backline", "Arrow")]
    [InlineData("Ember Staff (2H)", "Single", "Scorch")]
    [InlineData("Banner (2H)", "Heal Multiple", "Rally")]
    [InlineData("Ice Staff (2H)", "Frontline AoE", "Frost")]
    [InlineData("Holy Hammer (1H)", "Frontline", "Redemption")]
    [InlineData("Holy Hammer (2H)", "Multiple", "Judge")]
    [InlineData("Claw (off-hand)", "Frontline", "Slash")]
    [InlineData("Crossbow (2H)", "Frontline", "Bolt")]
    [InlineData("Dagger (main-hand)", "Frontline", "Strike")]
    public void A_weapon_type_has_its_target_and_basic_attack(string type, string target, string attack) =>
        Assert.Equal([target, attack], DwarfDatabase.BasicAttackInfo[type]);

    [Theory]
    [InlineData(BasicAttack.Strike, "Melee", 0)]
    [InlineData(BasicAttack.Scorch, "Undodgeable,Unblockable,Burning", 2)]
    [InlineData(BasicAttack.Arrow, "Projectile", 8)]
    [InlineData(BasicAttack.Judge, "Melee,Smite,Healing,Halting", 10)]
    [InlineData(BasicAttack.Corvus, "Projectile,Feared", 12)]
    [InlineData(BasicAttack.Punch, "Melee", 16)]
    public void A_basic_attack_has_its_tags_and_icon(BasicAttack attack, string tags, int icon)
    {
        Assert.Equal(tags, string.Join(",", DwarfDatabase.BasicAttackTags[attack]));
        // Tags are keyed by the enum member but icons by its name, so the member is turned into
        // its name for this lookup.
        Assert.Equal(icon, DwarfDatabase.BasicAttackSpriteIndex[EnumNames<BasicAttack>.Name(attack)]);
    }

    [Fact]
    public void Every_basic_attack_named_by_a_weapon_type_is_a_member_with_tags_and_an_icon()
    {
        // A weapon type names its attack as text. Parsing it back to the enum member ties the
        // weapon table to the tag table, which is keyed by member.
        Assert.All(DwarfDatabase.BasicAttackInfo.Values, info =>
        {
            Assert.Contains(info[0], targetKinds);
            var attack = EnumNames<BasicAttack>.Parse(info[1]);
            Assert.True(DwarfDatabase.BasicAttackTags.ContainsKey(attack));
        });
        Assert.Equal(EnumNames<BasicAttack>.Members.Order(), DwarfDatabase.BasicAttackTags.Keys.Order());
        // There are 17 frames for 16 attacks because the "Attack Speed" stat icon sits at frame 1.
        // That is why Scorch, second in the tag table, has frame 2.
        Assert.Equal(Enumerable.Range(0, 17), DwarfDatabase.BasicAttackSpriteIndex.Values);
        Assert.Equal(1, DwarfDatabase.BasicAttackSpriteIndex["Attack Speed"]);
    }

    [Theory]
    [InlineData("None", 0f, 0f)]
    [InlineData("Bow (2H)", 0.5f, 2.5f)]
    [InlineData("Fire Staff (2H)", 0.5f, 2.25f)]
    [InlineData("Holy Staff (2H)", 0f, 2f)]
    [InlineData("Banner (2H)", 0f, 0.5f)]
    [InlineData("Crossbow (2H)", 0.5f, 2.75f)]
    [InlineData("Cannon (2H)", 0.25f, 3.25f)]
    [InlineData("Wisdom over Power", 0.5f, 2.5f)]
    public void A_ranged_type_has_its_range(string type, float min, float max) =>
        Assert.Equal([min, max], DwarfDatabase.RangeInfo[type]);

    [Fact]
    public void Melee_types_have_no_range_entry_and_every_ranged_type_is_a_weapon_type()
    {
        Assert.False(DwarfDatabase.RangeInfo.ContainsKey("Axe (2H)"));
        Assert.False(DwarfDatabase.RangeInfo.ContainsKey("Fists"));
        // Two keys are left out because they need not name a weapon type. "None" also has the
        // range 0 to 0, which would fail the check that the minimum lies below the maximum.
        Assert.All(DwarfDatabase.RangeInfo.Keys.Where(k => k is not ("None" or "Wisdom over Power")), type =>
        {
            Assert.True(DwarfDatabase.BasicAttackInfo.ContainsKey(type));
            Assert.True(DwarfDatabase.RangeInfo[type][0] < DwarfDatabase.RangeInfo[type][1]);
        });
    }

    [Theory]
    [InlineData("None", 0)]
    [InlineData("Poison Arrows", 1)]
    [InlineData("Thorns", 21)]
    [InlineData("Static Blade", 33)]
    [InlineData("Random Passive Beastmaster", 34)]
    [InlineData("Random Passive Cannoneer", 34)]
    [InlineData("Corrosive Shells", 35)]
    [InlineData("Rimu Harvest", 43)]
    public void A_trait_has_its_icon(string trait, int icon) =>
        Assert.Equal(icon, DwarfDatabase.PassiveSpriteIndex[trait]);

    [Fact]
    public void Trait_icons_run_through_the_sheet_with_one_shared_frame()
    {
        var icons = DwarfDatabase.PassiveSpriteIndex.Values.ToList();
        // Distinct keeps first occurrences in order, so this proves that frames 0 to 43 first
        // appear in rising order. The table has 45 entries for 44 frames, since the two random
        // passives share frame 34.
        Assert.Equal(Enumerable.Range(0, 44), icons.Distinct());
        // Sorting must change nothing, which keeps the repeated frame beside its twin. A table
        // ending in 43, 34 would pass the check above but fail here.
        Assert.Equal(icons.Order(), icons);
    }

    [Theory]
    [InlineData(StatusHandler.Debuff.Poisoned, 0)]
    [InlineData(StatusHandler.Debuff.Burning, 3)]
    [InlineData(StatusHandler.Debuff.Chilled, 5)]
    [InlineData(StatusHandler.Debuff.Arrow, 7)]
    [InlineData(StatusHandler.Debuff.Fractured, 10)]
    public void A_debuff_has_its_icon(StatusHandler.Debuff debuff, int icon) =>
        Assert.Equal(icon, DwarfDatabase.DEBUFF_SPRITE_NUM[debuff]);

    [Fact]
    public void None_and_frozen_tomb_show_no_debuff_icon()
    {
        Assert.False(DwarfDatabase.DEBUFF_SPRITE_NUM.ContainsKey(StatusHandler.Debuff.None));
        Assert.False(DwarfDatabase.DEBUFF_SPRITE_NUM.ContainsKey(StatusHandler.Debuff.FrozenTomb));
        // The remaining debuffs fill frames 0 to 10 in table order, so leaving out the two members
        // opens no gap in the numbering.
        Assert.Equal(Enumerable.Range(0, 11), DwarfDatabase.DEBUFF_SPRITE_NUM.Values);
    }
}
