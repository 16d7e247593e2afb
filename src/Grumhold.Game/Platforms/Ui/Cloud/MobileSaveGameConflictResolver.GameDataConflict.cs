using Grumhold.Game.Platforms.Mobile;

namespace Grumhold.Game.Platforms.Ui;

public sealed partial class MobileSaveGameConflictResolver
{
    /// <summary>One request: the two runs of a slot with their play times, and the answer waiting for the player.</summary>
    public sealed class GameDataConflict(GameDataGroup local, double localPlayTime, GameDataGroup cloud, double cloudPlayTime,
        TaskCompletionSource<(GameDataGroup Group, double PlayTime)> tcs)
    {
        public GameDataGroup Local { get; } = local;

        public double LocalPlayTime { get; } = localPlayTime;

        public GameDataGroup Cloud { get; } = cloud;

        public double CloudPlayTime { get; } = cloudPlayTime;

        /// <summary>Only its first completion counts.</summary>
        public TaskCompletionSource<(GameDataGroup Group, double PlayTime)> Tcs { get; } = tcs;
    }
}
