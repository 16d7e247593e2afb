using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.MainMenu;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.MainMenu;

/// <summary>The real game with the pause scene open, over the title (its settings button) or over the event map of a new clan (Escape).</summary>
internal static class PauseStage
{
    public static RoadStage OverTitle(Action? beforeOpening = null)
    {
        var road = new RoadStage(3);
        try
        {
            beforeOpening?.Invoke();
            road.ClickNamed("SettingsButton");
            road.Step(2);
            Assert.Equal([SceneBuildList.TitleScene, SceneBuildList.PauseMenu], road.Loaded);
            return road;
        }
        catch
        {
            road.Dispose();
            throw;
        }
    }

    public static RoadStage OverMap(Action<MainManager>? beforeOpening = null)
    {
        var road = new RoadStage(3);
        try
        {
            road.NewClan();
            beforeOpening?.Invoke(road.Main);
            Tap(road, KeyCode.Escape);
            Assert.Equal([SceneBuildList.EventScene, SceneBuildList.PauseMenu], road.Loaded);
            return road;
        }
        catch
        {
            road.Dispose();
            throw;
        }
    }

    public static PauseMenu Menu => GameObject.FindObjectsOfType<PauseMenu>().Single();

    public static SettingsWindow Window => GameObject.FindObjectsOfType<SettingsWindow>(includeInactive: true).Single();

    public static SettingsButton Row(string name) =>
        GameObject.FindObjectsOfType<SettingsButton>(includeInactive: true).First(row => row.buttonName == name);

    /// <summary>Opens the row's section, as the player must to see it, and presses the row.</summary>
    public static void Press(string name)
    {
        var row = Row(name);
        var panel = Window.navigationPanel!;
        var section = panel.Sections.Single(s => row.Transform.IsChildOf(panel.PanelOf(s)!.Transform));
        if (panel.ActiveSection != section)
            panel.NavigationButtonClicked(section);
        row.ButtonClicked();
    }

    public static GameObject? Selected => EventSystem.Current?.CurrentSelectedGameObject;

    public static void Tap(RoadStage road, KeyCode key)
    {
        road.Run.QueueInput(InputFrames.Keys(key), InputFrames.Idle());
        road.Step(4);
    }

    public static void Pad(RoadStage road, GamepadButton button)
    {
        road.Run.QueueInput(InputFrames.Pad(button), InputFrames.Pad());
        road.Step(4);
    }

    /// <summary>The names of what the selection stood on while the key was tapped <paramref name="times"/> times.</summary>
    public static List<string> Walk(RoadStage road, KeyCode key, int times)
    {
        var seen = new List<string>();
        for (int i = 0; i < times; i++)
        {
            Tap(road, key);
            seen.Add(Selected?.Name ?? "(none)");
        }
        return seen;
    }
}
