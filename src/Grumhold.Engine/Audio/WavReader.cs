/*
 * Walks the chunks of a WAV file held in memory, remembers the layout from the format chunk, and
 * decodes the first data chunk it meets into a clip. Unknown chunks are skipped, and the format
 * chunk has to come before the data. Input it cannot use ends in AudioFormatException.
 */
using System.Buffers.Binary;

namespace Grumhold.Engine.Audio;

/// <summary>Reads uncompressed PCM WAV files of 8, 16 or 24 bits into 16-bit clips.</summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;

    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new AudioFormatException("not a RIFF WAVE file");

        int channels = 0, frequency = 0, bits = 0;
        var haveFormat = false;
        var offset = 12;
        // A chunk header takes 8 bytes, so a shorter tail is ignored.
        while (offset + 8 <= file.Length)
        {
            var id = file.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(offset + 4, 4));
            var body = offset + 8;
            // The stated size may exceed what is left: a claim of 1000 bytes with 300 remaining
            // gives 300. The loop condition keeps body within the file, so the subtraction cannot
            // go negative.
            var available = (int)Math.Min(size, (uint)(file.Length - body));
            if (id.SequenceEqual("fmt "u8))
            {
                if (available < 16)
                    throw new AudioFormatException("the format chunk is too short");
                var fmt = file.Slice(body, available);
                var tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                // Capped before the cast, which would otherwise turn a huge rate negative.
                frequency = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]), int.MaxValue);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                // The extensible format keeps its real tag in the first two bytes of the subformat
                // at offset 24, hence 26 bytes. A shorter chunk keeps 0xFFFE and is refused below.
                if (tag == FormatExtensible && available >= 26)
                    tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
                if (tag != FormatPcm)
                    throw new AudioFormatException($"WAV format {tag} is not plain PCM");
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat)
                    throw new AudioFormatException("the data chunk comes before the format chunk");
                // A file cut short still plays as far as it goes.
                return Decode(name, file.Slice(body, available), channels, frequency, bits);
            }
            // Chunks are padded to an even length.
            offset = (int)Math.Min((long)body + size + (size & 1), file.Length);
        }
        throw new AudioFormatException(haveFormat ? "the file has no data chunk" : "the file has no format chunk");
    }

    private static AudioClip Decode(string name, ReadOnlySpan<byte> data, int channels, int frequency, int bits)
    {
        // Also keeps the frame division below from dividing by zero.
        if (channels is < 1 or > 8)
            throw new AudioFormatException($"{channels} channels are not supported");
        if (frequency <= 0)
            throw new AudioFormatException("the sample rate is 0");
        if (bits is not (8 or 16 or 24))
            throw new AudioFormatException($"{bits}-bit samples are not supported");
        var bytesPerSample = bits / 8;
        // Integer division drops a partial last frame: 10 bytes of 16-bit stereo make 2 frames, so
        // 4 samples.
        var frames = data.Length / (bytesPerSample * channels);
        var samples = new short[frames * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            var at = i * bytesPerSample;
            // 8-bit samples are unsigned around 128, so 0 becomes -32768 and 255 becomes 32512.
            // 24-bit samples lose their lowest byte.
            samples[i] = bits switch
            {
                8 => (short)((data[at] - 128) << 8),
                16 => BinaryPrimitives.ReadInt16LittleEndian(data[at..]),
                _ => (short)(data[at + 1] | (data[at + 2] << 8)),
            };
        }
        return new AudioClip(name, samples, channels, frequency);
    }
}
