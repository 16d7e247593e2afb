/*
 * Checks the speed limit of the phalanx and the cache behind it. Reading a unit's total stats
 * takes the lowest speed from the front up to its place and stores it in Clan.phalanxSpeeds under
 * its position, counted from 0. A stored value outlives changes to the stats until
 * ClearPhalanxSpeeds is called, so the order of reads, changes and clearing matters in these
 * tests.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Pipeline;

/// <summary>In the phalanx no unit is faster than one placed before it; the speeds are cached by place.</summary>
public sealed class PhalanxTests : PipelineTest
{
    /// <summary>
    /// The own speeds 4, 7, 3 and 6 become 4, 4, 3 and 3, since the lowest speed so far carries
    /// backwards.
    /// </summary>
    private List<Dwarf> Line()
    {
        Run.activeFormation = MainManager.ActiveFormation.Phalanx;
        return Clanned(Unit(1, speed: 4), Unit(2, speed: 7), Unit(3, speed: 3), Unit(4, speed: 6));
    }

    private static int[] Speeds(List<Dwarf> line) =>
        [.. line.Select(dwarf => Rules.GetTotalStats(dwarf, false, true)[MainStat.Speed])];

    [Fact]
    public void Each_unit_goes_no_faster_than_the_units_before_it()
    {
        var line = Line();

        Assert.Equal([4, 4, 3, 3], Speeds(line));
        Assert.Equal(3, Clan.phalanxSpeeds[3]);
    }

    [Fact]
    public void The_phalanx_speed_overrides_artifact_bonuses()
    {
        var line = Line();
        line[1].items[SlotKey.Artifact1] = Artifact("Anklet", "speedPerc", 100);

        // The limit comes last. Doubling after it would give 8.
        Assert.Equal(4, Speeds(line)[1]);
    }

    [Fact]
    public void Cached_speeds_hold_until_the_cache_is_cleared()
    {
        var line = Line();
        Assert.Equal([4, 4, 3, 3], Speeds(line));

        line[0].stats[MainStat.Speed] = 10;
        Assert.Equal([4, 4, 3, 3], Speeds(line));

        Clan.ClearPhalanxSpeeds();
        Assert.True(Clan.GetPhalanxSpeedNeedsUpdate(0));
        // The first unit now allows 10, so the second gets its own 7 back, while the third still
        // holds the last two at 3.
        Assert.Equal([10, 7, 3, 3], Speeds(line));
    }

    [Fact]
    public void Trying_an_item_on_a_copy_leaves_the_cache_to_the_real_unit()
    {
        var line = Line();
        var boots = Piece("Boots", "Helmet");
        boots.stats[MainStat.Speed] = -3;

        var change = Rules.CompareItem(line[0], boots);

        Assert.Equal(-3f, change[MainStat.Speed]);
        // The copy has speed 1. Had it been stored for place 0, the whole line would drop to 1.
        Assert.Equal(4, Clan.phalanxSpeeds[0]);
        Assert.Equal([4, 4, 3, 3], Speeds(line));
    }

    [Fact]
    public void A_tavern_dwarf_at_the_same_place_does_not_share_the_clan_s_cache()
    {
        var line = Line();
        var reserve = Unit(9, speed: 1);
        reserve.Position = 0;
        Run.tavernDwarfs.Add(reserve);

        // Read before the line, so that a speed of 1 wrongly stored at place 0 would spoil the
        // next check.
        Assert.Equal(1, Rules.GetTotalStats(reserve, false, true)[MainStat.Speed]);
        Assert.Equal([4, 4, 3, 3], Speeds(line));
    }

    [Fact]
    public void Outside_the_phalanx_every_unit_keeps_its_speed()
    {
        var line = Line();
        Run.activeFormation = MainManager.ActiveFormation.FreeForAll;

        Assert.Equal([4, 7, 3, 6], Speeds(line));
        // Outside the phalanx, reading speeds must not fill the cache either.
        Assert.Empty(Clan.phalanxSpeeds);
    }
}
