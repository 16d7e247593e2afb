using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Common;

public sealed partial class SceneControlManager
{
    /// <summary>The tag of the canvases the quit popup may open on.</summary>
    public const string MainCanvasTag = "MainCanvas";

    /// <summary>
    /// Asked by the platform before the program quits. Unless the quit was confirmed, it is refused and
    /// the quit popup opens on top of the main canvas. Without a canvas (or popup) to ask on, the run is
    /// saved as the popup would save it, and the quit goes ahead.
    /// </summary>
    private bool WantsToQuit()
    {
        if (Statics._isQuitting)
            return true;
        var canvas = FindQuitPopupCanvas();
        if (canvas is not null && _quitPopout is not null)
        {
            // A second close request while the popup is up does not stack another one.
            if (canvas.GetComponentInChildren<QuitPopout>() is { } open)
            {
                open.Transform.SetAsLastSibling();
                return false;
            }
            var popup = EngineCore.RequireCurrent().Templates.TryInstantiate(_quitPopout, canvas.Transform);
            if (popup is not null)
            {
                popup.Transform.SetAsLastSibling();
                return false;
            }
        }
        Log.Warning("No suitable Canvas found in the active scenes. Quitting...");
        SaveRunBeforeQuit();
        Statics._isQuitting = true;
        return true;
    }

    /// <summary>
    /// What the quit popup's confirm saves: the run with its random state, while the event map is loaded.
    /// False when that save could not write its files (the player has been told).
    /// </summary>
    public bool SaveRunBeforeQuit()
    {
        if (!IsSceneLoaded(EventSceneName))
            return true;
        var save = SaveDataManager.Require();
        save.SaveProgress(true);
        return save.LastSaveFailure is null;
    }

    /// <summary>
    /// The canvas to ask on: among the canvases of every loaded scene (those under inactive objects
    /// included in the search), the enabled ones active in the hierarchy and tagged
    /// <see cref="MainCanvasTag"/>; the highest sorting order wins, the first found on a tie, so the
    /// popup draws over every screen.
    /// </summary>
    private GameObject? FindQuitPopupCanvas()
    {
        Canvas? best = null;
        foreach (var scene in Scenes.AllScenes())
        {
            foreach (var root in scene.GetRootGameObjects())
            {
                foreach (var canvas in root.GetComponentsInChildren<Canvas>(includeInactive: true))
                {
                    if (!canvas.Enabled || !canvas.GameObject.ActiveInHierarchy || !canvas.GameObject.CompareTag(MainCanvasTag))
                        continue;
                    if (best is null || canvas.SortingOrder > best.SortingOrder)
                        best = canvas;
                }
            }
        }
        return best?.GameObject;
    }
}
