/*
 * Runs the inventory stage with phone, touch and gamepad settings and checks how the details sheet
 * opens, changes page and closes. Sheet and Named find the sheet and its parts by name, and
 * TutorialClan starts a run at a chosen tutorial step. Gamepad tests queue input frame by frame
 * and then step the stage by as many frames, so the two numbers have to agree. The control scheme
 * is static, and tests that depend on a particular one set it before they act.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.Platforms;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.Inventory.Support;
using Grumhold.Game.UI.Widgets;
using static Grumhold.Game.Tests.Inventory.Support.InventoryFixtures;

namespace Grumhold.Game.Tests.Inventory.Details;

/// <summary>
/// The sheet on a phone (its own tutorial strip and close control while open, and the unequip control),
/// its pages on the gamepad's shoulder buttons, and the move to the battle deck that ends the
/// inventory's tutorial.
/// </summary>
public sealed class DetailsSheetPhoneAndPadTests
{
    /// <summary>
    /// The step is written after Midrun has filled the run, so nothing done there can overwrite it.
    /// </summary>
    private static Action<MainManager> TutorialClan(int step) => main =>
    {
        Midrun("Wooden Bow", "Recruit Helmet")(main);
        main.tutorialNumber = step;
    };

    private static DetailsScript Sheet() =>
        UiFind.Named(GameObject.Find("InventoryCanvas")!.Transform, DetailsSheetBuilder.PopoutName)!.GetComponent<DetailsScript>()!;

    private static GameObject Named(DetailsScript sheet, string name) => UiFind.Named(sheet.Transform, name)!;

    private static string Text(string table, string key) => LocalizationManager.Require().GetLocalizedString(table, key);

    [Theory]
    [InlineData(EPlatform.Android, true)]
    [InlineData(EPlatform.Linux, false)]
    public void The_phone_objects_show_only_while_the_sheet_is_open_on_a_phone(EPlatform platform, bool phone)
    {
        using var stage = new InventoryStage(Midrun(), platform: platform);
        var sheet = Sheet();
        var holder = Named(sheet, DetailsSheetMobile.HolderName);
        // The sheet has not been opened yet: the phone holder must be off, and the ordinary close
        // button is on only where there is no phone.
        Assert.False(holder.ActiveSelf);
        Assert.Equal(!phone, Named(sheet, "CloseButton").ActiveSelf);

        stage.Card(0).ShowDetails();
        stage.Step(2);
        Assert.Equal(phone, holder.ActiveInHierarchy);
        // Both halves must hold on a phone: the scheme is touch without the test setting it, and
        // the unequip button is on. On the desktop at least one must be false.
        Assert.Equal(phone, MainManager.CurrentControlScheme == EControlScheme.Touch && Named(sheet, DetailsSheetMobile.UnequipButtonName).ActiveSelf);
        if (phone)
        {
            stage.ClickNamed(DetailsSheetMobile.CloseButtonName);
            Assert.False(sheet.GameObject.ActiveSelf);
            Assert.False(holder.ActiveSelf);
        }
    }

    [Fact]
    public void On_a_phone_the_sheet_takes_the_tutorial_text_and_arrow_while_open_and_gives_them_back_when_closed()
    {
        using var stage = new InventoryStage(TutorialClan(13), platform: EPlatform.Android);
        var tutorial = TutorialManagerInventory.Instance!;
        var sheet = Sheet();
        // Kept before the sheet opens, because opening swaps the tutorial's panel for the sheet's
        // strip and the old one could no longer be read from there.
        var defaults = tutorial.tutorialPanel!;
        var strip = Named(sheet, DetailsSheetMobile.TutorialPanelName).GetComponent<TutorialPanel>()!;
        var close = Named(sheet, DetailsSheetMobile.CloseButtonName).Transform;
        MainManager.CurrentControlScheme = EControlScheme.Touch;

        // Opening the sheet is itself the tutorial's step from 13 to 14, and closing it below is
        // the step from 14 to 15.
        stage.Card(0).ShowDetails();
        Assert.Equal(14, stage.Main.tutorialNumber);
        // The sheet's phone objects hand the tutorial their strip and close button when they show.
        Assert.Same(strip, tutorial.tutorialPanel);
        Assert.True(strip.GameObject.ActiveInHierarchy);
        Assert.False(defaults.GameObject.ActiveSelf);
        Assert.Equal(Text("Tutorial", "TUTORIAL_PROMPT_DETAILS_CLOSE"), strip.tutorialText!.Text);
        Assert.Same(close, tutorial.IndicatorArrow!.Transform.Parent);

        stage.Click(close.GameObject, MouseButton.Left);
        Assert.False(sheet.GameObject.ActiveSelf);
        Assert.Equal(15, stage.Main.tutorialNumber);
        // The panel must be the very object held before opening, shown again and already carrying
        // the prompt of the new step.
        Assert.Same(defaults, tutorial.tutorialPanel);
        Assert.True(defaults.GameObject.ActiveSelf);
        Assert.Equal(Text("Tutorial", "TUTORIAL_PROMPT_SELL_INFO"), defaults.tutorialText!.Text);
    }

    [Fact]
    public void The_shoulder_buttons_step_through_the_pages_and_wrap_round()
    {
        using var stage = new InventoryStage(Midrun());
        var sheet = Sheet();
        stage.Card(0).ShowDetails();
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        stage.Step(3);
        Assert.Equal("Overview", sheet.CurrentPage);
        // A neutral frame on either side makes each call a fresh press and release, so pressing
        // the same button twice counts twice. Three frames are queued and three are stepped.
        void Press(GamepadButton button)
        {
            stage.Run.QueueInput(InputFrames.Pad(), InputFrames.Pad(button), InputFrames.Pad());
            stage.Step(3);
        }
        var seen = new List<string>();
        foreach (var button in new[] { GamepadButton.RightShoulder, GamepadButton.RightShoulder, GamepadButton.RightShoulder, GamepadButton.RightShoulder, GamepadButton.LeftShoulder })
        {
            Press(button);
            seen.Add(sheet.CurrentPage);
        }
        // Starting from Overview, four presses to the right go through the other three pages and
        // back to Overview; one to the left then wraps to History.
        Assert.Equal(["StatusEffects", "Details", "History", "Overview", "History"], seen);
        Assert.True(sheet.historyPanel!.ActiveSelf);
        Assert.False(sheet.overviewPanel!.ActiveSelf);
        Assert.True(sheet.NavigationButtons["History"].isActiveNavigation);

        // While a name is typed the shoulders leave the page alone; B then closes the sheet.
        sheet.OpenNewNameWindow();
        stage.Step(2);
        Press(GamepadButton.RightShoulder);
        Assert.Equal("History", sheet.CurrentPage);
        sheet.NewNameCancel();
        stage.Step(2);
        Press(GamepadButton.B);
        Assert.False(sheet.GameObject.ActiveSelf);
    }

    // B on the sheet closes the sheet alone: the map under the inventory opens no pause menu, and the
    // inventory stays, whether the press is a tap or held.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(30)]
    public void B_on_the_sheet_closes_it_and_nothing_under_it(int held)
    {
        using var stage = new InventoryStage(Midrun());
        var sheet = Sheet();
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        stage.Step(3);
        // The card is selected first because Y acts on the selected card, and closing the sheet
        // must bring the selection back to it.
        EventSystem.Current!.SetSelectedGameObject(stage.Card(0).GameObject);
        stage.Step(3);
        // Four frames of Y and thirty neutral ones make the 34 stepped below, so Y is long
        // released before B is tested.
        stage.Run.QueueInput([.. InputFrames.Repeat(4, () => InputFrames.Pad(GamepadButton.Y)), .. InputFrames.Repeat(30, () => InputFrames.Pad())]);
        stage.Step(34);
        Assert.True(sheet.GameObject.ActiveSelf, "Y opened no sheet");

        stage.Run.QueueInput([.. InputFrames.Repeat(held, () => InputFrames.Pad(GamepadButton.B)), .. InputFrames.Repeat(40, () => InputFrames.Pad())]);
        // Covers the whole press and forty frames after it, 70 in all for the longest hold, so a
        // late reaction to the held button or its release would show.
        stage.Step(held + 40);

        Assert.False(sheet.GameObject.ActiveSelf);
        // An exact list: a pause menu scene on top or a closed inventory would both change it.
        Assert.Equal([SceneBuildList.EventScene, SceneBuildList.Inventory], stage.Loaded);
        Assert.Same(stage.Card(0).GameObject, EventSystem.Current.CurrentSelectedGameObject);
    }

    [Fact]
    public void Going_to_the_battle_deck_at_step_17_ends_the_inventory_tutorial()
    {
        using var stage = new InventoryStage(TutorialClan(17));
        var tutorial = TutorialManagerInventory.Instance!;
        Assert.Equal(Text("Tutorial", "TUTORIAL_PROMPT_BATTLECARDS"), tutorial.tutorialPanel!.tutorialText!.Text);
        // The tutorial's arrow must hang on the same symbol that is clicked next, so following the
        // arrow is what ends the tutorial.
        var symbol = tutorial.GetNavigationSymbolPosition(NavigationOption.BattleCards)!;
        Assert.Same(symbol.Transform, tutorial.IndicatorArrow!.Transform.Parent);

        stage.Click(symbol.GameObject, MouseButton.Left);
        stage.Step(10);
        Assert.Equal(18, stage.Main.tutorialNumber);
        Assert.Equal(NavigationOption.BattleCards, stage.Control.GetCurrentNavigation());
    }
}
