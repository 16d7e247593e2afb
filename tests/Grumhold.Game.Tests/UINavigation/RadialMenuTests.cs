/*
 * Drives the gamepad's ring of halls through a real stage and checks what a player would see after
 * a given number of frames. A test builds a HallStage on the gamepad scheme, feeds it stick or
 * trigger frames through Pad, then reads the ring's state and the hall the hub is on. Two things
 * are kept apart throughout: SelectedIndex follows the stick while it is pushed, but the hall
 * changes after the stick has rested. The stage is disposed at the end of its test, so frame
 * counts start afresh in the next.
 */
using System.Numerics;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Ui.Radial;
using Hall = Grumhold.Game.Common.NavigationOption;

namespace Grumhold.Game.Tests.UINavigation;

/// <summary>
/// The gamepad's ring of halls, frame by frame with the right stick: with no hall unlocked it offers
/// BattleCards, RecruitCards, ItemCards and Inventory, counter-clockwise from the top (up, left, down, right).
/// </summary>
public sealed class RadialMenuTests
{
    /// <summary>
    /// In the ring of four, counted counter-clockwise from the top, left is index 1 (RecruitCards)
    /// and right is index 3 (Inventory).
    /// </summary>
    private static readonly Vector2 Left = new(-1f, 0f);
    private static readonly Vector2 Right = new(1f, 0f);

    [Fact]
    public void Pointing_left_for_a_while_shows_the_ring_on_the_second_hall_and_the_release_asks_for_it()
    {
        using var hub = new HallStage(scheme: EControlScheme.Gamepad);
        var ring = hub.Ring;
        Assert.Equal([Hall.BattleCards, Hall.RecruitCards, Hall.ItemCards, Hall.Inventory], ring.Options);
        Assert.False(ring.IsShown);

        hub.Pad(4, Left);
        // Four frames are enough to select but not to show: the index moves before the ring
        // appears.
        Assert.Equal((1, false), (ring.SelectedIndex, ring.IsShown));
        hub.Pad(10, Left);
        Assert.True(ring.IsShown);
        // The hall is still the starting one although the ring is up, because pushing merely
        // selects.
        Assert.Equal(Hall.ItemCards, hub.Current);

        hub.Pad(10);
        Assert.Equal(Hall.RecruitCards, hub.Current);
        // It flashes on the new hall, then goes half a second later.
        Assert.True(ring.IsShown);
        hub.Pad(50);
        Assert.False(ring.IsShown);
    }

    [Fact]
    public void A_flick_asks_for_its_hall_without_showing_the_ring_first()
    {
        using var hub = new HallStage(scheme: EControlScheme.Gamepad);
        var ring = hub.Ring;
        hub.Pad(3, Right);
        hub.Pad(2);
        // Two frames of rest are too few to count as a release, so the hall has not changed yet;
        // six more settle it, and the ring then appears to flash the new hall.
        Assert.Equal((false, Hall.ItemCards), (ring.IsShown, hub.Current));
        hub.Pad(6);
        Assert.Equal(Hall.Inventory, hub.Current);
        Assert.True(ring.IsShown);
    }

    [Fact]
    public void Letting_go_for_less_than_a_tenth_and_pushing_again_keeps_the_ring_and_asks_for_nothing()
    {
        using var hub = new HallStage(scheme: EControlScheme.Gamepad);
        hub.Pad(12, Left);
        // Three frames at rest stay under the release delay, so the second push continues the
        // first.
        hub.Pad(3);
        hub.Pad(12, Left);
        Assert.Equal(Hall.ItemCards, hub.Current);
        Assert.True(hub.Ring.IsShown);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.51f, true)]
    public void The_stick_must_pass_half_deflection(float length, bool pushed)
    {
        using var hub = new HallStage(scheme: EControlScheme.Gamepad);
        // The minus sign points the stick left, hence index 1 when it counts. At exactly 0.5
        // nothing is selected and the index stays -1.
        hub.Pad(12, new Vector2(-length, 0f));
        Assert.Equal(pushed ? 1 : -1, hub.Ring.SelectedIndex);
        Assert.Equal(pushed, hub.Ring.IsShown);
    }

    /// <summary>
    /// The cursor's alpha is twice the deflection, capped at 1, and the glyph's is what remains: at
    /// 0.25 both are 0.5, and from 0.5 on they are 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0.25f, 0.5f, 0.5f)]
    [InlineData(0.5f, 1f, 0f)]
    [InlineData(1f, 1f, 0f)]
    public void The_cursor_fades_in_and_the_glyph_out_as_the_stick_leaves_the_centre(float x, float cursor, float glyph)
    {
        using var hub = new HallStage(scheme: EControlScheme.Gamepad);
        hub.Pad(2, new Vector2(x, 0f));
        Assert.Equal(cursor, hub.Ring._cursorGroup!.Alpha, 3);
        Assert.Equal(glyph, hub.Ring._glyphGroup!.Alpha, 3);
    }

    [Fact]
    public void Under_a_tutorial_request_only_the_requested_hall_can_be_chosen()
    {
        // Step 6 sends the player to the inventory.
        using var hub = new HallStage(main => main.tutorialNumber = 6, EControlScheme.Gamepad);
        var ring = hub.Ring;
        RadialMenu.RequestSelection(Hall.Inventory);
        // The stick is untouched here, so the request alone must bring up the ring and its arrow.
        hub.Step(15);
        Assert.True(ring.IsShown);
        Assert.True(ring._arrow!.GameObject.ActiveSelf);

        // Left points at RecruitCards, which was not requested: the index stays -1 and letting go
        // leaves the hall alone.
        hub.Pad(12, Left);
        Assert.Equal(-1, ring.SelectedIndex);
        hub.Pad(12);
        Assert.Equal(Hall.ItemCards, hub.Current);
        Assert.True(ring.IsShown);

        hub.Pad(12, Right);
        Assert.Equal(3, ring.SelectedIndex);
        hub.Pad(12);
        Assert.Equal(Hall.Inventory, hub.Current);
    }

    [Fact]
    public void After_a_hall_change_the_ring_marks_the_new_hall_and_stays_while_a_view_button_is_held()
    {
        using var hub = new HallStage(scheme: EControlScheme.Gamepad);
        var ring = hub.Ring;
        hub.GoTo(Hall.RecruitCards);
        // The left trigger steps the bar to the next hall, the inventory, and is held on.
        hub.Pad(60, leftTrigger: 1f);
        Assert.Equal(Hall.Inventory, hub.Current);
        Assert.True(ring.IsShown);
        Assert.Equal(1f / 4f, ring._activeFrame!.Fill, 4);
        // The sector's turn, 315 degrees, is the same turn as -45.
        Assert.Equal(RadialMenu.SectorDegrees(3, 4), (ring._activeFrame.Transform.LocalRotation + 360f) % 360f, 2);
        Assert.Equal(1f, ring._selectionFrame!.Color.A);

        // The trigger is let go here, and the ring may now leave.
        hub.Pad(20);
        Assert.False(ring.IsShown);
    }

    [Fact]
    public void In_the_pause_menu_a_hall_change_hides_the_ring()
    {
        using var hub = new HallStage(scheme: EControlScheme.Gamepad);
        hub.GoTo(Hall.Inventory);
        // The ring has to be up first, or the last check would pass without the pause menu doing
        // anything.
        Assert.True(hub.Ring.IsShown);
        hub.Control.LoadOrUnloadPauseMenu();
        hub.Step(15);
        Assert.False(hub.Ring.IsShown);
    }
}
