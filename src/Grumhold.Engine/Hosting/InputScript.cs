using System.Globalization;
using System.Numerics;
using Grumhold.Engine.Input;

namespace Grumhold.Engine;

/// <summary>
/// Scripted input in place of the devices, for gamepads and fingers that no desktop tool can drive and
/// for offscreen runs. A script is lines of "FRAME token ..." (frames count from 1); what a line holds
/// (keys, mouse buttons, the pointer, the pad's buttons and axes) lasts until the next line, touches
/// and the window's close button (<c>close</c>) are for their frame only. Blank lines and lines starting with # are skipped. Tokens:
/// <c>key=Return</c>, <c>mouse=X,Y</c> (screen pixels from the bottom-left corner), <c>button=Left</c>,
/// <c>wheel=Y</c>, <c>pad</c> (pad 0 connected, nothing held), <c>pad=A</c>, <c>axis=LeftStickX:1</c>,
/// <c>guid=TEXT</c> (pad 0's hardware id), <c>touch=ID:Phase:X,Y[:DX,DY]</c>, <c>close</c>,
/// <c>text=CHARS</c> (characters typed, for its frame only: what a focused text field takes), and
/// <c>shot=PATH</c> (the host writes a screenshot of that frame there, beside the last frame's). A script
/// whose first line is <c>follow</c> goes on while the game runs: see <see cref="FollowLine"/>.
/// </summary>
public sealed class InputScript : IDisposable
{
    private readonly SortedList<int, InputFrame> lines = [];
    private readonly Dictionary<int, string> shots = [];
    private InputFrame held = new();
    private int lastFrame;
    private int lineNumber;
    private int frame;

    // A followed script: the file stays open and what is appended to it is read before each frame.
    private FileStream? followed;
    private readonly System.Text.StringBuilder partial = new();
    private readonly byte[] chunk = new byte[16 * 1024];
    private readonly System.Text.Decoder decoder = System.Text.Encoding.UTF8.GetDecoder();
    private char[] characters = new char[System.Text.Encoding.UTF8.GetMaxCharCount(16 * 1024)];

    private InputScript()
    {
    }

    /// <summary>The largest script read: a line a frame for hours of play is far less.</summary>
    public const int MaxScriptBytes = 8 * 1024 * 1024;

    /// <summary>The longest line read: a frame's tokens take a few dozen characters.</summary>
    public const int MaxLineLength = 4096;

    /// <summary>
    /// The first line of a script that goes on while the game runs: a driver appends lines to the file as it
    /// plays, and a line whose frame is written <c>+N</c> falls N frames after the last frame given before it
    /// was read (<c>+1</c> is the next frame).
    /// </summary>
    public const string FollowLine = "follow";

    /// <summary>Where the host writes a screenshot of the frame <see cref="Next"/> last gave, or none.</summary>
    public string? Shot { get; private set; }

    /// <summary>Frames the script describes so far (its last line's frame).</summary>
    public int Length => lines.Count == 0 ? 0 : lines.Keys[^1];

    /// <summary>Whether lines appended to the file are read while the game runs.</summary>
    public bool Follows => followed is not null;

