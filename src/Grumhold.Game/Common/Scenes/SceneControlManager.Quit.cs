using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Common;

public sealed partial class SceneControlManager
{
    /// <summary>The tag of the canvases the quit popup may open on.</summary>
    public const string MainCanvasTag = "MainCanvas";

    /// <summary>
    /// A quit was asked and the player has not answered yet. While it stands the battle waits, and a
    /// scene change that takes the popup with it opens it again on the new screen.
    /// </summary>
    public static bool IsQuitQuestionOpen => Statics.quitAsked;

    /// <summary>Raised with true when a quit is asked, with false when the player keeps playing.</summary>
    public static event Action<bool>? OnQuitQuestionChanged
    {
        add => Statics.onQuitQuestionChanged += value;
        remove => Statics.onQuitQuestionChanged -= value;
    }

    /// <summary>
    /// Asked by the platform before the program quits. Unless the quit was confirmed, it is refused and
    /// the quit popup opens on top of the main canvas. Without a canvas (or popup) to ask on, the run is
    /// saved as the popup would save it, and the quit goes ahead.
    /// </summary>
    private bool WantsToQuit()
    {
        if (Statics._isQuitting)
            return true;
        // A second close request while the popup is up does not stack another one.
        if (_openQuitPopup is { IsDestroyed: false } open)
        {
            open.Transform.SetAsLastSibling();
            return false;
        }
        if (OpenQuitPopup())
            return false;
        Log.Warning("No suitable Canvas found in the active scenes. Quitting...");
        SaveRunBeforeQuit();
        Statics._isQuitting = true;
        return true;
    }

    private bool OpenQuitPopup()
    {
        var canvas = FindQuitPopupCanvas();
        if (canvas is null || _quitPopout is null)
            return false;
        var popup = EngineCore.RequireCurrent().Templates.TryInstantiate(_quitPopout, canvas.Transform);
        if (popup is null)
            return false;
        popup.Transform.SetAsLastSibling();
        _openQuitPopup = popup;
        if (!Statics.quitAsked)
        {
            Statics.quitAsked = true;
            Log.Info("Quit asked: the popup waits for the player's answer.");
            Statics.onQuitQuestionChanged?.Invoke(true);
        }
        return true;
    }

    /// <summary>
    /// The popup is gone. Answered ("keep playing"), the question is over; taken away with its scene,
    /// the question stands and the next screen asks it again.
    /// </summary>
    internal void QuitPopupClosed(GameObject popup, bool answered)
    {
        if (popup != _openQuitPopup)
            return;
        _openQuitPopup = null;
        if (!answered || !Statics.quitAsked)
            return;
        Statics.quitAsked = false;
        Statics.onQuitQuestionChanged?.Invoke(false);
    }

    // A screen that replaced the one the popup stood on asks the unanswered question again.
    private void KeepQuitQuestionOpen()
    {
        if (Statics.quitAsked && !Statics._isQuitting && _openQuitPopup is null)
            OpenQuitPopup();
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
