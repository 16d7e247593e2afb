using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// Stands in for a screen that is not built yet: a main canvas with the screen's name on it, so that
/// moving between screens works and shows. Each screen's own builder replaces its placeholder.
/// </summary>
public static class PlaceholderScreen
{
    /// <summary>A builder for the named screen, its name drawn at that share of the screen height.</summary>
    public static Action<Scene> Builder(string sceneName, float heightShare, int sortingOrder) =>
        _ => Build(sceneName, heightShare, sortingOrder);

    private static void Build(string sceneName, float heightShare, int sortingOrder)
    {
        var canvas = new GameObject(sceneName + "Canvas") { Tag = SceneControlManager.MainCanvasTag };
        var label = new GameObject("ScreenName");
        label.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        label.Transform.LocalPosition = new Vector3(ScreenText.ReferenceWidth / 2f, ScreenText.ReferenceHeight * heightShare, 0f);
        var text = label.AddComponent<ScreenText>();
        text.Text = sceneName;
        text.FontSize = 64f;
        text.Color = new Color(0.75f, 0.8f, 0.9f);
        text.SortingOrder = sortingOrder;
    }
}
