using Grumhold.Soak;

namespace Grumhold.Game.Tests.Road;

/// <summary>
/// The bot's short form: a few whole runs of seeded random play through the real screens, halls and
/// skill tree included, on a fresh account. The tool (tools/Grumhold.Soak, "bot RUNS") plays hundreds.
/// </summary>
public sealed class RoadBotTests
{
    [Fact]
    public void A_few_runs_of_random_play_log_no_exception_find_a_way_back_from_every_screen_and_restart_onto_their_last_save()
    {
        using var work = new SoakWork();

        var figures = BotPlayer.Play(work.Folder("bot"), runs: 3, seed: 5, maxBattles: 6);

        Assert.Empty(figures.Faults);
        Assert.Equal((0, 0), (figures.Exceptions, figures.DeadEnds));
        Assert.Equal(3, figures.Runs.Count);
        Assert.True(figures.Battles >= 3, figures.ToString());
        Assert.True(figures.RestoresChecked > 0, figures.ToString());
        Assert.True(figures.Runs.Sum(run => run.Halls.Count) >= 2, figures.ToString());
        Assert.Equal(figures.Battles, figures.ByLevel.Values.Sum(level => level.Fought));
    }
}
