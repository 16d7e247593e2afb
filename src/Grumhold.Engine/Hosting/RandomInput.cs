using System.Globalization;
using System.Numerics;
using System.Text;
using Grumhold.Engine.Input;

namespace Grumhold.Engine;

/// <summary>
/// A seeded storm of player input over any screen, for runs that must raise nothing whatever the player
/// does: bursts of one press and its release at a random point of the screen, each followed by a rest
/// of a few frames. Its numbers come from a generator of its own, so the game's draws stay the game's
/// and the same seed always plays the same storm. The same storm drives a headless run frame by frame
/// (<see cref="Next"/>) or the window through an input script (<see cref="Script"/>).
/// </summary>
public sealed class RandomInput
{
    private static readonly KeyCode[] DefaultKeys = [KeyCode.Escape, KeyCode.Return, KeyCode.Space, KeyCode.Tab, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow];
    private static readonly GamepadButton[] DefaultPadButtons = [GamepadButton.A, GamepadButton.B, GamepadButton.X, GamepadButton.Y, GamepadButton.DPadLeft, GamepadButton.DPadRight, GamepadButton.DPadUp, GamepadButton.DPadDown];
    private static readonly MouseButton[] DefaultMouseButtons = [MouseButton.Left, MouseButton.Left, MouseButton.Right];

    private readonly Queue<(InputFrame Frame, bool Resting)> pending = new();
    private readonly RandomInputKinds[] kinds;
    private ulong state;
    private Vector2 pointer;

    public RandomInput(ulong seed, RandomInputKinds kinds = RandomInputKinds.All)
    {
        state = seed;
        this.kinds = [.. Enum.GetValues<RandomInputKinds>().Where(k => k is not RandomInputKinds.None and not RandomInputKinds.All && kinds.HasFlag(k))];
        if (this.kinds.Length == 0)
            throw new ArgumentException("A storm needs at least one kind of input.", nameof(kinds));
    }

    /// <summary>The screen in pixels that the pointer and the fingers land on.</summary>
    public Vector2 Screen { get; init; } = new(1280f, 720f);

    /// <summary>The keys a key burst picks from (leave out those that would end what is tested).</summary>
    public IReadOnlyList<KeyCode> Keys { get; init; } = DefaultKeys;

    public IReadOnlyList<GamepadButton> PadButtons { get; init; } = DefaultPadButtons;

    /// <summary>The mouse buttons a click picks from; the left one twice as often as the right.</summary>
    public IReadOnlyList<MouseButton> MouseButtons { get; init; } = DefaultMouseButtons;

    /// <summary>The fewest and the most frames of rest after each burst.</summary>
    public (int Min, int Max) Rest { get; init; } = (2, 20);

    /// <summary>Keeps a pad connected in every frame, not only in the pad's own bursts, so the game may take it as the active controller.</summary>
    public bool PadAlwaysConnected { get; init; }

    /// <summary>The bursts begun so far.</summary>
    public int Bursts { get; private set; }

    /// <summary>Whether the last burst and its rest are over (the next frame begins a new burst).</summary>
    public bool BetweenBursts => pending.Count == 0;

    /// <summary>The input of the next frame; a new burst begins when the last one's rest is over.</summary>
    public InputFrame Next()
    {
        if (pending.Count == 0)
            Burst();
        return pending.Dequeue().Frame;
    }

    /// <summary>
    /// The next <paramref name="bursts"/> bursts as the host's input script, from frame
    /// <paramref name="firstFrame"/> (a window test lets the screen open first). Script pixels count
    /// from the bottom-left corner, as the frames do.
    /// </summary>
    public string Script(int bursts, int firstFrame = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(bursts);
        ArgumentOutOfRangeException.ThrowIfLessThan(firstFrame, 1);
        var text = new StringBuilder();
        int frame = firstFrame;
        for (int i = 0; i < bursts; i++)
        {
            Burst();
            while (pending.Count > 0)
            {
                var (input, rest) = pending.Dequeue();
                // A rest frame repeats the release before it, which the script's line already holds.
                if (!rest)
                    text.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ').AppendLine(Line(input));
                frame++;
            }
        }
        return text.ToString();
    }

    private void Burst()
    {
        Bursts++;
        pointer = new Vector2(Below((int)Screen.X), Below((int)Screen.Y));
        var press = Frame();
        var kind = kinds[Below(kinds.Length)];
        switch (kind)
        {
            case RandomInputKinds.Click:
                press.MouseButtons.Add(Pick(MouseButtons));
                break;
            case RandomInputKinds.Wheel:
                press.MouseScroll = new Vector2(0f, Below(2) == 0 ? 1f : -1f);
                break;
            case RandomInputKinds.Key:
                press.Keys.Add(Pick(Keys));
                break;
            case RandomInputKinds.Pad:
                PadOf(press).Buttons.Add(Pick(PadButtons));
                break;
            case RandomInputKinds.Stick:
                Vector2[] ways = [new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f)];
                PadOf(press).LeftStick = ways[Below(ways.Length)];
                break;
            case RandomInputKinds.Touch:
                press.TouchSupported = true;
                var draw = new Vector2(0f, Below(161) - 80);
                press.Touches.Add(new Touch(0, (TouchPhase)Below(5), pointer, draw));
                break;
        }
        pending.Enqueue((press, false));
        pending.Enqueue((Frame(), false));
        int rest = Rest.Min + Below(Rest.Max - Rest.Min + 1);
        for (int i = 0; i < rest; i++)
            pending.Enqueue((Frame(), true));
    }

    private InputFrame Frame()
    {
        var frame = new InputFrame { MousePosition = pointer };
        if (PadAlwaysConnected)
            PadOf(frame);
        return frame;
    }

    private static GamepadFrame PadOf(InputFrame frame)
    {
        if (frame.Gamepads.Count == 0)
            frame.Gamepads.Add(new GamepadFrame { Index = 0, Name = "Storm Pad" });
        return frame.Gamepads[0];
    }

    private T Pick<T>(IReadOnlyList<T> list) => list.Count == 0 ? throw new InvalidOperationException("A storm kind with nothing to pick from.") : list[Below(list.Count)];

    // SplitMix64: small, fast and the same on every machine.
    private int Below(int bound)
    {
        if (bound <= 1)
            return 0;
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (int)((z ^ (z >> 31)) % (ulong)bound);
    }

    private static string Line(InputFrame frame)
    {
        var c = CultureInfo.InvariantCulture;
        var tokens = new List<string> { string.Create(c, $"mouse={frame.MousePosition.X},{frame.MousePosition.Y}") };
        tokens.AddRange(frame.MouseButtons.Select(b => "button=" + b));
        if (frame.MouseScroll.Y != 0f)
            tokens.Add(string.Create(c, $"wheel={frame.MouseScroll.Y}"));
        tokens.AddRange(frame.Keys.Select(k => "key=" + k));
        foreach (var pad in frame.Gamepads)
        {
            tokens.Add("pad");
            tokens.AddRange(pad.Buttons.Select(b => "pad=" + b));
            if (pad.LeftStick.X != 0f)
                tokens.Add(string.Create(c, $"axis=LeftStickX:{pad.LeftStick.X}"));
            if (pad.LeftStick.Y != 0f)
                tokens.Add(string.Create(c, $"axis=LeftStickY:{pad.LeftStick.Y}"));
        }
        foreach (var t in frame.Touches)
            tokens.Add(string.Create(c, $"touch={t.FingerId}:{t.Phase}:{t.Position.X},{t.Position.Y}:{t.DeltaPosition.X},{t.DeltaPosition.Y}"));
        return string.Join(' ', tokens);
    }
}
