using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.EventScene;
using Grumhold.Game.Platforms.Ui.Radial;
using Grumhold.Game.UI.Scaling;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Platforms.Ui.TouchNavigation;

/// <summary>One hall icon of the touch strip: a tap asks the bar in front for its hall; the current hall's icon stands out.</summary>
public sealed class TouchIcon : RadialIcon, IPointerClickHandler
{
    public const float Raise = 20f;

    public RectTransform? _visuals;
    private readonly Action _highlight;

    public TouchIcon() => _highlight = HighlightWhileShown;

    private static HallNavigationStatics Statics => EngineState.Current.Get<HallNavigationStatics>();

    public static event Action<NavigationOption>? OnNavigationChangeRequested
    {
        add => Statics.onTouchChangeRequested += value;
        remove => Statics.onTouchChangeRequested -= value;
    }

    protected override void OnBecameActive()
    {
        base.OnBecameActive();
        MoveToPosition(NavigationOption == SceneControlManager.Require().GetCurrentNavigation(), false);
        UIManagerEventScene.OnUpdateUi += _highlight;
    }

    protected override void OnDisable() => UIManagerEventScene.OnUpdateUi -= _highlight;

    /// <summary>Where the moving part rests: out of the strip by <see cref="Raise"/> for the current hall.</summary>
    public static Vector2 TargetPosition(bool isSelected) =>
        !isSelected ? Vector2.Zero : CanvasHelper.AspectRatio > 2f ? new Vector2(-Raise, 0f) : new Vector2(0f, Raise);

    public void MoveToPosition(bool isSelected, bool instant)
    {
        if (_visuals is null)
            return;
        var target = TargetPosition(isSelected);
        _visuals.DOKill();
        if (instant)
            _visuals.AnchoredPosition = target;
        else
            _visuals.DOAnchorPos(target, 0.25f).SetEase(Ease.InOutQuint);
    }

    // Outside the touch scheme the strip is only made transparent, so its icons would still hear
    // every header refresh; they answer it only while the player can see them.
    private void HighlightWhileShown()
    {
        if (MainManager.CurrentControlScheme == EControlScheme.Touch)
            CheckIfHighlightShouldBeActive();
    }

    public void OnPointerClick(PointerEventData eventData) => Statics.onTouchChangeRequested?.Invoke(NavigationOption);
}
