/*
 * Checks how the scene control enters and leaves a battle and opens the event map. StartBattle
 * acts only on a chosen battle and changes the run state at once, while the scene change needs the
 * engine to step, so tests step the run before they look at the loaded scenes.
 */
using Grumhold.Game.Common;
using static Grumhold.Game.Common.MainManager;

namespace Grumhold.Game.Tests.Common.Scenes;

public sealed class BattleSceneTests : IDisposable
{
    private readonly SceneStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Start_battle_loads_the_battlefield_alone_over_frames_and_makes_the_chosen_biome_current()
    {
        stage.Main.battleChosen = true;
        stage.Main.currentBiome = Biome.Forest;
        stage.Main.nextBiome = Biome.Glacier;

        stage.Control.StartBattle();

        // Right after the call the old scene is still loaded, but the choice is already used up
        // and the biome switched; the battlefield appears with the next step.
        Assert.Equal(["EventScene"], stage.Loaded);
        Assert.False(stage.Main.battleChosen);
        Assert.True(stage.Control.IsBattleStarted);
        Assert.Equal(Biome.Glacier, stage.Main.currentBiome);
        stage.Run.Step();
        Assert.Equal(["Battlefield"], stage.Loaded);
    }

    [Fact]
    public void Start_battle_needs_a_chosen_battle_and_runs_once_until_the_battle_ends()
    {
        stage.Control.StartBattle();
        stage.Run.Step(2);
        Assert.Equal(["EventScene"], stage.Loaded);
        Assert.False(stage.Control.IsBattleStarted);

        stage.Main.battleChosen = true;
        stage.Main.nextBiome = Biome.Cave;
        stage.Control.StartBattle();
        // A second start during the battle is ignored: the biome stays Cave and this new choice is
        // left unused.
        stage.Main.battleChosen = true;
        stage.Main.nextBiome = Biome.Ruins;
        stage.Control.StartBattle();
        stage.Run.Step(2);
        Assert.Equal(Biome.Cave, stage.Main.currentBiome);
        Assert.True(stage.Main.battleChosen);

        stage.Control.EndBattle();
        stage.Run.Step();
        Assert.Equal(["ResultScene"], stage.Loaded);
        // Ending the battle also clears the leftover choice, so the old one cannot start another
        // battle.
        Assert.False(stage.Main.battleChosen);
        Assert.False(stage.Control.IsBattleStarted);

        // A second battle needs a newly chosen one.
        stage.Control.StartBattle();
        stage.Run.Step(2);
        Assert.Equal(["ResultScene"], stage.Loaded);
    }

    [Theory]
    [InlineData(BattleType.Endless, 0)]
    [InlineData(BattleType.Orc, 1)]
    public void An_eternal_battle_starts_with_empty_enemy_lists(BattleType type, int orcsLeft)
    {
        // Endless empties the orc list before the battle, whereas the Orc type keeps the one unit
        // added here.
        stage.Main.battleType = type;
        stage.Main.enemyOrcs.Add(UnitFixtures.NewDwarf(100));
        stage.Main.battleChosen = true;

        stage.Control.StartBattle();

        Assert.Equal(orcsLeft, stage.Main.enemyOrcs.Count);
    }

    [Fact]
    public void Start_game_opens_the_event_map_alone()
    {
        // Two scenes are open beforehand, so the result shows that the event map replaces both
        // instead of joining them.
        stage.Run.Load(SceneBuildList.TitleScene);
        stage.Run.Load(SceneBuildList.ClanScene, Grumhold.Engine.LoadSceneMode.Additive);

        stage.Control.StartGame();
        stage.Run.Step();

        Assert.Equal(["EventScene"], stage.Loaded);
    }
}
