namespace Grumhold.Engine.Audio;

/// <summary>
/// A decoded sound: 16-bit samples, interleaved by channel. <see cref="Samples"/> counts sample frames
/// per channel, the unit of a source's play position.
/// </summary>
public sealed class AudioClip
{
    private readonly short[] data;

    public AudioClip(string name, short[] data, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(data);
        if (channels is < 1 or > 8)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has 1 to 8 channels.");
        if (frequency <= 0)
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "A clip's frequency must be positive.");
        if (data.Length % channels != 0)
            throw new ArgumentException("The sample data does not hold whole frames for every channel.", nameof(data));
        Name = name;
        this.data = data;
        Channels = channels;
        Frequency = frequency;
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Length in sample frames (samples per channel).</summary>
    public int Samples => data.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples / Frequency;

    /// <summary>The samples, interleaved by channel.</summary>
    public ReadOnlySpan<short> Data => data;

    /// <summary>What the audio backend made of this clip (a device buffer); owned by the backend.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => $"{Name} ({Samples} samples, {Frequency} Hz, {Channels} ch)";
}
