/*
 * Tests PictureDecodes through its constructor's delegate, which receives the decode and returns
 * its task, so a test can count decodes, hold one back or run it at once. Ask starts a picture,
 * Take hands it over, and EndFrame ages what has not been taken, with Pending showing how many are
 * still held. The source images are real PNG files built byte by byte by Png, Chunk and Crc32, so
 * the expected pixels are known exactly.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Grumhold.Desktop.Rendering;

namespace Grumhold.Desktop.Tests.Rendering;

/// <summary>
/// The pictures decoded ahead on workers, without a window: what a decode gives, that a picture asked for
/// again decodes once, that taking one still decoding waits for that same decode, and that a file that
/// cannot be read fails alike whether it was asked for ahead or not (the caches then draw their fallback).
/// </summary>
public sealed class PictureDecodesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has its own folder and file
    /// names cannot clash.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("grumhold-pictures-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_picture_asked_for_twice_decodes_once_and_is_handed_over_premultiplied()
    {
        string file = Png("two.png", 2, 1, [200, 100, 50, 128, 10, 20, 30, 0]);
        int decodes = 0;
        // The count is interlocked because a second decode, were one started, would run on another
        // pool thread at the same time.
        var pictures = new PictureDecodes(decode => Task.Run(() =>
        {
            Interlocked.Increment(ref decodes);
            return decode();
        }));

        pictures.Ask(file);
        pictures.Ask(file);
        var taken = pictures.Take(file);

        Assert.Equal(1, decodes);
        // The product is rounded to bytes: 200 * 128 / 255 is 100.4, kept as 100, and 50 * 128 /
        // 255 gives 25.
        Assert.Equal((2, 1, false), (taken.Width, taken.Height, taken.Failed));
        // Half alpha halves the colour; a clear pixel keeps no colour.
        Assert.Equal([100, 50, 25, 128, 0, 0, 0, 0], taken.Pixels!);
        Assert.Equal(0, pictures.Pending);
    }

    [Fact]
    public async Task A_picture_taken_while_it_decodes_waits_for_that_decode()
    {
        string file = Png("slow.png", 1, 1, [1, 2, 3, 255]);
        // The gate holds the decode inside its task, so the take below is certain to find it
        // unfinished.
        using var gate = new ManualResetEventSlim();
        var started = new List<Task<DecodedPicture>>();
        var pictures = new PictureDecodes(decode =>
        {
            var task = Task.Run(() =>
            {
                gate.Wait();
                return decode();
            });
            started.Add(task);
            return task;
        });

        pictures.Ask(file);
        var taking = Task.Run(() => pictures.Take(file));
        // Gives Take time to return early if it did not wait; without the pause the next check
        // could pass before Take had even begun.
        await Task.Delay(100);
        Assert.False(taking.IsCompleted);
        gate.Set();

        var taken = await taking.WaitAsync(TimeSpan.FromSeconds(10));
        // Single proves that Take started no second decode, and Same that it returned the very
        // object the first one produced.
        Assert.Same(await Assert.Single(started), taken);
        Assert.Equal([1, 2, 3, 255], taken.Pixels!);
    }

    [Fact]
    public void A_decode_nobody_takes_is_let_go_and_a_later_take_still_gives_the_picture()
    {
        string file = Png("unseen.png", 1, 1, [9, 8, 7, 255]);
        int decodes = 0;
        // Decodes inside Ask and returns a finished task, so no thread timing mixes with the frame
        // counts below.
        var pictures = new PictureDecodes(decode =>
        {
            decodes++;
            return Task.FromResult(decode());
        });

        pictures.Ask(file);
        // Stops 30 frames short of the limit, and the next loop ends 30 past it, so the test does
        // not depend on the exact frame of release.
        for (int frame = 0; frame < PictureDecodes.KeptFrames - 30; frame++)
            pictures.EndFrame();
        Assert.Equal(1, pictures.Pending);
        for (int frame = 0; frame < 60; frame++)
            pictures.EndFrame();
        Assert.Equal(0, pictures.Pending);

        Assert.Equal([9, 8, 7, 255], pictures.Take(file).Pixels!);
        // Still 1 although the picture came back: this last take did not go through the delegate.
        Assert.Equal(1, decodes);
    }

    public static TheoryData<string> Unreadable() => ["missing", "damaged", "empty"];

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_file_that_cannot_be_read_fails_alike_asked_for_ahead_or_not(string kind)
    {
        string file = Path.Combine(folder, kind + ".png");
        // The cut at 40 bytes keeps the signature (8) and the whole header chunk (25), then ends 7
        // bytes into the pixel chunk, so the size is readable but the pixels are not.
        if (kind == "damaged")
            File.WriteAllBytes(file, [.. File.ReadAllBytes(Png("whole.png", 4, 4, new byte[64]))[..40]]);
        else if (kind == "empty")
            File.WriteAllBytes(file, []);

        var ahead = new PictureDecodes();
        ahead.Ask(file);
        var askedFirst = ahead.Take(file);
        var onTheSpot = new PictureDecodes().Take(file);

        foreach (var failed in new[] { askedFirst, onTheSpot })
        {
            Assert.True(failed.Failed);
            Assert.False(string.IsNullOrWhiteSpace(failed.Error));
        }
        Assert.Equal(onTheSpot.Error, askedFirst.Error);
        Assert.Equal(0, ahead.Pending);
    }

    // A PNG of 8-bit RGBA rows, written here so that the test knows every pixel.
    private string Png(string name, int width, int height, byte[] rgba)
    {
        using var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            // Each PNG row starts with a filter byte; 0 leaves the row's bytes as they are.
            raw.WriteByte(0);
            raw.Write(rgba, y * width * 4, width * 4);
        }
        using var packed = new MemoryStream();
        // The stream must be disposed before packed is read, because closing it writes the last
        // block and the checksum.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            raw.WriteTo(zlib);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits a channel and colour type 6, RGBA; the three bytes left at zero are the
        // standard compression and filter methods and no interlacing.
        header[8] = 8;
        header[9] = 6;
        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        string file = Path.Combine(folder, name);
        File.WriteAllBytes(file, png.ToArray());
        return file;
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers the type and the data, both
    /// numbers big-endian.
    /// </summary>
    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        png.Write(four);
        byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. data];
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(four, Crc32(typed));
        png.Write(four);
    }

    /// <summary>
    /// The bitwise CRC-32 that PNG prescribes, starting from all ones and inverted at the end; the
    /// empty IEND chunk gives 0xAE426082.
    /// </summary>
    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
