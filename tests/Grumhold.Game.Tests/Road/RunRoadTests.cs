using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Engine.Tweens;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.UI;
using Grumhold.Game.EventScene;
using Grumhold.Game.TitleScene;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.Road;

/// <summary>
/// Whole runs through the real screens, from the title the bootstrap brings up: the event map, the
/// inventory when the player prepares, the battle at the highest speed, the results and back.
/// </summary>
public sealed class RunRoadTests
{
    // Seeds whose first battle cards, taken one after the other by the two starting recruits, are won
    // three times, and lost at once.
    private const int ThreeWins = 3;
    private const int FirstLost = 8;

    private const string SaveAsked = "Saving data in slot ";

    [Theory]
    [InlineData("off")]
    [InlineData("on")]
    public void Three_won_battles_each_raise_the_level_pay_the_bounty_save_and_roll_new_cards_and_the_map_comes_back_in_step(string battlePreparation)
    {
        using var road = new RoadStage(ThreeWins, battlePreparation);
        using var log = Log.Capture();
        var main = road.Main;
        Assert.Equal("Music/grand_halls", road.Music);
        road.NewClan();
        Assert.Equal([SceneBuildList.EventScene], road.Loaded);
        Assert.Equal((1, 2, 500d, 1), (main.level, main.playerDwarfs.Count, main.GetCurrentGold(), main.saveSlotID));
        int routinesOnTheMap = road.Run.Core.Routines.Count;

        for (int battle = 1; battle <= 3; battle++)
        {
            double gold = main.GetCurrentGold();
            var states = main.cardStates.ToDictionary(e => e.Key, e => e.Value.ToList());
            road.ChooseBattle(1);
            int bounty = main.enemyOrcs.Sum(orc => orc.bounty);
            Assert.True(bounty > 0);
            if (battlePreparation == "on")
            {
                // The card opens the inventory over the map with the battle chosen; its war button starts it.
                // The inventory lays itself out on its first frame, before a pointer can find its buttons.
                road.Step(1);
                Assert.Equal([SceneBuildList.EventScene, SceneBuildList.Inventory], road.Loaded);
                Assert.True(main.battleChosen);
                if (battle == 1)
                {
                    // Back to the map first: it takes the input again on the battle deck, in step with the
                    // run, and the card still chosen opens the inventory once more.
                    road.ClickNamed("BackButton");
                    Assert.Equal([SceneBuildList.EventScene], road.Loaded);
                    Assert.Equal(NavigationOption.BattleCards, road.Control.GetCurrentNavigation());
                    Assert.Equal(NavigationOption.BattleCards, road.Map.CurrentNavigation);
                    Assert.True(road.Map.canvasGroup!.Interactable);
                    Assert.True(road.Map.cardDeckBattles!.IsReady());
                    Assert.Contains(": 0", road.Map.battlesText!.Text, StringComparison.Ordinal);
                    Assert.True(main.battleChosen);
                    road.Click(road.Map.cardDeckBattles.Buttons[0].RectTransform);
                    road.Step(1);
                    Assert.Equal([SceneBuildList.EventScene, SceneBuildList.Inventory], road.Loaded);
                }
                road.ClickNamed("ButtonToWar");
            }
            road.Step(3);
            Assert.Equal([SceneBuildList.Battlefield], road.Loaded);
            Assert.Equal(SoundManager.Require().GetBattleThemePath(), road.Music);
            Assert.Equal(4f, Time.TimeScale);

            road.WaitOutBattle();
            Assert.Equal([SceneBuildList.ResultScene], road.Loaded);
            Assert.Equal(battle + 1, main.level);
            Assert.Equal(gold + bounty, main.GetCurrentGold());
            Assert.All(states, old => Assert.NotEqual(old.Value, main.cardStates[old.Key]));
            Assert.Equal(battle, log.Entries.Count(e => e.Message.StartsWith(SaveAsked, StringComparison.Ordinal)));
            Assert.Equal(1f, Time.TimeScale);
            Assert.Equal("Music/wild_winds", road.Music);

            road.ExitResults();
            Assert.Equal([SceneBuildList.EventScene], road.Loaded);
            Assert.Equal("Music/grand_halls", road.Music);
            road.WaitForMap();
            // The map opens on its deck, rolled from the new states, with its header in step.
            Assert.Equal(main.GetBookmark(), road.Map.CurrentNavigation);
            Assert.All(road.Map.cardDeckItems!.Buttons, card => Assert.True(card.CanPick()));
            Assert.Contains(": " + battle, road.Map.battlesText!.Text, StringComparison.Ordinal);
            // Nothing of the battle or the results runs on: no tween, and no more routines than on the first visit.
            Assert.Equal(0, road.Run.Core.GetSystem<TweenSystem>()!.RunningCount);
            Assert.Equal(routinesOnTheMap, road.Run.Core.Routines.Count);
        }
    }

