/*
 * Plays the guided first run on the event map and checks that each step accepts its own action and
 * refuses others. Tutorial starts the map at a chosen step, the tests act through cards, tabs,
 * hotkeys or the pad, and the run's tutorialNumber shows whether the step moved on. Prompts and
 * arrows come from the scene's tutorial manager, which exists as an instance only while the
 * tutorial is on.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.EventScene.Support;
using Grumhold.Game.UINavigation;
using static Grumhold.Game.EventScene.ButtonCreator;

namespace Grumhold.Game.Tests.EventScene.Shops;

/// <summary>The guided first run on the real event map: its prompts, arrows and the gate on each step.</summary>
public sealed class EventMapTutorialTests
{
    /// <summary>
    /// The step is written into the run by the setup, so a test can begin at step 4 without playing
    /// the first three.
    /// </summary>
    private static EventMapStage Tutorial(int step = 1) => new(main =>
    {
        EventMapRuns.At(main, level: 1, dwarfs: 2);
        main.tutorialNumber = step;
    });

    /// <summary>
    /// Reads the static instance at each use, so it belongs to the stage of the running test;
    /// outside the tutorial it is null.
    /// </summary>
    private static TutorialManagerEventScene Manager => TutorialManagerEventScene.Instance!;

    [Fact]
    public void In_step_one_only_opening_a_card_counts_and_the_reroll_is_hidden()
    {
        using var map = Tutorial();
        Assert.Equal(NavigationOption.ItemCards, map.Map.CurrentNavigation);
        Assert.False(map.Reroll.GameObject.ActiveSelf);
        Assert.False(GameObject.FindObjectOfType<ItemUpgradeButton>(includeInactive: true)!.GameObject.ActiveSelf);
        Assert.Contains("Click an item card", Manager.tutorialPanel!.tutorialText!.Text, StringComparison.Ordinal);
        // False means the gate refuses the action, and the step number stays at 1 as checked
        // below.
        Assert.False(Manager.ButtonClicked("reroll"));
        var before = map.Card(CardType.Item, 2).BuyItem;
        // The reroll button is hidden in this step and can't be clicked, so its handler is called
        // directly to show that the gate holds there too.
        map.Reroll.SymbolClicked();
        map.WaitUntilIdle();
        Assert.Same(before, map.Card(CardType.Item, 2).BuyItem);
        Assert.Equal(1, map.Main.tutorialNumber);

        map.ClickCard(CardType.Item, 1);
        map.WaitUntilIdle();
        Assert.Equal(2, map.Main.tutorialNumber);
        Assert.True(map.Reroll.GameObject.ActiveSelf);
        // The arrow is looked for two frames after the map has gone idle.
        map.Step(2);
        Assert.NotNull(Manager.IndicatorArrow);
        // It points at the button from above its top edge, not over its symbol.
        var button = map.Reroll.RectTransform.GetWorldCorners();
        var arrow = Manager.IndicatorArrow!.Transform.Position;
        // Corners 0 and 2 are the bottom left and top right, which gives the button's left and
        // right edges.
        Assert.InRange(arrow.X, button[0].X, button[2].X);
        // Corner 1 lies on the top edge; the arrow may stand up to 60 units above it.
        Assert.InRange(arrow.Y, button[1].Y, button[1].Y + 60f);
        Assert.Contains("reroll", Manager.tutorialPanel.tutorialText!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The same action is played in the lock step, 3, which moves on to 4, and in step 1, which
    /// must stay at 1.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(1, 1)]
    public void Locking_a_card_advances_only_the_lock_step(int step, int after)
    {
        using var map = Tutorial(step);
        map.ClickLock(CardType.Item, 2);
        Assert.Equal(after, map.Main.tutorialNumber);
        // The lock itself happens either way.
        Assert.True(map.Button(CardType.Item, 2).IsCardLocked());
        if (after == 4)
            Assert.Contains("recruit deck", Manager.tutorialPanel!.tutorialText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void In_step_four_the_hall_bar_lets_through_only_the_recruit_deck_and_the_menu()
    {
        using var map = Tutorial(4);
        var bar = GameObject.FindObjectOfType<NavigationPanel>()!;
        // Goes through the bar's options for the item deck and expects a pass for just the two
        // named ones.
        foreach (var option in NavigationPanel.GetAllCurrentNavigationOptions(NavigationOption.ItemCards))
            Assert.Equal(option is NavigationOption.RecruitCards or NavigationOption.Menu, bar.CanNavigate(option, false));
        Assert.NotNull(Manager.IndicatorArrow);

        // A refused deck tab leaves the map as it was; the recruit deck's tab completes the step.
        map.ClickTab(NavigationOption.BattleCards);
        map.WaitUntilIdle();
        Assert.Equal(NavigationOption.ItemCards, map.Map.CurrentNavigation);
        Assert.Equal(4, map.Main.tutorialNumber);
        map.ClickTab(NavigationOption.RecruitCards);
        map.WaitUntilIdle();
        Assert.Equal(NavigationOption.RecruitCards, map.Map.CurrentNavigation);
        Assert.Equal(5, map.Main.tutorialNumber);
        // The arrow belongs to step four and must be gone once the step is done.
        Assert.Null(Manager.IndicatorArrow);

        // Hiring the recruit is step five's action.
        map.ClickCard(CardType.Recruit, 1);
        map.WaitUntilIdle();
        Assert.Equal(6, map.Main.tutorialNumber);
        Assert.Contains("inventory", Manager.tutorialPanel!.tutorialText!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Hotkey and pad trigger reach the deck by a different way than a click on its tab, yet must
    /// pass the same gate and count as the same step.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_step_four_the_recruit_decks_hotkey_and_the_pads_trigger_open_it_and_move_the_step_on(bool pad)
    {
        using var map = Tutorial(4);
        if (pad)
        {
            MainManager.CurrentControlScheme = EControlScheme.Gamepad;
            var pressed = InputFrames.Pad();
            pressed.Gamepads[0].LeftTrigger = 1f;
            // The first frame has the trigger released so that the next one reads as a new press;
            // it is held for two frames and then let go.
            map.Run.QueueInput(InputFrames.Pad(), pressed, pressed, InputFrames.Pad());
        }
        else
        {
            map.Run.QueueInput(InputFrames.Keys(Engine.Input.KeyCode.Alpha7), InputFrames.Idle());
        }
        map.Step(4);
        map.WaitUntilIdle();
        // The move counts once: the step moves on and the deck it asked for opens.
        Assert.Equal(5, map.Main.tutorialNumber);
        Assert.Equal(NavigationOption.RecruitCards, map.Map.CurrentNavigation);
    }

    /// <summary>
    /// Guards against one press of the pad completing two steps: a completion that follows another
    /// too closely is dropped.
    /// </summary>
    [Fact]
    public void With_a_gamepad_two_completions_within_a_tenth_of_a_second_advance_one_step()
    {
        using var map = Tutorial(2);
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        map.Step(10);
        // The accepted reroll completes step 2 and moves the run to step 3.
        Assert.True(Manager.ButtonClicked("reroll"));
        // No frame has passed since the last completion, so this one is ignored and the step stays
        // at 3.
        Manager.TaskComplete(3);
        Assert.Equal(3, map.Main.tutorialNumber);
        // Ten frames take the time past the tenth of a second, and the same call now counts.
        map.Step(10);
        Manager.TaskComplete(3);
        Assert.Equal(4, map.Main.tutorialNumber);
    }

    [Fact]
    public void Outside_the_tutorial_the_manager_is_off_and_gates_nothing()
    {
        using var map = new EventMapStage(EventMapRuns.Midrun);
        Assert.Null(TutorialManagerEventScene.Instance);
        Assert.False(GameObject.FindObjectOfType<TutorialManagerEventScene>(includeInactive: true)!.GameObject.ActiveSelf);
        // Without an instance the static gates answer true, so callers need not ask whether the
        // tutorial is on.
        Assert.True(TutorialManagerEventScene.CanNavigate(NavigationOption.Raid, true));
        Assert.True(TutorialManagerEventScene.Report("reroll"));
    }
}