    /// <exception cref="FormatException">A line the script cannot read, named by its number.</exception>
    public static InputScript Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var script = new InputScript();
        script.Read(text, follow: false);
        return script;
    }

    /// <summary>
    /// Reads the script file, at most <see cref="MaxScriptBytes"/> of it: a device that never ends
    /// (/dev/zero) or a file far too large is refused before it fills the memory. A script that starts with
    /// <see cref="FollowLine"/> keeps the file open and reads what is appended to it before each frame.
    /// </summary>
    /// <exception cref="FormatException">A line the script cannot read, or a script too large.</exception>
    /// <exception cref="IOException">The file cannot be read, or the path is a folder.</exception>
    public static InputScript Load(string path)
    {
        if (Directory.Exists(path))
            throw new IOException("it is a folder, not a script file");
        var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var script = new InputScript();
        try
        {
            using var text = new MemoryStream();
            var chunk = new byte[64 * 1024];
            for (int read; (read = file.Read(chunk)) > 0;)
            {
                if (text.Length + read > MaxScriptBytes)
                    throw new FormatException($"the script is larger than {MaxScriptBytes} bytes");
                text.Write(chunk, 0, read);
            }
            string whole = System.Text.Encoding.UTF8.GetString(text.GetBuffer(), 0, (int)text.Length);
            bool follow = FirstLine(whole) == FollowLine;
            if (follow)
            {
                // What the driver has written so far goes the way of later lines: whole lines now, the rest when it ends.
                script.followed = file;
                script.partial.Append(whole);
                script.TakeWholeLines();
                return script;
            }
            script.Read(whole, follow: false);
        }
        catch
        {
            file.Dispose();
            throw;
        }
        file.Dispose();
        return script;
    }

    /// <summary>The input of the next frame: the last line at or before it, without that line's touches once its frame has passed.</summary>
    /// <exception cref="FormatException">A followed script received a line it cannot read.</exception>
    public InputFrame Next()
    {
        if (followed is not null)
            ReadAppended();
        frame++;
        Shot = shots.GetValueOrDefault(frame);
        var result = new InputFrame();
        int index = LastLineAtOrBefore(frame);
        if (index < 0)
            return result;
        var line = lines.Values[index];
        line.CopyTo(result);
        if (lines.Keys[index] != frame)
        {
            result.Touches.Clear();
            result.CloseRequested = false;
            result.TypedText = "";
            foreach (var pad in result.Gamepads)
                pad.ButtonsPressed.Clear();
        }
        return result;
    }

    public void Dispose()
    {
        followed?.Dispose();
        followed = null;
    }

    private static string FirstLine(string text)
    {
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length != 0 && !line.StartsWith('#'))
                return line;
        }
        return "";
    }

    private void ReadAppended()
    {
        for (int read; (read = followed!.Read(chunk)) > 0;)
        {
            int count = decoder.GetChars(chunk, 0, read, characters, 0);
            partial.Append(characters, 0, count);
            if (partial.Length > MaxLineLength * 16 && partial.ToString().IndexOf('\n', StringComparison.Ordinal) < 0)
                throw new FormatException($"Input script line {lineNumber + 1}: longer than {MaxLineLength} characters.");
        }
        TakeWholeLines();
    }

    // Reads the whole lines gathered so far and keeps an unfinished last one for the next read.
    private void TakeWholeLines()
    {
        string text = partial.ToString();
        int end = text.LastIndexOf('\n');
        if (end < 0)
            return;
        partial.Clear().Append(text, end + 1, text.Length - end - 1);
        Read(text[..end], follow: true);
    }

    private void Read(string text, bool follow)
    {
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            if (raw.Length > MaxLineLength)
                throw new FormatException($"Input script line {lineNumber}: longer than {MaxLineLength} characters.");
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#') || (follow && line == FollowLine))
                continue;
            var tokens = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            int at;
            if (follow && tokens[0].StartsWith('+')
                && int.TryParse(tokens[0].AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out int after) && after > 0)
            {
                // Relative to the last frame given; never before a line already read.
                at = Math.Max(frame + after, lastFrame + 1);
            }
            else if (!int.TryParse(tokens[0], NumberStyles.None, CultureInfo.InvariantCulture, out at) || at <= lastFrame)
            {
                throw new FormatException($"Input script line {lineNumber}: '{tokens[0]}' is not a frame number after {lastFrame}.");
            }
            lastFrame = at;
            var state = new InputFrame { MousePosition = held.MousePosition };
            foreach (var token in tokens.Skip(1))
            {
                if (token.StartsWith("shot=", StringComparison.Ordinal) && token.Length > 5)
                {
                    shots[at] = token[5..];
                    continue;
                }
                try
                {
                    Apply(state, token);
                }
                catch (Exception e) when (e is FormatException or ArgumentException or OverflowException)
                {
                    throw new FormatException($"Input script line {lineNumber}: cannot read '{token}' ({e.Message}).", e);
                }
            }
            lines[at] = state;
            held = state;
        }
    }

    private int LastLineAtOrBefore(int at)
    {
        // The frames are sorted: the last one at or before the asked frame, found by halves.
        var keys = lines.Keys;
        int low = 0, high = keys.Count - 1, found = -1;
        while (low <= high)
        {
            int middle = (low + high) >>> 1;
            if (keys[middle] <= at)
            {
                found = middle;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }
        return found;
    }

    private static void Apply(InputFrame state, string token)
    {
        int eq = token.IndexOf('=', StringComparison.Ordinal);
        string name = eq < 0 ? token : token[..eq];
        string value = eq < 0 ? "" : token[(eq + 1)..];
        switch (name)
        {
            case "key":
                state.Keys.Add(Enum.Parse<KeyCode>(value, ignoreCase: true));
                break;
            case "mouse":
                state.MousePosition = Vector(value);
                break;
            case "button":
                state.MouseButtons.Add(Enum.Parse<MouseButton>(value, ignoreCase: true));
                break;
            case "wheel":
                state.MouseScroll = new Vector2(0f, Number(value));
                break;
            case "pad" when value.Length == 0:
                Pad(state);
                break;
            case "pad":
                Pad(state).Buttons.Add(Enum.Parse<GamepadButton>(value, ignoreCase: true));
                break;
            case "tap":
                // Pressed and released again between two frames: seen only through the frame's edges.
                Pad(state).ButtonsPressed.Add(Enum.Parse<GamepadButton>(value, ignoreCase: true));
                break;
            case "guid":
                Pad(state).HardwareGuid = value;
                break;
            case "axis":
                var parts = value.Split(':');
                if (parts.Length != 2)
                    throw new FormatException("an axis is NAME:VALUE");
                SetAxis(Pad(state), Enum.Parse<GamepadAxis>(parts[0], ignoreCase: true), Number(parts[1]));
                break;
            case "close":
                state.CloseRequested = true;
                break;
            case "text":
                state.TypedText += value;
                break;
            case "touch":
                state.TouchSupported = true;
                state.Touches.Add(Finger(value));
                break;
            default:
                throw new FormatException("unknown token");
        }
    }

    private static GamepadFrame Pad(InputFrame state)
    {
        if (state.Gamepads.Count == 0)
            state.Gamepads.Add(new GamepadFrame { Index = 0, Name = "Scripted Pad" });
        return state.Gamepads[0];
    }

    private static void SetAxis(GamepadFrame pad, GamepadAxis axis, float value)
    {
        switch (axis)
        {
            case GamepadAxis.LeftStickX: pad.LeftStick = pad.LeftStick with { X = value }; break;
            case GamepadAxis.LeftStickY: pad.LeftStick = pad.LeftStick with { Y = value }; break;
            case GamepadAxis.RightStickX: pad.RightStick = pad.RightStick with { X = value }; break;
            case GamepadAxis.RightStickY: pad.RightStick = pad.RightStick with { Y = value }; break;
            case GamepadAxis.LeftTrigger: pad.LeftTrigger = value; break;
            case GamepadAxis.RightTrigger: pad.RightTrigger = value; break;
        }
    }

    private static Touch Finger(string value)
    {
        var parts = value.Split(':');
        if (parts.Length is < 3 or > 4)
            throw new FormatException("a touch is ID:PHASE:X,Y[:DX,DY]");
        int id = int.Parse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture);
        var phase = Enum.Parse<TouchPhase>(parts[1], ignoreCase: true);
        var delta = parts.Length == 4 ? Vector(parts[3]) : Vector2.Zero;
        return new Touch(id, phase, Vector(parts[2]), delta);
    }

    private static Vector2 Vector(string value)
    {
        var parts = value.Split(',');
        if (parts.Length != 2)
            throw new FormatException("a point is X,Y");
        return new Vector2(Number(parts[0]), Number(parts[1]));
    }

    private static float Number(string value) =>
        float.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture);
}