    [Theory]
    [InlineData("Glory", SceneBuildList.TitleScene)]
    [InlineData("Death", SceneBuildList.TitleScene)]
    [InlineData("Loot", SceneBuildList.EventScene)]
    public void A_clan_that_falls_whole_ends_on_the_title_outside_Loot_where_a_new_clan_starts_afresh(string clanMode, string exitTo)
    {
        using var road = new RoadStage(FirstLost);
        road.NewClan();
        SaveDataManager.Require()._gameData.clanMode = clanMode;
        road.ChooseBattle(1);
        road.WaitOutBattle();
        Assert.All(road.Main.playerDwarfs, dwarf => Assert.True(dwarf.hasFallen));

        road.ExitResults();
        Assert.Equal([exitTo], road.Loaded);
        Assert.Equal("Music/grand_halls", road.Music);
        if (exitTo != SceneBuildList.TitleScene)
            return;

        road.Step(2);
        road.OpenClanScreen();
        Assert.False(road.Banner(1).IsRunning);
        road.ClickNamed("BackButton");
        road.Step(2);
        road.NewClan();
        Assert.Equal([SceneBuildList.EventScene], road.Loaded);
        Assert.Equal((1, 500d), (road.Main.level, road.Main.GetCurrentGold()));
        Assert.Equal(2, road.Main.playerDwarfs.Count);
        Assert.All(road.Main.playerDwarfs, dwarf => Assert.False(dwarf.hasFallen));
        Assert.False(road.Main.battleChosen);
    }

    [Fact]
    public void Without_a_run_in_its_slot_the_banner_founds_a_new_clan_and_keys_start_on_the_start_button()
    {
        using var road = new RoadStage(ThreeWins);
        var title = TitleScreenManager.Instance!;
        Assert.Same(title.startButton!.GameObject, Grumhold.Engine.UI.EventSystem.Current!.CurrentSelectedGameObject);

        road.OpenClanScreen();
        Assert.False(road.Banner(1).IsRunning);
        road.ClickInBanner(1, "SelectClanButton");
        Assert.True(GameObject.Find(nameof(Grumhold.Game.ClanScene.DifficultyPopout)) is not null, "a fresh banner asks for the difficulty");
        Assert.Equal([SceneBuildList.TitleScene, SceneBuildList.ClanScene], road.Loaded);
    }

    [Fact]
    public void A_run_saved_by_the_results_and_by_quitting_from_the_map_continues_on_the_same_nine_cards()
    {
        string root = Path.Combine(Path.GetTempPath(), "grumhold-road-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            string[] cards;
            using (var road = new RoadStage(ThreeWins, saveRoot: root))
            {
                road.NewClan();
                road.ChooseBattle(1);
                road.WaitOutBattle();
                Assert.True(File.Exists(Path.Combine(root, "gameData1.save")));
                road.ExitResults();
                road.WaitForMap();
                cards = road.NineCards();
                // Closing the window asks first: the quit popup opens over the map, and its confirm saves
                // the run again, before any reroll, and lets the close go through.
                Assert.False(Application.ConfirmQuit());
                road.Step(2);
                var popup = GameObject.FindObjectOfType<QuitPopout>();
                Assert.NotNull(popup);
                // On the topmost of the map's canvases (the hall bar's overlay lies over the cards).
                var canvas = popup.Transform.Parent!.GameObject.GetComponent<Grumhold.Engine.UI.Canvas>()!;
                Assert.True(canvas.EffectiveSortingOrder >= road.Map.canvasGroup!.GameObject.GetComponent<Grumhold.Engine.UI.Canvas>()!.EffectiveSortingOrder);
                road.Click(popup.quitButton!.RectTransform);
                Assert.True(Application.QuitRequested);
                Assert.True(Application.ConfirmQuit());
            }
            using (var road = new RoadStage(seed: 99, saveRoot: root))
            {
                road.OpenClanScreen();
                Assert.True(road.Banner(1).IsRunning);
                road.ClickInBanner(1, "SelectClanButton");
                road.WaitForMap();
                Assert.Equal(2, road.Main.level);
                Assert.Equal(cards, road.NineCards());
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
