using Grumhold.Game.Common;

namespace Grumhold.Game.Platforms.Mobile;

/// <summary>One banner slot's four files as the cloud bundle carries them; any of them may be absent.</summary>
public sealed class GameDataGroup
{
    public SaveDataManager.ChecksumData? ChecksumData;
    public SaveDataManager.GameData? GameData;
    public SaveDataManager.SlotData? SlotData;
    public SaveDataManager.SlotRuneData? SlotRuneData;

    /// <summary>A group of four fresh records: a slot with no run.</summary>
    public static GameDataGroup Fresh() => new()
    {
        ChecksumData = new SaveDataManager.ChecksumData(),
        GameData = new SaveDataManager.GameData(),
        SlotData = new SaveDataManager.SlotData(),
        SlotRuneData = new SaveDataManager.SlotRuneData(),
    };

    /// <summary>Whether the slot holds a run in progress: anything but a fresh default run.</summary>
    public bool IsValidSlot() => GameData is { } data
        && (data.level != 1 || data.playerDwarfs.Count > 0 || data.raidLevel != 0 || data.season != -1 || data.shopTier != 1);
}
