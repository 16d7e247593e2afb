using Grumhold.Engine;
using Grumhold.Game.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// A window that registers with its screen's close gem when it opens, so the gem (or Escape) closes
/// the windows last opened first; the open ones are counted while they stay open.
/// </summary>
public sealed class CloseableWindow : Behaviour
{
    /// <summary>The screen's close gem; found in the loaded scenes when not set.</summary>
    public IconGemClose? iconGemClose;

    private ObjectFadeInOutAnimations? _objectFadeInOutAnimations;

    /// <summary>Whether any window opened through <see cref="OpenWindow"/> is still active.</summary>
    public static bool HasWindowsOpen => Open.Count > 0;

    // The running engine's: an engine that ends takes its windows with it.
    private static List<CloseableWindow> Open => EngineState.Current.Get<ActiveWindows>().windows;

    protected override void Awake()
    {
        _objectFadeInOutAnimations = GameObject.GetComponent<ObjectFadeInOutAnimations>();
        iconGemClose ??= GameObject.FindObjectsOfType<IconGemClose>(includeInactive: true).FirstOrDefault();
    }

    // A window re-activated while its gem still lists it does not fade in again.
    protected override void OnEnable()
    {
        if (iconGemClose is not null && iconGemClose.AddObjectToClose(this))
            OpenWindow();
    }

    protected override void OnDisable() => Open.Remove(this);

    public void OpenWindow()
    {
        _objectFadeInOutAnimations?.PanelFadeIn();
        if (!Open.Contains(this))
            Open.Add(this);
    }

    public void OpenInstant() => _objectFadeInOutAnimations?.OpenInstant();

    /// <summary>Closes the window (with its fade); one its gem no longer lists is left as it is.</summary>
    public void CloseWindow()
    {
        if (iconGemClose is not null && !iconGemClose.RemoveObjectToClose(this))
            return;
        if (_objectFadeInOutAnimations is not null)
            _objectFadeInOutAnimations.PanelFadeOut();
        else
            GameObject.SetActive(false);
    }

    private sealed class ActiveWindows
    {
        public readonly List<CloseableWindow> windows = [];
    }
}
