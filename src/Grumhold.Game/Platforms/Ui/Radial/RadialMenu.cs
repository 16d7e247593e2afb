/*
 * Reads the stick each frame and turns it into a choice of hall. CheckControllerInput tracks the
 * push and the sector under it, and a change between pushed and released arms one deadline;
 * RunTimers then calls Confirm, which shows the ring for a push or requests the hall for a
 * release. A second deadline, _hideAt, fades the ring out. Options and icons share one index,
 * which runs counter-clockwise from the top, and Count sets the width of a sector. Scene and layer
 * changes enter through HandleNavigationChange.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Platforms.Ui.Radial;

/// <summary>
/// The gamepad's ring of halls: a push of the stick held for a tenth of a second shows it, the stick's
/// direction picks a sector, and the release asks the bar in front for that hall (a quick flick asks
/// without showing the ring first). After each hall change it flashes up on the new hall, and stays up
/// while a view button is held.
/// </summary>
public sealed class RadialMenu : Behaviour
{
    public const float PushThresholdSquared = 0.25f;
    public const float ConfirmSeconds = 0.1f;
    public const float FlashSeconds = 0.5f;

    public Image? _backGround;
    public Image? _glyphDisplay;
    public CanvasGroup? _glyphGroup;
    public Func<Transform, RadialIcon>? _visualPrefab;
    public Image? _selectionVisual;
    public RadialImage? _selectionFrame;
    public RadialImage? _activeFrame;
    public RectTransform? _arrow;
    public RectTransform? _cursor;
    public CanvasGroup? _cursorGroup;
    public RectTransform? _parent;
    public CanvasGroup? _group;
    public float _selectionDistance = 0.8f;
    public float _defaultDistance = 0.65f;

    /// <summary>
    /// While set, sectors other than _requestedOption count as no selection, and a release
    /// elsewhere is not confirmed.
    /// </summary>
    private bool _selectionRequested;
    private NavigationOption _requestedOption;
    private List<NavigationOption> _cachedNavigationOptions = [];
    private readonly List<RadialIcon> _visualInstances = [];
    private bool _directionDetected;
    private int _selectedNavigationIndex = -1;
    /// <summary>
    /// Sets both order and membership: a hall on offer but missing from this list gets no sector.
    /// </summary>
    public List<NavigationOption> _orderOverride =
    [
        NavigationOption.BattleCards, NavigationOption.RecruitCards, NavigationOption.ItemCards, NavigationOption.Storage,
        NavigationOption.Inventory, NavigationOption.Forge, NavigationOption.Tavern, NavigationOption.Raid,
    ];
    private NavigationOption _lastNavigation = NavigationOption.Invalid;

    // The confirmation of the last change of the push, and the pending hide, as game-time deadlines.
    private float _confirmAt = -1f;
    /// <summary>
    /// The push state at the time the deadline was armed, compared with _directionDetected when it
    /// falls due.
    /// </summary>
    private bool _confirmFlag;
    /// <summary>
    /// A negative value means that no hide is pending.
    /// </summary>
    private float _hideAt = -1f;
    private bool _subscribed;
    private readonly Action<NavigationOption> _onSelectionRequest;
    private readonly Action _onSceneChanged;
    private readonly Action _onLayerChanged;

    public RadialMenu()
    {
        _onSelectionRequest = HandleSelectionRequest;
        // Kept in a field because removing a lambda from an event needs the same delegate that was
        // added.
        _onSceneChanged = () => HandleNavigationChange(SceneControlManager.Require().GetCurrentNavigation());
        _onLayerChanged = OnLayerChanged;
    }

    private static HallNavigationStatics Statics => EngineState.Current.Get<HallNavigationStatics>();

    /// <summary>The hall the player chose; every bar listens, the bar in front acts.</summary>
    public static event Action<NavigationOption>? OnNavigationChangeRequested
    {
        add => Statics.onRadialChangeRequested += value;
        remove => Statics.onRadialChangeRequested -= value;
    }

    public static event Action<NavigationOption>? OnSelectionRequested
    {
        add => Statics.onRadialSelectionRequested += value;
        remove => Statics.onRadialSelectionRequested -= value;
    }

    /// <summary>A tutorial points the ring at one hall and allows only that one.</summary>
    public static void RequestSelection(NavigationOption option) => Statics.onRadialSelectionRequested?.Invoke(option);

    public int Count => _cachedNavigationOptions.Count;

    public NavigationOption SelectedOption =>
        _selectedNavigationIndex >= 0 && _selectedNavigationIndex < Count ? _cachedNavigationOptions[_selectedNavigationIndex] : NavigationOption.Invalid;

    public int SelectedIndex => _selectedNavigationIndex;

    public IReadOnlyList<NavigationOption> Options => _cachedNavigationOptions;

    public IReadOnlyList<RadialIcon> Icons => _visualInstances;

    public bool IsShown => (_group?.Alpha ?? 0f) > 0f;

    protected override void OnEnable()
    {
        OnSelectionRequested += _onSelectionRequest;
        var offered = NavigationPanel.GetAllCurrentNavigationOptions(SceneControlManager.Require().GetCurrentNavigation());
        offered.Remove(NavigationOption.Menu);
        // Filtering the order list, rather than the offered one, keeps the halls in ring order
        // whatever order the panel returns.
        _cachedNavigationOptions = _orderOverride.FindAll(offered.Contains);
        if (_cachedNavigationOptions.Count > 0)
        {
            CalculateSelectionFill();
            InitSelectionVisuals(_cachedNavigationOptions);
        }
    }

    protected override void OnDisable()
    {
        OnSelectionRequested -= _onSelectionRequest;
        _selectedNavigationIndex = -1;
        _directionDetected = false;
        _selectionVisual.DOKill();
        _selectionFrame.DOKill();
    }

    protected override void Start()
    {
        SetVisibility(false, true);
        // These two subscriptions last until OnDestroy, even while the component is disabled; the
        // selection request is followed only while it is enabled.
        SceneControlManager.OnSceneChanged += _onSceneChanged;
        NavigationLayer.OnCurrentLayerChanged += _onLayerChanged;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        // An object destroyed before its Start has nothing to remove.
        if (!_subscribed)
            return;
        SceneControlManager.OnSceneChanged -= _onSceneChanged;
        NavigationLayer.OnCurrentLayerChanged -= _onLayerChanged;
    }

    private void OnLayerChanged()
    {
        var current = SceneControlManager.Require().GetCurrentNavigation();
        // A layer can change within the same hall, and that should not flash the ring.
        if (current == _lastNavigation)
            return;
        _lastNavigation = current;
        HandleNavigationChange(current);
    }

    protected override void Update()
    {
        CheckControllerInput();
        RunTimers();
    }

    private void CheckControllerInput()
    {
        // A missing current layer fails this pattern too. Only the stick is ignored then:
        // RunTimers still runs, so a pending deadline is carried out.
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad || NavigationLayer.CurrentLayer is not { BlockQuickNavigation: false })
            return;
        var input = Input.Player.GetAxis2D(RewiredConsts.Action.UiPan, RewiredConsts.Action.UiScroll);
        SetCursorPosition(input);
        bool pushed = CheckMagnitude(input, 0.5f);
        // A new push cancels the hide left by an earlier flash, which would otherwise close the
        // ring under the player's hand.
        if (pushed)
            _hideAt = -1f;
        if (pushed != _directionDetected)
        {
            _directionDetected = pushed;
            OnInputDirectionChanged();
        }
        // A release leaves the selected index alone, because Confirm needs the last sector pushed
        // a tenth of a second later.
        if (!pushed)
            return;
        // The push test has passed, so the length is above 0.5 and normalising cannot divide by
        // zero.
        int index = GetRadialIndex(Vector2.Normalize(input), Count);
        var option = index >= 0 && index < Count ? _cachedNavigationOptions[index] : NavigationOption.Invalid;
        if (_selectionRequested && option != _requestedOption)
            index = -1;
        if (index != _selectedNavigationIndex)
        {
            int previous = _selectedNavigationIndex;
            _selectedNavigationIndex = index;
            OnSelectionChanged(index, previous, 0.1f);
        }
    }

    private void OnInputDirectionChanged()
    {
        _confirmFlag = _directionDetected;
        // A newer change overwrites the deadline. Pushed at 1.00 and released at 1.05, the stick
        // gives one confirmation at 1.15, for the release, so a flick never shows the ring by its
        // push.
        _confirmAt = Time.GameTime + ConfirmSeconds;
    }

    private void RunTimers()
    {
        // The small tolerance lets a frame that falls short of the deadline by float rounding
        // still count.
        if (_confirmAt >= 0f && Time.GameTime >= _confirmAt - 1e-4f)
        {
            _confirmAt = -1f;
            // Hiding the ring clears _directionDetected, so a push confirmed after that is
            // dropped.
            if (_confirmFlag == _directionDetected)
                Confirm(_confirmFlag);
        }
        if (_hideAt >= 0f && Time.GameTime >= _hideAt - 1e-4f)
        {
            var player = Input.Player;
            // While a view button is held the deadline stays set, so this is tried again each
            // frame and the ring goes once both are up.
            if (!player.GetButton(RewiredConsts.Action.PreviousView) && !player.GetButton(RewiredConsts.Action.NextView))
            {
                _hideAt = -1f;
                SetVisibility(false, false);
            }
        }
    }

    private void Confirm(bool pushed)
    {
        if (pushed)
        {
            MainManager.ShowTooltipForControllerForcedState = TooltipVisibleState.ForceInactive;
            SetVisibility(true, false);
            UpdateIconHighlights();
            return;
        }
        // Released off the requested hall, the ring stays up and the tooltips stay as they were,
        // so the player can try again.
        if (_selectionRequested && SelectedOption != _requestedOption)
            return;
        // Copied first, since a listener may cause the ring to hide, which clears the selection.
        var hall = SelectedOption;
        if (hall != NavigationOption.Invalid)
        {
            Statics.onRadialChangeRequested?.Invoke(hall);
            // Flashes the ring on the chosen hall without waiting for a scene or layer event.
            HandleNavigationChange(hall);
        }
        else
            DisableVisibility();
        MainManager.ShowTooltipForControllerForcedState = TooltipVisibleState.Ignore;
        ResetValues();
    }

    public void ResetValues()
    {
        _selectedNavigationIndex = -1;
        _directionDetected = false;
        _selectionVisual.DOKill();
        _selectionFrame.DOKill();
    }

    public void SetVisibility(bool isVisible, bool instant)
    {
        if (isVisible)
        {
            if (_glyphDisplay is not null && GlyphManager.Singleton.GetButtonGlyph(RewiredConsts.Action.RightStick, true) is { } glyph)
                _glyphDisplay.Sprite = glyph;
        }
        else
        {
            HideArrow();
            // With the stick still held, the next frame that reads it sees a new push and arms the
            // confirmation again.
            _directionDetected = false;
            _selectedNavigationIndex = -1;
        }
        if (_group is null)
            return;
        _group.DOKill();
        if (instant)
        {
            _group.Alpha = isVisible ? 1f : 0f;
            return;
        }
        _group.DOFade(isVisible ? 1f : 0f, 0.2f);
        if (_backGround is not null)
        {
            _backGround.DOKill();
            // The background restarts from clear: showing fades it up to 0.33, while hiding clears
            // it at once.
            _backGround.Color = _backGround.Color with { A = 0f };
            _backGround.DOFade(isVisible ? 0.33f : 0f, 0.3f);
        }
    }

    public void ShowArrow(NavigationOption option)
    {
        int index = _cachedNavigationOptions.IndexOf(option);
        if (_arrow is null || index < 0)
            return;
        _arrow.GameObject.SetActive(true);
        // Index 2 of 8 gives 90 degrees. The cast keeps the division from truncating to zero.
        _arrow.Transform.LocalRotation = index / (float)Count * 360f;
    }

    public void HideArrow() => _arrow?.GameObject.SetActive(false);

    /// <summary>Hides the ring half a second from now, or once no view button is held after that.</summary>
    public void DisableVisibility() => _hideAt = Time.GameTime + FlashSeconds;

    public void HandleNavigationChange(NavigationOption option)
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad)
            return;
        UpdateActiveFrame(option);
        if (SceneControlManager.Require().IsInPauseMenu)
        {
            // The ring is hidden now, so the pending hide is dropped with it.
            _hideAt = -1f;
            SetVisibility(false, false);
            return;
        }
        SetVisibility(true, false);
        DisableVisibility();
    }

    public void UpdateActiveFrame(NavigationOption navigation)
    {
        // A hall outside the ring gives -1, which Turn accepts and SetSelectionBackground treats
        // as no selection.
        int i = _cachedNavigationOptions.IndexOf(navigation);
        if (_activeFrame is not null && Count > 0)
        {
            Turn(_activeFrame.RectTransform, i);
            _activeFrame.Fill = 1f / Count;
        }
        SetSelectionBackground(i);
    }

    public void SetSelectionBackground(int selected)
    {
        if (_selectionVisual is not null)
        {
            _selectionVisual.DOKill();
            _selectionVisual.Color = _selectionVisual.Color with { A = 0f };
            _selectionVisual.DOFade(0.5f, 0.1f);
            Turn(_selectionVisual.RectTransform, selected);
        }
        if (_selectionFrame is not null)
        {
            _selectionFrame.DOKill();
            var colour = _selectionVisual?.Color ?? Color.White;
            // The copied colour has just had its alpha set to 0, so the frame's alpha is set
            // outright: 1 on a real sector, 0 for none.
            _selectionFrame.Color = colour with { A = selected >= 0 && selected < Count ? 1f : 0f };
            Turn(_selectionFrame.RectTransform, selected);
        }
    }

    public void OnSelectionChanged(int current, int previous, float tweenDuration)
    {
        SetSelectionBackground(current);
        // Either index may be -1, and there can be fewer icons than halls when no prefab is set,
        // so both are checked against the icons.
        if (current >= 0 && current < _visualInstances.Count)
            MoveIcon(_visualInstances[current], current, _selectionDistance, tweenDuration);
        if (previous >= 0 && previous < _visualInstances.Count)
            MoveIcon(_visualInstances[previous], previous, _defaultDistance, tweenDuration);
    }

    public void SetCursorPosition(Vector2 direction)
    {
        // With a parent 500 wide and a distance of 0.8, a full push moves the cursor 200 from the
        // centre.
        float radius = (_parent?.Rect.Width ?? 0f) * 0.5f * _selectionDistance;
        if (_cursor is not null)
            _cursor.AnchoredPosition = direction * radius;
        if (_glyphDisplay is not null)
            _glyphDisplay.RectTransform.AnchoredPosition = direction * radius;
        float length = direction.Length();
        // Cursor and glyph cross-fade: at a length of 0.25 both are at 0.5, and from 0.5, the push
        // threshold, the cursor is full and the glyph gone.
        if (_cursorGroup is not null)
            _cursorGroup.Alpha = MathF.Min(1f, 2f * length);
        if (_glyphGroup is not null)
            _glyphGroup.Alpha = MathF.Max(0f, 1f - 2f * length);
    }

    /// <summary>The sector under a stick direction: counter-clockwise from straight up, halves to the even neighbour.</summary>
    public static int GetRadialIndex(Vector2 direction, int maxCount)
    {
        if (maxCount <= 0)
            return -1;
        // Subtracting 90 puts zero at the top: up gives 0, left 90, and right -90, which becomes
        // 270. With 8 halls those are sectors 0, 2 and 6.
        float a = MathF.Atan2(direction.Y, direction.X) * 57.29578f - 90f;
        if (a < 0f)
            a += 360f;
        int sector = (int)MathF.Round(a / 360f * maxCount, MidpointRounding.ToEven);
        // Rounding can reach maxCount just before the top: 350 degrees of 8 halls is 7.78, rounds
        // to 8 and wraps to sector 0.
        return sector % maxCount;
    }

    public static Vector2 GetRadialDirection(int index, int maxCount)
    {
        // The inverse of GetRadialIndex: index 2 of 8 gives (-1, 0), to the left. The two must
        // keep the same sense of rotation, or icons and sectors part; maxCount must be above zero.
        float t = -2f * MathF.PI * index / maxCount;
        return new Vector2(MathF.Sin(t), MathF.Cos(t));
    }

    /// <summary>
    /// Maps -1 to 1 onto the 0 to 1 range of anchors: (-0.65, 0) becomes (0.175, 0.5).
    /// </summary>
    public static Vector2 ConvertNormalizedToMinMax(Vector2 input) => input * 0.5f + new Vector2(0.5f);

    /// <summary>
    /// Compares squares to spare a root; a length exactly at the limit does not pass.
    /// </summary>
    public static bool CheckMagnitude(Vector2 input, float minNormalizedDistance) => input.LengthSquared() > minNormalizedDistance * minNormalizedDistance;

    /// <summary>The turn of a sector's frame, in degrees: sector −1 sits half a sector before the top.</summary>
    public static float SectorDegrees(int index, int count) => (index + 1) / (float)count * 360f - 180f / count;

    /// <summary>
    /// Pass the cached options or null: PlaceIcon divides the ring by Count, not by the length of
    /// entries. Null hides the icons.
    /// </summary>
    public void InitSelectionVisuals(List<NavigationOption>? entries)
    {
        _selectedNavigationIndex = -1;
        SetSelectionBackground(-1);
        if (entries is null)
        {
            foreach (var icon in _visualInstances)
                icon.GameObject.SetActive(false);
            return;
        }
        for (int i = 0; i < entries.Count; i++)
        {
            // Icons from an earlier call are reused by index, and new ones are made only past the
            // end of the list.
            RadialIcon? icon = i < _visualInstances.Count ? _visualInstances[i] : null;
            if (icon is null)
            {
                if (_visualPrefab is null || _parent is null)
                    break;
                icon = _visualPrefab(_parent.Transform);
                _visualInstances.Add(icon);
            }
            icon.SetImage(SpriteSheets.IconsUi.Entry(NavigationPanel.NAVIGATION_SPRITE_NUM[entries[i]]), entries[i]);
            PlaceIcon(icon, i, _defaultDistance);
            icon.GameObject.SetActive(true);
        }
        // Icons left from a longer list are hidden and kept for later use.
        for (int i = entries.Count; i < _visualInstances.Count; i++)
            _visualInstances[i].GameObject.SetActive(false);
    }

    public void CalculateSelectionFill()
    {
        if (Count == 0)
            return;
        float fill = 1f / Count;
        if (_selectionVisual is not null)
            _selectionVisual.FillAmount = fill;
        if (_selectionFrame is not null)
            _selectionFrame.Fill = fill;
        if (_activeFrame is not null)
            _activeFrame.Fill = fill;
    }

    public void UpdateIconHighlights()
    {
        foreach (var icon in _visualInstances)
            icon.UpdateHighlight();
    }

    private void HandleSelectionRequest(NavigationOption option)
    {
        // A hall without a sector could never be confirmed, so such a request is ignored rather
        // than locking the ring.
        if (!_cachedNavigationOptions.Contains(option))
            return;
        _selectionRequested = true;
        _requestedOption = option;
        SetVisibility(true, false);
        ShowArrow(option);
    }

    private void PlaceIcon(RadialIcon icon, int index, float distance)
    {
        if (icon.RectTransform is not { } rect)
            return;
        var anchor = ConvertNormalizedToMinMax(GetRadialDirection(index, Count) * distance);
        // Both anchors take the same point, so the icon sits at a fraction of the ring's area.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
    }

    private void MoveIcon(RadialIcon icon, int index, float distance, float duration)
    {
        if (icon.RectTransform is not { } rect)
            return;
        var anchor = ConvertNormalizedToMinMax(GetRadialDirection(index, Count) * distance);
        rect.DOKill();
        // SetTarget ties the tween to the rect, which is how the DOKill above finds an earlier
        // move and stops it from pulling against this one.
        Tween.To(() => rect.AnchorMin, v => { rect.AnchorMin = v; rect.AnchorMax = v; }, anchor, duration).SetTarget(rect);
    }

    // The fill starts at the top and runs clockwise; turning the picture puts the sector on its hall.
    private void Turn(RectTransform rect, int index)
    {
        if (Count == 0)
            return;
        // With 8 halls a sector spans 45 degrees: index 0 turns by 22.5, which centres it on the
        // top, and index 2 by 112.5. No hall gives -22.5.
        float degrees = index < 0 ? -180f / Count : SectorDegrees(index, Count);
        rect.Transform.DOKill();
        rect.Transform.DOLocalRotate(degrees, 0.05f);
    }
}
