/*
 * Checks the seeded generator of random input: the same seed repeats its frames, options limit
 * what it presses, and its script form plays back the same frames. Input comes in bursts that
 * press something and then release it. Frames are compared as text built by Describe, so a
 * difference shows up readably in a failed assertion.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;

namespace Grumhold.Engine.Tests.Hosting;

public sealed class RandomInputTests
{
    /// <summary>
    /// Only what is printed here takes part in the comparisons, so a new input field must be added
    /// to be covered.
    /// </summary>
    private static string Describe(InputFrame f) =>
        $"{f.MousePosition} b[{string.Join(",", f.MouseButtons)}] w{f.MouseScroll.Y} k[{string.Join(",", f.Keys)}] "
        + $"p[{string.Join(";", f.Gamepads.Select(p => $"{string.Join(",", p.Buttons)}/{p.LeftStick}"))}] t[{string.Join(";", f.Touches)}]";

    private static List<string> Frames(RandomInput input, int count) => [.. Enumerable.Range(0, count).Select(_ => Describe(input.Next()))];

    [Fact]
    public void The_same_seed_plays_the_same_storm_and_another_seed_another()
    {
        Assert.Equal(Frames(new RandomInput(7), 400), Frames(new RandomInput(7), 400));
        Assert.NotEqual(Frames(new RandomInput(7), 400), Frames(new RandomInput(8), 400));
    }

    [Fact]
    public void A_storm_stays_on_the_screen_within_its_kinds_and_its_pick_lists_and_releases_what_it_pressed()
    {
        // A rest of (0, 0) leaves no idle frames between bursts, so each burst is exactly one
        // press frame and one release frame, and the loop can read them in pairs.
        var input = new RandomInput(3, RandomInputKinds.Click | RandomInputKinds.Key) { Screen = new(200f, 100f), Keys = [KeyCode.H], Rest = (0, 0) };
        for (int burst = 0; burst < 300; burst++)
        {
            var press = input.Next();
            var release = input.Next();
            // Positions are pixels, so a width of 200 allows 0 to 199.
            Assert.InRange(press.MousePosition.X, 0f, 199f);
            Assert.InRange(press.MousePosition.Y, 0f, 99f);
            Assert.True(press.MouseButtons.Count + press.Keys.Count == 1, Describe(press));
            Assert.All(press.Keys, key => Assert.Equal(KeyCode.H, key));
            Assert.Empty(press.Gamepads);
            Assert.Empty(press.Touches);
            Assert.Equal(press.MousePosition, release.MousePosition);
            Assert.Empty(release.MouseButtons);
            Assert.Empty(release.Keys);
        }
        Assert.Equal(300, input.Bursts);
        Assert.Throws<ArgumentException>(() => new RandomInput(1, RandomInputKinds.None));
    }

    [Fact]
    public void Its_input_script_plays_in_the_host_exactly_the_frames_it_feeds_a_headless_run()
    {
        // Both generators need the same seed and the same pad setting, or their frames would
        // differ.
        var script = InputScript.Parse(new RandomInput(11) { PadAlwaysConnected = true }.Script(60));
        var frames = new RandomInput(11) { PadAlwaysConnected = true };

        int count = script.Length;
        Assert.True(count > 120, $"60 bursts of at least two frames, not {count}");
        for (int i = 0; i < count; i++)
            Assert.Equal(Describe(frames.Next()), Describe(script.Next()));
    }
}
