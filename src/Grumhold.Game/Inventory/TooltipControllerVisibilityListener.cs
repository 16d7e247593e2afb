/*
 * Drives a CanvasGroup's alpha from MainManager.ShowTooltipForController: set at once on enable,
 * faded when the visibility event fires. The event is heard only between OnEnable and OnDisable.
 */
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>Fades its tooltip out and in as the gamepad player switches tooltips off and on.</summary>
public sealed class TooltipControllerVisibilityListener : Behaviour
{
    public const float FadeSeconds = 0.2f;
    public const float TooltipWidth = 450f;

    /// <summary>
    /// Kept in a field so OnDisable removes the very delegate OnEnable added; a new lambda there
    /// would not match and would leave the handler subscribed.
    /// </summary>
    private readonly Action<bool> _changed;
    private CanvasGroup? _group;

    public TooltipControllerVisibilityListener() => _changed = _ => Apply(instant: false);

    public CanvasGroup? Group => _group;

    protected override void Awake()
    {
        _group = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        GameObject.GetComponent<RectTransform>()?.SetSizeWithCurrentAnchors(RectAxis.Horizontal, TooltipWidth);
    }

    protected override void OnEnable()
    {
        MainManager.OnControllerTooltipVisibilityChanged += _changed;
        // Changes made while disabled were not heard, so the alpha catches up without a fade.
        Apply(instant: true);
    }

    protected override void OnDisable() => MainManager.OnControllerTooltipVisibilityChanged -= _changed;

    private void Apply(bool instant)
    {
        if (_group is null || !GameObject.ActiveSelf)
            return;
        float target = MainManager.ShowTooltipForController ? 1f : 0f;
        // A fade still running would keep writing alpha against the new target.
        _group.DOKill();
        if (instant)
            _group.Alpha = target;
        else
            _group.DOFade(target, FadeSeconds);
    }
}
