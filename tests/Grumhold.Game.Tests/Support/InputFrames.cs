using System.Numerics;
using Grumhold.Engine.Input;

namespace Grumhold.Game.Tests.Common;

/// <summary>One frame of player input each, for <c>run.QueueInput</c>. The pointer rests unless a frame moves it.</summary>
internal static class InputFrames
{
    public static readonly Vector2 PointerRest = new(640f, 360f);

    public static InputFrame Idle() => new() { MousePosition = PointerRest };

    public static InputFrame PointerAt(float x) => new() { MousePosition = new Vector2(x, PointerRest.Y) };

    public static InputFrame Keys(params KeyCode[] held)
    {
        var frame = Idle();
        frame.Keys.UnionWith(held);
        return frame;
    }

    /// <summary>A connected gamepad in slot 0 with these buttons held and its left stick where given.</summary>
    public static InputFrame Pad(Vector2 leftStick, params GamepadButton[] held)
    {
        var frame = Idle();
        var pad = new GamepadFrame { Index = 0, Name = "Test Pad", LeftStick = leftStick };
        pad.Buttons.UnionWith(held);
        frame.Gamepads.Add(pad);
        return frame;
    }

    public static InputFrame Pad(params GamepadButton[] held) => Pad(Vector2.Zero, held);

    public static InputFrame[] Repeat(int count, Func<InputFrame> frame) =>
        Enumerable.Range(0, count).Select(_ => frame()).ToArray();
}
