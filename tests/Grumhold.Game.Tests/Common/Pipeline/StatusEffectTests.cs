/*
 * Pins down which status effects Rules reports for units, ultimates, sets and equipment, and which
 * values fill the text of a status tag. The tests build a unit or a stat table, hand it to Rules
 * and compare the whole list, so both the order and the absence of repeats are part of the
 * contract. Clan formations are state that Rules consults behind the arguments, so adding one
 * changes the answer to an otherwise identical call.
 */
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Pipeline;

public sealed class StatusEffectTests : PipelineTest
{
    /// <summary>
    /// Starts from the stat table that Rules supplies and overwrites only the named entries, so the
    /// other stats keep the values of that table. A stat named twice would keep its last value.
    /// </summary>
    private static OrderedDictionary<SecondaryStat, float> Chances(params (SecondaryStat Stat, float Value)[] values)
    {
        var stats = Rules.GetSecondaryStatDict();
        foreach (var (stat, value) in values)
            stats[stat] = value;
        return stats;
    }

    [Fact]
    public void Statuses_come_once_each_and_attacks_leave_out_the_melee_retaliation()
    {
        var unit = Unit();
        var both = Chances((SecondaryStat.chanceToBurn, 5f), (SecondaryStat.chanceToBurnMeleeAttacker, 10f));
        var retaliationOnly = Chances((SecondaryStat.chanceToBurnMeleeAttacker, 10f));

        // Two separate chances lead to the same status here, yet it is listed once. With the last
        // argument true, the chance against melee attackers no longer counts, so a unit with that
        // chance alone lists nothing.
        Assert.Equal(["Burning"], Rules.GetGeneralStatusEffects(unit, [], both, false));
        Assert.Equal(["Burning"], Rules.GetGeneralStatusEffects(unit, [], retaliationOnly, false));
        Assert.Empty(Rules.GetGeneralStatusEffects(unit, [], retaliationOnly, true));
    }

    [Fact]
    public void The_order_of_frost_adds_chill_to_frost()
    {
        var unit = Unit();
        var frost = Chances((SecondaryStat.chanceToFreeze, 5f));
        List<string> blizzard = [];
        Rules.AddSpecialStatusEffectsForUltimate("Blizzard", "", blizzard);
        Assert.Equal(["Frozen"], blizzard);
        Assert.Equal(["Frozen"], Rules.GetGeneralStatusEffects(unit, [], frost, false));

        // Added only after the first round of checks, so the same two calls serve as before and
        // after and the formation is the sole difference.
        Clan.GetFormationsPlayer().Add(ClanHelpers.Formation.OrderOfFrost, 1);
        // Rules adds to the list it is given, so the list is emptied to show the second result on
        // its own.
        blizzard.Clear();
        Rules.AddSpecialStatusEffectsForUltimate("Blizzard", "", blizzard);
        Assert.Equal(["Frozen", "Chilled"], blizzard);
        Assert.Equal(["Frozen", "Chilled"], Rules.GetGeneralStatusEffects(unit, [], frost, false));
    }

    [Fact]
    public void An_ultimate_and_a_set_list_their_statuses_in_order_without_repeats()
    {
        List<string> statuses = [];
        Rules.AddSpecialStatusEffectsForUltimate("Iron Storm", "Crescent Set", statuses);

        Assert.Equal(["Bleeding", "Pinned", "Poisoned"], statuses);
    }

    [Fact]
    public void Shock_with_bleed_on_shock_also_bleeds()
    {
        List<string> statuses = ["Shocked"];
        // The list goes in with Shocked already present, because bleeding here follows from a
        // status found earlier. The new entry is appended and the existing one keeps its place.
        Rules.AddSpecialStatusEffects(Unit(), statuses, Chances((SecondaryStat.bleedOnShock, 3f)));

        Assert.Equal(["Shocked", "Bleeding"], statuses);
    }

    [Theory]
    [InlineData("Explosive Shells", CannonballBehaviour.Shell.Explosive, new string[0])]
    [InlineData("Subzero Shells", CannonballBehaviour.Shell.Subzero, new[] { "Frozen" })]
    [InlineData("Shrapnel Shells", CannonballBehaviour.Shell.Shrapnel, new[] { "Bleeding" })]
    public void The_tailpipe_s_shell_passive_picks_the_shell_and_its_status(string passive, CannonballBehaviour.Shell shell, string[] statuses)
    {
        var shoulders = Piece("Tailpipe Shoulders", "Shoulders", Profession.Cannoneer);
        // The passive is found by its name as a key in the special stats of the shoulders, so the
        // spelling in the test rows has to match exactly.
        shoulders.specialStats[passive] = 100;
        var cannoneer = Wearing(Unit(), Piece("Cannon", "Cannon (2H)", Profession.Cannoneer, attackMin: 1, attackMax: 2, attackSpeed: 80), shoulders);

        Assert.Equal(shell, Rules.GetShellType(cannoneer));
        Assert.Equal(statuses, Rules.GetSpecialStatusEffectsFromEquipment(cannoneer));
        Assert.Equal(CannonballBehaviour.Shell.Standard, Rules.GetShellType(Unit()));
    }

    public sealed record TagCase(string Name, string Tag, (SecondaryStat Stat, float Value)[] Stats, int DarkUnits, string[] Fillers)
    {
        /// <summary>
        /// The test runner shows a case through this text, which keeps the names of the theory rows
        /// readable.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The two chill rows tell the rounding modes apart: 2.5 stacks become 2 and 3.5 become 4, so
    /// the second filler grows by two, from 7 to 9. Always rounding halves up, or always down,
    /// would move it by one only.
    /// </summary>
    public static TheoryData<TagCase> TagCases => new()
    {
        new("chill stacks round half to even", "Chilled", [(SecondaryStat.chilledStacks, 2.5f)], 0, ["10", "7"]),
        new("and 3.5 rounds up", "Chilled", [(SecondaryStat.chilledStacks, 3.5f)], 0, ["10", "9"]),
        new("fear without the dark pact", "Feared", [], 0, ["5", "6"]),
        new("fear with five dark units", "Feared", [], 5, ["5", "7"]),
        new("a tag without numbers", "Frozen", [], 0, []),
    };

    [Theory]
    [MemberData(nameof(TagCases))]
    public void Tag_texts_are_filled_with_their_values(TagCase @case)
    {
        var formations = new OrderedDictionary<ClanHelpers.Formation, int>();
        // With zero units the key is left out altogether, so those rows cover a formation table
        // without a dark pact entry.
        if (@case.DarkUnits > 0)
            formations.Add(ClanHelpers.Formation.DarkPact, @case.DarkUnits);

        Assert.Equal(@case.Fillers, Rules.GetLocalizedDamageAndFormulaForTags(@case.Tag, [], Chances(@case.Stats), formations));
    }

    [Fact]
    public void Burning_shows_its_damage_and_its_tick()
    {
        var main = new OrderedDictionary<MainStat, int> { [MainStat.Intelligence] = 50 };
        var fillers = Rules.GetLocalizedDamageAndFormulaForTags("Burning", main,
            Chances((SecondaryStat.burnTickRate, 20f), (SecondaryStat.burnDamage, 50f)), null);

        // The first filler carries its formula in coloured text behind the number, so only the
        // beginning is compared. The null passed for the formations is accepted for this tag.
        Assert.StartsWith("7.5 <color=#fadd8cff>[", fillers[0]);
        Assert.Equal("0.40", fillers[1]);
    }
}
