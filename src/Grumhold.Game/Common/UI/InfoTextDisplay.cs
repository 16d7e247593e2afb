using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using EngineColor = Grumhold.Engine.Color;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// One floating message: placed under the pointer (with a gamepad, under the selected element) and
/// kept inside the screen, it rises, stays readable for two thirds of its life, fades and removes
/// itself. Everything runs on game time, so a paused game holds it still. It lives on the canvas's
/// own space, whose units are screen pixels.
/// </summary>
public sealed class InfoTextDisplay : Behaviour
{
    /// <summary>Game seconds from showing to the end of the fade.</summary>
    public float fadeOutTime = 5f;

    /// <summary>The localised text, set before the message first runs.</summary>
    public string textToDisplay = "";

    /// <summary>Work out the screen's bounds when placing (the template sets it; without it the bounds are all 0).</summary>
    public bool recalculateClamping;

    /// <summary>When set, its size places the message instead of the label's.</summary>
    public RectTransform? objectSizeReference;

    private CanvasGroup? _canvasGroup;
    private RectTransform? _rectTransform;
    private TextLabel? _infoText;
    private float _xMin;
    private float _xMax;
    private float _yMin;
    private float _yMax;
    private Camera? _mainCamera;
    private float _referenceOrthographicSize = 270f;

    /// <summary>Distance the message is lowered below its anchor, beyond half its height, in canvas units.</summary>
    public const float DropBelowAnchor = 15f;

    /// <summary>How far it rises over its life, in canvas units.</summary>
    public const float Rise = 100f;

    public static readonly EngineColor TextColor = Palette.Gold;

    protected override void Awake()
    {
        _canvasGroup = GameObject.GetComponentInParent<CanvasGroup>() ?? GameObject.GetComponent<CanvasGroup>();
        _rectTransform = GameObject.GetComponent<RectTransform>();
        _infoText = GameObject.GetComponentInChildren<TextLabel>(includeInactive: true);
        if (MainManager.CurrentControlScheme == EControlScheme.Touch && _infoText is not null)
            _infoText.FontSize = 24f;
    }

    protected override void Start()
    {
        _mainCamera = FindCamera();
        if (_mainCamera is not null)
            _referenceOrthographicSize = _mainCamera.OrthographicSize;
        if (_infoText is not null)
        {
            _infoText.Text = textToDisplay;
            float scaleX = Transform.LocalScale.X;
            if (scaleX != 1f && scaleX != 0f)
                _infoText.FontSize /= scaleX;
        }
        if (_rectTransform is not null)
            LayoutRebuilder.ForceRebuildLayoutImmediate(_rectTransform);
        if (_canvasGroup is not null)
            _canvasGroup.Alpha = 1f;
        var (x, y) = Place();
        Transform.Position = new Vector3(x, y, 0f);
        Transform.DOLocalMoveY(Transform.LocalPosition.Y + Rise, fadeOutTime).SetEase(Ease.InQuint);
        StartCoroutine(RemoveAfter(fadeOutTime));
    }

    protected override void OnDestroy() => Transform.DOKill();

    /// <summary>Where the message goes, in the canvas's space (screen pixels): under the anchor and inside the bounds.</summary>
    public (float X, float Y) Place()
    {
        var sizeRect = objectSizeReference ?? _infoText?.RectTransform ?? _rectTransform;
        var scale = Transform.LossyScale;
        float w = (sizeRect?.Rect.Width ?? 0f) * scale.X;
        float h = (sizeRect?.Rect.Height ?? 0f) * scale.Y;
        var anchor = Anchor();
        if (recalculateClamping)
        {
            var screen = UiScreen.Size;
            _xMin = 0f;
            _yMin = 0f;
            _xMax = screen.X;
            _yMax = screen.Y;
        }
        float x = anchor.X;
        float y = anchor.Y - (h / 2f + DropBelowAnchor * scale.Y);
        // The upper bound first; where the two cross the lower one wins.
        x = MathF.Max(_xMin + w / 2f, MathF.Min(x, _xMax - w / 2f));
        y = MathF.Max(_yMin + h / 2f, MathF.Min(y, _yMax - h / 2f));
        return (x, y);
    }

    // With a gamepad the selected element (the middle of the view when nothing is selected); else the pointer.
    private Vector2 Anchor()
    {
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad)
        {
            if (EventSystem.Current?.CurrentSelectedGameObject is { } selected)
                return new Vector2(selected.Transform.Position.X, selected.Transform.Position.Y);
            if (_mainCamera is not null)
            {
                var origin = _mainCamera.WorldToScreenPoint(Vector3.Zero, UiScreen.Size.X, UiScreen.Size.Y);
                return new Vector2(origin.X, origin.Y);
            }
            return UiScreen.Size / 2f;
        }
        return Input.MousePosition;
    }

    private Camera? FindCamera()
    {
        Camera? found = null;
        foreach (var camera in GameObject.FindObjectsOfType<Camera>(includeInactive: true))
        {
            if (camera.GameObject.CompareTag("MainCamera") && camera.GameObject.Scene == GameObject.Scene)
                found = camera;
        }
        if (found is null)
        {
            Log.Info("Could not find a MainCamera in the scene.");
            found = Camera.Main;
        }
        return found;
    }

    private IEnumerator RemoveAfter(float d)
    {
        yield return new WaitForSeconds(d * 2f / 3f);
        _canvasGroup?.DOFade(0f, d / 3f);
        yield return new WaitForSeconds(d / 3f);
        Destroy(GameObject, 0.25f);
    }

    /// <summary>The message template: a dark plate fitted round a centred label, its group faded as one.</summary>
    public static GameObject CreateTemplate()
    {
        var root = UiElements.Rect("InfoText", null, new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 70f));
        var group = root.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        UiElements.Picture(root, UiSprites.PanelFrame, new EngineColor(0.3f, 0.3f, 0.35f, 0.9f));
        var row = UiElements.Row(root, 0f, TextAnchor.MiddleCenter, new RectOffset(28, 28, 14, 14));
        row.ChildControlWidth = true;
        row.ChildControlHeight = true;
        var fitter = root.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        var labelRect = UiElements.Rect("Text", root.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(540f, 44f));
        var label = UiElements.Label(labelRect, "", 36f, TextColor, bold: true);
        label.Alignment = HorizontalTextAlign.Center;
        label.VerticalAlignment = VerticalTextAlign.Middle;
        var display = root.GameObject.AddComponent<InfoTextDisplay>();
        display.recalculateClamping = true;
        display.objectSizeReference = root;
        return root.GameObject;
    }
}
