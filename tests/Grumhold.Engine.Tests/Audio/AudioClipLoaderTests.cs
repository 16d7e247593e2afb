/*
 * Exercises the clip loader over a temporary folder, with real sound files, broken ones and clips
 * registered from memory. LoadAsync returns a request that stays open until a Pump completes it
 * and calls its handlers, while Load answers at once. The last test gives the loader its own way
 * to run decodes and holds them behind a gate, to separate asking, decoding and completing.
 */
using Grumhold.Engine.Audio;

namespace Grumhold.Engine.Tests.Audio;

public sealed class AudioClipLoaderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("grumhold-audio-").FullName;

    public void Dispose() => Directory.Delete(root, true);

    [Fact]
    public void A_load_by_resource_path_completes_on_the_next_pump()
    {
        PlaceholderSounds.WriteAll(Path.Combine(root, "Sounds"), ["buy"]);
        var loader = new AudioClipLoader(root);
        AudioClip? delivered = null;

        var request = loader.LoadAsync("Sounds/buy");
        // The handler is attached after the load was asked for and still hears it, since nothing
        // completes before Pump.
        request.Completed += r => delivered = r.Clip;
        Assert.False(request.IsDone);

        loader.Pump();

        Assert.True(request.IsDone);
        Assert.Equal("buy", delivered?.Name);
        // A later direct load returns the very same clip object, not a second decode of the file.
        Assert.Same(delivered, loader.Load("Sounds/buy"));
    }

    /// <summary>
    /// A missing file, two ways of climbing out of the root, an absolute path and an empty one end
    /// alike: the request completes without a clip and nothing is thrown.
    /// </summary>
    [Theory]
    [InlineData("Sounds/missing")]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("Sounds/../../x")]
    [InlineData("")]
    public void A_path_without_a_usable_file_completes_with_no_clip(string path)
    {
        var loader = new AudioClipLoader(root);
        var request = loader.LoadAsync(path);
        loader.Pump();
        Assert.True(request.IsDone);
        Assert.Null(request.Clip);
    }

    [Fact]
    public void A_broken_file_is_logged_and_gives_no_clip()
    {
        Directory.CreateDirectory(Path.Combine(root, "Music"));
        // The text opens with the marker of an Ogg page but holds no valid page, so the file is
        // found and its decoding fails.
        File.WriteAllText(Path.Combine(root, "Music", "theme.ogg"), "OggS but nothing more");
        using var log = Log.Capture();
        var loader = new AudioClipLoader(root);

        Assert.Null(loader.Load("Music/theme"));
        Assert.Single(log.Entries, e => e.Message.Contains("Music/theme", StringComparison.Ordinal));
    }

    [Fact]
    public void A_load_asked_for_inside_a_completion_waits_for_the_next_pump()
    {
        var loader = new AudioClipLoader(root);
        loader.Register("Sounds/a", TestClips.Silence(1, "a"));
        loader.Register("Sounds/b", TestClips.Silence(1, "b"));
        AudioLoadRequest? second = null;
        // This handler runs inside the first Pump, so the second request is made while that pass
        // is still under way.
        loader.LoadAsync("Sounds/a").Completed += _ => second = loader.LoadAsync("Sounds/b");

        loader.Pump();
        Assert.False(second!.IsDone);
        loader.Pump();
        Assert.Equal("b", second.Clip?.Name);
    }

    [Fact]
    public void Decoded_elsewhere_a_load_completes_at_the_first_pump_after_its_decode_each_file_read_once()
    {
        PlaceholderSounds.WriteAll(Path.Combine(root, "Sounds"), ["buy", "sell"]);
        File.WriteAllText(Path.Combine(root, "Sounds", "broken.ogg"), "OggS but nothing more");
        // Until the gate is opened no decode can run, however often the loader is pumped.
        var gate = new TaskCompletionSource();
        int decodes = 0;
        var loader = new AudioClipLoader(root, work =>
        {
            // Counts decodes handed over, not decodes finished, so it can be checked while the
            // gate is still shut.
            decodes++;
            // Decoded on the thread that opens the gate: nothing waits for a busy pool.
            return gate.Task.ContinueWith(_ => work(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        });
        var handledOn = new List<int>();
        var first = loader.LoadAsync("Sounds/buy");
        var twin = loader.LoadAsync("Sounds/buy");
        var other = loader.LoadAsync("Sounds/sell");
        var broken = loader.LoadAsync("Sounds/broken");
        foreach (var request in new[] { first, twin, other, broken })
            request.Completed += _ => handledOn.Add(Environment.CurrentManagedThreadId);

        for (int pump = 0; pump < 3; pump++)
            loader.Pump();
        Assert.False(first.IsDone || twin.IsDone || other.IsDone || broken.IsDone);
        // Four requests name three files: the two for "buy" share one decode, yet both count as
        // pending.
        Assert.Equal(3, decodes);
        Assert.Equal(4, loader.PendingCount);

        using var log = Log.Capture();
        // The continuations run synchronously inside SetResult, so every decode is over when it
        // returns and a single Pump is enough to complete the four requests.
        gate.SetResult();
        loader.Pump();
        Assert.True(broken.IsDone && first.IsDone && twin.IsDone && other.IsDone);
        Assert.Equal("buy", first.Clip?.Name);
        Assert.Same(first.Clip, twin.Clip);
        Assert.Equal("sell", other.Clip?.Name);
        Assert.Null(broken.Clip);
        // The broken file's warning is told on the pumping thread, as the handlers run there.
        Assert.Single(log.Entries, e => e.Message.Contains("Sounds/broken", StringComparison.Ordinal));
        // Four entries, all with the test's own thread id: each handler ran once, on the thread
        // that pumped.
        Assert.Equal(Enumerable.Repeat(Environment.CurrentManagedThreadId, 4), handledOn);
        Assert.Equal(0, loader.PendingCount);
        // The direct load finds the clip already decoded, so the count below stays at 3.
        Assert.Same(first.Clip, loader.Load("Sounds/buy"));
        Assert.Equal(3, decodes);
    }
}
