/*
 * Starts the real game through GameStartup and steps it until the bootstrap scene is unloaded,
 * which marks the end of the handover. One test then looks at the title scene, the other at the
 * managers that have to survive the unload.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.Bootstrap;

namespace Grumhold.Game.Tests.Common;

public sealed class BootstrapTests : IDisposable
{
    private readonly HeadlessRunner run = new(GameProjectSettings.Create());

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_bootstrap_scene_hands_over_to_the_title_scene()
    {
        GameStartup.Start(run.Core);
        Assert.True(Bootstrapper.Loading);

        // StepUntil gives false if the scene is still there after 300 frames, so a stuck start-up
        // fails instead of hanging.
        bool done = run.StepUntil(() => run.Scenes.GetSceneByName(SceneBuildList.Bootstrap) is null, maxFrames: 300);

        Assert.True(done);
        Assert.False(Bootstrapper.Loading);
        Assert.Equal(SceneBuildList.TitleScene, run.Scenes.ActiveScene?.Name);
        Assert.Equal(1, run.Scenes.ActiveScene?.BuildIndex);
        Assert.NotNull(GameObject.Find("Title"));
    }

    [Fact]
    public void The_persistent_managers_of_the_bootstrap_scene_outlive_it()
    {
        GameStartup.Start(run.Core);
        run.StepUntil(() => run.Scenes.GetSceneByName(SceneBuildList.Bootstrap) is null, maxFrames: 300);

        Assert.True(MainManager.PlatformHandler?.Initialized);
        Assert.NotNull(SaveDataManager.Instance);
        var localization = LocalizationManager.Instance;
        Assert.NotNull(localization);
        var sound = SoundManager.Instance;
        Assert.NotNull(sound);
        Assert.True(sound.Ready);
        // Objects left in the bootstrap scene would go with it, so each manager must by now belong
        // to the persistent scene.
        Assert.All(
            new Component[] { MainManager.Instance!, SaveDataManager.Instance, localization, SceneControlManager.Instance!, sound },
            manager => Assert.Equal(SceneSystem.PersistentSceneName, manager.GameObject.Scene?.Name));
        Assert.True(localization.IsInitialized());
    }
}
