/*
 * Checks the pieces of the battle HUD one at a time: portraits, debuff icons, the low-health
 * marker, battlerune rows, cast effect and toggle, speed buttons, gamepad rumble, drops and the
 * saved HUD settings. A test builds its piece with the HUD builder, a template or a bare game
 * object, ties it to a unit, the battle or the settings, and steps frames so that the piece can
 * start. It then changes the source and reads what the piece shows. Battle speed, the time scale
 * and the player settings are shared with the battle, so the order of presses and of setup
 * matters.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.Battlefield;

/// <summary>The battle HUD's pieces against units of a started battle: they follow the numbers and change none.</summary>
public sealed class BattleHudPartsTests : BattleTest
{
    /// <summary>
    /// Builds a portrait on a strip of its own, so two calls give two strips. The template must be
    /// assigned before the portrait is created from it, and the frame at the end lets the portrait
    /// start.
    /// </summary>
    private DwarfPortrait Portrait(DwarfCombat unit, Dwarf record)
    {
        var strip = new GameObject("Portraits").AddComponent<DwarfPortraitCreator>();
        strip.portraitTemplate = BattleHudBuilder.PortraitTemplate;
        var portrait = strip.CreateDwarfPortrait(unit.dwarfStats, record, unit);
        StepFrames(1);
        return portrait;
    }

    [Fact]
    public void Two_levels_gained_in_one_frame_show_one_level_up_and_a_full_bar_and_the_second_comes_with_the_next_gain()
    {
        var unit = Unit(new UnitSheet());
        var record = UnitFixtures.NewDwarf(1);
        var portrait = Portrait(unit, record);
        var expBar = portrait.expBar!;
        Assert.Equal(0, portrait.LevelUps);

        // Level 1 needs 5, level 2 needs 6: twenty at once is enough for both.
        EnemySide.totalExp = 20d;
        StepFrames(1);
        // Twenty covers both levels, 5 + 6 = 11, yet a single frame grants one. The bar stays full
        // to show that more is due.
        Assert.Equal(1, portrait.LevelUps);
        Assert.Equal("+1", portrait.levelUpText!.Text);
        Assert.Equal(1f, expBar.LocalScale.X);

        // One more point of experience is enough to bring out the second level that was already
        // earned.
        EnemySide.totalExp = 21d;
        StepFrames(1);
        Assert.Equal(2, portrait.LevelUps);
        Assert.Equal("+2", portrait.levelUpText.Text);
    }

    [Fact]
    public void Pressing_portraits_moves_the_focus_and_a_second_press_releases_it()
    {
        var first = Portrait(Unit(new UnitSheet()), UnitFixtures.NewDwarf(1));
        var second = Portrait(Unit(new UnitSheet()), UnitFixtures.NewDwarf(2));
        var strip = first.GetComponentInParent<DwarfPortraitCreator>()!;
        // One strip for both, as the spawner has it.
        second.onClickAction = strip.OnFocusChanged;
        strip.OnFocusChanged(second);

        first.OnPointerDown(new PointerEventData(EventSystem.Current));
        Assert.Same(first.dwarfCombat, Battle.GetFocusDwarf());
        // Stands in for a press on the second portrait: it is focused first and then reported to
        // the strip, which must take the focus from the other one.
        second.SetFocused(true);
        strip.OnFocusChanged(second);
        Assert.False(first.isFocused);
        Assert.Equal(Color.White, first.nameText!.Color);
        Assert.Same(second.dwarfCombat, Battle.GetFocusDwarf());
        // The second portrait holds the focus by now, so this press releases it and leaves the
        // battle with no focused dwarf.
        second.OnPointerDown(new PointerEventData(EventSystem.Current));
        Assert.Null(Battle.GetFocusDwarf());
    }

    [Fact]
    public void A_debuff_applied_twice_shows_one_icon_and_an_icon_goes_from_anywhere_in_the_row()
    {
        var unit = Unit(new UnitSheet());
        var portrait = Portrait(unit, UnitFixtures.NewDwarf(1));
        var row = portrait.GetComponentInChildren<DwarfPortraitStatusEffects>()!;
        // The row needs a few frames to set itself up; the debuffs are applied once it reports
        // that it is ready.
        StepFrames(4);
        Assert.True(row.IsInitialized);
        var status = unit.statusHandler;

        status.ApplyDebuff(StatusHandler.Debuff.Burning, 5f, null, 1, 0f);
        status.ApplyDebuff(StatusHandler.Debuff.Poisoned, 5f, null, 1, 0f);
        status.ApplyDebuff(StatusHandler.Debuff.Bleeding, 5f, null, 1, 0f);
        status.ApplyDebuff(StatusHandler.Debuff.Burning, 5f, null, 1, 0f);
        // Icons follow the order in which the debuffs were first applied. The second Burning
        // neither adds an icon nor moves the first one to the end.
        Assert.Equal([StatusHandler.Debuff.Burning, StatusHandler.Debuff.Poisoned, StatusHandler.Debuff.Bleeding], row.Icons.Select(i => i.Debuff));

        // Poisoned sits in the middle, so its removal must close the gap and keep the other two in
        // order.
        status.RemoveDebuff(StatusHandler.Debuff.Poisoned, true);
        StepFrames(1);
        Assert.Equal([StatusHandler.Debuff.Burning, StatusHandler.Debuff.Bleeding], row.Icons.Select(i => i.Debuff));

        // A later debuff takes the place at the end of the row, shown and with its own sprite.
        status.ApplyDebuff(StatusHandler.Debuff.Frozen, 5f, null, 1, 0f);
        StepFrames(1);
        Assert.Equal([StatusHandler.Debuff.Burning, StatusHandler.Debuff.Bleeding, StatusHandler.Debuff.Frozen], row.Icons.Select(i => i.Debuff));
        var frozen = row.Icons.Last();
        Assert.True(frozen.GameObject.ActiveInHierarchy);
        var sheet = Resources.LoadAll<Sprite>(BattleDebuffPanel.DebuffSheet);
        int number = DwarfDatabase.DEBUFF_SPRITE_NUM[StatusHandler.Debuff.Frozen];
        // The sprite is looked up by its number in the sheet. A number beyond the sheet's end must
        // leave the icon without a sprite instead of failing.
        Assert.Equal(number < sheet.Length ? sheet[number].Name : null, frozen.image!.Sprite?.Path);
    }

    /// <summary>
    /// The limit itself does not count: 24 of 100 shows the marker, while 25, exactly a quarter,
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(24f, true)]
    [InlineData(25f, false)]
    public void The_low_health_marker_shows_below_a_quarter_of_health(float health, bool shown)
    {
        var root = BattleTemplates.BuildUnit(true);
        // The search includes inactive objects, since the marker may be hidden in the template; it
        // is then switched on by hand and pointed at a unit of the battle.
        var marker = root.GetComponentInChildren<IndicatorHealth>(true)!;
        var unit = Unit(new UnitSheet { maxHealth = 100f });
        marker.dwarfCombat = unit;
        marker.GameObject.SetActive(true);
        unit.dwarfStats.currentHealth = health;
        StepFrames(1);
        Assert.Equal(shown, marker.IsShown);
    }

    [Fact]
    public void Battlerune_indicators_light_only_for_slots_one_to_nine_and_keep_the_chance_they_were_given_in_either_order()
    {
        var early = BattleHudBuilder.RuneRow(null, "Early", BattleruneManager.SlotsOf(BattleruneManager.Inferno), null, 0f);
        // Slots run from 1 to 9, so 0 and 10 are the nearest numbers outside and must be ignored
        // without lighting anything.
        early.ActivateBattlerune(0);
        early.ActivateBattlerune(10);
        Assert.Equal(0, early.LitCount);
        early.ActivateBattlerune(4);
        Assert.True(early.IsLit(4));
        Assert.Equal(1, early.LitCount);
        early.DeactivateAllBattlerunes();
        Assert.Equal(0, early.LitCount);

        // The side's chance before the indicators' first start, and after it.
        early.SetBattleRuneChance(45);
        early.Show(true);
        StepFrames(1);
        var late = BattleHudBuilder.RuneRow(null, "Late", BattleruneManager.SlotsOf(BattleruneManager.Inferno), null, 0f);
        late.Show(true);
        StepFrames(1);
        // A row that was told nothing shows 30 after its start. The early row was given 45 before
        // that, and its own start must not put the 30 back.
        Assert.Equal(30, late.rune1!.ShownChance);
        late.SetBattleRuneChance(45);
        foreach (var row in new[] { early, late })
        {
            Assert.Equal(45, row.rune1!.ShownChance);
            Assert.Equal(45, row.rune9!.ShownChance);
            Assert.EndsWith("Phoenix", row.rune1.TooltipText, StringComparison.Ordinal);
            Assert.EndsWith("Pyromaniac", row.rune9!.TooltipText, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_second_cast_effect_while_one_shows_is_refused_and_the_effect_hides_half_a_second_after_its_end()
    {
        var effect = BattleHudBuilder.BattleruneEffect(null);
        Battle.StartBattleruneSpell();
        Assert.True(effect.PlayEffect("battlerune_cataclysm_effect"));
        // The refusal must also leave the running effect as it is, so the state checked next is
        // still the first one.
        Assert.False(effect.PlayEffect("battlerune_inferno_effect"));
        Assert.Equal("battlerune_cataclysm_effect", effect.playingState);
        StepFrames(5);
        Assert.Equal(0f, Time.TimeScale);
        // The battle stands still, the sparks of the charge fly on real time, in the rune's colour.
        var sparks = effect.GetComponentInChildren<ParticleEmitter>()!;
        Assert.True(sparks.ParticleCount > 0);
        Assert.Equal(BattleruneCastLook.TintOf("battlerune_cataclysm_effect"), sparks.StartColor);
        // Together with the five frames before, this makes half a second, the peak of the cast.
        // The test does not call EndBattleruneSpell, so the time scale has to return without it.
        StepFrames(20);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(effect.Glowing);
        Assert.False(sparks.IsPlaying); // the charge is spent at the peak
        // This reaches 1.4 s after the cast began, with the effect still showing; at 1.7 s it is
        // hidden. With the half second it lingers, its end lies between 0.9 and 1.2 s.
        StepSeconds(0.9);
        Assert.True(effect.IsShowing);
        StepSeconds(0.3);
        Assert.False(effect.IsShowing);
    }

    [Fact]
    public void The_auto_toggle_starts_from_the_setting_and_hands_it_to_the_battlerunes()
    {
        var settings = SaveDataManager.Require().playerSettings;
        // Set before the toggle and the battlerunes exist, because both take their starting state
        // from it.
        settings.battleRuneCataclysmAuto = false;
        var runes = new GameObject("Runes").AddComponent<BattleruneManager>();
        var row = BattleHudBuilder.RuneRow(null, "Row", BattleruneManager.SlotsOf(BattleruneManager.Cataclysm), null, 0f);
        row.Show(true);
        var toggle = BattleHudBuilder.RuneToggle(row.Transform, BattleruneManager.Cataclysm, runes, null);
        StepFrames(1);
        Assert.False(toggle.ToggleOn);
        Assert.Equal("battlerune_deactivated", toggle.LastPlayed);
        // The battlerunes are set up after the toggle's start, and an empty list is enough:
        // Cataclysm is there and follows the setting.
        runes.InitBattlerunes([]);
        Assert.False(runes.GetBattlerune(BattleruneManager.Cataclysm)!.toggleOn);

        toggle.Press();
        // A press writes to the setting at once; no frame passes before the check.
        Assert.True(settings.battleRuneCataclysmAuto);
        toggle.Press();
        Assert.False(settings.battleRuneCataclysmAuto);
        Assert.Equal("battlerune_deactivated", toggle.LastPlayed);
    }

    [Fact]
    public void Speed_pause_and_resume_presses_follow_the_speed_table()
    {
        var speedDown = new GameObject("Down").AddComponent<ButtonSpeedDown>();
        var speedUp = new GameObject("Up").AddComponent<ButtonSpeedUp>();
        var time = new GameObject("Time").AddComponent<ButtonTime>();
        StepFrames(1);
        float[] table = [0.5f, 1f, 1.5f, 2f, 3f, 4f];
        // Two presses more than needed: from the starting index 1, four reach index 5, and the
        // rest must change nothing.
        for (int i = 0; i < 7; i++)
            speedUp.Press();
        Assert.Equal(5, Battle.GetBattleSpeed());
        Assert.Equal(table[5], Time.TimeScale);

        time.Press();
        Assert.True(time.ShowsPaused);
        Assert.Equal(0f, Time.TimeScale);
        time.Press();
        Assert.False(time.ShowsPaused);
        // Resuming from 4× moves the index itself down to 1, not just the time scale, so the next
        // press of a speed button counts from normal speed.
        Assert.Equal((1, 1f), (Battle.GetBattleSpeed(), Time.TimeScale));

        for (int i = 0; i < 3; i++)
            speedDown.Press();
        // Three presses with one step left show that the index stops at 0.
        Assert.Equal((0, 0.5f), (Battle.GetBattleSpeed(), Time.TimeScale));
        // A pause and resume below normal speed keeps the chosen 0.5×, because resuming lowers the
        // speed but does not raise it.
        time.Press();
        time.Press();
        Assert.Equal((0, 0.5f), (Battle.GetBattleSpeed(), Time.TimeScale));

        // A battlerune's cast refuses the pause: the running icon stays.
        Battle.StartBattleruneSpell();
        time.Press();
        Assert.False(time.ShowsPaused);
        Battle.EndBattleruneSpell();
    }

    public static TheoryData<string, string, string, int[], float, float, int> Rumbles => new()
    {
        // name, rumble setting, camera mode, motors per pad (none: keyboard only), magnitude, duration, expected orders
        { "a two-motor pad rumbles both motors", "on", "automatic", [2], 0.1f, 0.2f, 2 },
        { "a one-motor pad rumbles motor 0 only", "on", "automatic", [1], 0.1f, 0.2f, 1 },
        { "a keyboard-only player feels nothing", "on", "automatic", [], 0.1f, 0.2f, 0 },
        { "a pad without motors stays still", "on", "automatic", [0], 0.1f, 0.2f, 0 },
        { "rumble off", "off", "automatic", [2], 0.1f, 0.2f, 0 },
        { "a manual camera", "on", "manual", [2], 0.1f, 0.2f, 0 },
    };

    [Theory]
    [MemberData(nameof(Rumbles))]
    public void Camera_shakes_rumble_the_gamepads(string name, string rumble, string cameraMode, int[] motors, float magnitude, float duration, int orders)
    {
        Assert.NotEmpty(name);
        var settings = SaveDataManager.Require().playerSettings;
        settings.controllerRumble = rumble;
        settings.cameraMode = cameraMode;
        var backend = new RecordingVibrationBackend();
        Input.Current.Vibration = backend;
        var frame = InputFrames.Idle();
        // Each entry of the row adds a pad in the slot of that number, with as many motors as the
        // entry says. An empty row adds no pad and leaves the player with the keyboard.
        for (int slot = 0; slot < motors.Length; slot++)
        {
            backend.SetMotorCount(slot, motors[slot]);
            frame.Gamepads.Add(new GamepadFrame { Index = slot, Name = "Pad" });
        }
        // The pads must be in the current input before the shake, because that is where they are
        // found.
        Input.BeginFrame(frame);
        var manager = new GameObject("Rumble").AddComponent<RumbleManager>();
        PlayerSide.rumbleManager = manager;

        // The shake is asked of the player's side, which passes it on to the rumble manager
        // assigned above.
        PlayerSide.ShakeCamera(duration, magnitude);

        Assert.Equal(orders, backend.Orders.Count);
        // Each motor gets an order of its own, with slot, motor, magnitude and duration. The last
        // two stand the other way round in ShakeCamera.
        for (int i = 0; i < backend.Orders.Count; i++)
            Assert.Equal((0, i, 0.1f, 0.2f), backend.Orders[i]);
        manager.GameObject.SetActive(false);
        // Switching the manager off sends one stop to each pad that has motors, even in the rows
        // where rumble is off or the camera is manual and no order was given.
        Assert.Equal(motors.Count(m => m > 0), backend.Stops.Count);
    }

    [Fact]
    public void Drops_glow_in_their_rarity_and_mythril_is_gone_a_minute_later()
    {
        var templates = EngineCore.RequireCurrent().Templates;
        // The drops must be registered before the templates can create them.
        UnitBars.RegisterDrops(templates);
        var mythril = templates.TryInstantiate(UnitBars.MythrilDrop)!;
        var legendary = new Sprite(new SpriteTexture("mythril_legendary", 16, 16));
        var drop = mythril.GetComponent<MythrilDropBehaviour>()!;
        drop.mythrilLegendary = legendary;
        // The rarity picks both the sprite and the particle effect, so the legendary sprite has to
        // be assigned before this call.
        drop.SetRarity("legendary");
        var item = templates.TryInstantiate(UnitBars.ItemDrop)!;
        item.GetComponent<ItemDropBehaviour>()!.SetItem(new Item(5, "axe", "Orc Axe", "Axe (2H)", 40) { rarity = "shiny" });
        StepFrames(1);

        Assert.Same(legendary, drop.spriteRenderer!.Sprite);
        Assert.Equal("LegendaryPS", drop.PlayingEffect!.GameObject.Name);
        Assert.Equal("NormalPS", item.GetComponent<ItemDropBehaviour>()!.PlayingEffect!.GameObject.Name);
        // One frame has passed already, so this stops just short of a minute; the next 0.6 s go
        // past it. The item, created at the same moment, must still be there.
        StepSeconds(59.5);
        Assert.False(mythril.IsDestroyed);
        StepSeconds(0.6);
        Assert.True(mythril.IsDestroyed);
        Assert.False(item.IsDestroyed);
    }

    [Fact]
    public void The_hud_settings_survive_a_save_and_load()
    {
        var settings = new SaveDataManager.PlayerSettings { dpsMeterEnemyPosition = new FloatPair(10.5f, -3f), battleRuneInfernoAuto = false };
        // Uses the same options for writing and reading as the saves do.
        string json = System.Text.Json.JsonSerializer.Serialize(settings, Grumhold.Engine.Storage.SaveJson.Options);
        var back = System.Text.Json.JsonSerializer.Deserialize<SaveDataManager.PlayerSettings>(json, Grumhold.Engine.Storage.SaveJson.Options)!;
        Assert.Equal(new FloatPair(10.5f, -3f), back.dpsMeterEnemyPosition);
        // Settings that were left alone must come back with their starting values, here and for
        // the rumble.
        Assert.Equal(new FloatPair(-322f, 120f), back.dpsMeterDwarvesPosition);
        // A false has to be written out like any other value: left out of the text, it would come
        // back as whatever the setting starts with.
        Assert.False(back.battleRuneInfernoAuto);
        Assert.Equal("on", back.controllerRumble);
    }
}
