using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Tests.Common.Scenes;

public sealed class SceneBuildListTests
{
    [Fact]
    public void Every_screen_not_built_yet_opens_as_a_main_canvas_that_names_it_from_the_text_tables()
    {
        using var stage = new SceneStage(SceneBuildList.Register, firstScene: null);
        // The screens still built as placeholders: those whose row has no builder of its own.
        var screens = stage.Run.Scenes.BuildList.Where(s => s.BuildIndex >= 3 && HallTable.ByScene[s.Name].Builder is null).ToArray();

        // Every screen is built: none is left a placeholder.
        Assert.Empty(screens);
        foreach (var (_, name) in screens)
        {
            stage.Run.Load(name);
            var names = GameObject.FindObjectsOfType<LocalizedText>().Select(t => t.Key);
            Assert.Contains(HallTable.ByScene[name].Name!.Value, names);
            Assert.DoesNotContain(GameObject.FindObjectsOfType<TextLabel>(), t => t.Text == name);
            Assert.NotNull(GameObject.FindWithTag(SceneControlManager.MainCanvasTag));
        }
    }
}
