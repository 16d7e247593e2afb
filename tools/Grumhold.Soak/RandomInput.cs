using System.Numerics;
using Grumhold.Engine.Input;

namespace Grumhold.Soak;

/// <summary>
/// Seeded random input for a whole screen, as a cat on the keyboard or a child with a pad gives it: one
/// event is a short burst of frames (a click, a drag, a wheel turn, a key or pad press, a stick push, a
/// touch) followed by a release, over a 1280 × 720 window. The same seed gives the same events. Swap it
/// for another driver by giving the soak any source of frame bursts.
/// </summary>
internal sealed class RandomInput(ulong seed, IReadOnlyCollection<KeyCode> hotkeys)
{
    private static readonly KeyCode[] CommonKeys =
        [KeyCode.Escape, KeyCode.Return, KeyCode.Space, KeyCode.Tab, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow,
         KeyCode.DownArrow, KeyCode.Backspace, KeyCode.Delete, KeyCode.LeftShift, KeyCode.LeftControl, KeyCode.Alpha1, KeyCode.Alpha2];

    private static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>();

    private readonly SoakRandom random = new(seed);
    private readonly KeyCode[] keys = [.. CommonKeys.Concat(hotkeys).Distinct()];

    /// <summary>The frames of the next event, the last of them letting everything go.</summary>
    public IReadOnlyList<InputFrame> NextEvent()
    {
        var at = Point();
        var frames = new List<InputFrame>();
        switch (random.Next(8))
        {
            case 0 or 1:
                frames.Add(new InputFrame { MousePosition = at });
                frames.Add(Held(at, random.Next(4) == 0 ? MouseButton.Right : MouseButton.Left));
                break;
            case 2:
                // A drag: pressed here, let go somewhere else.
                var to = Point();
                frames.Add(Held(at, MouseButton.Left));
                for (int step = 1; step <= 4; step++)
                    frames.Add(Held(Vector2.Lerp(at, to, step / 4f), MouseButton.Left));
                at = to;
                break;
            case 3:
                frames.Add(new InputFrame { MousePosition = at, MouseScroll = new Vector2(0, random.Next(2) == 0 ? 1 : -1) });
                break;
            case 4 or 5:
                var keyFrame = new InputFrame { MousePosition = at };
                keyFrame.Keys.Add(keys[random.Next(keys.Length)]);
                if (random.Next(6) == 0)
                    keyFrame.TypedText = ((char)('a' + random.Next(26))).ToString();
                frames.Add(keyFrame);
                break;
            case 6:
                var pad = Pad();
                pad.Buttons.Add(Buttons[random.Next(Buttons.Length)]);
                pad.LeftStick = random.Next(3) == 0 ? new Vector2(random.Next(3) - 1, random.Next(3) - 1) : Vector2.Zero;
                pad.RightStick = random.Next(4) == 0 ? new Vector2(random.Next(3) - 1, random.Next(3) - 1) : Vector2.Zero;
                var padFrame = new InputFrame { MousePosition = at };
                padFrame.Gamepads.Add(pad);
                frames.Add(padFrame);
                break;
            default:
                var touch = new InputFrame { MousePosition = at, TouchSupported = true };
                touch.Touches.Add(new Touch(0, (TouchPhase)random.Next(5), at, new Vector2(random.Next(101) - 50, random.Next(101) - 50)));
                frames.Add(touch);
                break;
        }
        var release = new InputFrame { MousePosition = at };
        release.Gamepads.Add(Pad());
        frames.Add(release);
        return frames;
    }

    /// <summary>How many idle frames follow an event: enough for tweens and loads to start between them.</summary>
    public int Pause() => 1 + random.Next(6);

    private Vector2 Point() => new(random.Next(1280), random.Next(720));

    private static InputFrame Held(Vector2 at, MouseButton button)
    {
        var frame = new InputFrame { MousePosition = at };
        frame.MouseButtons.Add(button);
        return frame;
    }

    private static GamepadFrame Pad() => new() { Index = 0, Name = "Soak Pad" };
}
