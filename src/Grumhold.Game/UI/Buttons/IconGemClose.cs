using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.RuneCircleScene;

namespace Grumhold.Game.UI;

/// <summary>
/// The close gem of a screen's header: it holds the windows open on its screen in the order they
/// opened, and each press closes the last one; with none open it leaves the current context (the
/// rune circle back to the clan screen, the results on into the run, a hall back to the inventory).
/// </summary>
public class IconGemClose : IconButton
{
    private readonly List<CloseableWindow> _objectsToClose = [];

    /// <summary>The open windows, oldest first.</summary>
    public IReadOnlyList<CloseableWindow> ObjectsToClose => _objectsToClose;

    protected override void Awake()
    {
        base.Awake();
        tooltip ??= GameObject.FindObjectsOfType<TooltipBase>(includeInactive: true).FirstOrDefault();
    }

    /// <summary>True when the window was added, false when it was already listed.</summary>
    public bool AddObjectToClose(CloseableWindow objectToClose)
    {
        ArgumentNullException.ThrowIfNull(objectToClose);
        if (_objectsToClose.Contains(objectToClose))
            return false;
        _objectsToClose.Add(objectToClose);
        return true;
    }

    /// <summary>True when the window was listed and is removed.</summary>
    public bool RemoveObjectToClose(CloseableWindow objectToClose) => _objectsToClose.Remove(objectToClose);

    public bool AreAnyClosableWindowsOpen() => _objectsToClose.Count > 0;

    /// <summary>
    /// A window of the screen the gem does not list (listing it would hold what listed windows hold) but
    /// closes, by Escape or B, before its own action: true when one was open and is closing.
    /// </summary>
    public Func<bool>? closeUnlisted;

    /// <summary>Closes the most recently opened window; with none open, an unlisted one; else the gem's own action.</summary>
    public void CloseNextObjectInHierarchy()
    {
        if (_objectsToClose.Count == 0)
        {
            if (closeUnlisted?.Invoke() != true)
                SymbolClicked();
            return;
        }
        _objectsToClose[^1].CloseWindow();
    }

    protected override void CreateTooltipText() =>
        _tooltipText = BattlePreparationTexts.CloseGemInfo.Localized();

    protected override void SymbolClicked() => TryCloseCurrentContext(GameObject);

    /// <summary>
    /// Leaves the current context. The rune circle is saved first; opened from the clan screen it goes
    /// back there; the results go on; the tutorial stays put; a hall in front goes to the inventory. A
    /// caller whose screen is behind another changes nothing.
    /// </summary>
    public static void TryCloseCurrentContext(GameObject caller)
    {
        ArgumentNullException.ThrowIfNull(caller);
        var scenes = SceneControlManager.Require();
        if (scenes.IsSceneLoaded(SceneBuildList.RuneCircleScene))
        {
            if (RuneCircleManager.Instance is { } circle)
                circle.canReset = false;
            // The circle is found, not registered: a rune circle hall still built as a placeholder has none.
            RuneCircle.Instance?.SaveRunes(-1);
        }
        if (scenes.IsSceneLoaded(SceneBuildList.TitleScene))
        {
            scenes.UnloadAndLoadScene(SceneBuildList.RuneCircleScene, SceneBuildList.ClanScene);
            return;
        }
        if (scenes.IsSceneLoaded(SceneBuildList.ResultScene))
        {
            ResultsClosed();
            return;
        }
        if (MainManager.Require().IsTutorial())
            return;
        // The forge holds the player while its hammer strikes and while its cards are open.
        if (ForgeScene.ForgeManager.Instance is { } forge && !forge.CanNavigate())
            return;
        if (scenes.GetCurrentScene() == caller.Scene?.Name)
            scenes.NavigateScene(NavigationOption.Inventory);
    }

    /// <summary>Leaves the results: the menu music, then on to the event map while the run goes on, else the title.</summary>
    public static void ResultsClosed()
    {
        Common.Audio.SoundManager.Require().PlayMenuTheme();
        bool goesOn = MainManager.Require().BattleClear();
        SceneManager.LoadScene(goesOn ? SceneControlManager.EVENT_ID : SceneControlManager.TITLESCENE_ID);
    }

    protected override void Update()
    {
        base.Update();
        if (Input.GetKeyDown(KeyCode.Escape)
            && SceneControlManager.Instance is { } scenes
            && (scenes.IsSceneLoaded(SceneBuildList.RuneCircleScene) || scenes.IsSceneLoaded(SceneBuildList.FormationScene)))
            CloseNextObjectInHierarchy();
    }
}
