namespace Grumhold.Engine.Audio;

/// <summary>
/// How a voice sounds: volume 0 to 1, pitch as a speed factor (1 is normal, 2 an octave up), and looping.
/// </summary>
public readonly record struct VoiceSettings(float Volume, float Pitch, bool Loop);
