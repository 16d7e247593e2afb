namespace Grumhold.Engine.Audio;

/// <summary>A sound file or clip the decoder or the device cannot use: that one sound stays silent.</summary>
public sealed class AudioFormatException : Exception
{
    public AudioFormatException(string message)
        : base(message)
    {
    }

    public AudioFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
