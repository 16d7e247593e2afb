using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Common;

/// <summary>
/// Stands in for a screen that is not built yet: a main canvas with the screen's name on it, so that
/// moving between screens works and shows. Each screen's own builder replaces its placeholder.
/// </summary>
public static class PlaceholderScreen
{
    private static readonly Color NameColor = new(0.75f, 0.8f, 0.9f);

    /// <summary>A builder for the named screen, its name drawn at that share of the screen height from the top.</summary>
    public static Action<Scene> Builder(string sceneName, float heightShare, int sortingOrder) =>
        _ => Build(sceneName, heightShare, sortingOrder);

    private static void Build(string sceneName, float heightShare, int sortingOrder)
    {
        var canvas = ScreenCanvas.Create(sceneName + "Canvas", sortingOrder);
        var name = UiElements.Rect("ScreenName", canvas.Transform, new Vector2(0.5f, 1f - heightShare), Vector2.Zero, new Vector2(1600f, 100f));
        UiElements.Label(name, sceneName, 64f, NameColor);
        if (!Halls.Contains(sceneName))
            return;
        // Until its screen is built, a hall still carries the bar and the close gem, so moving between halls works end to end.
        UINavigation.HallNavigationBuilder.Bar(canvas.Transform, null);
        UINavigation.HallNavigationBuilder.CloseGem(canvas.Transform);
    }

    private static readonly HashSet<string> Halls =
        ["RaidScene", "StorageScene", "ForgeScene", "FormationScene", "TavernScene", "RuneCircleScene"];
}
