using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// The push button made gamepad-aware: with a gamepad it answers only its own action and submit while
/// selected (each on the release after a press it saw itself), never the press that opened its layer,
/// and shows a select frame and its action's glyph; it plays the hover sound when selected. Mouse,
/// keyboard and touch click it as any button.
/// </summary>
public class RewiredButton : Button, ISelectionSource
{
    private const float FrameFadeSeconds = 0.2f;

    private readonly Action<EControlScheme> schemeHandler;
    private bool _pressedButton;
    private Image? _glyphImage;

    public RewiredButton() => schemeHandler = OnControlSchemeChanged;

    /// <summary>The button's own action (<see cref="InputActionId"/>); <c>None</c> by default.</summary>
    public int InputAction { get; set; } = InputActionId.None;

    /// <summary>Take gamepad input only while the button's layer (or one of <see cref="OnlyActivateIfLayersActive"/>) is current.</summary>
    public bool OnlyActivateWhenLayerActive { get; set; }

    /// <summary>The button's navigation layer.</summary>
    public NavigationLayer? Layer { get; set; }

    /// <summary>Alternatively, the layers of which one must be current.</summary>
    public List<NavigationLayer> OnlyActivateIfLayersActive { get; set; } = [];

    /// <summary>Faded in while the button is selected with a gamepad.</summary>
    public Image? SelectFrame { get; set; }

    public GlyphPlacement GlyphPlacement { get; set; }

    /// <summary>Raised with the event data when the button is selected, with nothing when it stops being so.</summary>
    public event Action<BaseEventData?>? OnSelectionChanged;

    public bool IsSelected { get; private set; }

    /// <summary>The glyph image, once made.</summary>
    public Image? GlyphImage => _glyphImage;

    protected override void Awake()
    {
        base.Awake();
        // A button whose glyph picture is missing works without one.
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad && GlyphManager.Singleton.GetButtonGlyph(InputAction, false) is { } sprite)
            MakeGlyph(sprite);
        UpdateGlyph();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        DisplaySelectFrame(false, instant: true);
        IsSelected = EventSystem.Current?.CurrentSelectedGameObject == GameObject;
        MainManager.OnControlSchemeChanged += schemeHandler;
        OnSelectionChanged?.Invoke(null);
    }

    protected override void OnDisable()
    {
        MainManager.OnControlSchemeChanged -= schemeHandler;
        base.OnDisable();
        SelectFrame?.DOKill();
    }

    protected override void Update()
    {
        base.Update();
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad)
            return;
        if (OnlyActivateWhenLayerActive)
        {
            var current = NavigationLayer.CurrentLayer;
            if (Layer is not null && Layer != current)
                return;
            if (OnlyActivateIfLayersActive.Count > 0 && (current is null || !OnlyActivateIfLayersActive.Contains(current)))
                return;
        }
        // The press that opened the layer does not also press its buttons.
        if (Layer is { JustBecameActive: true })
            return;
        var player = Input.Player;
        if (InputAction != InputActionId.None)
            CheckAction(player, InputAction);
        if (IsSelected)
            CheckAction(player, InputActionId.UiSubmit);
    }

    public override void OnSubmit(BaseEventData eventData)
    {
        // With a gamepad only the button's own checks submit it.
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad)
            base.OnSubmit(eventData);
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad)
            DisplaySelectFrame(true, instant: false);
        IsSelected = true;
        OnSelectionChanged?.Invoke(eventData);
        SoundManager.Require().PlaySound("hover", false, 1f, 1f);
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        DisplaySelectFrame(false, instant: false);
        IsSelected = false;
        OnSelectionChanged?.Invoke(null);
    }

    protected override void InstantClearState()
    {
        base.InstantClearState();
        IsSelected = false;
        OnSelectionChanged?.Invoke(null);
    }

    protected virtual void OnControlSchemeChanged(EControlScheme scheme)
    {
        if (scheme != EControlScheme.Gamepad)
            DisplaySelectFrame(false, instant: false);
        UpdateGlyph();
    }

    // A release submits after a press this button saw; tabs and views submit on the press itself.
    private void CheckAction(InputPlayer player, int action)
    {
        if (player.GetButtonUp(action))
        {
            if (_pressedButton && EventSystem.Current is { } events)
                base.OnSubmit(new BaseEventData(events));
            _pressedButton = false;
            return;
        }
        if (!player.GetButtonDown(action))
            return;
        if (action is InputActionId.PreviousTab or InputActionId.NextTab or InputActionId.PreviousView or InputActionId.NextView)
        {
            if (EventSystem.Current is { } events)
                base.OnSubmit(new BaseEventData(events));
            return;
        }
        _pressedButton = true;
    }

    private void DisplaySelectFrame(bool visible, bool instant)
    {
        if (SelectFrame is not { IsDestroyed: false } frame)
            return;
        frame.DOKill();
        if (instant)
            frame.Color = frame.Color.WithAlpha(visible ? 1f : 0f);
        else
            frame.DOFade(visible ? 1f : 0f, FrameFadeSeconds);
    }

    private void UpdateGlyph()
    {
        if (_glyphImage is null && MainManager.CurrentControlScheme == EControlScheme.Gamepad && GlyphPlacement != GlyphPlacement.None
            && GlyphManager.Singleton.GetButtonGlyph(InputAction, false) is { } sprite)
            MakeGlyph(sprite);
        if (_glyphImage is not { IsDestroyed: false } glyph)
            return;
        glyph.GameObject.SetActive(GlyphPlacement != GlyphPlacement.None && MainManager.CurrentControlScheme == EControlScheme.Gamepad);
        float w = RectTransform.Rect.Width;
        // The width serves both coordinates of the inside corner.
        glyph.RectTransform.AnchoredPosition = GlyphPlacement switch
        {
            GlyphPlacement.Left => new Vector2(-RewiredSelectable.GlyphOffset, 0f),
            GlyphPlacement.Right => new Vector2(RewiredSelectable.GlyphOffset, 0f),
            GlyphPlacement.Up => new Vector2(0f, RewiredSelectable.GlyphOffset),
            GlyphPlacement.Down => new Vector2(0f, -RewiredSelectable.GlyphOffset),
            GlyphPlacement.Inside => new Vector2(w - RewiredSelectable.GlyphSize, -(w - RewiredSelectable.GlyphSize) / 2f),
            _ => glyph.RectTransform.AnchoredPosition,
        };
    }

    private void MakeGlyph(UiSpriteRef sprite)
    {
        var go = new GameObject("Glyph");
        var rect = go.AddComponent<RectTransform>();
        go.Transform.SetParent(Transform, false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(RewiredSelectable.GlyphSize, RewiredSelectable.GlyphSize);
        _glyphImage = go.AddComponent<Image>();
        _glyphImage.Sprite = sprite;
        _glyphImage.RaycastTarget = false;
    }
}
