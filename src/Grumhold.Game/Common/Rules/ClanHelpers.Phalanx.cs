namespace Grumhold.Game.Common;

public static partial class ClanHelpers
{
    /// <summary>
    /// A unit's speed in the phalanx: no faster than any unit placed before it in its line. Cached by
    /// position until the cache is cleared. Only the clan's own records use the cache: a tavern dwarf
    /// shares position numbers with the clan, and a trial copy (an item comparison) would leave its
    /// hypothetical speed behind for the real unit at that place.
    /// </summary>
    public static int GetPhalanxSpeed(List<Dwarf> units, Dwarf queryDwarf)
    {
        units ??= [];
        int position = queryDwarf.position;
        var manager = ClanManager.Require();
        bool cached = ReferenceEquals(units, MainManager.Require().playerDwarfs)
            && units.Exists(member => ReferenceEquals(member, queryDwarf));
        if (cached && !manager.GetPhalanxSpeedNeedsUpdate(position)
            && manager.phalanxSpeeds.TryGetValue(position, out int known))
            return known;

        int speed = SpeedWithoutPhalanx(queryDwarf);
        foreach (var member in units)
        {
            if (member.position < position)
                speed = Math.Min(speed, SpeedWithoutPhalanx(member));
        }
        if (cached)
            manager.SetPhalanxSpeed(position, speed);
        return speed;
    }

    private static int SpeedWithoutPhalanx(Dwarf dwarf) =>
        Helpers.GetTotalStats(dwarf, false, false).GetValueOrDefault(MainStat.Speed);
}
