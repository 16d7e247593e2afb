/*
 * Checks the text format that drives input frame by frame, from parsing through playback to
 * scripts that grow while they run. A line starts with a frame number and describes the input from
 * that frame on; each call to Next moves one frame ahead and returns its input. Parse reads a
 * finished text, while Load reads a file and can follow it. Frames count from 1, and Shot refers
 * to the frame that Next returned last.
 */
using System.Numerics;
using Grumhold.Engine.Input;

namespace Grumhold.Engine.Tests.Hosting;

public sealed class InputScriptTests
{
    [Fact]
    public void A_line_holds_until_the_next_one_and_its_touches_and_close_last_one_frame()
    {
        var script = InputScript.Parse("""
            # a comment
            2 key=Return mouse=10,20 pad=A axis=LeftStickX:-0.5 guid=abc touch=0:Began:5,6 close

            4 mouse=30,40 button=Left touch=0:Moved:7,8:2,2
            """);
        // The length is the last frame named, not the number of lines; frame 1 comes before any
        // line and is empty.
        Assert.Equal(4, script.Length);
        var first = script.Next();
        Assert.Empty(first.Keys);
        Assert.Empty(first.Gamepads);

        var second = script.Next();
        Assert.Contains(KeyCode.Return, second.Keys);
        Assert.Equal(new Vector2(10f, 20f), second.MousePosition);
        var pad = Assert.Single(second.Gamepads);
        Assert.True(pad.IsDown(GamepadButton.A));
        Assert.Equal(-0.5f, pad.LeftStick.X);
        Assert.Equal("abc", pad.HardwareGuid);
        Assert.Equal(new Touch(0, TouchPhase.Began, new Vector2(5f, 6f), Vector2.Zero), Assert.Single(second.Touches));
        Assert.True(second.TouchSupported);
        Assert.True(second.CloseRequested);

        // No line names frame 3, so the key from frame 2 stays down, while the touch and the close
        // request are gone.
        var third = script.Next();
        Assert.Contains(KeyCode.Return, third.Keys);
        Assert.Empty(third.Touches);
        Assert.False(third.CloseRequested);

        // A new line replaces the held input as a whole: Return and the pad are not repeated at
        // frame 4, so both are released.
        var fourth = script.Next();
        Assert.Empty(fourth.Keys);
        Assert.Empty(fourth.Gamepads);
        Assert.Contains(MouseButton.Left, fourth.MouseButtons);
        Assert.Equal(new Vector2(2f, 2f), Assert.Single(fourth.Touches).DeltaPosition);
        // Past its end the script goes on giving the last held input.
        Assert.Contains(MouseButton.Left, script.Next().MouseButtons);
    }

    /// <summary>
    /// The second row fails because its frame numbers run backwards. Errors name either the line
    /// number or the exact word that could not be read.
    /// </summary>
    [Theory]
    [InlineData("x pad", "line 1")]
    [InlineData("5 pad\n3 pad", "line 2")]
    [InlineData("1 pad=Jump", "'pad=Jump'")]
    [InlineData("1 axis=LeftStickX", "'axis=LeftStickX'")]
    [InlineData("1 touch=0:Began", "'touch=0:Began'")]
    [InlineData("1 dance", "'dance'")]
    public void A_line_it_cannot_read_is_named_in_the_error(string text, string named)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(text));
        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void A_line_too_long_a_script_too_large_or_a_folder_is_refused_with_its_reason()
    {
        // The prefix "2 " already pushes the second line over the limit, and the short first line
        // shows that lines are counted from 1.
        var error = Assert.Throws<FormatException>(() => InputScript.Parse("1 pad\n2 " + new string('x', InputScript.MaxLineLength)));
        Assert.Contains("line 2: longer than", error.Message, StringComparison.Ordinal);

        Assert.Contains("is a folder", Assert.Throws<IOException>(() => InputScript.Load(Path.GetTempPath())).Message, StringComparison.Ordinal);
        // A device that never ends: the cap stops the read, whatever the file's size says.
        if (File.Exists("/dev/zero"))
            Assert.Contains("larger than", Assert.Throws<FormatException>(() => InputScript.Load("/dev/zero")).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_shot_belongs_to_its_own_frame_only_and_leaves_the_held_input_alone()
    {
        // Shot is null before the first frame and on frame 1, names a file on frames 2 and 3, and
        // is null again on frame 4.
        var script = InputScript.Parse("2 key=Return shot=shots/a.png\n3 shot=b.png\n");

        Assert.Null(script.Shot);
        script.Next();
        Assert.Null(script.Shot);
        Assert.Contains(KeyCode.Return, script.Next().Keys);
        Assert.Equal("shots/a.png", script.Shot);
        script.Next();
        Assert.Equal("b.png", script.Shot);
        script.Next();
        Assert.Null(script.Shot);
    }

    [Fact]
    public void A_followed_script_reads_what_is_appended_while_it_runs_and_places_relative_frames_after_the_reading_one()
    {
        string path = Path.Combine(Path.GetTempPath(), $"grumhold-follow-{Guid.NewGuid():N}.txt");
        try
        {
            // The opening "follow" line is what makes the loaded script keep reading its file.
            File.WriteAllText(path, "follow\n2 pad=A\n");
            using var script = InputScript.Load(path);
            Assert.True(script.Follows);
            Assert.Empty(script.Next().Gamepads);
            Assert.True(script.Next().Gamepads[0].IsDown(GamepadButton.A));

            // Frame 3 reads both lines: B from frame 3 (the next one given), released at frame 5; a half-written line waits for its end.
            File.AppendAllText(path, "+1 pad=B\n+3 pad\n+1 key=Ret");
            Assert.True(script.Next().Gamepads[0].IsDown(GamepadButton.B));
            Assert.True(script.Next().Gamepads[0].IsDown(GamepadButton.B));
            Assert.False(script.Next().Gamepads[0].IsDown(GamepadButton.B));
            // This completes "+1 key=Return". The line counts from the frame that reads it whole,
            // so the key is down on the very next call, frame 6.
            File.AppendAllText(path, "urn\n");
            Assert.Contains(KeyCode.Return, script.Next().Keys);

            // A line the driver got wrong is named like any other.
            File.AppendAllText(path, "+1 pad=Jump\n");
            // The bad line is read during playback, so the error comes out of Next and not Load.
            Assert.Contains("'pad=Jump'", Assert.Throws<FormatException>(() => script.Next()).Message, StringComparison.Ordinal);
        }
        finally
        {
            // The script is declared inside the try block and is disposed when that block ends, so
            // it is closed before the file is deleted.
            File.Delete(path);
        }
    }

    [Fact]
    public void Relative_frames_and_the_follow_line_belong_to_followed_scripts_only()
    {
        // Parsed text refuses a relative frame, and also a "follow" that comes after a frame line.
        Assert.Throws<FormatException>(() => InputScript.Parse("+1 pad"));
        Assert.Throws<FormatException>(() => InputScript.Parse("1 pad\nfollow"));
        Assert.False(InputScript.Parse("1 pad").Follows);
    }
}
