/*
 * Tests the BattleruneManager on its own, with hand-made casters in place of a full battle. The
 * constructor runs before each test and wires a manager to its rows and its effect. Each test then
 * calls InitBattlerunes with a squad before charging, since the squad decides which battlerunes
 * are available. Charges come from AddBattlerune, and CheckBattlerunes fires a full battlerune in
 * place of a unit's ultimate.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public class BattleruneTests : BattleTest
{
    private readonly BattleruneManager runes;

    public BattleruneTests()
    {
        var templates = EngineCore.RequireCurrent().Templates;
        // Registers the spell templates only when the current engine lacks them, so they are not
        // added twice.
        if (!templates.Contains(SpellTemplates.Inferno))
            SpellTemplates.Register(templates);
        var holder = new GameObject("Battlerunes");
        runes = holder.AddComponent<BattleruneManager>();
        runes.infernoRuneUI = Row(BattleruneManager.Inferno);
        runes.celestialArrowsRuneUI = Row(BattleruneManager.CelestialArrows);
        runes.cataclysmRuneUI = Row(BattleruneManager.Cataclysm);
        runes.battleruneEffectBehaviour = BattleHudBuilder.BattleruneEffect(null);
        // One frame after the rows and the effect are assigned, so the manager's first frame
        // already finds them.
        StepFrames(1);
    }

    private static BattleruneUI Row(string name) => BattleHudBuilder.RuneRow(null, name, BattleruneManager.SlotsOf(name), null, 0f);

    /// <summary>
    /// The default bonus of 70 comes on top of a base of about 30 in a hundred, so each attempt
    /// charges and tests need no luck. Passing 0 leaves the base chance alone.
    /// </summary>
    private DwarfCombat Caster(string ultimate, float chanceIncrease = 70f) =>
        Unit(new UnitSheet
        {
            ultimate = ultimate, strength = 10, dexterity = 20, intelligence = 30,
            stats = new() { [SecondaryStat.battleruneChanceIncrease] = chanceIncrease },
        });

    [Fact]
    public void Each_ultimate_charges_only_up_to_its_share_and_a_squad_missing_one_never_charges_that_battlerune()
    {
        var phoenix = Caster("Phoenix");
        var squad = new List<DwarfCombat> { phoenix, Caster("Eruption"), Caster("Pyromaniac"), Caster("Staggering Shot") };
        runes.InitBattlerunes(squad);

        // Ten attempts at a chance of 100 still leave three charges, the most one ultimate may
        // give. The damage of 180 is three times 60, which equals the caster's attributes 10 + 20
        // + 30.
        for (int i = 0; i < 10; i++)
            runes.AddBattlerune(phoenix);
        // This unit's ultimate does not belong to the inferno's three. The squad lacks partners
        // for the celestial arrows, so their row stays hidden and they gain no charge.
        runes.AddBattlerune(squad[3]);

        var inferno = runes.GetBattlerune(BattleruneManager.Inferno)!;
        Assert.Equal(3, inferno.count["Phoenix"]);
        Assert.Equal(180f, inferno.damage);
        Assert.True(runes.infernoRuneUI!.IsLit(3));
        Assert.False(runes.infernoRuneUI.IsLit(4));
        Assert.Equal(100, runes.infernoRuneUI.shownChance);
        Assert.False(runes.celestialArrowsRuneUI!.IsShown);
        Assert.Equal(0, runes.GetBattlerune(BattleruneManager.CelestialArrows)!.TotalCharges);
    }

    [Fact]
    public void Without_a_bonus_about_three_ultimates_in_ten_charge()
    {
        var phoenix = Caster("Phoenix", 0f);
        runes.InitBattlerunes([phoenix, Caster("Eruption"), Caster("Pyromaniac")]);
        int charged = 0;
        for (int i = 0; i < 400; i++)
        {
            runes.AddBattlerune(phoenix);
            var inferno = runes.GetBattlerune(BattleruneManager.Inferno)!;
            // Emptied after each success, so every attempt starts from zero and the limit of three
            // never blocks one.
            if (inferno.TotalCharges > 0)
            {
                charged++;
                inferno.Reset();
            }
        }
        // The expected count is 400 x 0.3 = 120. The band of 30 either way leaves room for chance
        // but rules out a base of 20 or 40 in a hundred.
        Assert.InRange(charged, 90, 150);
    }

    [Fact]
    public void A_full_battlerune_fires_in_place_of_the_ultimate_stops_time_until_the_effect_peaks_then_strikes()
    {
        var squad = new List<DwarfCombat> { Caster("Phoenix"), Caster("Eruption"), Caster("Pyromaniac") };
        runes.InitBattlerunes(squad);
        // Three rounds over three casters give nine charges, three from each ultimate, which fills
        // the inferno.
        for (int i = 0; i < 3; i++)
            foreach (var unit in squad)
                runes.AddBattlerune(unit);
        var enemy = Unit(new UnitSheet { isPlayer = false, maxHealth = 5000f });
        runes.BattleruneClicked(BattleruneManager.Inferno, false);
        // The refusal must also leave the charges alone, as the same full battlerune has to fire
        // once automatic use is back on.
        Assert.False(runes.CheckBattlerunes("Phoenix", squad[0]), "automatic use off: the unit casts as usual");
        runes.BattleruneClicked(BattleruneManager.Inferno, true);

        Assert.True(runes.CheckBattlerunes("Phoenix", squad[0]));

        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0, runes.GetBattlerune(BattleruneManager.Inferno)!.TotalCharges);
        // Frames go on while game time stands still, so the effect must advance without it. After
        // 10 frames it has not peaked and the enemy is unhurt; after 30 time runs again.
        StepFrames(10);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(5000f, enemy.dwarfStats.currentHealth);

        StepFrames(20);
        Assert.Equal(1f, Time.TimeScale);
        // Long enough for all five strikes to land: 5 x 540 = 2700, which leaves the enemy 2300 of
        // its 5000.
        StepSeconds(1.5);
        // Five strikes of the gathered 9 x 60, as true damage.
        Assert.Equal(5000f - 5 * 540f, enemy.dwarfStats.currentHealth, 2);
    }
}
