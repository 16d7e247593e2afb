/*
 * Opens the formation hall over a seeded event-map run and checks what its cells, tooltip,
 * headline, buttons and profession row show. Each test starts with Hall, which prepares the clan
 * and the unlocked formations, navigates into the scene and steps a few frames. The tests then
 * read the running scene through Manager, Cell, Button and Tooltip, and act on it with pointer
 * events, clicks or direct calls. Those lookups search static instances and live objects, so a
 * stage has to be open before they are used.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.FormationScene;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.EventScene.Support;

namespace Grumhold.Game.Tests.FormationScene;

/// <summary>The formation hall over the event map: the battle formation's row, the grid of bonus formations, the clan's professions.</summary>
public sealed class FormationHallTests
{
    /// <summary>
    /// With no clan action the dwarfs stay as EventMapRuns.At left them. The unlocked list replaces
    /// what the save held, so leaving it out means that no bonus formation is known.
    /// </summary>
    private static EventMapStage Hall(Action<MainManager>? clan = null, params ClanHelpers.Formation[] unlocked)
    {
        var stage = new EventMapStage(main =>
        {
            EventMapRuns.At(main, level: 12, seed: 7);
            // The clan changes after the run is laid out and before the recalculation below;
            // recalculating first would count the old dwarfs.
            clan?.Invoke(main);
            ClanManager.Require().RecalculateAllFormations();
            var global = SaveDataManager.Require().globalData;
            global.unlockedFormations = [.. unlocked];
            // Checked first so that a save which already has the hall does not list it twice.
            if (!global.unlockedHalls.Contains("formation"))
                global.unlockedHalls.Add("formation");
        });
        stage.Control.NavigateScene(NavigationOption.Formation);
        stage.Step(3);
        return stage;
    }

    /// <summary>
    /// Read anew on each use, so it follows the hall when the scene is left and opened again. A
    /// group kept in a local still belongs to the hall that was open when it was read.
    /// </summary>
    private static FormationSceneManager Manager => FormationSceneManager.Instance!;

    /// <summary>
    /// Single throws unless exactly one cell carries the formation, so a missing or doubled cell
    /// fails the test here.
    /// </summary>
    private static BonusFormationScript Cell(ClanHelpers.Formation formation) =>
        Manager.bonusFormationGroup!.Cells.Single(cell => cell.formation == formation);

    private static ActiveFormationButton Button(MainManager.ActiveFormation formation) =>
        Manager.activeFormationGroup!.formationButtons.Single(button => button.activeFormation == formation);

    /// <summary>
    /// Inactive objects are searched too, because the tooltip is hidden until a known formation is
    /// hovered.
    /// </summary>
    private static TooltipInfoFormation Tooltip => GameObject.FindObjectsOfType<TooltipInfoFormation>(includeInactive: true).Single();

    /// <summary>
    /// Runs the pointer-enter handlers on the target directly, with no mouse movement, so the
    /// tooltip can be read without stepping the stage.
    /// </summary>
    private static void Hover(Component target) =>
        ExecuteEvents.Execute(target.GameObject, new PointerEventData(EventSystem.Current), ExecuteEvents.PointerEnter);

    [Fact]
    public void With_no_bonus_formation_known_all_twenty_cells_are_greyed_silent_and_the_headline_counts_none()
    {
        using var hall = Hall();
        var cells = Manager.bonusFormationGroup!.Cells;

        // The grid must follow the order of the symbol table, not merely hold the same formations.
        Assert.Equal(BonusFormationGroup.FormationSymbols.Select(entry => entry.Key), cells.Select(cell => cell.formation));
        Assert.All(cells, cell =>
        {
            Assert.Null(cell.tooltip);
            Assert.False(cell.isInEffect);
            Assert.Equal(BonusFormationGroup.LockedBackground, cell.background!.Color);
            Assert.Equal(BonusFormationGroup.LockedSymbol, cell.symbol!.Color);
        });
        // The cell has no tooltip text, so hovering must leave the tooltip object hidden.
        Hover(cells[0]);
        Assert.False(Tooltip.GameObject.ActiveSelf);
        Assert.EndsWith("(0/20)</size>", Manager.headlineText!.Text, StringComparison.Ordinal);
        Assert.StartsWith(BattlePreparationTexts.Formation.Localized() + "\n", Manager.headlineText.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_known_formation_the_clan_does_not_form_explains_itself_with_its_scaling_label_and_no_numbers()
    {
        // Two formations are unlocked but the clan is left as it is, so neither needs to be in
        // effect. The headline still ends in (2/20), because it counts known formations and not
        // formed ones.
        using var hall = Hall(null, ClanHelpers.Formation.Icebreakers, ClanHelpers.Formation.BattleruneInferno);
        var icebreakers = Cell(ClanHelpers.Formation.Icebreakers);
        Assert.False(icebreakers.isInEffect);
        Assert.Equal(Color.Black, icebreakers.symbol!.Color);

        Hover(icebreakers);
        Assert.True(Tooltip.GameObject.ActiveSelf);
        string scaling = UIHelpers.formulaColorString + "[" + BattlePreparationTexts.Key("Icebreakers scaling").Localized() + "]</color>";
        Assert.Equal(scaling, TooltipInfoFormation.GetScalingString(ClanHelpers.Formation.Icebreakers));
        Assert.Contains(scaling, Tooltip.Text, StringComparison.Ordinal);
        // Blue marks the numbers worked out for a clan, so without a formed formation neither blue
        // text nor a raw placeholder may remain.
        Assert.DoesNotContain(UIHelpers.blueColorString, Tooltip.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("{0}", Tooltip.Text, StringComparison.Ordinal);

        // A battlerune formation grows with nothing, and says where its rune is cast.
        Hover(Cell(ClanHelpers.Formation.BattleruneInferno));
        Assert.Equal("", TooltipInfoFormation.GetScalingString(ClanHelpers.Formation.BattleruneInferno));
        Assert.EndsWith(BattlePreparationTexts.Key("BATTLERUNE_INFO").Localized() + "</size></color>", Tooltip.Text, StringComparison.Ordinal);
        Assert.EndsWith("(2/20)</size>", Manager.headlineText!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row gives a formation, a dwarf count and the blue number expected for it. The space at
    /// the end of the value matters: the test joins the scaling label straight onto it, so number
    /// and label must stand side by side.
    /// </summary>
    public static TheoryData<ClanHelpers.Formation, int, string> Numbers => new()
    {
        { ClanHelpers.Formation.Berserkers, 4, UIHelpers.blueColorString + "32.0%</color> " },
        { ClanHelpers.Formation.BludgeonCompany, 6, UIHelpers.blueColorString + "3.0%</color> " },
        { ClanHelpers.Formation.DarkPact, 7, UIHelpers.blueColorString + "1</color> " },
        { ClanHelpers.Formation.PackOfThieves, 3, UIHelpers.blueColorString + "30.0%</color> " },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_formation_in_effect_puts_the_clans_numbers_before_its_scaling_label(ClanHelpers.Formation formation, int dwarfs, string value)
    {
        using var hall = Hall(null, formation);
        // The count is handed to the tooltip directly, so no matching clan has to be built. Three
        // thieves, for example, must give 30.0% just before the scaling label.
        Tooltip.GenerateBonusFormationTooltipWithNumbers(formation, dwarfs);
        Assert.True(Tooltip.Text.Contains(value + TooltipInfoFormation.GetScalingString(formation), StringComparison.Ordinal), Tooltip.Text);
        Assert.DoesNotContain("BATTLERUNE", Tooltip.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_formation_the_clan_forms_lights_up_with_its_dwarf_count()
    {
        // Three thieves and a mage: the mage is not counted, so the cell must show 3 and not the
        // clan's size of 4.
        using var hall = Hall(main => Clan(main, Profession.Thief, Profession.Thief, Profession.Thief, Profession.Mage), ClanHelpers.Formation.PackOfThieves);
        var thieves = Cell(ClanHelpers.Formation.PackOfThieves);
        Assert.True(thieves.isInEffect);
        Assert.Equal(3, thieves.dwarfAmount);
        Assert.Equal(Color.White, thieves.symbol!.Color);
        Assert.Equal("3", thieves.amountText!.Text);

        Hover(thieves);
        Assert.Contains(UIHelpers.blueColorString + "30.0%</color> ", Tooltip.Text, StringComparison.Ordinal);
        // The second number of the thieves: a stack for each.
        Assert.Contains(UIHelpers.blueColorString + "3</color> " + UIHelpers.formulaColorString + "[", Tooltip.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Choosing_Phalanx_stores_it_at_once_clears_the_phalanx_speeds_and_shows_it_chosen_on_coming_back()
    {
        using var hall = Hall();
        var clan = ClanManager.Require();
        // Storing a speed clears the needs-update flag, which the next line confirms. Without this
        // the later check could pass on a flag that had been set all along.
        clan.SetPhalanxSpeed(0, 4);
        Assert.False(clan.GetPhalanxSpeedNeedsUpdate(0));

        // No frame is stepped between the click and the checks, so the choice must be stored and
        // coloured within the click itself.
        hall.Click(Button(MainManager.ActiveFormation.Phalanx).GameObject.GetComponent<RectTransform>()!);
        Assert.Equal(MainManager.ActiveFormation.Phalanx, hall.Main.activeFormation);
        Assert.True(clan.GetPhalanxSpeedNeedsUpdate(0));
        var group = Manager.activeFormationGroup!;
        Assert.Equal(group.activeColor, Button(MainManager.ActiveFormation.Phalanx).background!.Color);
        Assert.Equal(group.idleColor, Button(MainManager.ActiveFormation.FreeForAll).background!.Color);

        Manager.buttons!.BackButton();
        hall.Step(3);
        // Proves that the scene was really unloaded, so the choice seen after coming back is read
        // from the stored formation and not from a button left over.
        Assert.DoesNotContain(SceneBuildList.FormationScene, hall.Loaded);
        hall.Control.NavigateScene(NavigationOption.Formation);
        hall.Step(3);
        Assert.Equal(MainManager.ActiveFormation.Phalanx, Manager.activeFormationGroup!.selectedButton!.activeFormation);
    }

    [Fact]
    public void A_clan_of_three_knights_and_a_mage_shows_the_knight_with_x3_then_the_mage_with_x1()
    {
        // The mage joins first but must show last, so the row does not simply follow the order of
        // the clan.
        using var hall = Hall(main => Clan(main, Profession.Mage, Profession.Knight, Profession.Knight, Profession.Knight));
        var row = Manager.classIndicatorGroup!.Indicators;
        Assert.Equal([Profession.Knight, Profession.Mage], row.Select(indicator => indicator.profession));
        Assert.Equal(["x3", "x1"], row.Select(indicator => indicator.amountText!.Text));

        // A dwarf changed while the hall is open shows a moment after the next input.
        hall.Main.playerDwarfs.RemoveAt(0);
        // The headline is clicked only to give the hall an input; the ten frames then leave time
        // for the row to be rebuilt without the mage, who was at index 0.
        hall.Click(Manager.headlineText!.GameObject.GetComponent<RectTransform>()!);
        hall.Step(10);
        Assert.Equal([Profession.Knight], Manager.classIndicatorGroup!.Indicators.Select(indicator => indicator.profession));
    }

    [Fact]
    public void With_a_pad_the_hall_opens_on_the_formation_in_use()
    {
        using var hall = Hall(main => main.activeFormation = MainManager.ActiveFormation.HoldTheLine);
        // The scheme changes only after the hall has opened, so the selection is asked for by hand
        // on the next line and read after two frames.
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        Manager.activeFormationGroup!.SelectActiveFormation();
        hall.Step(2);
        Assert.Equal(Button(MainManager.ActiveFormation.HoldTheLine).GameObject, EventSystem.Current!.CurrentSelectedGameObject);
    }

    // Only the professions' weapons matter for the count.
    private static void Clan(MainManager main, params Profession[] professions)
    {
        // Replaces the run's dwarfs in the order given. Ids count up from 100 so that no two
        // dwarfs share one, and each gets a weapon tied to its profession: a staff for a mage, a
        // hammer for the others.
        main.playerDwarfs.Clear();
        int id = 100;
        foreach (var profession in professions)
        {
            var dwarf = UnitFixtures.NewDwarf(id++);
            dwarf.GiveItem(UnitFixtures.Gear(profession + " Weapon", profession == Profession.Mage ? "Staff (2H)" : "Hammer (2H)", profession));
            main.playerDwarfs.Add(dwarf);
        }
    }
}
