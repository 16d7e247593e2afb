using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// The slide-and-fade of panels and menus. A panel enters from far below (above with
/// <see cref="reverseDirection"/>) and leaves the same way; while the game is paused it opens and
/// closes at once. A menu rises a little as it fades in and sinks as it fades out, on game time, so a
/// paused game holds it until it runs again. A second fade-out while one runs does nothing.
/// </summary>
public sealed class ObjectFadeInOutAnimations : Behaviour
{
    public float fadeOutTime = 0.5f;
    public float fadeInTime = 0.25f;
    public bool reverseDirection;

    private CanvasGroup? _canvasGroup;
    private RectTransform? _rectTransform;
    private Vector3 _posOrig;
    private float _targetPosY;
    private bool _isAnimatingOut;
    private Vector2 _posOrig2;
    private bool _origOverridden;
    private Tweener? _fade;
    private bool _menu;

    /// <summary>Where a panel enters from and leaves to on the y axis.</summary>
    public const float PanelTravel = 1000f;

    /// <summary>How far below its place a menu starts and ends.</summary>
    public const float MenuTravel = 600f;

    public bool IsAnimatingOut => _isAnimatingOut;

    /// <summary>The panel's resting local position from now on (the layout overriders set it).</summary>
    public void OverrideOriginalPosition(Vector3 localPosition)
    {
        _posOrig = localPosition;
        _origOverridden = true;
    }

    public void OpenInstant()
    {
        if (_rectTransform is not null)
            Transform.LocalPosition = _posOrig;
        if (_canvasGroup is not null)
            _canvasGroup.Alpha = 1f;
        GameObject.SetActive(true);
    }

    public void PanelFadeIn()
    {
        if (Time.TimeScale == 0f)
        {
            Initialise();
            StopFades(menu: false);
            OpenInstant();
            return;
        }
        Initialise();
        StopFades(menu: false);
        var group = _canvasGroup!;
        var rect = _rectTransform!;
        group.Alpha = 0f;
        Transform.LocalPosition = new Vector3(_posOrig.X, _targetPosY, _posOrig.Z);
        GameObject.SetActive(true);
        rect.DOAnchorPos(Anchored(_posOrig.X, _posOrig.Y), fadeInTime).SetEase(Ease.InBounce);
        _fade = group.DOFade(1f, fadeInTime);
    }

    public void PanelFadeOut()
    {
        if (_isAnimatingOut)
            return;
        if (Time.TimeScale == 0f)
        {
            GameObject.SetActive(false);
            return;
        }
        Initialise();
        StopFades(menu: false);
        var group = _canvasGroup!;
        _isAnimatingOut = true;
        group.Alpha = 1f;
        Transform.LocalPosition = _posOrig;
        _rectTransform!.DOAnchorPos(Anchored(_posOrig.X, _targetPosY), fadeOutTime).SetEase(Ease.InOutQuint);
        _fade = group.DOFade(0f, fadeOutTime).OnComplete(FinishFadeOut);
    }

    public void MenuFadeIn()
    {
        Initialise();
        StopFades(menu: true);
        _rectTransform!.AnchoredPosition = new Vector2(_posOrig2.X, _posOrig2.Y - MenuTravel);
        _canvasGroup!.Alpha = 0f;
        _rectTransform.DOAnchorPos(_posOrig2, fadeInTime).SetEase(Ease.OutCubic);
        _fade = _canvasGroup.DOFade(1f, fadeInTime);
    }

    public void MenuFadeOut()
    {
        if (_isAnimatingOut)
            return;
        Initialise();
        StopFades(menu: true);
        _isAnimatingOut = true;
        _rectTransform!.DOAnchorPos(new Vector2(_posOrig2.X, _posOrig2.Y - MenuTravel), fadeOutTime).SetEase(Ease.InCubic);
        _fade = _canvasGroup!.DOFade(0f, fadeOutTime).OnComplete(FinishFadeOut);
    }

    // A fade stopped before its end (a hall's unload stops every tween) ends as it was going to: a
    // panel left half-faded would stay in the way, and one stuck fading out could never close again.
    protected override void Update()
    {
        if (_fade is not { IsKilled: true } stopped)
            return;
        _fade = null;
        if (stopped.IsComplete)
            return;
        if (_isAnimatingOut)
        {
            FinishFadeOut();
            return;
        }
        _canvasGroup!.Alpha = 1f;
        if (_menu)
            _rectTransform!.AnchoredPosition = _posOrig2;
        else
            Transform.LocalPosition = _posOrig;
    }

    // A new fade takes over from the one running: a fade-out's ending no longer hides a panel opened again.
    private void StopFades(bool menu)
    {
        _menu = menu;
        _fade = null;
        _rectTransform.DOKill();
        _canvasGroup.DOKill();
        _isAnimatingOut = false;
    }

    private void FinishFadeOut()
    {
        if (IsDestroyed)
            return;
        GameObject.SetActive(false);
        _isAnimatingOut = false;
    }

    // A panel's places are local positions and its tween moves the anchored one: the two differ by where
    // its anchors sit in its parent (the rune inventory, anchored at the right edge, landed off the screen).
    private Vector2 Anchored(float localX, float localY)
    {
        var local = Transform.LocalPosition;
        var anchored = _rectTransform!.AnchoredPosition;
        return new Vector2(localX - (local.X - anchored.X), localY - (local.Y - anchored.Y));
    }

    // The resting place is read once, at the first animation.
    private void Initialise()
    {
        if (_canvasGroup is not null)
            return;
        _canvasGroup = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        _rectTransform = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        if (!_origOverridden)
            _posOrig = Transform.LocalPosition;
        _posOrig2 = _rectTransform.AnchoredPosition;
        _targetPosY = reverseDirection ? PanelTravel : -PanelTravel;
    }
}
