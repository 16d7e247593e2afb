using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.UI;

/// <summary>
/// The close gem of a screen's header: it holds the windows open on its screen in the order they
/// opened, and each press closes the last one. Leaving the screen when none is open comes with the
/// hub's halls.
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

    /// <summary>Closes the most recently opened window; with none open, the gem's own action.</summary>
    public void CloseNextObjectInHierarchy()
    {
        if (_objectsToClose.Count == 0)
        {
            SymbolClicked();
            return;
        }
        _objectsToClose[^1].CloseWindow();
    }

    protected override void CreateTooltipText() =>
        _tooltipText = LocalizationManager.Instance?.GetLocalizedString("Battle Preparation", "CLOSE_GEM_INFO") ?? "";

    // Leaving the current context (the hall, the rune circle, the results) comes with the hub's halls;
    // until then a press with no window open does nothing.
    protected override void SymbolClicked()
    {
    }

    protected override void Update()
    {
        base.Update();
        if (Input.GetKeyDown(KeyCode.Escape)
            && SceneControlManager.Instance is { } scenes
            && (scenes.IsSceneLoaded("RuneCircleScene") || scenes.IsSceneLoaded("FormationScene")))
            CloseNextObjectInHierarchy();
    }
}
