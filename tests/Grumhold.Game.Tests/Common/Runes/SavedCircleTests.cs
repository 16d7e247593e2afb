using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Soak;
using static Grumhold.Game.Tests.Common.RuneCircles;

namespace Grumhold.Game.Tests.Common.Runes;

/// <summary>
/// A circle laid out and saved in the mid-run fixture's slot through the save code, loaded again by a new
/// launch: the clan's dwarfs and the battle's rune effects show what it gives.
/// </summary>
public sealed class SavedCircleTests(SoakFixtureRoots fixtures) : IClassFixture<SoakFixtureRoots>
{
    private const int Slot = DevFixtures.Slot;

    private sealed record Seen(int Strength, float CritChance, float Ultimate, bool Thorns, float ThornValue, float StartGold);

    [Fact]
    public void A_saved_circle_loaded_into_a_new_launch_gives_the_clan_and_the_battle_its_bonuses()
    {
        string root = fixtures.Scratch();
        SoakFiles.CopyFolder(fixtures.RootOf(DevFixtures.Midrun), root);

        var before = Launch(root, circle =>
        {
            circle.totalRunePoints = 120;
            circle.investedRunePoints = 60;
            circle.runeArmInvestments[RuneArmProperty.Strength] = 3;
            circle.runeArmInvestments[RuneArmProperty.Wealth] = 2;
            Place(0, "Focus", 2, tier: 2);
            Place(1, "Crown of Thorns", 1);
            Place(2, "Rage", 1, tier: 3);
            circle.UpdateClanStats();
            circle.SaveRuneCircle(Slot);
        });
        var after = Launch(root, _ => { });

        Assert.Equal(new Seen(0, 0f, 0f, false, 0f, 0f), before);
        Assert.Equal(new Seen(3, 5f, 8f, true, 200f, 200f), after);
    }

    /// <summary>Continues the fixture's run with the slot's circle; what the circle adds to the first dwarf and the battle, then <paramref name="change"/>.</summary>
    private static Seen Launch(string root, Action<RuneCircleManager> change)
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        PresentationSystem.For(run.Core).Sprites.AssetRoot = Repository.Assets;
        SaveRoot.UseForThisEngine(root);
        BootstrapSceneBuilder.CreatePersistentManagers();
        var save = SaveDataManager.Require();
        var (gameData, checksumData) = save.LoadSlotPair(Slot);
        save.SetChecksumData(checksumData);
        var main = MainManager.Require();
        main.saveSlotID = Slot;
        Assert.Equal(1, save.RestoreGameStateFromGameData(gameData));
        var dwarf = main.playerDwarfs[0];
        var rules = DwarfHelpers.Instance;
        // The same dwarf with an empty circle, against which the loaded circle's bonuses show.
        var empty = Measure(dwarf, rules);

        Circle.Init(Slot);
        var loaded = Measure(dwarf, rules);
        var effects = new RuneCircleEffects(Circle);
        var seen = new Seen(loaded.Strength - empty.Strength, loaded.Crit - empty.Crit,
            Circle.GetOnUltimateStats(dwarf.GetProfession(), rules.GetDamageType(dwarf))[OnUltimateStat.damageIncrease],
            effects.HasSpecialRune("Crown of Thorns"), effects.GetRuneStat(GlobalRuneStat.crownOfThornsValue),
            Circle.GetOutOfCombatStats()[OutOfCombatStat.extraStartGold]);
        change(Circle);
        return seen;
    }

    private static (int Strength, float Crit) Measure(Dwarf dwarf, DwarfHelpers rules)
    {
        var total = rules.GetTotalStats(dwarf, false, true);
        return (total[MainStat.Strength], rules.GetSecondaryStats(dwarf)[SecondaryStat.critChance]);
    }
}
