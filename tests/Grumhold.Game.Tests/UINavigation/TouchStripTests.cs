/*
 * Checks the touch strip of hall icons against screen shape, game situation and real taps. The
 * icons are shared between a side and a bottom parent, and the screen's width over height decides
 * which one holds them. A change made through UiScreen.SetSize reaches the strip when the hub
 * steps a frame, so tests resize first and step afterwards. Taps are built as queued touch frames
 * at an icon's centre and run through the same input path as the other frames. Tutorial requests
 * are static calls, and the strip's arrow follows them.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms;
using Grumhold.Game.Platforms.Ui.TouchNavigation;
using Hall = Grumhold.Game.Common.NavigationOption;

namespace Grumhold.Game.Tests.UINavigation;

/// <summary>The phone's strip of hall icons: its two places by the screen's shape, when it shows, taps and the tutorial's arrow.</summary>
public sealed class TouchStripTests
{
    /// <summary>
    /// The comparison is strict: 2400 / 1080 is 2.22 and takes the side strip, while 2160 / 1080 is
    /// exactly 2 and stays at the bottom.
    /// </summary>
    [Theory]
    [InlineData(2400f, 1080f, true)]
    [InlineData(2160f, 1080f, false)]
    [InlineData(1920f, 1080f, false)]
    public void Screens_wider_than_twice_their_height_take_the_side_strip_and_the_current_icon_stands_out_towards_the_screen(float width, float height, bool side)
    {
        using var hub = new HallStage(scheme: EControlScheme.Touch, screen: new Vector2(width, height));
        var strip = hub.Strip;
        Assert.Same(side ? strip._sideParent : strip._bottomParent, strip.ActiveParent);
        Assert.All(strip.Icons, icon => Assert.Same(strip.ActiveParent!.Transform, icon.Transform.Parent));
        // The current icon slides to its place, so its position is read after enough frames for
        // the slide to end.
        hub.Step(30);
        var current = strip.Icons.Single(i => i.NavigationOption == Hall.ItemCards);
        // The offset points away from the strip's edge: 20 to the left from the side, 20 upwards
        // from the bottom. The other icons stay at zero.
        Assert.Equal(side ? new Vector2(-20f, 0f) : new Vector2(0f, 20f), current._visuals!.AnchoredPosition);
        Assert.All(strip.Icons.Where(i => i != current), icon => Assert.Equal(Vector2.Zero, icon._visuals!.AnchoredPosition));
    }

    [Fact]
    public void Turning_the_phone_across_the_ratio_2_moves_every_icon_to_the_other_strip_at_once()
    {
        // Unlocking these three halls gives the strip eight icons, so the move is checked with a
        // full set.
        using var hub = new HallStage(HallBarTests.Unlock("forge storage tavern"), EControlScheme.Touch);
        var strip = hub.Strip;
        Assert.Equal([Hall.Menu, Hall.Tavern, Hall.Storage, Hall.Forge, Hall.Inventory, Hall.RecruitCards, Hall.ItemCards, Hall.BattleCards], strip.Options);
        hub.Step(30);

        UiScreen.SetSize(new Vector2(2400f, 1080f));
        // A single frame must do the whole move: the current icon is already at its new offset,
        // without the slide that the first layout was given 30 frames for.
        hub.Step(1);
        Assert.All(strip.Icons, icon => Assert.Same(strip._sideParent!.Transform, icon.Transform.Parent));
        var current = strip.Icons.Single(i => i.NavigationOption == Hall.ItemCards);
        Assert.Equal(new Vector2(-20f, 0f), current._visuals!.AnchoredPosition);
        Assert.Equal(11.25f, strip._sideParent!.GameObject.GetComponent<VerticalLayoutGroup>()!.Spacing);
        Assert.Equal(98f, current.GameObject.GetComponent<LayoutElement>()!.PreferredWidth);
    }

    [Fact]
    public void The_current_icon_follows_the_recorded_screen_shape_not_a_resize_the_layout_has_not_seen()
    {
        using var hub = new HallStage(scheme: EControlScheme.Touch);
        UiScreen.SetSize(new Vector2(2400f, 1080f));
        // The target is still the bottom strip's, because no frame has run since the resize.
        // Reading the live size here would send the icon sideways while its parent was still at
        // the bottom.
        Assert.Equal(new Vector2(0f, 20f), TouchIcon.TargetPosition(true));
        hub.Step(1);
        Assert.Equal(new Vector2(-20f, 0f), TouchIcon.TargetPosition(true));
    }

    [Theory]
    [InlineData("touch scheme, map in front", true)]
    [InlineData("mouse scheme", false)]
    [InlineData("pause menu", false)]
    [InlineData("pause menu closed again", true)]
    [InlineData("tutorial step 3", false)]
    [InlineData("tutorial step 4", true)]
    [InlineData("a layer that blocks quick navigation", false)]
    public void The_strip_shows_only_where_quick_navigation_is_open(string situation, bool shown)
    {
        using var hub = new HallStage(scheme: EControlScheme.Touch);
        // The first situation has no case: it is the untouched stage, the baseline the others
        // depart from.
        switch (situation)
        {
            case "mouse scheme":
                MainManager.CurrentControlScheme = EControlScheme.Mouse;
                break;
            case "pause menu":
                hub.Control.LoadOrUnloadPauseMenu();
                break;
            case "pause menu closed again":
                hub.Control.LoadOrUnloadPauseMenu();
                // The same call opens and closes the menu, so the frames between let the first
                // take effect before the second reverses it.
                hub.Step(3);
                hub.Control.LoadOrUnloadPauseMenu();
                break;
            case "tutorial step 3":
                hub.Main.tutorialNumber = 3;
                break;
            case "tutorial step 4":
                hub.Main.tutorialNumber = 4;
                break;
            case "a layer that blocks quick navigation":
                Blocking();
                break;
        }
        hub.Step(3);
        var group = hub.Strip._canvasGroup!;
        // Alpha, interactability and raycast blocking must change together: a strip that was
        // merely transparent would still catch taps. The situation is passed as the failure
        // message.
        Assert.True((shown ? 1f : 0f, shown, shown) == (group.Alpha, group.Interactable, group.BlocksRaycasts), situation);
    }

    [Fact]
    public void On_a_phone_a_tap_on_an_icon_changes_the_hall_and_the_tutorial_arrow_waits_for_its_own_icon()
    {
        // Step 6 sends the player to the inventory; the recruit deck's icon is held back.
        using var hub = new HallStage(main => main.tutorialNumber = 6, EControlScheme.Touch);
        // The platform override lasts as long as this variable, so it ends with the test.
        using var phone = RuntimePlatform.Use(EPlatform.Android);
        var strip = hub.Strip;
        TouchNavigationController.RequestSelection(Hall.Inventory);
        hub.Step(2);
        Assert.True(strip.ArrowShown);

        // A tap on the held-back icon must change neither the hall nor the arrow; the same tap on
        // the requested icon below does both.
        Tap(hub, strip.Icons.Single(i => i.NavigationOption == Hall.RecruitCards));
        Assert.Equal(Hall.ItemCards, hub.Current);
        Assert.True(strip.ArrowShown);

        Tap(hub, strip.Icons.Single(i => i.NavigationOption == Hall.Inventory));
        Assert.Equal(Hall.Inventory, hub.Current);
        Assert.False(strip.ArrowShown);
        // The tap's frames carry a mouse position as well, and that must not switch the scheme to
        // the mouse.
        Assert.Equal(EControlScheme.Touch, MainManager.CurrentControlScheme);

        // The request stays stored: a turn of the phone shows the arrow on it again.
        UiScreen.SetSize(new Vector2(2400f, 1080f));
        hub.Step(1);
        Assert.True(strip.ArrowShown);
        Assert.Equal(90f, strip._arrow!.Transform.LocalRotation, 2);
    }

    private static void Tap(HallStage hub, TouchIcon icon)
    {
        var corners = icon.GameObject.GetComponent<RectTransform>()!.GetWorldCorners();
        // Corners 0 and 2 are diagonally opposite, so their average is the icon's centre, wherever
        // the strip has put it.
        var at = (corners[0] + corners[2]) / 2f;
        var point = new Vector2(at.X, at.Y);
        // The finger goes down and up in two frames, and a third without a touch keeps the pointer
        // at the same place. Five steps use up these three and leave two for the hall change.
        hub.Run.QueueInput(Finger(TouchPhase.Began, point), Finger(TouchPhase.Ended, point), new InputFrame { MousePosition = point });
        hub.Step(5);
    }

    private static InputFrame Finger(TouchPhase phase, Vector2 at)
    {
        var frame = new InputFrame { TouchSupported = true, MousePosition = at };
        // Both frames of a tap use finger id 0 and no movement, so they read as one finger that
        // stayed put and not as a drag.
        frame.Touches.Add(new Touch(0, phase, at, Vector2.Zero));
        return frame;
    }

    private static void Blocking()
    {
        var panel = new GameObject("Popup");
        panel.AddComponent<RectTransform>();
        // The panel is inactive while the layer is added and its flag set, so the layer already
        // blocks quick navigation when the activation below brings it up.
        panel.SetActive(false);
        var layer = panel.AddComponent<Grumhold.Game.UINavigation.NavigationLayer>();
        layer.BlockQuickNavigation = true;
        panel.SetActive(true);
    }
}
