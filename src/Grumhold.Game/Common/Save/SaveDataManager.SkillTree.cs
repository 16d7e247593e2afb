using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    /// <summary>
    /// Stores the slot's skill tree. A "Loot" clan keeps its points in the slot; any other clan's points
    /// and gems go to the global data, which is written too.
    /// </summary>
    public void SaveSkillTree(int slotID, bool isLootMode)
    {
        var tree = SkillTreeManager.Require();
        var data = new SlotData
        {
            version = versionString,
            skillData = tree.skillData,
            investedSkillPoints = tree.investedSkillPoints,
            slotID = slotID,
        };
        int points = tree.investedSkillPoints + tree.availableSkillPoints;
        if (isLootMode)
        {
            data.lootSkillPoints = points;
        }
        else
        {
            globalData.gems = tree.gems;
            globalData.version = versionString;
            globalData.skillPointsBought = points;
            SaveGlobalData(false);
        }
        SaveSlotData(slotID, data);
    }

    /// <summary>Puts the slot's learned skills into the skill tree.</summary>
    public void LoadSkillTree(int slotID)
    {
        if (slotID == 0)
        {
            Log.Info("Cannot load Skill Tree with ID 0!");
            return;
        }
        SkillTreeManager.Require().skillData = GetSlotData(slotID).skillData;
    }
}
