namespace Grumhold.Game.Common;

public partial class MainManager
{
    /// <summary>Raids a run can hold; the title after the last one is none.</summary>
    private const int LastRaidLevel = 10;

    /// <summary>Level after which the raids open.</summary>
    private const int RaidsOpenAfterLevel = 50;

    /// <summary>The clan's current raid: none until the run passes level 50, then the next raid, none after the tenth.</summary>
    public RaidTitle GetCurrentRaidTitle()
    {
        if (level <= RaidsOpenAfterLevel)
            return RaidTitle.None;
        int next = raidLevel + 1;
        return next > LastRaidLevel ? RaidTitle.None : (RaidTitle)next;
    }

    /// <summary>True for the four boss raid battles.</summary>
    public bool IsRaid() =>
        battleType is BattleType.RaidTroll or BattleType.RaidDragon or BattleType.RaidSpider or BattleType.RaidDemon;
}
