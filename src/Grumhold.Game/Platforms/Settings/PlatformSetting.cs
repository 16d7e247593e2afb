using Grumhold.Game.Common;

namespace Grumhold.Game.Platforms.Settings;

/// <summary>The default settings for a group of platforms, replacing the built-in defaults whole.</summary>
public sealed class PlatformSetting
{
    /// <summary>The platforms this record serves.</summary>
    public List<EPlatform> Platforms { get; init; } = [];

    public SaveDataManager.PlayerSettings DefaultSetting { get; init; } = new();
}
