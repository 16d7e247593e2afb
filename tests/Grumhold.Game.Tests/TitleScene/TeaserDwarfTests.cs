/*
 * Exercises the dwarfs that march across the title: which kind is drawn, when each drops its
 * chest, and how the gems travel from chest to title total to save. Most tests get a stage from
 * Title, which seeds LookRandom and switches off the creator's own groups, then place marchers by
 * hand and step frames until something happens. The long run goes through MarchFor instead, with
 * the creator left on, and compares object counts between simulated minutes. Throughout that run
 * the state of GameRandom has to stay unchanged.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.TitleScene;

namespace Grumhold.Game.Tests.TitleScene;

/// <summary>
/// The title's idle game on the real title: who marches (plain dwarfs first, then veterans and bucket
/// dwarfs in their shares), the hour's gem budget, the chests the dwarfs drop and the gems they give,
/// and a long stretch of title time that stays bounded and leaves the game's generator alone.
/// </summary>
public sealed class TeaserDwarfTests
{
    /// <summary>
    /// Single throws unless exactly one creator is found, so a title that made none or two fails
    /// here at once.
    /// </summary>
    private static TeaserDwarfCreator Creator() => GameObject.FindObjectsOfType<TeaserDwarfCreator>().Single();

    /// <summary>
    /// Searches the scene at each call, so the result follows spawns and departures from step to
    /// step.
    /// </summary>
    private static List<DwarfControllerTitle> Marchers() => GameObject.FindObjectsOfType<DwarfControllerTitle>();

    private static List<IdleGemChest> Chests() => GameObject.FindObjectsOfType<IdleGemChest>();

    // A title whose creator has built its veterans; nothing marches yet.
    private static (TitleStage Stage, TeaserDwarfCreator Creator) Title(uint seed)
    {
        var stage = new TitleStage();
        // Seeded after the stage is built, so draws made while the title opened do not shift the
        // sequence a test sees.
        LookRandom.Seed(seed);
        var creator = Creator();
        // The test makes the marchers itself: the creator's own groups stay away.
        creator.Enabled = false;
        // A counter of zero is taken to mean the veterans are not built yet. The guard keeps them
        // from being built twice when the title has already begun its march.
        if (creator.Counter == 0)
        {
            creator.BuildAdvancedDwarves();
            creator.Counter = 1;
        }
        // The caller owns the returned stage and has to dispose it, which the tests do with a
        // using declaration on the discarded name.
        return (stage, creator);
    }

    [Fact]
    public void A_visit_opens_with_plain_dwarfs_and_later_kinds_come_in_their_shares()
    {
        var (stage, creator) = Title(5);
        using var _ = stage;
        for (int n = 1; n <= TeaserDwarfCreator.PlainDwarfs; n++)
        {
            creator.Counter = n;
            // If the later shares, about five in a hundred together, already applied, 200 draws
            // would all come out normal only about 0.0035 percent of the time (0.95 to the power
            // of 200).
            for (int i = 0; i < 200; i++)
                Assert.Equal(TeaserKind.normal, creator.DrawKind());
        }

        creator.Counter = 11;
        const int draws = 100_000;
        var counts = new Dictionary<TeaserKind, int>();
        for (int i = 0; i < draws; i++)
        {
            var kind = creator.DrawKind();
            counts[kind] = counts.GetValueOrDefault(kind) + 1;
        }
        // The bands allow half a percentage point around shares of 2 and 3 percent. Over 100,000
        // draws chance moves a share by roughly 0.05 points, so a failure points to changed odds
        // and not to bad luck.
        Assert.InRange(counts.GetValueOrDefault(TeaserKind.bucket) / (double)draws, 0.015, 0.025);
        Assert.InRange(counts.GetValueOrDefault(TeaserKind.advanced) / (double)draws, 0.025, 0.035);
    }

    [Fact]
    public void Veterans_are_built_once_in_their_sets_and_every_marcher_is_a_copy()
    {
        var (stage, creator) = Title(9);
        using var _ = stage;
        // The array is a copy but its dwarfs are the creator's own objects, so the Same check
        // further down can tell whether a veteran was replaced.
        var veterans = creator.AdvancedDwarves.ToArray();
        Assert.Equal(6, veterans.Length);
        for (int i = 0; i < 6; i++)
        {
            var worn = veterans[i].items.Values.Where(item => item is not null).Select(item => item!.title).ToHashSet();
            // The named set has to be among the worn items; other items besides it are allowed.
            Assert.All(TeaserDwarfCreator.AdvancedSets[i], title => Assert.Contains(title, worn));
            // The first five veterans wear nothing that carries Speed, with a missing stat
            // counting as zero. The sixth is exempt.
            if (i < 5)
                Assert.All(veterans[i].items.Values.Where(item => item is not null), item => Assert.Equal(0, item!.stats.GetValueOrDefault(MainStat.Speed)));
        }
        int speed = veterans[2].stats[MainStat.Speed];

        // Five marchers come from one veteran. If they shared its object, a change made to a
        // marcher would show in the veteran's speed or in its place in the list.
        for (int i = 0; i < 5; i++)
            Assert.NotNull(creator.SpawnDwarf(veterans[2], TeaserKind.advanced));
        stage.Step();

        Assert.Same(veterans[2], creator.AdvancedDwarves[2]);
        Assert.Equal(speed, veterans[2].stats[MainStat.Speed]);
        Assert.Equal(5, Marchers().Count);
        // Ground heights are spread over a strip that reaches from GroundTop down by GroundDepth,
        // both ends included.
        Assert.All(Marchers(), m => Assert.InRange(m.GetComponent<DwarfStats>()!.GetGround(), TeaserDwarfCreator.GroundTop - TeaserDwarfCreator.GroundDepth, TeaserDwarfCreator.GroundTop));
    }

    [Fact]
    public void Every_cycle_hands_out_60_gems_over_an_hour_and_a_bucket_holds_5_to_10()
    {
        var intervals = new List<float>();
        var amounts = new List<int>();
        for (uint seed = 1; seed <= 2000; seed++)
        {
            LookRandom.Seed(seed);
            // The same two lists go in for every seed, so Plan has to clear them: leftovers from
            // the first seed would already make the second sum 120 instead of 60.
            TeaserRewardCycle.Plan(intervals, amounts);
            Assert.Equal(intervals.Count, amounts.Count);
            Assert.Equal(60, amounts.Sum());
            Assert.All(amounts, a => Assert.True(a >= 1, "seed " + seed + ": a portion of " + a));
            // The waits add up to an hour, 3,600 seconds. Summing floats drifts a little, hence a
            // margin of a tenth of a second below and a thousandth above.
            Assert.InRange(intervals.Sum(), 3599.9f, 3600.001f);
            // A wait may be zero but no longer than a quarter of an hour, so the gems cannot all
            // bunch up at one end of it.
            Assert.All(intervals, d => Assert.InRange(d, 0f, 900f));
        }

        var (stage, creator) = Title(3);
        using var _ = stage;
        var seen = new HashSet<int>();
        for (int i = 0; i < 120; i++)
        {
            var bucket = creator.SpawnDwarf(creator.CreateDwarf(false, true), TeaserKind.bucket)!;
            Assert.InRange(bucket.gemAmount, 5, 10);
            Assert.Equal(0.2f, bucket.chestDropChanceOnClick);
            seen.Add(bucket.gemAmount);
        }
        // Five to ten inclusive makes six amounts, so a count of six shows that each came up, both
        // ends included.
        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void A_veteran_drops_its_chest_once_on_the_first_frame_past_its_point_and_not_while_knocked_back()
    {
        var (stage, creator) = Title(11);
        using var _ = stage;
        var dwarf = creator.SpawnDwarf(creator.AdvancedDwarves[0], TeaserKind.advanced)!;
        // The gems and the drop point are overwritten before the first step, so the dwarf passes a
        // known point, x = 3, carrying a known 7 gems.
        dwarf.gemAmount = 7;
        dwarf.chestDropLocationX = 3f;
        dwarf.Transform.Position = new Vector3(2.2f, dwarf.Transform.Position.Y, 0f);
        stage.Step();

        bool passed = false;
        // The frame limit ends the loop even if the dwarf gets stuck; the check on passed after
        // the loop then reports it.
        for (int frame = 0; frame < 600 && dwarf.Transform.Position.X < 6f; frame++)
        {
            // Knocked back at 2.8 twice on the way: it must not drop until it really passes 3.
            if (frame % 40 == 0 && dwarf.Transform.Position.X > 2.7f && dwarf.Transform.Position.X < 2.95f && frame < 200)
                dwarf.Jump();
            stage.Step();
            float x = dwarf.Transform.Position.X;
            if (!passed && x > 3f)
            {
                // Set on the first frame beyond 3, so the chest must exist on that very frame.
                // Every earlier frame goes to the other branch, which demands that nothing has
                // dropped.
                passed = true;
                Assert.True(dwarf.HasDroppedChest, "no chest on the first frame past the point, at x = " + x);
                Assert.Single(Chests());
            }
            else if (!passed)
                Assert.False(dwarf.HasDroppedChest, "dropped before the point, at x = " + x);
        }
        Assert.True(passed, "the dwarf never passed its point");
        // Back over the point again: still the one chest.
        dwarf.Transform.Position = new Vector3(2f, dwarf.Transform.Position.Y, 0f);
        // The dwarf is given 120 frames to walk on from 2. The drop happens once per dwarf, so
        // there must be no second chest.
        stage.Step(120);
        Assert.Single(Chests());
        Assert.Equal(7, Chests()[0].gemAmount);
    }

    [Fact]
    public void A_bucket_dwarf_never_drops_its_chest_outside_the_band_and_soon_does_inside_it()
    {
        var (stage, creator) = Title(13);
        using var _ = stage;
        var bucket = creator.SpawnDwarf(creator.CreateDwarf(false, true), TeaserKind.bucket)!;
        stage.Step();
        Assert.NotNull(bucket.SparkleEffect);

        // The points lie on both sides, just beyond and well beyond the band's edges. At the 0.2
        // chance a bucket carries, 200 jumps without a drop would be next to impossible inside the
        // band, so the position must be what prevents it.
        foreach (float x in new[] { -6f, -4.6f, 4.6f, 7f })
        {
            bucket.Transform.Position = new Vector3(x, bucket.Transform.Position.Y, 0f);
            for (int i = 0; i < 200; i++)
                bucket.Jump();
            Assert.False(bucket.HasDroppedChest, "dropped at x = " + x);
        }
        bucket.Transform.Position = new Vector3(0f, bucket.Transform.Position.Y, 0f);
        // Stops at the first drop; the limit of 200 only matters if jumping inside the band never
        // drops the chest.
        for (int i = 0; i < 200 && !bucket.HasDroppedChest; i++)
            bucket.Jump();
        // One frame lets the drop finish, so that the sparkle is gone and the chest can be found
        // in the scene.
        stage.Step();

        Assert.True(bucket.HasDroppedChest);
        Assert.Null(bucket.SparkleEffect);
        var chest = Assert.Single(Chests());
        Assert.Equal(bucket.gemAmount, chest.gemAmount);
    }

    [Fact]
    public void A_chest_clicked_twice_counts_its_gems_once_and_the_start_button_grants_them()
    {
        var (stage, creator) = Title(17);
        using var _ = stage;
        // The save may already hold gems, so the grant is checked as a difference from this
        // number.
        int before = stage.Save.globalData.gems;
        var dwarf = creator.SpawnDwarf(creator.AdvancedDwarves[1], TeaserKind.advanced)!;
        dwarf.gemAmount = 9;
        dwarf.Transform.Position = new Vector3(0f, dwarf.Transform.Position.Y, 0f);
        stage.Step();
        dwarf.DropChest();
        // Ninety frames let the chest fall and settle; it has to rest within a thousandth of its
        // own ground height.
        stage.Step(90);
        var chest = Assert.Single(Chests());
        Assert.InRange(chest.Transform.Position.Y, chest.Ground - 0.001f, chest.Ground + 0.001f);

        // Clicked where the player sees it, twice.
        var camera = stage.Title.mainCamera!;
        var at = camera.WorldToScreenPoint(chest.Transform.Position, 1920f, 1080f);
        Assert.True(stage.Title.DetectClick(at));
        // The second click still reports a hit, but the chest is marked as collected and must not
        // pay again.
        Assert.True(stage.Title.DetectClick(at));
        Assert.True(chest.GemsCollected);
        // Collecting and counting are separate steps: the click only sets GemsCollected, and the
        // title's total follows later, once the frames below have run.
        Assert.Equal(0, stage.Title.TotalGemsCollected);
        stage.Step(120);
        Assert.True(chest.GemsCounted);
        Assert.Equal("+9 gems", chest.GemText!.Text);
        stage.Step(300);

        Assert.Equal(9, stage.Title.TotalGemsCollected);
        Assert.Empty(Chests());
        // Opening the clan screen moves the title's total into the save, so 100 gems before would
        // become 109.
        stage.Title.OpenClanScreen();
        Assert.Equal(before + 9, stage.Save.globalData.gems);
    }

    [Fact]
    public void A_dwarf_leaving_on_the_right_is_counted_also_while_the_clan_screen_lies_over_the_title()
    {
        var (stage, creator) = Title(19);
        using var _ = stage;
        stage.Title.OpenClanScreen();
        stage.Step(10);
        // Guards the premise: without another scene over the title, the count below would prove
        // nothing about the overlaid case.
        Assert.True(TitleScreenManager.OtherScenesLoaded);
        var dwarf = creator.SpawnDwarf(creator.CreateDwarf(false, false), TeaserKind.normal)!;
        // Starts close to the right edge, so the dwarf leaves well within the 600 frames allowed.
        dwarf.Transform.Position = new Vector3(8.3f, dwarf.Transform.Position.Y, 0f);
        int sent = stage.Title.DwarvesSentToWar;
        for (int i = 0; i < 600 && !dwarf.IsDestroyed; i++)
            stage.Step();

        Assert.True(dwarf.IsDestroyed, "the dwarf never left");
        Assert.Equal(sent + 1, stage.Title.DwarvesSentToWar);
    }

    [Fact]
    public void Minutes_of_title_time_keep_the_marchers_bounded_raise_nothing_and_leave_the_games_generator_alone()
    {
        // The title as a player who has just begun a clan comes back to it: the start fixture's saves.
        var root = Directory.CreateTempSubdirectory("grumhold-teasers-");
        try
        {
            DevFixtures.Write(DevFixtures.Start, root.FullName, Path.Combine(EnglishTables.RepositoryRoot, "assets"));
            // The stage is disposed at the end of the try block, before the finally block deletes
            // the folder its saves live in.
            using var stage = new TitleStage(saveRoot: root.FullName, beforeTitle: _ => GameRandom.InitState(67));
            MarchFor(stage, minutes: 6);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    private static void MarchFor(TitleStage stage, int minutes)
    {
        using var log = Log.Capture();
        // A snapshot of the generator's state. Even one draw by the title would move it and fail
        // the comparison at the end.
        var draws = GameRandom.State;
        int most = 0;
        int settled = 0;
        for (int minute = 1; minute <= minutes; minute++)
        {
            // 1,200 steps of a twentieth of a second make one minute, so six minutes take 7,200
            // steps.
            for (int i = 0; i < 60 * 20; i++)
            {
                stage.Step(1, 1.0 / 20.0);
                most = Math.Max(most, Marchers().Count);
            }
            // The baseline is taken at the end of the second minute, when effects and pools made
            // on first use already exist and do not count as growth.
            if (minute == 2)
                settled = Leftovers();
        }

        // The range starts at 20 and has 10,000 values, so it asks for at least 20 departures and
        // would accept up to 10,019.
        Assert.Contains(stage.Title.DwarvesSentToWar, Enumerable.Range(20, 10_000));
        // The lower bound shows that somebody marched at all; the upper one catches marchers that
        // pile up instead of leaving.
        Assert.InRange(most, 1, 60);
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Error || e.Message.Contains("Exception", StringComparison.Ordinal));
        Assert.Equal(draws, GameRandom.State);
        // What the marchers leave behind (effects, sounds' objects, pools) stays as it was; only chests
        // nobody opened may lie about, a few an hour.
        Assert.True(Leftovers() - settled <= 6, $"the title holds {Leftovers() - settled} more objects besides its marchers than at its second minute");
    }

    // The scene's objects that are no marcher's part, inactive ones included.
    private static int Leftovers() =>
        GameObject.FindObjectsOfType<Transform>(includeInactive: true).Count(t => t.GameObject.GetComponentInParent<DwarfControllerTitle>() is null);

    [Fact]
    public void The_still_figure_wears_its_look_shows_no_bars_and_neither_walks_nor_falls()
    {
        var (stage, creator) = Title(23);
        using var _ = stage;
        var figure = DwarfSettingsMockup.Place(creator.Transform, creator.AdvancedDwarves[0], new Vector2(1f, 0.5f))!;
        stage.Step(120);

        // Compared exactly after 120 frames, so any walking or falling, however slight, would
        // show.
        Assert.Equal(new Vector3(1f, 0.5f, 0f), figure.Transform.Position);
        Assert.All(new[] { figure.HealthBar, figure.ManaBar, figure.IndicatorHealth, figure.IndicatorMana }, bar => Assert.False(bar!.ActiveSelf));
        Assert.Contains(figure.GameObject.GetComponentsInChildren<SpriteRenderer>(), r => r.Sprite is not null);
    }
}
