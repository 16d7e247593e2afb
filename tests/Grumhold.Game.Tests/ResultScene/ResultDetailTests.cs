/*
 * Hands a finished battle to the results stage, opens the screen and checks what it does to the
 * clan, the loot, the hint and the next scene. Opening the screen is what applies the battle:
 * levels, revivals, deaths and artifact effects change on the same Dwarf and Item objects the test
 * created. So dwarfs, battle type, level and statistics must be set before stage.Open, and any
 * value to compare with must be read before it too.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.ResultScene;
using Grumhold.Game.Tests.Common;
using static Grumhold.Game.Tests.Common.UnitFixtures;

namespace Grumhold.Game.Tests.ResultScene;

/// <summary>The dwarf panels, the loot area, the hint and the exit on the open results screen.</summary>
public sealed class ResultDetailTests : IDisposable
{
    private readonly ResultStage stage = new();

    public void Dispose() => stage.Dispose();

    private MainManager Main => stage.Main;

    private Dwarf Clansman(int id, int position)
    {
        var dwarf = NewDwarf(id: id, name: "Dwarf " + id);
        dwarf.position = position;
        dwarf.items[SlotKey.WeaponMainhand] = Gear("Iron Axe", "Axe (2H)", Profession.Warrior);
        return dwarf;
    }

    /// <summary>
    /// The fallen count goes to both the records and the deaths so that the two agree. Loot left
    /// null means the battle hands back no items.
    /// </summary>
    private void WonOrcBattle(int exp, List<Item>? loot = null, int fallen = 0)
    {
        Main.battleType = MainManager.BattleType.Orc;
        stage.HandBack(300, exp, ResultScenarioTests.Records(fallen), ResultScenarioTests.Deaths(fallen), loot);
    }

    /// <summary>
    /// Both dwarfs carry an amulet and the same burning value, so the only difference is the death.
    /// The feather brings the first dwarf back and is used up. It still gains a level and stamina,
    /// but its amulet learns nothing, while the standing dwarf's amulet turns the 40 into fire
    /// resistance.
    /// </summary>
    [Fact]
    public void A_revived_dwarf_learns_and_grows_with_its_revival_stamina_but_its_amulet_does_not_and_its_death_is_counted()
    {
        var revived = Clansman(1, 0);
        var feather = Artifact("Phoenix Feather", unique: true);
        feather.statModifiers["remainingUses"] = 1;
        var amulet = Artifact("Amulet of Warding", unique: true);
        revived.items[SlotKey.Artifact1] = feather;
        revived.items[SlotKey.Artifact2] = amulet;
        revived.hasFallen = true;
        var standing = Clansman(2, 1);
        var standingAmulet = Artifact("Amulet of Warding", unique: true);
        standing.items[SlotKey.Artifact1] = standingAmulet;
        Main.playerDwarfs = [revived, standing];
        // Read before the screen opens, because the same stats object grows by 5 there.
        int staminaBefore = revived.stats[MainStat.Stamina];
        WonOrcBattle(exp: 6, fallen: 1);
        // battleStats is keyed by dwarf id, not by position: ids 1 and 2 stand at positions 0 and
        // 1.
        Main.battleStats[1]["Amulet of Warding Burning"] = 40;
        Main.battleStats[2]["Amulet of Warding Burning"] = 40;

        stage.Open();

        Assert.False(revived.hasFallen);
        Assert.True(revived.wasRevived);
        Assert.Equal(2, revived.level);
        Assert.Equal(staminaBefore + 5, revived.stats[MainStat.Stamina]);
        Assert.Equal(1, revived.statsBattle["Deaths"]);
        Assert.Null(revived.items[SlotKey.Artifact1]); // its one use is spent
        Assert.Empty(amulet.statModifiers);
        Assert.Equal(40, standingAmulet.statModifiers["resistFire"]);
        Assert.Equal(2, standingAmulet.statModifiers["resistDark"]);
        var panel = stage.Panels.Panels[0];
        Assert.Equal(DwarfItem.Revived, panel.renderColor);
        // The panel lists the amulet as used although it gained nothing from the battle.
        Assert.Equal(["Sprites/Items/phoenix_feather", "Sprites/Items/amulet_warding"], panel.CheckArtifactUsage());
    }

    /// <summary>
    /// Winning moves the level from 1 to 2, and the hint is chosen for that first win.
    /// </summary>
    [Fact]
    public void After_the_first_won_battle_the_hint_is_the_first_beginner_hint()
    {
        Main.playerDwarfs = [Clansman(1, 0)];
        Main.level = 1;
        WonOrcBattle(exp: 3);

        stage.Open();

        Assert.Equal(2, Main.level);
        Assert.Equal(new TextKey("Battle Results", "beginner hint 0"), stage.Manager.hintPanel!.LastHint);
        Assert.EndsWith(new TextKey("Battle Results", "beginner hint 0").Localized(), stage.Manager.hintPanel.Text);
    }

    /// <summary>
    /// The battle hands back 5000 gold but no experience, and one dwarf still stands. More gold
    /// alone must not pass for a victory: the title is the retreat one and the reward potion is not
    /// given.
    /// </summary>
    [Fact]
    public void A_lost_raid_whose_bounty_raised_the_gold_lists_no_reward_potion()
    {
        var fallen = Clansman(1, 0);
        fallen.hasFallen = true;
        Main.playerDwarfs = [fallen, Clansman(2, 1)];
        Main.battleType = MainManager.BattleType.RaidTroll;
        Main.level = 60;
        stage.HandBack(gold: 5000, exp: 0, ResultScenarioTests.Records(1), ResultScenarioTests.Deaths(1));

        stage.Open();

        Assert.Empty(Main.loot);
        Assert.Empty(stage.Loot.Slots);
        Assert.Equal(new TextKey("Battle Results", "battle retreat").Localized(), stage.Loot.Title);
        Assert.DoesNotContain(Main.playerItems, item => item.title == "Potion of Traits");
    }

    /// <summary>
    /// Both items are already in playerItems when the screen opens, worth 16 each and 32 together.
    /// Collecting the axe only takes it out of the sale, so the title drops to 16; selling then
    /// pays 16 and removes the hammer from playerItems.
    /// </summary>
    [Fact]
    public void Sell_all_pays_the_shown_value_takes_the_items_back_out_and_keeps_what_was_collected()
    {
        Main.playerDwarfs = [Clansman(1, 0)];
        var axe = Gear("Iron Axe", "Axe (2H)", Profession.Warrior);
        var hammer = Gear("War Hammer", "Hammer (2H)", Profession.Knight);
        WonOrcBattle(exp: 6, loot: [axe, hammer]);
        stage.Open();
        var slots = stage.Loot.Slots.ToList();
        Assert.Equal(2, Main.playerItems.Count);
        Assert.Equal(32, Main.GetLootValue());

        slots[0].SymbolClicked();
        stage.Run.Step();
        Assert.Contains("16", stage.Loot.Title, StringComparison.Ordinal);
        // Read after collecting and before selling, so that the difference is the sale alone.
        double gold = Main.GetCurrentGold();
        stage.Loot.SellAllButton();
        stage.Run.Step();

        Assert.Equal(gold + 16, Main.GetCurrentGold());
        Assert.Equal(["Iron Axe"], Main.playerItems.Select(item => item.title));
        Assert.Empty(stage.Loot.Slots);
        Assert.Empty(Main.loot);
        Assert.Contains(": 0", stage.Loot.Title, StringComparison.Ordinal);
    }

    /// <summary>
    /// With everyone fallen, Glory ends the run at the title, while Loot goes on to the event map.
    /// The clan has one dwarf, so allFallen serves both as a flag and as the number of deaths.
    /// </summary>
    [Theory]
    [InlineData("Glory", 0, SceneBuildList.EventScene)]
    [InlineData("Glory", 1, SceneBuildList.TitleScene)]
    [InlineData("Loot", 1, SceneBuildList.EventScene)]
    public void The_right_arrow_leaves_for_the_event_map_or_the_title_when_the_run_is_over(string clanMode, int allFallen, string next)
    {
        // The clan mode is read from the save, so it is set there before the screen opens.
        stage.Save._gameData.clanMode = clanMode;
        var dwarf = Clansman(1, 0);
        dwarf.hasFallen = allFallen == 1;
        Main.playerDwarfs = [dwarf];
        Main.level = 12;
        WonOrcBattle(exp: allFallen == 1 ? 0 : 6, fallen: allFallen);
        stage.Open();

        stage.Run.QueueInput(InputFrames.Keys(KeyCode.RightArrow));
        stage.Run.Step(2);

        Assert.Equal([next], stage.Run.Scenes.Loaded.Select(scene => scene.Name));
        // The fallen mark is cleared on the way out in each of the three cases, even when the run
        // ends.
        Assert.False(dwarf.hasFallen);
    }
}
