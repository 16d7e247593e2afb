/*
 * Checks how selection moves between buttons, both by asking a button for its neighbour and by
 * feeding gamepad frames through the running scene. Positions alone decide the neighbour in
 * automatic mode, so the tests place buttons at known spots and name them by place. Pad and Idle
 * build the input frames: a press followed by an idle frame is one move, while repeated presses
 * without an idle frame count as holding the button.
 */
using System.Numerics;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;

namespace Grumhold.Engine.Tests.UI;

public sealed class NavigationTests
{
    // A 3 × 3 grid of buttons 100 apart, named by row and column: "b00" top left ... "b22" bottom right.
    private static Dictionary<string, Button> Grid(UiTestScene ui)
    {
        var grid = new Dictionary<string, Button>();
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                string name = $"b{row}{col}";
                // Row 0 gets y = 100 because y grows upwards, and column 0 gets x = -100, so "b11"
                // sits at the centre.
                grid[name] = ui.Element<Button>(name, new((col - 1) * 100f, (1 - row) * 100f), new(80f, 80f));
            }
        }
        return grid;
    }

    [Theory]
    [InlineData("b11", MoveDirection.Right, "b12")]
    [InlineData("b11", MoveDirection.Left, "b10")]
    [InlineData("b11", MoveDirection.Up, "b01")]
    [InlineData("b11", MoveDirection.Down, "b21")]
    [InlineData("b00", MoveDirection.Down, "b10")]
    [InlineData("b22", MoveDirection.Up, "b12")]
    [InlineData("b02", MoveDirection.Right, null)]
    public void Automatic_navigation_picks_the_neighbour_in_a_grid(string from, MoveDirection direction, string? expected)
    {
        using var ui = new UiTestScene();
        var grid = Grid(ui);
        var found = direction switch
        {
            MoveDirection.Right => grid[from].FindSelectableOnRight(),
            MoveDirection.Left => grid[from].FindSelectableOnLeft(),
            MoveDirection.Up => grid[from].FindSelectableOnUp(),
            _ => grid[from].FindSelectableOnDown(),
        };
        // With no neighbour the name is null too, which is what the case at the right edge
        // expects: automatic mode does not wrap.
        Assert.Equal(expected, found?.GameObject.Name);
    }

    [Fact]
    public void Gamepad_moves_walk_the_grid_skip_what_cannot_be_used_and_follow_explicit_links()
    {
        using var ui = new UiTestScene();
        var grid = Grid(ui);
        ui.Events.SetSelectedGameObject(grid["b10"].GameObject);
        // The middle button lies between "b10" and "b12", so a move to the right has to pass over
        // it.
        grid["b11"].Interactable = false;

        ui.Play(Pad(GamepadButton.DPadRight), Idle());
        Assert.Equal("b12", ui.Events.CurrentSelectedGameObject!.Name);

        // The navigation is changed as a copy and must be assigned back to take effect. The link
        // points to "b00", away from the button below, so following position instead would end on
        // "b22".
        var row = grid["b12"].Navigation with { Mode = NavigationMode.Explicit, SelectOnDown = grid["b00"] };
        grid["b12"].Navigation = row;
        ui.Play(Pad(GamepadButton.DPadDown), Idle());
        Assert.Equal("b00", ui.Events.CurrentSelectedGameObject!.Name);

        // Held, the move repeats only after the delay.
        ui.Play(Pad(GamepadButton.DPadDown), Pad(GamepadButton.DPadDown), Pad(GamepadButton.DPadDown));
        Assert.Equal("b10", ui.Events.CurrentSelectedGameObject!.Name);
        ui.Runner.QueueInput(Enumerable.Range(0, 40).Select(_ => Pad(GamepadButton.DPadDown)).ToArray());
        ui.Runner.Step(40);
        // "b20" is in the bottom row with nothing beneath it, so further repeats within the 40
        // frames leave the selection there.
        Assert.Equal("b20", ui.Events.CurrentSelectedGameObject!.Name);
    }

    [Fact]
    public void Horizontal_wrap_around_returns_to_the_far_end()
    {
        using var ui = new UiTestScene();
        // Buttons stand at x = 0, 100, 200 and 300; nothing is to the right of the last, so only
        // wrapping can give an answer.
        var row = Enumerable.Range(0, 4).Select(i => ui.Element<Button>($"r{i}", new(i * 100f, 0f), new(80f, 80f))).ToArray();
        var last = row[^1];
        last.Navigation = new Navigation { Mode = NavigationMode.Horizontal, WrapAround = true };
        Assert.Equal("r0", last.FindSelectableOnRight()!.GameObject.Name); // the farthest behind
        Assert.Equal("r2", last.FindSelectableOnLeft()!.GameObject.Name);
        Assert.Null(last.FindSelectableOnUp());
    }

    private static InputFrame Pad(GamepadButton button)
    {
        var frame = new InputFrame();
        var pad = new GamepadFrame { Index = 0, Kind = GamepadKind.Xbox };
        pad.Buttons.Add(button);
        frame.Gamepads.Add(pad);
        return frame;
    }

    /// <summary>
    /// The same pad stays present with no button down, which marks the release that makes the next
    /// press a new move.
    /// </summary>
    private static InputFrame Idle()
    {
        var frame = new InputFrame();
        frame.Gamepads.Add(new GamepadFrame { Index = 0, Kind = GamepadKind.Xbox });
        return frame;
    }
}
