namespace Grumhold.Game.Platforms.Handler;

/// <summary>One file of a platform listing.</summary>
public abstract class PlatformFile
{
    /// <summary>The file's name without its folder; none when the entry holds no file.</summary>
    public abstract string? Name { get; }
}
