/*
 * Drives the skill tree screen through queued input alone and reads the outcome from the event
 * system's selection or from the tree's levels. Each test opens its own stage and steps ten frames
 * before the first press. A press is always a pair: one frame with the key or button down, then an
 * idle frame that lets it go.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.SkillsScene;

/// <summary>The keys and the pad walk the whole tree: every symbol and button can be selected, and Enter or A learns.</summary>
public sealed class SkillTreeNavigationTests
{
    public static TheoryData<bool> Devices => [false, true];

    [Theory]
    [MemberData(nameof(Devices))]
    public void Arrows_or_the_pads_cross_reach_every_symbol_and_button(bool pad)
    {
        using var stage = new SkillTreeStage(boughtPoints: 3);
        stage.Run.Step(10);
        var visited = new HashSet<string>(StringComparer.Ordinal);
        // The fixed seed makes the walk take the same path on each run, so a failure can be
        // repeated.
        var walk = new RandomGenerator(17);
        KeyCode[] keys = [KeyCode.RightArrow, KeyCode.LeftArrow, KeyCode.UpArrow, KeyCode.DownArrow];
        GamepadButton[] cross = [GamepadButton.DPadRight, GamepadButton.DPadLeft, GamepadButton.DPadUp, GamepadButton.DPadDown];
        for (int step = 0; step < 900; step++)
        {
            int direction = (int)(walk.NextUInt() % 4);
            stage.Run.QueueInput(pad ? InputFrames.Pad(cross[direction]) : InputFrames.Keys(keys[direction]));
            stage.Run.Step(1);
            // Without this release two equal directions in a row would read as one long hold.
            stage.Run.QueueInput(pad ? InputFrames.Pad() : InputFrames.Idle());
            stage.Run.Step(1);
            // A selected object inside a "Skill_" cell is recorded under the cell's name; anything
            // else, such as BackButton, under its own.
            if (EventSystem.Current?.CurrentSelectedGameObject is { } selected)
                visited.Add(selected.Transform.Parent?.GameObject.Name is { } cell && cell.StartsWith("Skill_", StringComparison.Ordinal) ? cell : selected.Name);
        }

        var expected = Enum.GetNames<Grumhold.Game.Common.SkillTree.SkillName>().Select(name => "Skill_" + name).Append("BackButton").Append("BuyButton");
        // Only missing names fail; other objects the walk selects are ignored.
        Assert.Empty(expected.Except(visited));
    }

    [Fact]
    public void The_first_enter_selects_the_first_symbol_and_the_next_learns_a_level()
    {
        using var stage = new SkillTreeStage(boughtPoints: 3);
        stage.Run.Step(10);
        Assert.Null(EventSystem.Current!.CurrentSelectedGameObject);
        // The first press only moves the selection from nothing to a symbol, so two presses give
        // level 1, not 2.
        for (int press = 0; press < 2; press++)
        {
            stage.Run.QueueInput(InputFrames.Keys(KeyCode.Return));
            stage.Run.Step(1);
            stage.Run.QueueInput(InputFrames.Idle());
            stage.Run.Step(2);
        }
        Assert.Equal(1, stage.Tree.skills[Grumhold.Game.Common.SkillTree.SkillName.KnightsDevotion].curLevel);
    }
}
