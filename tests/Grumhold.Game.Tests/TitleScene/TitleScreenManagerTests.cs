/*
 * Drives the title scene through a TitleStage and checks the TitleScreenManager by its effects:
 * counter texts, unlocked achievements, log lines, saved gems and loaded scenes. Tests call the
 * manager's methods directly or queue clicks and keys, then step frames so that the scene can
 * react. Timed rules are tested in quarter-second steps, so four steps make one second.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Platform;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.TitleScene;

namespace Grumhold.Game.Tests.TitleScene;

/// <summary>
/// The title's manager: its start-up, the idle game's gems and dwarfs with their achievements and the
/// grant of the gems when the player leaves, and the scenery's clicks, which wait while a second scene
/// lies over the title.
/// </summary>
public sealed class TitleScreenManagerTests
{
    [Theory]
    [InlineData(100, false)]
    [InlineData(101, true)]
    public void More_than_a_hundred_gems_in_a_visit_earn_the_treasure_hunter(int gems, bool earned)
    {
        using var stage = new TitleStage();
        // The last gem comes in a call of its own, so the limit is judged on the running total: 99
        // + 1 is 100 and earns nothing, 100 + 1 is 101 and earns it.
        stage.Title.AddGemsCollected(gems - 1);
        stage.Title.AddGemsCollected(1);

        Assert.Equal(earned, stage.Unlocked.Contains(nameof(Grumhold.Game.Platforms.Achievements.Achievement.ACH_TREASURE_HUNTER)));
        Assert.True(stage.Title.gemCounterText!.GameObject.ActiveSelf);
        Assert.Equal("Gems collected: <color=white>" + gems + "</color>", stage.Title.gemCounterText.Text);
    }

    [Fact]
    public void Leaving_with_no_gems_grants_and_saves_nothing_and_with_some_grants_them_once_and_the_counter_shows_0()
    {
        using var stage = new TitleStage();
        // Read first, because the grant is added to whatever the save already holds.
        int before = stage.Save.globalData.gems;
        Assert.False(stage.Title.gemCounterText!.GameObject.ActiveSelf);

        stage.Title.SaveAndResetCollectedGems();
        Assert.DoesNotContain(stage.Logged, m => m.Contains("grant", StringComparison.OrdinalIgnoreCase));
        Assert.False(stage.Title.gemCounterText.GameObject.ActiveSelf);

        stage.Title.AddGemsCollected(12);
        // Opening the settings and the direct call are two ways to hand over the same 12 gems.
        // Between them they must grant once, so the total has to be back at 0 before a second
        // grant could count it again.
        stage.Title.OpenSettings();
        stage.Title.SaveAndResetCollectedGems();

        Assert.Equal(before + 12, stage.Save.globalData.gems);
        Assert.Single(stage.Logged, m => m.StartsWith("Granted gems: ", StringComparison.Ordinal));
        Assert.Equal(0, stage.Title.TotalGemsCollected);
        Assert.Equal("Gems collected: <color=white>0</color>", stage.Title.gemCounterText.Text);
    }

    /// <summary>
    /// A negative time means that no dwarf is sent before the minute is judged. With 59, the dwarf
    /// goes after 4 * 59 = 236 quarter-second steps, one second before the minute ends, and must
    /// still spoil the achievement.
    /// </summary>
    [Theory]
    [InlineData(-1f, true)]
    [InlineData(59f, false)]
    public void A_first_minute_with_no_dwarf_sent_to_war_earns_the_pacifist_once(float dwarfAt, bool earned)
    {
        using var stage = new TitleStage();
        // The marchers would reach the edge within the minute; this test sends its own dwarf.
        GameObject.FindObjectsOfType<TeaserDwarfCreator>().Single().Enabled = false;
        if (dwarfAt >= 0f)
        {
            stage.Step(4 * (int)dwarfAt, 0.25);
            stage.Title.AddDwarfSentToWar();
        }
        stage.Step(4 * 62, 0.25);
        // A dwarf after the judged minute changes nothing, and the minute is judged once.
        stage.Title.AddDwarfSentToWar();
        // Another 70 seconds cover a whole further minute, so a check that ran again each minute
        // would show up in the count below.
        stage.Step(4 * 70, 0.25);

        Assert.Equal(earned ? 1 : 0, stage.Unlocked.Count(a => a == nameof(Grumhold.Game.Platforms.Achievements.Achievement.ACH_PACIFIST)));
        Assert.Equal("Dwarfs sent to war: <color=white>" + stage.Title.DwarvesSentToWar + "</color>", stage.Title.dwarfCounterText!.Text);
    }

    [Fact]
    public void The_title_starts_on_a_new_clan_with_its_version_line_and_hidden_counters()
    {
        // Level 17 is set before the title starts, so the 1 below can only come from the title's
        // own start-up.
        using var stage = new TitleStage(beforeTitle: s => MainManager.Require().level = 17);

        Assert.Equal(1, MainManager.Require().level);
        Assert.Equal(SaveDataManager.versionString, stage.Title.versionNumText!.Text);
        Assert.Equal("PLAYTEST " + SaveDataManager.versionString, TitleScreenManager.VersionLine(playtest: true));
        Assert.False(stage.Title.dwarfCounterText!.GameObject.ActiveSelf);
        Assert.True(TitleScreenDetector.IsInTitleScreen);
    }

    [Fact]
    public void While_a_second_scene_lies_over_the_title_clicks_on_the_scenery_and_Escape_do_nothing()
    {
        using var stage = new TitleStage();
        // The glide must be over before the chest's screen point is worked out, or the camera
        // would move on and the point would no longer lie over the chest.
        stage.Step(200);
        var target = new GameObject("Chest");
        target.Transform.Position = new Vector3(1f, 0.5f, 0f);
        target.AddComponent<CircleCollider2D>().Radius = 0.3f;
        var chest = target.AddComponent<CountedClick>();
        var screenPoint = stage.Title.mainCamera!.WorldToScreenPoint(target.Transform.Position, 1920f, 1080f);
        var at = new Vector2(screenPoint.X, screenPoint.Y);
        stage.Step(2);

        stage.ClickAt(at);
        Assert.Equal(1, chest.Clicks);
        // At size 2.70 the view is 5.4 units high, so 1080 pixels give 200 pixels a unit. This
        // click lands one unit to the right, well outside the radius of 0.3.
        stage.ClickAt(at + new Vector2(200f, 0f));
        Assert.Equal(1, chest.Clicks);

        stage.Title.OpenSettings();
        stage.Step(3);
        Assert.Equal([SceneBuildList.TitleScene, SceneBuildList.PauseMenu], stage.Loaded);
        // The same point counted a click before the settings opened, so only the scene on top can
        // be what stops it now.
        stage.ClickAt(at);
        stage.Run.QueueInput(InputFrames.Keys(KeyCode.Escape));
        stage.Step(1);

        Assert.Equal(1, chest.Clicks);
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void Escape_on_the_title_alone_asks_to_quit_and_first_grants_the_gems()
    {
        using var stage = new TitleStage();
        // The popout is closed first so that the title has nothing open when Escape arrives.
        stage.Named("PatchNotesPopout").SetActive(false);
        stage.Title.AddGemsCollected(5);
        stage.Tap(KeyCode.Escape);

        Assert.True(Application.QuitRequested || SceneControlManager.IsQuitQuestionOpen);
        Assert.Equal(0, stage.Title.TotalGemsCollected);
    }

    private sealed class CountedClick : Behaviour, ITitleClickable
    {
        public int Clicks { get; private set; }

        public void TitleClicked() => Clicks++;
    }
}
