namespace Grumhold.SoundGen;

internal static partial class PlaceholderMusic
{
    /// <summary>The drum pattern under a theme.</summary>
    internal enum Drums
    {
        None,
        March,
        War,
        Deep,
        Hall,
    }
}
