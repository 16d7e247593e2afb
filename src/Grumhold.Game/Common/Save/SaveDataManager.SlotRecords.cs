namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    /// <summary>The slot's companion record (file "checksumData" + slot + ".save").</summary>
    public sealed class ChecksumData
    {
        public string version = NeverWrittenVersion;

        /// <summary>Battles left while a dwarf had fallen; above 0 it blocks highscores.</summary>
        public int deserterCounter;

        /// <summary>The pairing number; equal to the slot's <see cref="GameData.checksum"/>.</summary>
        public int checksum = 1337;
    }

    /// <summary>The slot's skill tree (file "slotData" + slot + ".save").</summary>
    public sealed class SlotData
    {
        public string version = NeverWrittenVersion;
        public OrderedDictionary<SkillTree.SkillName, int> skillData = [];
        public int investedSkillPoints;
        public int slotID;

        /// <summary>The skill points of a "Loot" clan.</summary>
        public int lootSkillPoints = 5;
    }
}
