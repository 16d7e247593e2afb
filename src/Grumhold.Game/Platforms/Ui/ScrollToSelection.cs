using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.Platforms.Ui;

/// <summary>Keeps the gamepad's selection in view in a long list, gliding the list's content after it.</summary>
public sealed class ScrollToSelection : Behaviour
{
    public const float Duration = 0.12f;

    public ScrollRect? _scrollRect;
    private GameObject? _selectedObject;

    protected override void OnEnable() => _selectedObject = null;

    protected override void Update()
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad)
            return;
        if (EventSystem.Current?.CurrentSelectedGameObject is { } selection && selection != _selectedObject)
            ScrollTo(selection);
    }

    public void TryToScrollToSelection()
    {
        if (EventSystem.Current?.CurrentSelectedGameObject is { } selection)
            ScrollTo(selection);
    }

    /// <summary>Glides the list so <paramref name="target"/> comes into view; a selection outside the list moves it as far as its ends allow.</summary>
    public Tweener? ScrollTo(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        _selectedObject = target;
        return _scrollRect.ScrollItemIntoViewVerticalTweened(target.GetComponent<RectTransform>(), 0f, Duration,
            SnapMode.BottomWhenBelow_TopWhenAbove, Ease.OutCubic, clampToContent: true, useUnscaledTime: true, forceLayoutUpdate: true);
    }
}
