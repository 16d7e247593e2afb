using System.Globalization;
using Grumhold.Engine.Input;
using NumericsVector2 = System.Numerics.Vector2;

namespace Grumhold.Desktop.Platform;

/// <summary>
/// The player's input read from a file instead of the devices, for window tests that must click and
/// press the same way with or without a real display. Each line says what is held from its frame on,
/// until the next line:
/// <code>
/// # frame  what is held (the pointer in window pixels from the top left, as in a screenshot)
/// 40       mouse 905 650 left
/// 44       mouse 905 650
/// 60       key Escape
/// 62
/// </code>
/// Tokens: <c>mouse X Y</c>, the buttons <c>left</c>, <c>right</c>, <c>middle</c>, and <c>key NAME</c>
/// (a <see cref="KeyCode"/> name). A line with only its frame holds nothing; the pointer stays where it was.
/// </summary>
public sealed class ScriptedInput
{
    private readonly List<(int Frame, InputFrame Held)> steps;
    private readonly Func<int> windowHeight;
    private int frame;

    private ScriptedInput(List<(int Frame, InputFrame Held)> steps, Func<int> windowHeight)
    {
        this.steps = steps;
        this.windowHeight = windowHeight;
    }

    /// <summary>Reads a script; a malformed line fails with its number and what was wrong.</summary>
    public static ScriptedInput Parse(IEnumerable<string> lines, Func<int> windowHeight)
    {
        ArgumentNullException.ThrowIfNull(lines);
        var steps = new List<(int, InputFrame)>();
        var pointer = NumericsVector2.Zero;
        int number = 0, last = -1;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Split('#')[0];
            var tokens = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (tokens.Length == 0)
                continue;
            int at = Whole(tokens[0], number);
            if (at <= last)
                throw new FormatException($"Input script line {number}: frame {at} does not come after frame {last}.");
            last = at;
            var held = new InputFrame();
            for (int i = 1; i < tokens.Length; i++)
            {
                switch (tokens[i])
                {
                    case "mouse" when i + 2 < tokens.Length:
                        pointer = new NumericsVector2(Whole(tokens[++i], number), Whole(tokens[++i], number));
                        break;
                    case "left":
                        held.MouseButtons.Add(MouseButton.Left);
                        break;
                    case "right":
                        held.MouseButtons.Add(MouseButton.Right);
                        break;
                    case "middle":
                        held.MouseButtons.Add(MouseButton.Middle);
                        break;
                    case "key" when i + 1 < tokens.Length && Enum.TryParse<KeyCode>(tokens[i + 1], ignoreCase: false, out var key) && Enum.IsDefined(key):
                        held.Keys.Add(key);
                        i++;
                        break;
                    default:
                        throw new FormatException($"Input script line {number}: '{tokens[i]}' is not mouse X Y, left, right, middle or key NAME.");
                }
            }
            held.MousePosition = pointer;
            steps.Add((at, held));
        }
        return new ScriptedInput(steps, windowHeight);
    }

    /// <summary>The input of the next frame.</summary>
    public InputFrame Read()
    {
        var now = new InputFrame();
        foreach (var (at, held) in steps)
        {
            if (at > frame)
                break;
            held.CopyTo(now);
        }
        // Scripts speak in screenshot pixels; the engine's pointer counts up from the bottom.
        now.MousePosition = new NumericsVector2(now.MousePosition.X, windowHeight() - now.MousePosition.Y);
        frame++;
        return now;
    }

    private static int Whole(string text, int line) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new FormatException($"Input script line {line}: '{text}' is not a whole number.");
}
