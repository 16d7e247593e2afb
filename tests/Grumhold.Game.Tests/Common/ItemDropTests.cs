/*
 * Pins how many items a battle may drop and how likely an item or mythril drop is, by level,
 * battle type and bonuses. The chances are read straight from Helpers, without rolling, so no seed
 * is needed. They depend on the current run in MainManager.Instance (battle type and dwarfs) and
 * on OutsideState (forge and rune circle), which each test sets before it asks.
 */
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.RunState;

namespace Grumhold.Game.Tests.Common;

public class ItemDropTests : RunStateTest
{
    /// <summary>
    /// The cases fit 1 + level / 10 in whole numbers, capped at 7: level 59 gives 1 + 5 = 6, and
    /// level 60 is the first to reach the cap.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(19, 2)]
    [InlineData(59, 6)]
    [InlineData(60, 7)]
    [InlineData(400, 7)]
    public void Items_a_battle_may_drop_by_level(int level, int count) =>
        Assert.Equal(count, Helpers.GetMaxNumberItems(level));

    // 0.15 × 0.98^level with a floor of 0.04, which it reaches at level 66.
    [Theory]
    [InlineData(1, 0.147f)]
    [InlineData(20, 0.1001f)]
    [InlineData(65, 0.0403f)]
    [InlineData(66, 0.04f)]
    [InlineData(300, 0.04f)]
    public void Item_drop_chance_falls_with_the_level_to_its_floor(int level, float chance) =>
        Assert.Equal(chance, Helpers.GetDropChance(level), 0.0001f);

    /// <summary>
    /// Asked at level 1, where an orc battle would give 0.147, so the zero comes from the battle
    /// type and not from the level.
    /// </summary>
    [Theory]
    [InlineData(MainManager.BattleType.RaidTroll)]
    [InlineData(MainManager.BattleType.RaidDemon)]
    [InlineData(MainManager.BattleType.Brawl)]
    [InlineData(MainManager.BattleType.Endless)]
    public void Only_orc_battles_drop_items(MainManager.BattleType battleType)
    {
        MainManager.Instance!.battleType = battleType;
        Assert.Equal(0f, Helpers.GetDropChance(1));
    }

    [Fact]
    public void Thieves_and_the_rune_circle_raise_the_item_drop_chance()
    {
        var run = MainManager.Instance!;
        run.playerDwarfs = [Unit("Assassins Blade"), Unit("Battle Axe"), Unit("Assassins Blade"), null!];
        // Two blades add 0.2 each, and the empty slot must be passed over. The rune's 50 % is then
        // added to the same sum, 1 + 0.4 + 0.5 = 1.9, not multiplied on top, which would give 2.1.
        Assert.Equal(0.147f * 1.4f, Helpers.GetDropChance(1), 0.0001f);
        using (OutsideState.Rune(OutOfCombatStat.extraLootGained, 50f))
            Assert.Equal(0.147f * 1.9f, Helpers.GetDropChance(1), 0.0001f);
    }

    /// <summary>
    /// Orc and spider battles follow the item curve but with a floor of 0.01: 0.15 × 0.98^134 is
    /// still just above it, while level 135 would fall to 0.0098 and is held. Endless battles get
    /// the floor value even at level 1.
    /// </summary>
    [Theory]
    [InlineData(MainManager.BattleType.Orc, 134, 0.01001f)]
    [InlineData(MainManager.BattleType.Orc, 135, 0.01f)]
    [InlineData(MainManager.BattleType.RaidSpider, 10, 0.12256f)]
    [InlineData(MainManager.BattleType.Endless, 1, 0.01f)]
    [InlineData(MainManager.BattleType.Brawl, 1, 0f)]
    public void Mythril_drop_chance_by_battle_and_level_once_the_forge_is_open(MainManager.BattleType battleType, int level, float chance)
    {
        MainManager.Instance!.battleType = battleType;
        using var forge = OutsideState.Halls("forge");
        Assert.Equal(chance, Helpers.GetMythrilDropChance(level), 0.00001f);
    }

    [Fact]
    public void Mythril_drops_need_the_forge_and_grow_with_the_rune_circle()
    {
        // Must be asked before the forge is opened below, since the closed forge is what makes it
        // zero.
        Assert.Equal(0f, Helpers.GetMythrilDropChance(1));
        using var forge = OutsideState.Halls("forge");
        using var rune = OutsideState.Rune(OutOfCombatStat.battleMythrilGained, 100f);
        // A rune of 100 doubles the chance: 0.147 becomes 0.294 here, and the flat 0.01 of an
        // endless battle becomes 0.02.
        Assert.Equal(0.294f, Helpers.GetMythrilDropChance(1), 0.0001f);
        MainManager.Instance!.battleType = MainManager.BattleType.Endless;
        Assert.Equal(0.02f, Helpers.GetMythrilDropChance(1), 0.0001f);
    }

    private static Dwarf Unit(string weapon)
    {
        var dwarf = UnitFixtures.NewDwarf();
        dwarf.items[SlotKey.WeaponMainhand] = Helpers.GetItem(weapon, "normal", true);
        return dwarf;
    }
}
