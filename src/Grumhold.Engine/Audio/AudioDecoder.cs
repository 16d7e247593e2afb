namespace Grumhold.Engine.Audio;

/// <summary>Turns a sound file into a clip, by what the file holds rather than by its name.</summary>
public static class AudioDecoder
{
    public static AudioClip Decode(string name, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        using var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        var bytes = buffer.GetBuffer().AsSpan(0, (int)buffer.Length);
        if (bytes.Length >= 4 && bytes[..4].SequenceEqual("RIFF"u8))
            return WavReader.Read(name, bytes);
        if (bytes.Length >= 4 && bytes[..4].SequenceEqual("OggS"u8))
        {
            buffer.Position = 0;
            return OggReader.Read(name, buffer);
        }
        throw new AudioFormatException("not a WAV or OGG file");
    }
}
