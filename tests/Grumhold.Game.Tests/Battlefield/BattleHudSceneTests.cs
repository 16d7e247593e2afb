/*
 * Runs whole battles on a BattlefieldStage and reads back what the HUD components show and what
 * ends up in the settings. In the first class a test fills stage.Main and stage.Settings, starts
 * the battle, mostly through FiveDwarfs, then steps time and looks the components up by type. The
 * second class creates its stages with standingUnits: false, seeds GameRandom before drawing any
 * unit, and steps until ResultScene is loaded. Rosters and settings go in before StartBattle,
 * since the tests check what the scene makes of them as it is built.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.Battlefield;

/// <summary>The battle HUD as the battlefield scene builds it, during real battles.</summary>
public sealed class BattleHudSceneTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees another's roster or
    /// settings, and Dispose ends the stage after each one.
    /// </summary>
    private readonly BattlefieldStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The search has to reach inactive objects too, because the switch test asks for meters that
    /// are turned off. Single also fails if a side has no meter or more than one.
    /// </summary>
    private static DPSMeter Meter(bool isPlayer) => GameObject.FindObjectsOfType<DPSMeter>(true).Single(m => m.isPlayer == isPlayer);

    /// <summary>
    /// Gives ids 1 to 5 the positions 0 to 4, so dwarfs[i] in the returned list is the one shown as
    /// "Dwarf i+1". It writes "on" to the dwarfs' meter setting itself, overriding whatever a test
    /// set there before. The two seconds stepped here count towards any later timing in a test.
    /// </summary>
    private List<DwarfCombat> FiveDwarfs()
    {
        for (int i = 0; i < 5; i++)
            stage.Main.playerDwarfs.Add(BattlefieldStage.Record(1 + i, position: i));
        stage.Main.enemyOrcs.Add(BattlefieldStage.Record(100, Race.Orc));
        stage.Settings.dpsMeterDwarves = "on";
        stage.StartBattle();
        stage.StepSeconds(2.0);
        return stage.Spawner<DeployDwarfs>().Spawned;
    }

    /// <summary>
    /// Joins name and figures in the order shown, so comparing two results notices a change of rank
    /// as well as a change of number.
    /// </summary>
    private static string[] Shown(DPSMeter meter) => [.. meter.ShownBars.Select(b => b.nameText!.Text + " " + b.dpsText!.Text)];

    [Fact]
    public void The_dwarfs_meter_keeps_creation_order_until_damage_ranks_it_stably_and_a_paused_battle_does_not_refresh()
    {
        var dwarfs = FiveDwarfs();
        var meter = Meter(true);
        Assert.Equal(["Dwarf 1", "Dwarf 2", "Dwarf 3", "Dwarf 4", "Dwarf 5"], meter.ShownBars.Select(b => b.GetBarName()));
        // With no damage at all the total is zero, and the share must still read 0% instead of the
        // result of a division by zero.
        Assert.All(meter.Bars, b => Assert.Equal("0 | 0 (0%)", b.dpsText!.Text));

        // Equal damage keeps the order of creation; the undamaged keep theirs below.
        dwarfs[1].combatStats.battleStats.damageAutoAttack = 100d;
        dwarfs[3].combatStats.battleStats.damageUltimate = 100d;
        dwarfs[4].combatStats.battleStats.damageDoT = 50d;
        // New damage reaches the bars only at a refresh, and 0.6 seconds is long enough for one to
        // happen.
        stage.StepSeconds(0.6);
        var shown = Shown(meter);
        Assert.Equal(["Dwarf 2", "Dwarf 4", "Dwarf 5", "Dwarf 1", "Dwarf 3"], meter.ShownBars.Select(b => b.GetBarName()));
        Assert.StartsWith("1. Dwarf 2 ", shown[0], StringComparison.Ordinal);
        // Auto attack, ultimate and damage over time all count towards the same total: 100 + 100 +
        // 50 = 250, so 100 is 40% and 50 is 20%.
        Assert.EndsWith("| 100 (40%)", shown[0], StringComparison.Ordinal);
        Assert.EndsWith("| 50 (20%)", shown[2], StringComparison.Ordinal);

        // PauseButton returns true here because this press stops the battle; the next press,
        // further down, lets it run again.
        Assert.True(stage.Battle.PauseButton());
        dwarfs[0].combatStats.battleStats.damageOther = 1000d;
        // Dwarf 1 now leads by far, yet 120 steps in the stopped battle must leave ranks and
        // figures as they were.
        stage.Run.Step(120);
        Assert.Equal(shown, Shown(meter));

        stage.Battle.PauseButton();
        stage.StepSeconds(0.6);
        Assert.Equal("Dwarf 1", meter.ShownBars.First().GetBarName());
    }

    [Fact]
    public void The_meter_switch_cycles_from_both_back_to_none_and_the_buttons_flip_one_meter_each()
    {
        stage.Settings.dpsMeterDwarves = "on";
        stage.Settings.dpsMeterEnemy = "on";
        // Both settings are "on" by the time the battle starts, which is why the switch begins at
        // Both.
        FiveDwarfs();
        var meters = GameObject.FindObjectOfType<ToggleDpsVisibility>()!;
        Assert.Equal(ToggleDpsVisibility.DpsVisibleOptions.Both, meters.CurrentOption);

        // Both is followed by None, so one press must turn off the two meter objects and write
        // "off" to the two settings together.
        meters.Toggle();
        Assert.Equal(ToggleDpsVisibility.DpsVisibleOptions.None, meters.CurrentOption);
        Assert.False(Meter(true).GameObject.ActiveSelf);
        Assert.False(Meter(false).GameObject.ActiveSelf);
        Assert.Equal(("off", "off"), (stage.Settings.dpsMeterDwarves, stage.Settings.dpsMeterEnemy));

        // From None, flipping the enemy meter alone leads to Enemies; the button and the switch
        // therefore have to agree on one shared state.
        GameObject.FindObjectOfType<ButtonShowDPSEnemy>()!.Press();
        Assert.Equal(ToggleDpsVisibility.DpsVisibleOptions.Enemies, meters.CurrentOption);
        Assert.True(Meter(false).GameObject.ActiveSelf);
        Assert.Equal("on", stage.Settings.dpsMeterEnemy);
    }

    [Fact]
    public void The_wheel_over_a_meter_leaves_the_zoom_and_elsewhere_zooms()
    {
        FiveDwarfs();
        MainManager.CurrentControlScheme = EControlScheme.Mouse;
        // The averaged corners serve directly as a mouse position, which places the pointer in the
        // middle of the meter.
        var corners = Meter(true).GetComponent<RectTransform>()!.GetWorldCorners();
        var centre = new Vector2(corners.Average(c => c.X), corners.Average(c => c.Y));
        float zoom = stage.Settings.cameraZoom;

        stage.Run.QueueInput(new InputFrame { MousePosition = centre, MouseScroll = new Vector2(0f, 1f) });
        stage.Run.Step(1);
        // Proves the pointer really was over the meter; otherwise an unchanged zoom could just
        // mean that the scroll never arrived.
        Assert.True(Meter(true).IsPointerOverUIElement());
        Assert.Equal(zoom, stage.Settings.cameraZoom);

        // The same scroll amount as before, so the pointer's place is the only difference between
        // the two halves.
        stage.Run.QueueInput(new InputFrame { MousePosition = new Vector2(5f, 5f), MouseScroll = new Vector2(0f, 1f) });
        stage.Run.Step(1);
        Assert.NotEqual(zoom, stage.Settings.cameraZoom);
    }

    [Fact]
    public void A_saved_meter_place_outside_the_screen_is_ignored_and_one_inside_is_restored()
    {
        // An x of 5000 is off the screen, so the meter stands at -322, 120 instead. The y is 120
        // in both places, which leaves the x to tell them apart.
        stage.Settings.dpsMeterDwarvesPosition = new FloatPair(5000f, 120f);
        stage.Settings.dpsMeterEnemyPosition = new FloatPair(300f, -100f);
        FiveDwarfs();
        Assert.Equal(new Vector2(-322f, 120f), Meter(true).GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(new Vector2(300f, -100f), Meter(false).GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void The_charge_button_shows_after_a_minute_and_hides_when_pressed_and_the_overlay_starts_as_it_was_left()
    {
        stage.Settings.hideBattleUI = "on";
        FiveDwarfs();
        // The charge button starts inactive, so it is only found when inactive objects are
        // searched as well.
        var charge = GameObject.FindObjectsOfType<ButtonCharge>(true).Single();
        Assert.False(stage.Battle.overlayUI!.ActiveSelf);
        Assert.False(charge.GameObject.ActiveSelf);
        Assert.False(GameObject.FindObjectsOfType<ButtonAutoprogress>(true).Single().GameObject.ActiveSelf);

        // FiveDwarfs has already run two seconds, so 59 more bring the battle to 61, just past the
        // minute.
        stage.StepSeconds(59.0);
        Assert.True(charge.GameObject.ActiveSelf);
        charge.Press();
        Assert.False(charge.GameObject.ActiveSelf);
        Assert.True(stage.Battle.isSuddenDeath(true));

        GameObject.FindObjectOfType<ButtonShowPortraits>()!.Press();
        Assert.True(stage.Battle.overlayUI.ActiveSelf);
    }

    [Fact]
    public void The_endless_counter_shows_the_run_s_battle_and_counts_the_waves_the_spawner_starts()
    {
        stage.Main.battleType = MainManager.BattleType.Endless;
        stage.Main.level = 7;
        // Only a dwarf is enlisted and no orc is added: in an endless battle the spawner supplies
        // the enemies.
        stage.Main.playerDwarfs.Add(BattlefieldStage.Record(1, position: 0));
        stage.StartBattle();
        stage.StepSeconds(1.0);
        var counter = GameObject.FindObjectOfType<EndlessCounter>()!;
        Assert.Equal("7", counter.Label);
        Assert.False(stage.Battle.enemyTeamHealthBar!.ActiveSelf);
        // The tooltip text is rebuilt on this call, so it has to be repeated before each reading.
        // The number after the slash is left out of the comparison.
        counter.CreateTooltipText();
        Assert.StartsWith("WAVES_DEFEATED: 0\nWAVE_PROGRESS: 0 / ", counter.TooltipText, StringComparison.Ordinal);

        // Moves the run from battle 7 to 8, which the counter also reports as one wave defeated;
        // the step gives it a frame to take up the new values.
        stage.Battle.IncreaseBattle();
        stage.Run.Step(1);
        Assert.Equal("8", counter.Label);
        counter.CreateTooltipText();
        Assert.StartsWith("WAVES_DEFEATED: 1\n", counter.TooltipText, StringComparison.Ordinal);
        Assert.Equal(stage.EnemySide.GetNumMembersAlive(), counter.orcsAlive);
    }
}

/// <summary>Seeded battles fought by the game's own units with the whole HUD attached.</summary>
public sealed class BattleHudBattleTests
{
    [Fact]
    public void A_seeded_five_against_five_battle_feeds_the_meters_and_portraits_and_its_end_keeps_the_hud_settings()
    {
        using var stage = new BattlefieldStage(standingUnits: false);
        // The seed must come before CreateDwarf and the orc draws, so that the same units meet in
        // each run.
        GameRandom.InitState(11);
        var main = stage.Main;
        main.level = 3;
        for (int i = 0; i < 5; i++)
        {
            main.dwarfID++;
            main.CreateDwarf();
            // CreateDwarf appends its record to playerDwarfs, so the newest dwarf is at index i
            // and gets its place there.
            main.playerDwarfs[i].Position = i;
        }
        var used = new List<int>();
        for (int i = 0; i < 5; i++)
            main.enemyOrcs.Add(EnemyDatabase.Instance.GetRandomOrcForLevel(main.level, main.currentBiome, used, []));
        stage.Settings.dpsMeterDwarves = "on";
        stage.Settings.dpsMeterEnemy = "on";
        stage.Settings.battleSpeed = 2;
        stage.StartBattle();
        var dwarfMeter = GameObject.FindObjectsOfType<DPSMeter>(true).Single(m => m.isPlayer);
        var enemyMeter = GameObject.FindObjectsOfType<DPSMeter>(true).Single(m => !m.isPlayer);
        var portraits = GameObject.FindObjectOfType<DwarfPortraitCreator>()!;
        // The window is moved directly, without a drag; the end of the battle has to write this
        // place to the settings, which is checked last.
        dwarfMeter.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-300f, 100f);

        // Waits until at least one bar leaves "0 | 0", meaning that a real hit was recorded.
        // StepUntil returns false when the limit of 3600 steps runs out first, so a battle without
        // damage fails here.
        Assert.True(stage.Run.StepUntil(() => dwarfMeter.Bars.Any(b => !b.dpsText!.Text.StartsWith("0 | 0", StringComparison.Ordinal)), 60 * 60));
        Assert.Equal(5, dwarfMeter.Bars.Count);
        Assert.Equal(5, portraits.Portraits.Count);
        Assert.NotEmpty(enemyMeter.Bars);
        Assert.True(stage.Run.StepUntil(() => stage.Loaded.SequenceEqual(["ResultScene"]), 60 * 60 * 10));

        Assert.Equal(new FloatPair(-300f, 100f), stage.Settings.dpsMeterDwarvesPosition);
        Assert.Equal(2, stage.Settings.battleSpeed);
        Assert.Equal("off", stage.Settings.hideBattleUI);
        Assert.Equal("on", stage.Settings.autoprogressBattle);
    }

    [Fact]
    public void A_troll_raid_with_two_trolls_shows_each_ability_once_for_both()
    {
        using var stage = new BattlefieldStage(standingUnits: false);
        GameRandom.InitState(7);
        var main = stage.Main;
        main.level = 5;
        main.battleType = MainManager.BattleType.RaidTroll;
        for (int i = 0; i < 5; i++)
        {
            main.dwarfID++;
            main.CreateDwarf();
            main.playerDwarfs[i].Position = i;
        }
        main.enemyTrolls.Add(EnemyDatabase.Instance.GetCaveTroll(1));
        // A second troll of the same kind gives each ability two owners, which the meter has to
        // merge.
        main.enemyTrolls.Add(EnemyDatabase.Instance.GetCaveTroll(1));
        stage.Settings.dpsMeterEnemy = "on";
        stage.StartBattle();
        stage.StepSeconds(0.3);
        var meter = GameObject.FindObjectsOfType<DPSMeter>(true).Single(m => !m.isPlayer);

        Assert.True(meter.RanksByAbilities);
        Assert.Equal(["battlecry", "cleave", "ultimate_bladedance"], meter.Bars.Select(b => b.GetAbilityName()));
        // Two trolls with three abilities make six sources but only three bars, each standing for
        // a group of two.
        Assert.All(meter.Bars, b => Assert.Equal(2, b.GroupCount));
        Assert.True(stage.Run.StepUntil(() => stage.Loaded.SequenceEqual(["ResultScene"]), 60 * 60 * 5));
    }
}
