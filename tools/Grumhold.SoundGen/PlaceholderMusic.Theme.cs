namespace Grumhold.SoundGen;

internal static partial class PlaceholderMusic
{
    /// <summary>One theme: its file name, key (root in Hz), tempo in beats a minute, scale, drums and an eight-step melody in scale degrees.</summary>
    internal sealed record Theme(string Name, float Root, float Tempo, int[] Scale, Drums Drums, int[] Melody);
}
