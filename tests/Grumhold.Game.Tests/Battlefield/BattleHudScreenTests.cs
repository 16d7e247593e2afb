/*
 * Feeds pointer, keyboard and gamepad frames into a running battle and checks how the HUD answers.
 * Battle enlists three dwarfs against one orc and starts the scene, Centre finds the point to aim
 * at, and Frames queues one InputFrame before each engine step, so every step has its own input.
 * Gamepad tests also switch MainManager.CurrentControlScheme before sending pad frames. The last
 * test swaps the scripted input for a seeded random stream and looks for errors only.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Tests.Battlefield.Support;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.Battlefield;

/// <summary>The battle HUD taking the player's input on the real scene: the pointer, the keys, the gamepad, and the tutorial's pause lesson.</summary>
public sealed class BattleHudScreenTests : IDisposable
{
    private readonly BattlefieldStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// A tutorialNumber of 0 means no tutorial and 1 selects the pause lesson. It is set before
    /// StartBattle because the lesson decides at the start of the scene whether to run.
    /// </summary>
    private void Battle(int tutorialNumber = 0)
    {
        for (int i = 0; i < 3; i++)
            stage.Main.playerDwarfs.Add(BattlefieldStage.Record(1 + i, position: i));
        stage.Main.enemyOrcs.Add(BattlefieldStage.Record(100, Race.Orc));
        stage.Main.tutorialNumber = tutorialNumber;
        stage.Settings.dpsMeterDwarves = "on";
        stage.StartBattle();
    }

    private static Vector2 Centre(Component part)
    {
        var corners = part.GetComponent<RectTransform>()!.GetWorldCorners();
        return new Vector2(corners.Average(c => c.X), corners.Average(c => c.Y));
    }

    /// <summary>
    /// The callback receives the index from 0 and describes the whole input of that frame, so a
    /// button is released simply by leaving it out of the next one.
    /// </summary>
    private void Frames(int count, Func<int, InputFrame> frame)
    {
        for (int i = 0; i < count; i++)
        {
            stage.Run.QueueInput(frame(i));
            stage.Run.Step(1, BattlefieldStage.Frame);
        }
    }

    [Fact]
    public void The_tutorial_pauses_half_a_second_in_and_the_pause_press_completes_the_lesson_and_resumes()
    {
        Battle(tutorialNumber: 1);
        var lesson = TutorialManagerBattlefield.Instance!;
        Assert.True(lesson.infoPanelPause!.ActiveSelf);
        // The 24 and 12 steps bracket the half second: the battle still runs after 24 and stands
        // still after 36.
        stage.Run.Step(24, BattlefieldStage.Frame);
        Assert.NotEqual(0f, Time.TimeScale);
        stage.Run.Step(12, BattlefieldStage.Frame);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Same(lesson.pauseButton, lesson.IndicatorArrow!.Transform.Parent);

        // Real time still runs the HUD: the hotkey reaches the pause button in the stopped battle.
        Frames(2, i => i == 0 ? new InputFrame { Keys = { KeyCode.Escape } } : new InputFrame());
        // One press of Escape does it all: the lesson number goes from 1 to 2, the panel closes,
        // the arrow goes and time runs again.
        Assert.Equal(2, stage.Main.tutorialNumber);
        Assert.False(lesson.infoPanelPause.ActiveSelf);
        Assert.Null(lesson.IndicatorArrow);
        Assert.NotEqual(0f, Time.TimeScale);

        var pause = GameObject.FindObjectOfType<ButtonTime>()!;
        // With the lesson done the button only pauses and resumes. The number must stay at 2, so
        // later pauses do not advance the tutorial again.
        pause.Press();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(pause.ShowsPaused);
        pause.Press();
        Assert.NotEqual(0f, Time.TimeScale);
        Assert.Equal(2, stage.Main.tutorialNumber);
    }

    [Fact]
    public void Outside_the_tutorial_the_lesson_switches_itself_off_and_the_battle_runs_on()
    {
        Battle();
        // One second is twice the lesson's delay, so an unwanted pause would have happened by now.
        stage.StepSeconds(1.0);
        Assert.NotEqual(0f, Time.TimeScale);
        Assert.False(GameObject.FindObjectsOfType<TutorialManagerBattlefield>(true).Single().GameObject.ActiveSelf);
        // A panel that cannot be found and one that is merely hidden both count as not shown.
        Assert.False(GameObject.Find("InfoPanelPause")?.ActiveInHierarchy ?? false);
    }

    [Fact]
    public void A_meter_dragged_by_the_pointer_stays_inside_the_screen_and_its_place_is_kept_at_the_battle_s_end()
    {
        Battle();
        stage.StepSeconds(0.5);
        var meter = GameObject.FindObjectsOfType<DPSMeter>(true).Single(m => m.isPlayer);
        var rect = meter.GetComponent<RectTransform>()!;
        var before = rect.AnchoredPosition;
        // Taken before the drag, because the pointer path is laid out from the window's first
        // place and must not follow it.
        var start = Centre(meter);
        float scale = meter.GameObject.GetComponentInParent<Canvas>()!.RootCanvas.ScaleFactor;
        var step = new Vector2(12f, 6f);
        // The left button is held on frames 0 to 10 while the pointer moves ten steps of 12 by 6,
        // which makes 120 by 60 pixels. Frame 11 stays at the last point without the button and so
        // ends the drag.
        Frames(12, i =>
        {
            var frame = new InputFrame { MousePosition = start + step * Math.Min(i, 10) };
            if (i < 11)
                frame.MouseButtons.Add(MouseButton.Left);
            return frame;
        });
        var moved = rect.AnchoredPosition - before;
        Assert.True(moved.X > 0f && moved.Y > 0f, $"the window moved by {moved}");
        // The pointer moves twice as far sideways as upwards, and the window must keep that ratio
        // of 2 to one decimal.
        Assert.Equal(step.X / step.Y, moved.X / moved.Y, 1);
        // Anchored positions are in canvas units, so the scale factor turns the distance into
        // screen pixels before it is held against the pointer's 120, with half a pixel of
        // tolerance.
        Assert.True(moved.X * scale <= 120f + 0.5f, $"the window moved by {moved}, more than the pointer");

        // Dragged far beyond the screen's corner, the window stops at the edge.
        meter.GetComponent<HudWindowDrag>()!.MoveBy(new Vector2(5000f, 5000f));
        Assert.True(DPSMeter.IsAnchoredPositionInsideParent(rect, rect.AnchoredPosition));
        // Read after the window was stopped at the edge, since this corrected place, not the
        // requested one, is what the settings must hold later.
        var kept = rect.AnchoredPosition;

        // Killing all the orcs ends the battle at once, and with it comes the saving of the
        // window's place.
        foreach (var orc in stage.EnemySide.GetComponentsInChildren<Game.Battlefield.Combat.DwarfCombat>())
            BattlefieldStage.Kill(orc, stage.PlayerSide.GetComponentsInChildren<Game.Battlefield.Combat.DwarfCombat>().First());
        Assert.True(stage.Run.StepUntil(() => stage.Loaded.SequenceEqual(["ResultScene"]), 60 * 60));
        Assert.Equal(new FloatPair(kept.X, kept.Y), stage.Settings.dpsMeterDwarvesPosition);
    }

    [Fact]
    public void A_gamepad_in_manual_mode_selects_and_presses_the_camera_button_back_to_automatic()
    {
        stage.Settings.cameraMode = "manual";
        Battle();
        stage.StepSeconds(0.5);
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        var button = GameObject.FindObjectOfType<ButtonCameraMode>()!;
        // The A button acts on the selected object, so the selection has to be made before the pad
        // frames arrive.
        EventSystem.Current!.SetSelectedGameObject(button.GameObject);
        Frames(6, i =>
        {
            var frame = new InputFrame();
            var pad = new GamepadFrame();
            // Frame 0 shows the pad with nothing pressed, frames 1 and 2 hold A, and the rest
            // release it. That is a single press, even though it lasts two frames.
            if (i is >= 1 and <= 2)
                pad.Buttons.Add(GamepadButton.A);
            frame.Gamepads.Add(pad);
            return frame;
        });
        Assert.Equal("automatic", stage.Settings.cameraMode);
        Assert.True(button.hudTooltip!.IsShown);
        // Comparing with freshly built text shows that the open tooltip followed the change of
        // mode and does not still describe the manual one.
        Assert.Equal(button.BuildTooltipText(), button.hudTooltip.Text);
    }

    [Fact]
    public void A_right_click_on_a_hud_button_opens_its_rebinding_window_and_a_rest_shows_its_tooltip_with_the_hotkey()
    {
        Battle();
        stage.Run.Step(2, BattlefieldStage.Frame);
        var speedUp = GameObject.FindObjectOfType<ButtonSpeedUp>()!;
        // Noted before the click, because a normal press of this button would change the time
        // scale.
        float scale = Time.TimeScale;
        var at = Centre(speedUp);

        // The pointer rests on the button for three frames first, so the right click lands on
        // something already hovered.
        Frames(3, i => new InputFrame { MousePosition = at });
        Frames(2, i => i == 0 ? new InputFrame { MousePosition = at, MouseButtons = { MouseButton.Right } } : new InputFrame { MousePosition = at });
        Assert.NotNull(InfoMessageManager.Require().LastHotkeySelectWindow);
        Assert.Equal(scale, Time.TimeScale); // a rebinding click is no press

        // The pointer resting a second shows the tooltip, naming the bound key.
        InfoMessageManager.Require().LastHotkeySelectWindow!.SetActive(false);
        // Moving the pointer away first makes the second visit a new hover, whose waiting time
        // starts from zero.
        Frames(2, _ => new InputFrame { MousePosition = Vector2.Zero });
        Frames(80, _ => new InputFrame { MousePosition = at });
        Assert.True(speedUp.hudTooltip!.IsShown);
        Assert.Contains("RightArrow", speedUp.hudTooltip.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_gamepad_selects_a_portrait_shows_its_live_tooltip_at_once_and_moves_along_the_strip()
    {
        Battle();
        var strip = GameObject.FindObjectOfType<DwarfPortraitCreator>()!;
        // The dwarfs march in one after the other, each bringing its portrait.
        Assert.True(stage.Run.StepUntil(() => strip.Portraits.Count == 3, 60 * 10));
        stage.Run.Step(2, BattlefieldStage.Frame);
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        // Sorted by screen position instead of list order, so the start is the leftmost portrait
        // and has a neighbour to its right.
        var first = strip.Portraits.OrderBy(p => p.Transform.Position.X).First();
        EventSystem.Current!.SetSelectedGameObject(first.GameObject);
        // Two frames are enough here, whereas the pointer has to rest on a button for about a
        // second.
        Frames(2, _ => new InputFrame { Gamepads = { new GamepadFrame() } });
        Assert.True(first.tooltip!.IsShown);
        Assert.Contains(first.dwarfData!.name, first.tooltip.Text, StringComparison.Ordinal);

        // The pad's right direction is down on frame 0 only, which makes one move along the strip;
        // the empty frames after it let the selection settle.
        Frames(4, i => new InputFrame { Gamepads = { i == 0 ? new GamepadFrame { Buttons = { GamepadButton.DPadRight } } : new GamepadFrame() } });
        var selected = EventSystem.Current.CurrentSelectedGameObject?.GetComponent<DwarfPortrait>();
        Assert.NotNull(selected);
        Assert.NotSame(first, selected);
        Assert.Contains(selected.dwarfData!.name, selected.tooltip!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_seeded_storm_of_random_pointer_key_and_pad_input_over_the_battle_raises_nothing()
    {
        Battle();
        var screen = UiScreen.Size;
        // The fixed seed repeats the same input on each run, so a failure can be reproduced.
        var storm = new RandomInput(2463534242u, RandomInputKinds.Pointer | RandomInputKinds.Click | RandomInputKinds.Wheel | RandomInputKinds.Key | RandomInputKinds.Pad)
        {
            Screen = screen,
            // Every hotkey but the retreat's, which would end the battle before the storm is over.
            Keys = [KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.Escape, KeyCode.C, KeyCode.H],
            PadButtons = [GamepadButton.A, GamepadButton.B, GamepadButton.DPadLeft, GamepadButton.DPadRight, GamepadButton.DPadUp, GamepadButton.RightStick],
            MouseButtons = [MouseButton.Left],
            PadAlwaysConnected = true,
            Rest = (0, 0),
        };

        // Errors raised while the storm plays are collected in the outcome, so the check comes
        // once at the end, after the 750 rounds.
        var outcome = InputStorm.Play(stage.Run, storm, 750, BattlefieldStage.Frame);

        Assert.Empty(outcome.Errors);
        Assert.NotNull(stage.Battle);
    }
}
