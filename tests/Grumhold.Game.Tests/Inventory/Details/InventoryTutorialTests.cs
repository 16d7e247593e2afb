/*
 * Walks the inventory's tutorial from step 7 to step 17, with the step number held in the main
 * manager and the prompt, arrow and hidden buttons following it. A step moves on when its own
 * action is reported, either by a direct call to Report or by really opening and closing the
 * details sheet. The mouse tests follow the whole path, while the gamepad tests start at a later
 * step and check where path and wording differ.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.Tests.Inventory.Support;
using Grumhold.Game.UI.Widgets;
using static Grumhold.Game.Tests.Inventory.Support.InventoryFixtures;

namespace Grumhold.Game.Tests.Inventory.Details;

/// <summary>The inventory's guided steps 7 to 17 on the real screen, on a tutorial clan that gives every arrow its target.</summary>
public sealed class InventoryTutorialTests
{
    /// <summary>
    /// The midrun setup runs first and the step is set after it, so the tutorial is already at step
    /// 7 when the inventory is built.
    /// </summary>
    private static Action<MainManager> TutorialClan => main =>
    {
        Midrun("Wooden Bow", "Recruit Helmet")(main);
        main.tutorialNumber = 7;
    };

    private static string Text(string table, string key) => LocalizationManager.Require().GetLocalizedString(table, key);

    /// <summary>
    /// Inactive children are included, since the tutorial hides this button and the test has to
    /// find it in order to see that.
    /// </summary>
    private static GameObject Disassemble => GameObject.Find("InventoryCanvas")!.Transform.GameObject.GetComponentsInChildren<DisassembleButtonInventory>(true).Single().GameObject;

    [Fact]
    public void Outside_the_tutorial_nothing_is_hidden_and_no_arrow_shows()
    {
        using var stage = new InventoryStage(Midrun());
        // The tutorial's manager exists only while a guided step is running, so a clan outside the
        // tutorial has none.
        Assert.Null(TutorialManagerInventory.Instance);
        Assert.True(stage.Manager.sellButton!.GameObject.ActiveSelf);
        Assert.Null(GameObject.Find("TutorialPanel"));
        Assert.Empty(GameObject.FindObjectsOfType<Grumhold.Game.Battlefield.DropBob>());
    }

    [Fact]
    public void With_the_mouse_every_step_shows_its_text_and_arrow_and_waits_for_its_own_action()
    {
        using var stage = new InventoryStage(TutorialClan);
        var tutorial = TutorialManagerInventory.Instance!;
        var panel = tutorial.tutorialPanel!;
        Assert.False(Disassemble.ActiveSelf);
        Assert.Equal(7, tutorial.ShownStep);
        Assert.Equal(Text("Tutorial", "TUTORIAL_PROMPT_EQUIP"), panel.tutorialText!.Text);
        Assert.NotNull(tutorial.IndicatorArrow);
        Assert.False(tutorial.sellButton!.GameObject.ActiveSelf);

        // Each pair is a step and the one report that completes it. "sold" is tried first and must
        // be refused without moving the step; five accepted reports then lead from 7 to 12.
        foreach (var (step, action) in new[] { (7, "item"), (8, "equip"), (9, "placed"), (10, "pickup"), (11, "swapped") })
        {
            Assert.Equal(step, stage.Main.tutorialNumber);
            Assert.False(TutorialManagerInventory.Report("sold"));
            Assert.True(TutorialManagerInventory.Report(action));
            Assert.NotNull(tutorial.IndicatorArrow);
        }
        // Step 12: a report of another step changes nothing.
        Assert.Equal(12, stage.Main.tutorialNumber);
        Assert.False(TutorialManagerInventory.Report("sold"));
        Assert.Equal(12, stage.Main.tutorialNumber);
        Assert.Equal(Text("Tutorial", "TUTORIAL_PROMPT_PLACE_DWARF"), panel.tutorialText.Text);
        Assert.True(TutorialManagerInventory.Report("moved"));

        // Step 13 opens the sheet from a card; step 14 closes it by its control, where the arrow points.
        Assert.Equal(Text("Tutorial", "TUTORIAL_PROMPT_DETAILS_OPEN"), panel.tutorialText.Text);
        var card = stage.Panel.uIDwarfs.First(c => c.dwarf is not null);
        // Opening the sheet is itself the action of step 13, so the click alone moves the tutorial
        // to 14 without a call to Report.
        stage.Click(card.UiDwarfInfoButton!.GameObject, MouseButton.Left);
        var sheet = GameObject.FindObjectOfType<DetailsScript>()!;
        Assert.True(sheet.GameObject.ActiveSelf);
        Assert.Equal(14, stage.Main.tutorialNumber);
        Assert.True(panel.AtBottom);
        // The arrow hangs below the close button in the hierarchy, so it points at the control
        // that ends this step.
        Assert.Same(tutorial.detailsCloseButton, tutorial.IndicatorArrow!.Transform.Parent);
        stage.ClickNamed("CloseButton");
        Assert.False(sheet.GameObject.ActiveSelf);
        Assert.Equal(15, stage.Main.tutorialNumber);
        Assert.Equal(Text("Tutorial", "TUTORIAL_PROMPT_SELL_INFO"), panel.tutorialText.Text);
        // Hidden since the start, the sell button returns with the step that explains it.
        Assert.True(tutorial.sellButton.GameObject.ActiveSelf);
        Assert.False(panel.AtBottom);

        // "sell" completes step 15 and "sold" step 16, which is why the same "sold" was refused at
        // the earlier steps.
        Assert.True(TutorialManagerInventory.Report("sell"));
        Assert.Equal(Text("Tutorial", "TUTORIAL_PROMPT_SELL"), panel.tutorialText.Text);
        Assert.True(TutorialManagerInventory.Report("sold"));
        Assert.Equal(17, stage.Main.tutorialNumber);
        Assert.Equal(Text("Tutorial", "TUTORIAL_PROMPT_BATTLECARDS"), panel.tutorialText.Text);
        // The sheet opens only when its step asks for it.
        card.ShowDetails();
        Assert.False(sheet.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_a_gamepad_closing_the_sheet_at_step_14_leads_straight_to_step_16()
    {
        using var stage = new InventoryStage(main =>
        {
            TutorialClan(main);
            main.tutorialNumber = 13;
        });
        // The scheme is switched before the sheet is opened, so step 14 is entered as a gamepad
        // step and shows no arrow.
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        var tutorial = TutorialManagerInventory.Instance!;
        stage.Step(10);
        stage.Panel.uIDwarfs.First(c => c.dwarf is not null).ShowDetails();
        Assert.Equal(14, stage.Main.tutorialNumber);
        Assert.Null(tutorial.IndicatorArrow);
        stage.Step(10);
        // Switching the object off is enough to close the step; no button is pressed. The tutorial
        // goes from 14 straight to 16, passing over the sell button's step, which the mouse path
        // visits.
        GameObject.FindObjectOfType<DetailsScript>()!.GameObject.SetActive(false);
        Assert.Equal(16, stage.Main.tutorialNumber);
        Assert.Equal(16, tutorial.ShownStep);
        // Same key as with the mouse, but read from the "Switch" table.
        Assert.Equal(Text("Switch", "TUTORIAL_PROMPT_SELL"), tutorial.tutorialPanel!.tutorialText!.Text);
    }

    // The pad has no wording of its own for the sell button's step (a clan saved there with the pad in hand still reaches it).
    [Fact]
    public void With_a_gamepad_the_sell_info_step_reads_the_tutorial_text()
    {
        using var stage = new InventoryStage(main =>
        {
            TutorialClan(main);
            main.tutorialNumber = 15;
        });
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        var tutorial = TutorialManagerInventory.Instance!;
        // Shows the step again now that the gamepad is the current scheme, so the text checked
        // below is chosen under it and comes from the "Tutorial" table.
        tutorial.DisplayNewTask(15);
        Assert.Equal(Text("Tutorial", "TUTORIAL_PROMPT_SELL_INFO"), tutorial.tutorialPanel!.tutorialText!.Text);
    }
}
