using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// The loaded slot's skill tree: the learned level of each skill and the points behind them, with a
/// working copy of the account's gems. One of the persistent managers; its screen is not built yet.
/// </summary>
public sealed class SkillTreeManager : SingleInstance<SkillTreeManager>
{
    public OrderedDictionary<SkillTree.SkillName, int> skillData = [];
    public int investedSkillPoints;
    public int availableSkillPoints;

    /// <summary>A working copy of the global data's gems.</summary>
    public int gems;

    /// <summary>Nothing sets it: refunds are never allowed in the skill tree.</summary>
    public bool canReset;

    /// <summary>The banner slot whose tree is loaded; 0 for none.</summary>
    public int slotID;

    protected override bool Persistent => true;
}
