/*
 * Draws the long-press ring on a canvas built once in Start, then picks its look afresh every
 * LateUpdate, after TouchController has read the fingers in Update. Step polls that controller and
 * either hides the ring, fills it by hold time, or pulses it and asks for the move hint. The ring
 * is set directly each frame, while the hint runs on tweens, so _moveIndicatorShown keeps repeated
 * calls from restarting them. Tooltip text requests arrive by event between frames and can retire
 * the hint early through _switchedBetweenTooltips. Tweens and subscription both end in OnDestroy.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UI;
using EngineColor = Grumhold.Engine.Color;

namespace Grumhold.Game.Platforms.Mobile;

/// <summary>
/// A ring under the finger that tells a press is turning into a long press: while an element whose
/// tooltip opens only on a long press is held, it fills towards the long-press moment in a warm colour;
/// once the long press is reached it pulses in the active colour and a move hint fades in, saying the
/// finger may now slide to other elements. It shows only on touch screens.
/// </summary>
public sealed class TouchPressIndicator : Behaviour
{
    public const string RingPath = "misc/touch_press_ring";

    /// <summary>
    /// Seconds of holding before the ring appears, so a quick tap shows nothing; the move hint's
    /// fade-in lasts as long.
    /// </summary>
    public float _appearDelay = 0.12f;
    public float _ringSizeCentimeter = 1.3f;
    public EngineColor _chargeColor = new(0.96f, 0.78f, 0.35f, 0.5f);
    public EngineColor _activeColor = new(1f, 0.93f, 0.65f, 0.5f);

    /// <summary>The move hint's template; without one a ring outline of the active colour is made.</summary>
    public Func<RectTransform>? _moveIndicatorPrefab;

    private RectTransform? _moveIndicatorInstance;
    private CanvasGroup? _moveIndicatorGroup;
    private readonly List<Image> _moveVisuals = [];
    private bool _moveIndicatorShown;
    /// <summary>
    /// Keeps the hint away once a tooltip of another object has asked for text; without it the next
    /// frame of the same long press would show the hint again.
    /// </summary>
    private bool _switchedBetweenTooltips;
    private Canvas? _canvas;
    private Image? _ring;
    private RectTransform? _ringRect;
    private float _activePulseTime;
    private readonly Action<TextLabel?> textRequested;

    public TouchPressIndicator() => textRequested = OnTooltipTextChanged;

    /// <summary>The ring, once built.</summary>
    public Image? Ring => _ring;

    public bool MoveIndicatorShown => _moveIndicatorShown;

    protected override void Start()
    {
        Build();
        BaseTooltip.OnTooltipTextRequested += textRequested;
    }

    protected override void LateUpdate() => Step();

    protected override void OnDestroy()
    {
        StopTweens();
        BaseTooltip.OnTooltipTextRequested -= textRequested;
    }

    public void OnTooltipTextChanged(TextLabel? label)
    {
        if (!_moveIndicatorShown || label is null)
            return;
        // A label on an object other than the one that opened the gated tooltip means the finger
        // has reached another element, so the hint is no longer needed.
        if (label.GameObject != TouchController.Require().TooltipCaller)
        {
            _switchedBetweenTooltips = true;
            HideMoveIndicator();
        }
    }

    public void StopTweens()
    {
        _moveIndicatorGroup?.DOKill();
        _moveIndicatorInstance?.DOKill();
    }

    private void Build()
    {
        var canvasObject = new GameObject("TouchPressIndicatorCanvas");
        canvasObject.Transform.SetParent(Transform, false);
        _canvas = canvasObject.AddComponent<Canvas>();
        _canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        _canvas.SortingOrder = Common.UI.CanvasOrder.TouchPressIndicator;

        var ringObject = new GameObject("PressRing");
        _ringRect = ringObject.AddComponent<RectTransform>();
        ringObject.Transform.SetParent(canvasObject.Transform, false);
        _ringRect.AnchorMin = _ringRect.AnchorMax = Vector2.Zero;
        _ringRect.Pivot = new Vector2(0.5f);
        _ring = ringObject.AddComponent<Image>();
        _ring.Sprite = RingSprite();
        _ring.Type = ImageType.Filled;
        _ring.FillMethod = FillMethod.Radial360;
        _ring.FillOrigin = FillOrigin.RadialTop;
        _ring.FillClockwise = true;
        // The ring sits right under the finger, so as a raycast target it could be hit in place of
        // the element being pressed.
        _ring.RaycastTarget = false;
        float dpi = PlatformServices.Display.Dpi;
        // Centimetres to pixels: at 254 dpi, 254 × 1.3 / 2.54 = 130 pixels. A screen that reports
        // no density gets 140. The size is read only here, so later changes to _ringSizeCentimeter
        // do not resize the ring.
        float size = dpi > 0f ? dpi * _ringSizeCentimeter / 2.54f : 140f;
        _ringRect.SizeDelta = new Vector2(size, size);
        _ring.Enabled = false;

        _moveIndicatorInstance = _moveIndicatorPrefab?.Invoke() ?? DefaultMoveHint();
        _moveIndicatorInstance.Transform.SetParent(ringObject.Transform, false);
        _moveIndicatorInstance.AnchorMin = _moveIndicatorInstance.AnchorMax = _moveIndicatorInstance.Pivot = new Vector2(0.5f);
        _moveIndicatorInstance.Transform.LocalPosition = Vector3.Zero;
        _moveIndicatorGroup = _moveIndicatorInstance.GameObject.AddComponent<CanvasGroup>();
        _moveIndicatorGroup.Interactable = false;
        _moveIndicatorGroup.BlocksRaycasts = false;
        _moveIndicatorGroup.Alpha = 0f;
        _moveVisuals.AddRange(_moveIndicatorInstance.GameObject.GetComponentsInChildren<Image>(includeInactive: true));
        // The hint takes its colour once, here; the ring is given its own on each frame it shows.
        foreach (var image in _moveVisuals)
            image.Color = _activeColor;
        _moveIndicatorShown = false;
    }

    private void Step()
    {
        if (_ring is null || _ringRect is null)
            return;
        if (TouchController.Instance is not { } touch)
        {
            _ring.Enabled = false;
            return;
        }
        if (MainManager.CurrentControlScheme != EControlScheme.Touch || !touch.LongPressDetectionEnabled || !touch.HasGatedTooltipTarget)
        {
            _ring.Enabled = false;
            HideMoveIndicator();
            return;
        }
        if (touch.LongPressActive)
        {
            _activePulseTime += Time.UnscaledDeltaTime;
            ShowRing(touch.ScreenPosition, 1f, _activeColor);
            // The scale swings between 0.94 and 1.06, about once every 0.9 seconds. The pulse time
            // is zeroed outside a long press, so each one starts near normal size.
            _ringRect.Transform.LocalScale = Vector3.One * (1f + MathF.Sin(_activePulseTime * 7f) * 0.06f);
            ShowMoveIndicator();
            return;
        }
        _activePulseTime = 0f;
        _ringRect.Transform.LocalScale = Vector3.One;
        if (touch.PressActive && touch.GetTouchDuration(0) >= _appearDelay)
        {
            // The fill runs from 0 at the appear delay to 1 at the hold threshold: with 0.12 and
            // 0.5, a touch held 0.31 seconds gives 0.19 / 0.38 = 0.5. The 0.01 floor avoids
            // dividing by zero or a negative span when the threshold is not above the delay.
            float fill = Math.Clamp((touch.TouchDuration - _appearDelay) / MathF.Max(0.01f, touch.MinHoldThreshold - _appearDelay), 0f, 1f);
            ShowRing(touch.ScreenPosition, fill, _chargeColor);
            return;
        }
        // Reached with no press, in another gesture, or before the appear delay has passed;
        // clearing the flag lets the next long press show the hint again.
        _ring.Enabled = false;
        HideMoveIndicator();
        _switchedBetweenTooltips = false;
    }

    private void ShowRing(Vector2 at, float fill, EngineColor color)
    {
        _ring!.Enabled = true;
        _ring.FillAmount = fill;
        _ring.Color = color;
        _ringRect!.Transform.Position = new Vector3(at.X, at.Y, 0f);
    }

    private void ShowMoveIndicator()
    {
        if (_moveIndicatorShown || _switchedBetweenTooltips || _moveIndicatorGroup is null || _moveIndicatorInstance is null || _ringRect is null)
            return;
        // Ends a fade-out still running, whose completion would otherwise stop the size loop
        // started below.
        StopTweens();
        _moveIndicatorGroup.Alpha = 0f;
        _moveIndicatorGroup.DOFade(1f, _appearDelay);
        var size = _ringRect.SizeDelta;
        _moveIndicatorInstance.SizeDelta = size;
        // Loops without end between full size and 95 percent, so it must be killed: by the
        // fade-out's completion or by StopTweens.
        _moveIndicatorInstance.DOSizeDelta(size * 0.95f, 0.6f).SetLoops(-1, LoopType.Yoyo);
        _moveIndicatorShown = true;
    }

    private void HideMoveIndicator()
    {
        if (!_moveIndicatorShown || _moveIndicatorGroup is null)
            return;
        _moveIndicatorGroup.DOKill();
        // The size loop goes on until the hint is invisible, so it does not freeze in mid-fade.
        _moveIndicatorGroup.DOFade(0f, 0.1f).OnComplete(() => _moveIndicatorInstance?.DOKill());
        _moveIndicatorShown = false;
    }

    private RectTransform DefaultMoveHint()
    {
        var go = new GameObject("MoveHint");
        var rect = go.AddComponent<RectTransform>();
        var image = go.AddComponent<Image>();
        image.Sprite = RingSprite();
        image.RaycastTarget = false;
        return rect;
    }

    // A white ring of outer radius 62 and inner radius 52 on 128 pixels, with one-pixel soft edges.
    private static UiSpriteRef RingSprite() => UiImages.Register(RingPath, UiPixelImage.Generate(128, 128, (x, y) =>
    {
        const float c = (128 - 1) / 2f;
        float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
        // The smaller of the outer and inner edge ramps is the opacity: 1 at distance 57, 0.5 at
        // 61.5, and 0 from 62 outwards or 52 inwards.
        float a = MathF.Min(Math.Clamp(62f - d, 0f, 1f), Math.Clamp(d - 52f, 0f, 1f));
        return new EngineColor(1f, 1f, 1f, a);
    }));
}
