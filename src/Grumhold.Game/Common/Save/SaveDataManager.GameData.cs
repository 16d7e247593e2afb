namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    /// <summary>The run record of the slot in use; none until the clan screen picks a slot.</summary>
    public GameData? gameData;

    /// <summary>
    /// The record of one slot's run. Only the fields the run rules read so far; the rest of the saved
    /// run joins it with the slot files.
    /// </summary>
    public sealed record GameData
    {
        /// <summary>"Loot", "Glory" or "Death"; a fresh record is "Glory".</summary>
        public string clanMode = "Glory";

        /// <summary>The level at which the run last picked an artifact.</summary>
        public int lastArtifactPicked;
    }

    /// <summary>The running clan's mode; none while no slot is in use.</summary>
    public string? GetModeForClan() => gameData?.clanMode;

    public int GetLastArtifactPicked() => gameData?.lastArtifactPicked ?? 0;
}
