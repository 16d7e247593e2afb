/*
 * Builds the whole file in one byte array, a fixed 44-byte header followed by the samples, and
 * writes it to the stream in a single call. The path overload creates the file and hands its
 * stream to the other one.
 */
using System.Buffers.Binary;

namespace Grumhold.Engine.Audio;

/// <summary>Writes clips as PCM WAV files (16-bit, or 8-bit for the smallest placeholders).</summary>
public static class WavWriter
{
    public static void Write(Stream stream, AudioClip clip, int bitsPerSample = 16)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(clip);
        if (bitsPerSample is not (8 or 16))
            throw new ArgumentOutOfRangeException(nameof(bitsPerSample), bitsPerSample, "Only 8 and 16 bits are written.");
        var bytesPerSample = bitsPerSample / 8;
        var dataSize = clip.Data.Length * bytesPerSample;
        // An odd data size gets one zero byte of padding: three 8-bit mono samples give 44 + 3 + 1
        // = 48 bytes.
        var file = new byte[44 + dataSize + (dataSize & 1)];
        var span = file.AsSpan();
        "RIFF"u8.CopyTo(span);
        // Counts what follows this field, padding included, while the data size further down
        // leaves the padding out.
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(file.Length - 8));
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)clip.Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)clip.Frequency);
        // Bytes per second: 22050 Hz mono at 16 bits gives 44100.
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)(clip.Frequency * clip.Channels * bytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(clip.Channels * bytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], (ushort)bitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)dataSize);
        var samples = clip.Data;
        for (var i = 0; i < samples.Length; i++)
        {
            // Keeps the high byte and shifts it to unsigned: -32768 becomes 0, 0 becomes 128 and
            // 32767 becomes 255, the reverse of what WavReader does.
            if (bitsPerSample == 8)
                span[44 + i] = (byte)((samples[i] >> 8) + 128);
            else
                BinaryPrimitives.WriteInt16LittleEndian(span[(44 + (i * 2))..], samples[i]);
        }
        stream.Write(file);
    }

    /// <summary>
    /// Replaces an existing file; the folder must already exist.
    /// </summary>
    public static void Write(string path, AudioClip clip, int bitsPerSample = 16)
    {
        using var stream = File.Create(path);
        Write(stream, clip, bitsPerSample);
    }
}
