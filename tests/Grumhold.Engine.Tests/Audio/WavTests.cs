/*
 * Writes clips to WAV data in memory and reads them back, then damages such data on purpose.
 * Intact files must keep their samples, rate and channels, a shortened one gives what is left, and
 * unusable ones end in AudioFormatException.
 */
using Grumhold.Engine.Audio;

namespace Grumhold.Engine.Tests.Audio;

public class WavTests
{
    [Fact]
    public void A_generated_placeholder_round_trips_through_a_16_bit_file()
    {
        var clip = PlaceholderSounds.Create("anvil_hit");
        using var file = new MemoryStream();
        WavWriter.Write(file, clip);

        var read = WavReader.Read("anvil_hit", file.ToArray());

        Assert.Equal(clip.Samples, read.Samples);
        Assert.Equal(clip.Frequency, read.Frequency);
        Assert.Equal(1, read.Channels);
        Assert.True(clip.Data.SequenceEqual(read.Data));
    }

    [Fact]
    public void Eight_bit_stereo_keeps_channels_and_the_top_byte_of_each_sample()
    {
        // Six values in two interleaved channels make three samples, as Samples counts per
        // channel.
        short[] samples = [0, -32768, 16384, 32767, -256, 1000];
        var clip = new AudioClip("stereo", samples, 2, 8000);
        using var file = new MemoryStream();
        WavWriter.Write(file, clip, 8);

        var read = WavReader.Read("stereo", file.ToArray());

        Assert.Equal(2, read.Channels);
        Assert.Equal(3, read.Samples);
        // Eight bits keep the upper byte, so the lower one comes back as zero: 1000 (0x03E8)
        // returns as 768 (0x0300), while -256 is unchanged.
        Assert.Equal(samples.Select(s => (short)(s & ~0xFF)), read.Data.ToArray());
    }

    [Fact]
    public void A_file_cut_short_plays_as_far_as_it_goes()
    {
        using var file = new MemoryStream();
        WavWriter.Write(file, new AudioClip("long", new short[1000], 1, 8000));
        // After the 44 byte header 201 bytes remain: 100 whole 16-bit samples and one odd byte,
        // which is dropped. The header still announces 2000 bytes.
        var cut = file.ToArray()[..(44 + 201)];

        var read = WavReader.Read("long", cut);

        Assert.Equal(100, read.Samples);
    }

    /// <summary>
    /// The second text is a proper RIFF header for WAVE with no chunks after it, so it gets past
    /// the signature but has neither format nor data.
    /// </summary>
    [Theory]
    [InlineData("not a sound at all")]
    [InlineData("RIFF\u0004\0\0\0WAVE")]
    public void Malformed_files_fail_with_a_clear_error(string content)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(content);
        var error = Assert.Throws<AudioFormatException>(() => AudioDecoder.Decode("bad", new MemoryStream(bytes)));
        Assert.False(string.IsNullOrEmpty(error.Message));
    }

    [Fact]
    public void A_compressed_wav_is_refused()
    {
        using var file = new MemoryStream();
        WavWriter.Write(file, new AudioClip("x", new short[10], 1, 8000));
        var bytes = file.ToArray();
        // The format tag starts at byte 20, after 12 bytes of RIFF header and 8 of chunk header; 1
        // there would mean plain PCM.
        bytes[20] = 2;  // ADPCM
        Assert.Throws<AudioFormatException>(() => WavReader.Read("x", bytes));
    }
}
