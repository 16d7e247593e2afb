/*
 * Checks the battle's control of time, its announcements and its item drops, through the
 * BattleManager that the test base provides. Speed, pause, battlerune cast and bullet time all act
 * on the one global Time.TimeScale, so the tests press the buttons in a set order and read that
 * value after each step. Announcements are timed by stepping frames, and drops by asking
 * CheckEnemyForItem for one enemy after another, since the loot already collected decides what the
 * next enemy gives. Tests that depend on saved settings or the run's state change them before
 * NewBattle starts the raid.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.Battlefield;

public sealed class BattleControllerTests : BattleTest
{
    private readonly SaveDataManager save;

    /// <summary>
    /// The announcement lookup hands back the key itself, so the tests can compare shown lines with
    /// keys and need no translated texts.
    /// </summary>
    public BattleControllerTests()
        : base(announcements: static (_, key) => key)
    {
        save = SaveDataManager.Instance!;
    }

    /// <summary>
    /// Starts a raid of the given type and lets one frame pass before handing out the battle. Saved
    /// settings that the battle takes over at its start must be in place before this call.
    /// </summary>
    private BattleManager NewBattle(MainManager.BattleType type = MainManager.BattleType.Orc)
    {
        StartRaid(type);
        StepFrames(1);
        return Battle;
    }

    /// <summary>
    /// The last row presses eight times with five steps available: the index stops at 5, so scale
    /// and label stay at 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, "0.5")]
    [InlineData(1, 1f, "1")]
    [InlineData(2, 1.5f, "1.5")]
    [InlineData(3, 2f, "2")]
    [InlineData(4, 3f, "3")]
    [InlineData(5, 4f, "4")]
    [InlineData(8, 4f, "4")]
    public void Each_speed_index_sets_its_time_scale_and_label(int index, float scale, string label)
    {
        Battle.speedText = new GameObject("Speed").AddComponent<Engine.UI.TextLabel>();
        // Six presses to the left reach index 0 from any of the six speeds, so the count of
        // presses to the right is then the index itself.
        for (int i = 0; i < 6; i++)
            Battle.SpeedButtonLeft();
        for (int i = 0; i < index; i++)
            Battle.SpeedButtonRight();
        StepFrames(1);

        Assert.Equal(scale, Time.TimeScale);
        Assert.Equal(label, Battle.speedText.Text);
    }

    [Fact]
    public void A_saved_speed_above_the_highest_starts_at_the_highest_and_the_end_saves_the_speed()
    {
        // Index 9 is beyond the table, so the battle starts at 5, which is 4× speed. One press
        // down gives 4, and that is the value the end of the battle saves, not the 9.
        save.playerSettings.battleSpeed = 9;
        var battle = NewBattle();
        Assert.Equal(5, battle.GetBattleSpeed());
        Assert.Equal(4f, Time.TimeScale);

        battle.SpeedButtonLeft();
        battle.SetDefeated(false);
        StepFrames(1);
        Assert.Equal(4, save.playerSettings.battleSpeed);
        Assert.Equal("on", save.playerSettings.hideBattleUI);
        // The end also puts the time scale back to normal, so the chosen battle speed does not
        // carry over.
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Resuming takes the lower of the chosen speed and normal speed: index 4 stands for 3× and
    /// comes back at 1×, while index 0 stays at 0.5×.
    /// </summary>
    [Theory]
    [InlineData(4, 1f)]
    [InlineData(0, 0.5f)]
    public void Unpausing_resumes_at_normal_speed_at_most(int index, float resumed)
    {
        for (int i = 0; i < 6; i++)
            Battle.SpeedButtonLeft();
        for (int i = 0; i < index; i++)
            Battle.SpeedButtonRight();

        // PauseButton returns whether the game is paused after the press, so the second press
        // returns false.
        Assert.True(Battle.PauseButton());
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(Battle.PauseButton());
        Assert.Equal(resumed, Time.TimeScale);
    }

    [Fact]
    public void A_battlerune_cast_holds_the_game_refuses_the_pause_and_gives_back_the_chosen_speed()
    {
        Battle.SpeedButtonRight();
        Battle.StartBattleruneSpell();
        Assert.Equal(0f, Time.TimeScale);
        // False here means the press was refused: the cast already holds the time at 0, and it
        // stays there.
        Assert.False(Battle.PauseButton());
        Assert.Equal(0f, Time.TimeScale);

        Battle.EndBattleruneSpell();
        // One press up from normal speed gave 1.5×. After a cast the chosen speed comes back in
        // full, without the limit that applies to unpausing.
        Assert.Equal(1.5f, Time.TimeScale);
    }

    [Fact]
    public void Bullet_time_slows_to_a_quarter_for_its_game_seconds_then_the_chosen_speed_returns()
    {
        Battle.SpeedButtonRight();
        Battle.BulletTime(0.25f);
        Assert.Equal(0.25f, Time.TimeScale);

        // 0.25 s of game time is 1 s of real time at a quarter speed.
        StepFrames(48);
        Assert.Equal(0.25f, Time.TimeScale);
        StepFrames(4);
        Assert.Equal(1.5f, Time.TimeScale);
    }

    [Fact]
    public void A_retreat_counts_down_one_second_apart_refuses_bullet_time_and_loses_the_battle_after_four_seconds()
    {
        Run.enemyOrcs.Add(UnitFixtures.NewDwarf(90));
        var texts = new List<(float at, string text)>();
        float start = Time.GameTime;
        Battle.RetreatButton();
        Battle.BulletTime(0.25f);
        // Bullet time is refused during a retreat, since a slowed clock would stretch the
        // countdown.
        Assert.Equal(1f, Time.TimeScale);
        // The battle's totals appear in the run when the battle is handed back, so this key marks
        // the end of the retreat.
        while (!Run.totalBattleStats.ContainsKey("totalOrcHealth"))
        {
            // Read before the frame and compared after it, so each line is recorded once, with the
            // game time at which it came up.
            var last = Battle.GetLastAnnouncement();
            StepFrames(1);
            if (Battle.GetLastAnnouncement() is { } shown && shown != last)
                texts.Add((Time.GameTime - start, shown.GetDisplayText()));
        }

        // The key carries a number from 1 to 3, so the check accepts any of the three variants.
        Assert.Matches("^<size=150%>flee [123]$", texts[0].text);
        Assert.Equal(["<size=150%>3", "<size=150%>2", "<size=150%>1"], texts.Skip(1).Select(t => t.text));
        Assert.Equal([0f, 1f, 2f, 3f], texts.Select(t => MathF.Round(t.at)));
        Assert.InRange(Time.GameTime - start, 4f, 4.05f);
        Assert.Equal(0, Run.lastBattleExp);
    }

    [Fact]
    public void A_low_priority_line_within_half_a_second_of_a_higher_one_is_dropped_and_later_shown_beside_it()
    {
        StepSeconds(1);
        Battle.DisplayAnnouncement("3", Color.White, 150);
        var countdown = Battle.GetLastAnnouncement();
        // At 0.3 s the weaker line is dropped, not kept for later; it has to be displayed again at
        // 0.6 s to appear.
        StepSeconds(0.3);
        Battle.DisplayAnnouncement("spree", Color.White, 0);
        Assert.Same(countdown, Battle.GetLastAnnouncement());

        StepSeconds(0.3);
        Battle.DisplayAnnouncement("spree", Color.White, 0);
        Assert.Equal("spree", Battle.GetLastAnnouncement()!.GetDisplayText());
        StepFrames(1);
        Assert.False(countdown!.IsDestroyed);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 1200)]
    [InlineData(2560, 600)]
    public void An_announcement_is_never_drawn_wider_than_the_view_whatever_the_window(int width, int height)
    {
        var presentation = PresentationSystem.For(EngineCore.RequireCurrent());
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 2.7f;
        presentation.SetScreenSize(1280, 720);
        Battle.DisplayAnnouncement("For the clan!", Color.White, 150);
        var line = Battle.GetLastAnnouncement()!;
        StepFrames(1);

        // The window changes while the line is shown: the limit follows the view it is drawn in.
        presentation.SetScreenSize(width, height);
        StepSeconds(0.5);
        // The view is twice the orthographic size high and as wide as the window's shape makes it:
        // 9.6 units at 1280 by 720, 3.6 at 800 by 1200 and 23.04 at 2560 by 600.
        float view = 2f * 2.7f * width / height;
        Assert.Equal(view * BattleAnnouncement.MaxViewShare, line.textMesh!.MaxWidth, 3);
        Assert.Same(camera.Transform, line.Transform.Parent);
    }

    [Fact]
    public void In_a_brawl_only_champion_items_drop_and_each_title_once()
    {
        _ = RunState.Helpers;
        var battle = NewBattle(MainManager.BattleType.Brawl);
        var champion = Unit(false).dwarfStats;
        champion.lootItem = new Item(1, "skybreaker", ItemHelpers.CHAMPION_ITEMS[0], "Axe (2H)", 10);
        var twin = Unit(false).dwarfStats;
        twin.lootItem = new Item(1, "skybreaker", ItemHelpers.CHAMPION_ITEMS[0], "Axe (2H)", 10);
        var plain = Unit(false).dwarfStats;
        plain.lootItem = new Item(2, "axe", "Orc Axe", "Axe (2H)", 10);

        // The order matters: the champion's item is taken first, so its twin with the same title
        // gives nothing. The plain axe is refused because its title is no champion item.
        Assert.Equal((true, champion.lootItem), battle.CheckEnemyForItem(champion));
        Assert.Equal((false, (Item?)null), battle.CheckEnemyForItem(twin));
        Assert.Equal((false, (Item?)null), battle.CheckEnemyForItem(plain));
        Assert.Single(battle.GetLoot());
    }

    [Fact]
    public void Past_the_item_cap_a_successful_roll_gives_no_item_but_an_enemy_own_item_still_drops()
    {
        _ = RunState.Helpers;
        Run.tutorialNumber = 1;
        var battle = NewBattle();
        var first = Unit(false).dwarfStats;
        var second = Unit(false).dwarfStats;
        var carrier = Unit(false).dwarfStats;
        carrier.lootItem = new Item(2, "axe", "Orc Axe", "Axe (2H)", 10);

        var (dropped, random) = battle.CheckEnemyForItem(first);
        Assert.True(dropped);
        Assert.NotNull(random);
        // True with no item means that the roll succeeded but the cap, reached by the first drop,
        // held the item back.
        Assert.Equal((true, (Item?)null), battle.CheckEnemyForItem(second));
        Assert.Equal((true, carrier.lootItem), battle.CheckEnemyForItem(carrier));
        // The two are the random item and the carrier's own axe, which the cap does not stop.
        Assert.Equal(2, battle.GetLoot().Count);
    }
}
