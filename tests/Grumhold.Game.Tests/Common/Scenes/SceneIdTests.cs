/*
 * Checks that SceneControlManager takes its scene ids from the build list by name. The first test
 * uses the game's own list and compares the ids with their fixed indices. The second registers a
 * short list in another order and checks that absent scenes get -1 while navigation between the
 * present ones goes on working. The ids are static and gathered while the stage is being built, so
 * they are read only after that.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;

namespace Grumhold.Game.Tests.Common.Scenes;

public sealed class SceneIdTests
{
    [Fact]
    public void Every_scene_id_is_the_build_index_of_its_name_and_the_inventory_is_3()
    {
        using var stage = new SceneStage();

        // The comparison goes by position: the constants are listed in build order, so
        // INVENTORY_ID in third place must be 3.
        Assert.Equal(
            [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15],
            new[]
            {
                SceneControlManager.TITLESCENE_ID, SceneControlManager.BATTLEFIELD_ID, SceneControlManager.INVENTORY_ID,
                SceneControlManager.EVENT_ID, SceneControlManager.RESULT_ID, SceneControlManager.PAUSE_ID,
                SceneControlManager.RAID_ID, SceneControlManager.STORAGE_ID, SceneControlManager.CLAN_ID,
                SceneControlManager.FORGE_ID, SceneControlManager.FORMATION_ID, SceneControlManager.TAVERN_ID,
                SceneControlManager.RUNECIRCLE_ID, SceneControlManager.MAINMENU_ID, SceneControlManager.SKILLS_ID,
            });
        Assert.Equal(0, stage.Control.GetBuildIndex(SceneBuildList.Bootstrap));
        Assert.Equal(15, stage.Control.GetBuildIndex(SceneBuildList.SkillsScene));
    }

    [Fact]
    public void A_scene_missing_from_the_build_list_gets_id_minus_1_with_a_warning_and_the_rest_still_works()
    {
        // The capture has to open before the stage, because the warnings are logged while the
        // stage's constructor creates the scene control.
        using var log = Log.Capture();
        // Another build order, without the raid screen and the battlefield.
        using var stage = new SceneStage(scenes =>
        {
            // The with expressions copy the rows and give the copies the index they are registered
            // under here. The shared HallTable rows keep their own numbers.
            scenes.Register(SceneBuildList.Bootstrap, 0, BootstrapSceneBuilder.Build);
            scenes.Register(SceneBuildList.EventScene, 1, PlaceholderScreen.Builder(HallTable.EventMap with { BuildIndex = 1, NameHeight = 0.2f }));
            scenes.Register(SceneBuildList.ForgeScene, 2, PlaceholderScreen.Builder(HallTable.Forge with { BuildIndex = 2 }));
        });

        Assert.Equal(-1, SceneControlManager.RAID_ID);
        Assert.Equal(-1, SceneControlManager.BATTLEFIELD_ID);
        // The skill tree's id is looked up by name too, like every other.
        Assert.Equal(-1, SceneControlManager.SKILLS_ID);
        Assert.Equal(1, SceneControlManager.EVENT_ID);
        Assert.True(log.Contains(LogLevel.Warning, "Scene name 'RaidScene' not found in build settings."));
        Assert.True(log.Contains(LogLevel.Log, "Gathered Scene IDs"));

        // Raid has id -1, so no scene can open for it. The Forge call then shows that the failed
        // navigation did not block the next one.
        stage.Control.NavigateScene(NavigationOption.Raid);
        stage.Run.Step();
        stage.Control.NavigateScene(NavigationOption.Forge);
        stage.Run.Step();
        Assert.Equal(["EventScene", "ForgeScene"], stage.Loaded);

        // Without a battlefield the battle cannot start, and the hub stays usable.
        stage.Main.battleChosen = true;
        // battleChosen is set, so the missing battlefield is what keeps this battle from starting.
        // A flag left on would make the next navigation be ignored, as it is during a battle.
        stage.Control.StartBattle();
        stage.Run.Step();
        Assert.False(stage.Control.IsBattleStarted);
        stage.Control.NavigateScene(NavigationOption.ItemCards);
        stage.Run.Step();
        Assert.Equal(["EventScene"], stage.Loaded);
    }
}
