using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// With a pad, a marker on the selected element of the board and an arrow toward each neighbour it
/// can move to, down, left, right and up; an arrow whose neighbour is not set stays hidden. The whole
/// display fades out for the other control schemes.
/// </summary>
public sealed class NavigationVisuals : Behaviour
{
    public RectTransform? _center;
    public CanvasGroup? _canvasGroup;
    public List<Image> _availableArrows = [];

    /// <summary>The pivot height an arrow starts from and the one it swings to.</summary>
    public Vector2 _arrowAnimation = new(-0.6f, -1.1f);

    public float _fadeDuration = 0.1f;

    private GameObject? _target;
    private NavigationLayer? _navigationLayer;
    private readonly Action<EControlScheme> schemeChanged;
    private readonly Action<GameObject> selectionChanged;

    public NavigationVisuals()
    {
        schemeChanged = OnControlSchemeChanged;
        selectionChanged = OnSelectionChanged;
    }

    protected override void Start()
    {
        _navigationLayer = GameObject.GetComponentInParent<NavigationLayer>();
        if (_availableArrows.Count <= 3)
            Log.Warning("Navigation Visuals: Not enough Arrows Referenced!");
        if (_canvasGroup is not null)
            _canvasGroup.Alpha = 0f;
        MainManager.OnControlSchemeChanged += schemeChanged;
        OnControlSchemeChanged(MainManager.CurrentControlScheme);
    }

    protected override void OnDestroy()
    {
        MainManager.OnControlSchemeChanged -= schemeChanged;
        _canvasGroup.DOKill();
    }

    protected override void OnEnable()
    {
        SelectableChangeManager.OnSelectionChanged += selectionChanged;
        if (SelectableChangeManager.Instance?.CurrentSelection is { } current)
            OnSelectionChanged(current);
    }

    protected override void OnDisable() => SelectableChangeManager.OnSelectionChanged -= selectionChanged;

    private void OnControlSchemeChanged(EControlScheme scheme) => Fade(scheme == EControlScheme.Gamepad ? 1f : 0f);

    private void OnSelectionChanged(GameObject selection)
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad)
            return;
        _target = selection;
        UpdateDisplay();
    }

    /// <summary>The arrows of the target: one per set neighbour, down, left, right, up.</summary>
    public void UpdateDisplay()
    {
        if (_target is null)
            return;
        var layer = _target.GetComponentInParent<NavigationLayer>();
        if ((layer is null || layer == NavigationLayer.CurrentLayer) && _target.GetComponent<Selectable>() is { } selectable)
        {
            Fade(1f);
            if (_center is not null)
                _center.Transform.Position = _target.Transform.Position;
            PlaceArrows(selectable);
        }
        else
        {
            Fade(0f);
        }
    }

    private void PlaceArrows(Selectable selectable)
    {
        var nav = selectable.Navigation;
        Selectable?[] neighbours = [nav.SelectOnDown, nav.SelectOnLeft, nav.SelectOnRight, nav.SelectOnUp];
        for (int i = 0; i < neighbours.Length && i < _availableArrows.Count; i++)
        {
            var arrow = _availableArrows[i];
            arrow.DOKill();
            arrow.RectTransform.DOKill();
            if (neighbours[i] is not { } next)
            {
                arrow.DOFade(0f, _fadeDuration);
                continue;
            }
            var d = next.Transform.Position - selectable.Transform.Position;
            var flat = new Vector2(d.X, d.Y);
            if (flat.Length() > 0.00001f)
                arrow.Transform.Rotation = MathF.Atan2(-flat.X, flat.Y) * 180f / MathF.PI;
            arrow.Transform.Position = selectable.Transform.Position;
            arrow.DOFade(1f, _fadeDuration);
            var rect = arrow.RectTransform;
            rect.Pivot = rect.Pivot with { Y = _arrowAnimation.X };
            rect.DOPivotY(_arrowAnimation.Y, 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    private void Fade(float alpha)
    {
        if (_canvasGroup is null)
            return;
        _canvasGroup.DOKill();
        _canvasGroup.DOFade(alpha, _fadeDuration);
    }

    /// <summary>Hides the display, at once or over the fade; nothing calls it in the game.</summary>
    public void FadeDisplay(bool instant)
    {
        if (_canvasGroup is null)
            return;
        if (instant)
            _canvasGroup.Alpha = 0f;
        else
            Fade(0f);
    }
}
