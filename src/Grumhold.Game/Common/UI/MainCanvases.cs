using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>The screens' interface canvases (tagged "MainCanvas") that popups, messages and windows open on.</summary>
public static class MainCanvases
{
    /// <summary>
    /// Every canvas tagged "MainCanvas" in the loaded scenes, those under inactive objects included, in
    /// the order the engine lists them. Only canvases count: another object with the tag is no place to
    /// open a window on.
    /// </summary>
    public static IEnumerable<Canvas> All()
    {
        foreach (var scene in EngineCore.RequireCurrent().Scenes.AllScenes().ToArray())
        {
            foreach (var root in scene.GetRootGameObjects())
            {
                foreach (var canvas in root.GetComponentsInChildren<Canvas>(includeInactive: true))
                {
                    if (canvas.GameObject.CompareTag(SceneControlManager.MainCanvasTag))
                        yield return canvas;
                }
            }
        }
    }
}
