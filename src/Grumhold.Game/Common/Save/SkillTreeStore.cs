using Grumhold.Engine;
using static Grumhold.Game.Common.SaveDataManager;

namespace Grumhold.Game.Common;

/// <summary>
/// The skill tree's files: each slot's learned skills in its "slotData" record, which has no twin. A
/// "Loot" clan keeps its points there; every other clan's points are the account's, in the global data.
/// </summary>
public sealed class SkillTreeStore
{
    internal const string SlotDataName = "slotData";

    private readonly SaveDataManager save;

    internal SkillTreeStore(SaveDataManager save) => this.save = save;

    /// <summary>
    /// Stores the slot's skill tree. A "Loot" clan keeps its points in the slot; for any other clan the
    /// points bought on the tree since it was loaded are added to the account's bought points and the gems
    /// spent on it are taken from the account's gems, and the global data is written too. The account's
    /// bought points are also the rune circle's total, so the tree never writes its own total over them.
    /// </summary>
    public void Save(int slotID, bool isLootMode)
    {
        var tree = SkillTreeManager.Require();
        var data = new SlotData
        {
            version = versionString,
            skillData = tree.skillData,
            investedSkillPoints = tree.investedSkillPoints,
            slotID = slotID,
        };
        if (isLootMode)
        {
            data.lootSkillPoints = tree.investedSkillPoints + tree.availableSkillPoints;
        }
        else
        {
            save.globalData.gems = Math.Max(0, save.globalData.gems - tree.GemsSpentSinceInit);
            save.globalData.version = versionString;
            save.globalData.skillPointsBought += tree.SkillPointsBoughtSinceInit;
            tree.MarkPurchasesSaved();
            save.SaveGlobalData(false);
        }
        SaveSlotData(slotID, data);
    }

    /// <summary>Puts the slot's learned skills into the skill tree.</summary>
    public void Load(int slotID)
    {
        if (slotID == 0)
        {
            Log.Info("Cannot load Skill Tree with ID 0!");
            return;
        }
        SkillTreeManager.Require().skillData = GetSlotData(slotID).skillData;
    }

    /// <summary>A new skill-tree record for the slot.</summary>
    public void InitSlotData(int slotID) => SaveSlotData(slotID, new SlotData { slotID = slotID });

    public void SaveSlotData(int slotID, SlotData slotData) => save.Platform.Save(SlotFile(SlotDataName, slotID, false), slotData);

    /// <summary>The slot's skill-tree record, never none; a record that fails is kept aside and a new one stands in.</summary>
    public SlotData GetSlotData(int slotID)
    {
        string file = SlotFile(SlotDataName, slotID, false);
        // A slot never played has no record yet: nothing to report.
        if (!save.Platform.Exists(file))
            return new SlotData { slotID = slotID };
        try
        {
            var data = save.Platform.Load(file, new SlotData());
            CheckLoadedRecord(data, file);
            if (save.CheckVersionLowerThan(data.version, _minVersion))
                return new SlotData();
            data.slotID = slotID;
            return data;
        }
        catch (Exception e) when (IsLoadFailure(e))
        {
            Log.Error("Could not load " + file + ": " + e.Message);
            save.KeepAsideIfThere(file);
            return new SlotData { slotID = slotID };
        }
    }
}
