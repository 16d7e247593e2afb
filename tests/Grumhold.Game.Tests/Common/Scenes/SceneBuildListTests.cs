using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Scenes;

public sealed class SceneBuildListTests
{
    [Fact]
    public void Every_screen_not_built_yet_opens_as_a_main_canvas_that_names_it()
    {
        using var stage = new SceneStage(SceneBuildList.Register, firstScene: null);
        var screens = stage.Run.Scenes.BuildList.Where(s => s.BuildIndex >= 3
            && s.Name is not SceneBuildList.EventScene and not SceneBuildList.Inventory and not SceneBuildList.ResultScene and not SceneBuildList.RaidScene).ToArray();

        Assert.Equal(9, screens.Length);
        foreach (var (_, name) in screens)
        {
            stage.Run.Load(name);
            var texts = GameObject.FindObjectsOfType<TextLabel>();
            Assert.Contains(texts, t => t.Text == name);
            Assert.NotNull(GameObject.FindWithTag(SceneControlManager.MainCanvasTag));
        }
    }
}
