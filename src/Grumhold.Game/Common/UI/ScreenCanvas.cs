using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// The root canvas every screen builds on: laid out in 1920×1080 reference units and scaled to the
/// window, matched half way between its width and height so wide and tall windows both keep the
/// layout whole at 16:9. Wider windows keep the layout's height and narrower ones its width, so the
/// whole layout stays on screen at every shape; the canvas's helper watches the window for changes.
/// It carries the main-canvas tag, so the quit popup can open on it.
/// </summary>
public static class ScreenCanvas
{
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    /// <summary>A screen's canvas; a higher sorting order draws over the screens below and takes their clicks.</summary>
    public static Canvas Create(string name, int sortingOrder)
    {
        var root = new GameObject(name) { Tag = SceneControlManager.MainCanvasTag };
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchWidthOrHeight = 0.5f;
        FollowWindowShape(root);
        return canvas;
    }

    /// <summary>Makes a canvas keep to the safe area and scale by the window's shape as the screens do.</summary>
    public static void FollowWindowShape(GameObject canvasRoot)
    {
        ArgumentNullException.ThrowIfNull(canvasRoot);
        canvasRoot.AddComponent<Grumhold.Game.UI.Scaling.CanvasHelper>();
        canvasRoot.AddComponent<Grumhold.Game.UI.Scaling.CanvasScaleAspectChangeListener>();
    }
}
