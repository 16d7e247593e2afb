namespace Grumhold.Game.Common;

/// <summary>
/// Gold, silver and bronze for the most kills of the last battle. Equal kill counts share a medal and
/// push the next ones down: one gold, silver and bronze; two golds and a bronze; one gold and two
/// silvers; or three or more golds alone. The results screen shows medals only for kills above 0.
/// </summary>
public partial class MainManager
{
    private readonly List<int> _goldKillsDwarfIDs = [];
    private readonly List<int> _silverKillsDwarfIDs = [];
    private readonly List<int> _bronzeKillsDwarfIDs = [];

    public List<int> GetGoldKillsDwarfIDs() => _goldKillsDwarfIDs;

    public List<int> GetSilverKillsDwarfIDs() => _silverKillsDwarfIDs;

    public List<int> GetBronzeKillsDwarfIDs() => _bronzeKillsDwarfIDs;

    /// <summary>Hands out the medals for (dwarf id, kills) in record order; ties keep that order.</summary>
    private void AwardKillMedals(List<(int Id, int Kills)> kills)
    {
        _goldKillsDwarfIDs.Clear();
        _silverKillsDwarfIDs.Clear();
        _bronzeKillsDwarfIDs.Clear();
        var groups = kills
            .GroupBy(entry => entry.Kills)
            .OrderByDescending(group => group.Key)
            .Take(3)
            .Select(group => group.Select(entry => entry.Id).ToList())
            .ToList();
        if (groups.Count == 0)
            return;

        _goldKillsDwarfIDs.AddRange(groups[0]);
        bool singleGold = groups[0].Count == 1;
        if (singleGold && groups.Count > 1)
            _silverKillsDwarfIDs.AddRange(groups[1]);
        if (_goldKillsDwarfIDs.Count + _silverKillsDwarfIDs.Count > 2)
            return;
        int bronzeGroup = singleGold ? 2 : 1;
        if (bronzeGroup < groups.Count)
            _bronzeKillsDwarfIDs.AddRange(groups[bronzeGroup]);
    }
}
