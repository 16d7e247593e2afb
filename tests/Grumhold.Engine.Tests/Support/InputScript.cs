/*
 * Feeds an InputState, built on the TestActions map, one synthetic frame per call. Keys, Idle and
 * MouseAt all go through Frame, which returns the script so that calls chain.
 */
using System.Numerics;
using Grumhold.Engine.Input;

namespace Grumhold.Engine.Tests.Input;

/// <summary>Builds the frames a test feeds to an input state, one call per frame.</summary>
internal sealed class InputScript
{
    public InputState State { get; } = new(TestActions.Map());

    public InputScript Frame(Action<InputFrame>? fill = null)
    {
        // Nothing carries over from the previous frame, so a key held for several frames has to be
        // listed in each call.
        var frame = new InputFrame();
        fill?.Invoke(frame);
        State.BeginFrame(frame);
        return this;
    }

    public InputScript Keys(params KeyCode[] keys) => Frame(f => f.Keys.UnionWith(keys));

    public InputScript Idle() => Frame();

    public InputScript MouseAt(float x, float y) => Frame(f => f.MousePosition = new Vector2(x, y));

    public static GamepadFrame Pad(int index = 0, params GamepadButton[] buttons)
    {
        var pad = new GamepadFrame { Index = index, Name = "Test Pad", HardwareGuid = "test-guid", Kind = GamepadKind.Xbox };
        pad.Buttons.UnionWith(buttons);
        return pad;
    }
}
