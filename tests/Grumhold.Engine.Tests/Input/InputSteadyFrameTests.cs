using System.Numerics;
using Grumhold.Engine.Input;

namespace Grumhold.Engine.Tests.Input;

public class InputSteadyFrameTests
{
    // The host hands the engine one frame object it refills every frame; taking it in must not
    // allocate, or a long battle feeds the collector for nothing.
    [Fact]
    public void Taking_a_refilled_frame_allocates_nothing_once_warm()
    {
        var state = new InputState(TestActions.Map());
        var frame = new InputFrame();
        void Fill(int i)
        {
            frame.Clear();
            frame.Keys.Add(i % 2 == 0 ? KeyCode.Return : KeyCode.Space);
            frame.MouseButtons.Add(MouseButton.Left);
            frame.MousePosition = new Vector2(i, 2 * i);
            frame.Touches.Add(new Touch(1, TouchPhase.Moved, new Vector2(i, i), Vector2.One));
            var pad = InputScript.Pad(0, GamepadButton.A);
            pad.LeftStick = new Vector2(i % 3 * 0.4f, 0f);
            frame.Gamepads.Add(pad);
        }
        var pads = Enumerable.Range(0, 40).Select(_ => InputScript.Pad(0, GamepadButton.A)).ToArray();
        for (int i = 0; i < 10; i++)
        {
            Fill(i);
            state.BeginFrame(frame);
        }
        long Steady()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 40; i++)
            {
                frame.Clear();
                frame.Keys.Add(i % 2 == 0 ? KeyCode.Return : KeyCode.Space);
                frame.MousePosition = new Vector2(i, 2 * i);
                pads[i].LeftStick = new Vector2(i % 3 * 0.4f, 0f);
                frame.Gamepads.Add(pads[i]);
                state.BeginFrame(frame);
                _ = state.Player.GetButton(TestActions.UiSubmit);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The fewest of three passes: a frame that allocates does so in every pass, where the runtime's own
        // one-off work on the thread (a method's first call, a test run under a loaded machine) shows in one.
        long allocated = Math.Min(Steady(), Math.Min(Steady(), Steady()));

        Assert.Equal(0, allocated);
        Assert.True(state.GetKey(KeyCode.Space));
        Assert.Equal(new Vector2(39, 78), state.MousePosition);
        Assert.True(state.GetGamepad(0)!.IsDown(GamepadButton.A));
    }

    [Fact]
    public void The_taken_frame_is_a_copy_the_host_may_change_afterwards()
    {
        var state = new InputState(TestActions.Map());
        var frame = new InputFrame();
        frame.Keys.Add(KeyCode.Escape);
        frame.Gamepads.Add(InputScript.Pad(2, GamepadButton.B));
        state.BeginFrame(frame);

        frame.Clear();
        frame.Keys.Add(KeyCode.Return);

        Assert.True(state.GetKey(KeyCode.Escape));
        Assert.False(state.GetKey(KeyCode.Return));
        Assert.True(state.GetGamepad(2)?.IsDown(GamepadButton.B));
        state.BeginFrame(frame);
        Assert.True(state.GetKeyUp(KeyCode.Escape));
        Assert.True(state.GetKeyDown(KeyCode.Return));
        Assert.Null(state.GetGamepad(2));
    }
}
