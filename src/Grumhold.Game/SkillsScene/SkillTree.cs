using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// The skill tree screen's rules: its 28 nodes, when a skill may be learned, learning, the prices of a
/// point and of a reset, the reset itself and the save. One per skill tree scene; made, it loads the
/// chosen slot's tree into <see cref="SkillTreeManager"/>.
/// </summary>
public sealed partial class SkillTree : SingleInstance<SkillTree>
{
    /// <summary>A reset is free up to this many invested points.</summary>
    public const int FreeResetPoints = 1000;

    public const int ResetCost = 20;

    public OrderedDictionary<SkillName, SkillNodeEntry> skills = [];

    /// <summary>Raised with the skill whenever a skill is learned.</summary>
    public event EventHandler<OnSkillTreeUpdatedEventArgs>? OnSkillTreeUpdated;

    /// <summary>One skill of the tree: its title (also its text key), tier, highest and current level and the skills it needs at their highest.</summary>
    public sealed class SkillNodeEntry
    {
        public string skillNameString = "";
        public int tier;
        public int maxLevel;
        public int curLevel;
        public List<SkillName> dependencies = [];
    }

    public sealed class OnSkillTreeUpdatedEventArgs : EventArgs
    {
        public SkillName skillName;
    }

    private static SkillTreeManager Manager => SkillTreeManager.Require();

    protected override void OnAwake()
    {
        Manager.Init(MainManager.Require().saveSlotID);
        foreach (var row in SkillDescriptions.Rows)
        {
            skills[row.Skill] = new SkillNodeEntry
            {
                skillNameString = row.Title,
                tier = row.Tier,
                maxLevel = row.MaxLevel,
                curLevel = Manager.skillData.GetValueOrDefault(row.Skill),
                dependencies = [.. row.Needs],
            };
        }
    }

    /// <summary>Learns one level when a point is free, the needs are met and the skill is below its highest; the level afterwards in every case.</summary>
    public int UpgradeSkill(SkillName skill)
    {
        var node = skills[skill];
        if (Manager.availableSkillPoints > 0 && RequirementsMet(skill) && node.curLevel < node.maxLevel)
        {
            node.curLevel++;
            Manager.investedSkillPoints++;
            Manager.availableSkillPoints--;
            OnSkillTreeUpdated?.Invoke(this, new OnSkillTreeUpdatedEventArgs { skillName = skill });
        }
        return node.curLevel;
    }

    /// <summary>Every needed skill at its highest level, and the tree holding the points the skill's tier asks for.</summary>
    public bool RequirementsMet(SkillName skill) =>
        skills[skill].dependencies.All(need => skills[need].curLevel >= skills[need].maxLevel)
        && Manager.investedSkillPoints >= GetRequiredInvestedPoints(skill);

    public int GetRequiredInvestedPoints(SkillName skill) => SkillDescriptions.RequiredInvestedPoints(skills[skill].tier);

    /// <summary>The n-th point the slot owns costs n gems.</summary>
    public int GetNextSkillPointCost() => Manager.investedSkillPoints + Manager.availableSkillPoints + 1;

    public int GetResetCost() => Manager.investedSkillPoints > FreeResetPoints ? ResetCost : 0;

    public int GetResetSkillPointAmount() => Manager.investedSkillPoints;

    /// <summary>Gives every invested point back and unlearns every skill. The reset confirmation tells the screen.</summary>
    public void Reset()
    {
        Manager.availableSkillPoints += Manager.investedSkillPoints;
        Manager.investedSkillPoints = 0;
        foreach (var node in skills.Values)
            node.curLevel = 0;
    }

    public void SaveSkillTree()
    {
        foreach (var (skill, node) in skills)
            Manager.skillData[skill] = node.curLevel;
        Manager.SaveSkillTree();
    }

    /// <summary>The skill of that title; Knight's Devotion, logged, for a title no skill has.</summary>
    public SkillName getSkillNameFromString(string name)
    {
        foreach (var (skill, node) in skills)
        {
            if (node.skillNameString == name)
                return skill;
        }
        Log.Info("skillName not found: " + name);
        return SkillName.KnightsDevotion;
    }
}
