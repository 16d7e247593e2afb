/*
 * Turns a Vorbis stream into one in-memory clip: it checks the channel count and rate, decodes
 * block by block to floats, and converts each to a 16-bit sample. The listed decoder errors come
 * out as AudioFormatException, the type SafeAudioBackend also handles.
 */
using NVorbis;

namespace Grumhold.Engine.Audio;

/// <summary>Decodes Ogg Vorbis files (the music) into 16-bit clips.</summary>
public static class OggReader
{
    public static AudioClip Read(string name, Stream stream)
    {
        // Checked outside the try, since ArgumentNullException is an ArgumentException and would
        // otherwise be reported as bad data.
        ArgumentNullException.ThrowIfNull(stream);
        try
        {
            using var vorbis = new VorbisReader(stream, false);
            var channels = vorbis.Channels;
            var frequency = vorbis.SampleRate;
            if (channels is < 1 or > 8 || frequency <= 0)
                throw new AudioFormatException($"unsupported Vorbis stream ({channels} channels, {frequency} Hz)");
            var total = vorbis.TotalSamples;
            // Only a capacity hint: an unknown length, or one whose product would overflow int,
            // starts at 0 and the list grows.
            var samples = new List<short>(total > 0 && total < int.MaxValue / channels ? (int)total * channels : 0);
            var buffer = new float[4096 * channels];
            int read;
            while ((read = vorbis.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                for (var i = 0; i < read; i++)
                    samples.Add((short)Math.Clamp(buffer[i] * 32767f, -32768f, 32767f));
            }
            // A stream that ends mid-frame keeps only whole frames.
            var whole = samples.Count - (samples.Count % channels);
            return new AudioClip(name, [.. samples.GetRange(0, whole)], channels, frequency);
        }
        catch (Exception e) when (e is ArgumentException or InvalidDataException or EndOfStreamException or InvalidOperationException)
        {
            throw new AudioFormatException($"bad Ogg Vorbis data: {e.Message}", e);
        }
    }
}
