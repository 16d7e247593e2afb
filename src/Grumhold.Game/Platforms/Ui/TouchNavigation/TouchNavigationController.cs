/*
 * Builds a row of icons from the halls on offer and keeps its parent, spacing, raised icon and
 * visibility in step with navigation, scenes, layers, the tutorial, the control scheme and the
 * screen size. OnEnable subscribes first and then lays everything out; the handlers adjust the
 * icons that exist, while InitVisual reads the offer anew. It pairs _cachedNavigationOptions and
 * _visualInstances by index, and ShowArrow depends on that pairing. A second path runs from
 * RequestSelection through HandleSelectionRequest to OnNavigationPressed and points an arrow at
 * one icon until it is tapped.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Platforms.Ui.TouchNavigation;

/// <summary>
/// The phone's strip of hall icons, along the bottom or, on very wide screens, along the side. It only
/// shows in the touch scheme; a tap raises a request that the bar in front carries out.
/// </summary>
public sealed class TouchNavigationController : Behaviour
{
    public RectTransform? _arrow;
    public Func<Transform, TouchIcon>? _visualPrefab;
    public RectTransform? _bottomParent;
    public RectTransform? _sideParent;
    public CanvasGroup? _canvasGroup;

    private List<NavigationOption> _cachedNavigationOptions = [];
    /// <summary>
    /// Grows on demand and is reused: surplus icons are deactivated, not removed, so it can be
    /// longer than the list of options.
    /// </summary>
    private readonly List<TouchIcon> _visualInstances = [];
    private bool _selectionRequested;
    private NavigationOption _requestedOption = NavigationOption.Invalid;
    /// <summary>
    /// Both order and filter: InitVisual walks this list and keeps what is offered, so a hall
    /// missing here gets no icon even when it is on offer.
    /// </summary>
    public List<NavigationOption> _orderOverride =
    [
        NavigationOption.Menu, NavigationOption.Tavern, NavigationOption.Storage, NavigationOption.Forge, NavigationOption.Inventory,
        NavigationOption.RecruitCards, NavigationOption.ItemCards, NavigationOption.BattleCards, NavigationOption.Raid,
    ];
    private bool _pressSubscribed;
    private Vector2 _lastSize;
    private readonly Action<NavigationOption> _onSelection;
    private readonly Action<NavigationOption> _onPressed;
    private readonly Action<NavigationOption> _onNavigation;
    private readonly Action _onScene;
    private readonly Action _onLayer;
    /// <summary>
    /// Kept in a field because unsubscribing needs the same delegate; a lambda written again in
    /// OnDisable would not match the one added in OnEnable.
    /// </summary>
    private readonly Action<int> _onTutorial;
    private readonly Action<EControlScheme> _onScheme;
    private readonly Action _onResize;

    public TouchNavigationController()
    {
        _onSelection = HandleSelectionRequest;
        _onPressed = OnNavigationPressed;
        _onNavigation = OnNavigationChanged;
        _onScene = OnSceneChanged;
        _onLayer = CheckVisibility;
        _onTutorial = _ => CheckVisibility();
        _onScheme = _ => OnControlSchemeChanged();
        _onResize = OnResolutionOrientationChangeDetected;
    }

    private static HallNavigationStatics Statics => EngineState.Current.Get<HallNavigationStatics>();

    /// <summary>
    /// Goes through the engine state's shared statics, so callers need no reference to the strip;
    /// without a listener the request is dropped.
    /// </summary>
    public static void RequestSelection(NavigationOption option) => Statics.onTouchSelectionRequested?.Invoke(option);

    /// <summary>
    /// A 2400 by 1080 screen has a ratio of about 2.22 and uses the side; 1920 by 1080, about 1.78,
    /// uses the bottom, as does a ratio of exactly 2.
    /// </summary>
    public RectTransform? ActiveParent => UiScreen.Size.X / UiScreen.Size.Y > 2f ? _sideParent : _bottomParent;

    public int Count => _cachedNavigationOptions.Count;

    public IReadOnlyList<NavigationOption> Options => _cachedNavigationOptions;

    public IReadOnlyList<TouchIcon> Icons => _visualInstances;

    public bool ArrowShown => _arrow?.GameObject.ActiveSelf == true;

    public NavigationOption RequestedOption => _requestedOption;

    /// <summary>The strip's spacing and icon size for that many halls.</summary>
    public static (float Spacing, float? Size) IconMetrics(int n) => n switch
    {
        <= 0 => (15f, null),
        <= 5 => (15f, 110f),
        _ => (MathF.Max(10f, 15f - 1.25f * (n - 5)), MathF.Max(95f, 110f - 4f * (n - 5))),
    };

    protected override void OnEnable()
    {
        Statics.onTouchSelectionRequested += _onSelection;
        // Recorded here so that the first Update does not take the starting size for a resize.
        _lastSize = UiScreen.Size;
        SceneControlManager.OnNavigationChanged += _onNavigation;
        SceneControlManager.OnSceneChanged += _onScene;
        NavigationLayer.OnCurrentLayerChanged += _onLayer;
        MainManager.OnTutorialNumberChange += _onTutorial;
        MainManager.OnControlSchemeChanged += _onScheme;
        InitVisual();
        // Icons kept from an earlier enable may hang under the other parent if the screen turned
        // meanwhile. This must follow InitVisual, so that new icons are included and the glides it
        // started are replaced by an instant placement.
        MigrateButtonsToParent(ActiveParent, Current);
        CheckVisibility();
    }

    protected override void OnDisable()
    {
        Statics.onTouchSelectionRequested -= _onSelection;
        SceneControlManager.OnNavigationChanged -= _onNavigation;
        SceneControlManager.OnSceneChanged -= _onScene;
        NavigationLayer.OnCurrentLayerChanged -= _onLayer;
        MainManager.OnTutorialNumberChange -= _onTutorial;
        MainManager.OnControlSchemeChanged -= _onScheme;
    }

    protected override void Start() => HideArrow();

    // The screen's canvas service comes later; until then the strip notices a resize or a turn itself.
    protected override void Update()
    {
        if (UiScreen.Size == _lastSize)
            return;
        _lastSize = UiScreen.Size;
        _onResize();
    }

    protected override void OnDestroy()
    {
        if (_pressSubscribed)
            TouchIcon.OnNavigationChangeRequested -= _onPressed;
        _pressSubscribed = false;
    }

    private static NavigationOption Current => SceneControlManager.Require().GetCurrentNavigation();

    public void InitVisual()
    {
        var offered = NavigationPanel.GetAllCurrentNavigationOptions(Current);
        _cachedNavigationOptions = _orderOverride.FindAll(offered.Contains);
        if (_cachedNavigationOptions.Count > 0)
            InitSelectionVisuals(_cachedNavigationOptions);
    }

    public void InitSelectionVisuals(List<NavigationOption>? entries)
    {
        if (entries is null)
        {
            HideAllEntries();
            return;
        }
        for (int i = 0; i < entries.Count; i++)
        {
            // No icon can be made without a prefab or an active parent, and later indexes would
            // fail the same way, so the loop ends here.
            if (GetOrCreateInstance(i) is not { } icon)
                break;
            icon.SetImage(SpriteSheets.IconsUi.Entry(NavigationPanel.NAVIGATION_SPRITE_NUM[entries[i]]), entries[i]);
            icon.MoveToPosition(entries[i] == Current, false);
            icon.GameObject.SetActive(true);
        }
        UpdateIconSizes(entries.Count);
        for (int i = entries.Count; i < _visualInstances.Count; i++)
            _visualInstances[i].GameObject.SetActive(false);
    }

    /// <summary>
    /// A missing icon is appended at the end whatever the index, so callers must ask for indexes in
    /// rising order from zero for position and index to agree.
    /// </summary>
    public TouchIcon? GetOrCreateInstance(int index)
    {
        if (index < _visualInstances.Count)
            return _visualInstances[index];
        if (_visualPrefab is null || ActiveParent is not { } parent)
            return null;
        var icon = _visualPrefab(parent.Transform);
        _visualInstances.Add(icon);
        return icon;
    }

    /// <summary>
    /// Fits the icons to their number. Five halls give spacing 15 and size 110; seven give 15 - 2.5
    /// = 12.5 and 110 - 8 = 102; nine give 10 and 110 - 16 = 94, which the floor lifts to 95. With
    /// zero halls the size is null, so the icons keep theirs and the spacing alone is set.
    /// </summary>
    public void UpdateIconSizes(int activeCount)
    {
        var (spacing, size) = IconMetrics(activeCount);
        if (size is { } s)
        {
            for (int i = 0; i < activeCount && i < _visualInstances.Count; i++)
            {
                if (_visualInstances[i].GameObject.GetComponent<LayoutElement>() is { } element)
                {
                    element.PreferredWidth = s;
                    element.PreferredHeight = s;
                }
            }
        }
        // The bottom and side parents may use different layout groups, so both kinds are tried and
        // whichever is present gets the spacing.
        if (ActiveParent?.GameObject.GetComponent<HorizontalLayoutGroup>() is { } row)
            row.Spacing = spacing;
        if (ActiveParent?.GameObject.GetComponent<VerticalLayoutGroup>() is { } column)
            column.Spacing = spacing;
    }

    public void MigrateButtonsToParent(RectTransform? newParent, NavigationOption newState)
    {
        foreach (var icon in _visualInstances)
        {
            if (newParent is not null)
                icon.Transform.SetParent(newParent.Transform, false);
            // Placed at once, because the raise direction differs between the bottom and the side
            // and a glide would start from an offset meant for the old parent.
            icon.MoveToPosition(icon.NavigationOption == newState, true);
        }
    }

    public void UpdateSelectionVisual(NavigationOption newState)
    {
        foreach (var icon in _visualInstances)
            icon.MoveToPosition(icon.NavigationOption == newState, false);
    }

    public void RefreshSelectionAnimations() => UpdateSelectionVisual(Current);

    public void ShowArrow(NavigationOption option)
    {
        // The option's index doubles as the icon's index; an option outside the strip gives -1 and
        // hides the arrow.
        int index = _cachedNavigationOptions.IndexOf(option);
        if (option == NavigationOption.Invalid || _arrow is null || index < 0 || index >= _visualInstances.Count)
        {
            HideArrow();
            return;
        }
        var icon = _visualInstances[index];
        _arrow.GameObject.SetActive(true);
        if (icon.RectTransform is { } rect)
        {
            _arrow.Transform.Position = rect.Transform.Position;
            _arrow.SizeDelta = new Vector2(rect.Rect.Height, rect.Rect.Width);
        }
        _arrow.Transform.LocalRotation = ActiveParent == _sideParent ? 90f : 0f;
    }

    public void HideArrow() => _arrow?.GameObject.SetActive(false);

    public void HideAllEntries()
    {
        foreach (var icon in _visualInstances)
            icon.GameObject.SetActive(false);
    }

    /// <summary>
    /// Needs the touch scheme, no pause menu and no current layer that blocks quick navigation.
    /// During the tutorial the strip stays hidden up to number 3 and may show from 4; without a
    /// MainManager instance the tutorial test does not hide it.
    /// </summary>
    public bool ShouldBeVisible()
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Touch)
            return false;
        if (SceneControlManager.Require().IsInPauseMenu || NavigationLayer.CurrentLayer is { BlockQuickNavigation: true })
            return false;
        var main = MainManager.Instance;
        return !(main?.IsTutorial() == true && main.tutorialNumber < 4);
    }

    private void OnControlSchemeChanged()
    {
        CheckVisibility();
        // The icons skip header refreshes while the strip is hidden; catch up when it shows.
        foreach (var icon in _visualInstances)
        {
            if (icon.GameObject.ActiveSelf)
                icon.UpdateHighlight();
        }
    }

    /// <summary>
    /// Works through the canvas group and deactivates nothing, so hidden icons keep their state and
    /// go on being updated; turning off raycasts as well stops the transparent strip from catching
    /// taps.
    /// </summary>
    public void CheckVisibility()
    {
        if (_canvasGroup is null)
            return;
        bool visible = ShouldBeVisible();
        _canvasGroup.Alpha = visible ? 1f : 0f;
        _canvasGroup.Interactable = visible;
        _canvasGroup.BlocksRaycasts = visible;
    }

    private void OnNavigationChanged(NavigationOption newState)
    {
        CheckVisibility();
        // Uses the hall handed over by the event instead of asking SceneControlManager again.
        UpdateSelectionVisual(newState);
    }

    private void OnSceneChanged()
    {
        CheckVisibility();
        RefreshSelectionAnimations();
        // The second pass reads the current hall when it fires, so a value that settles shortly
        // after the scene change is still picked up; by then the first glide of 0.25 has run out.
        Tween.DelayedCall(0.3f, RefreshSelectionAnimations).SetTarget(this);
    }

    /// <summary>
    /// The order matters: icons move to the new parent and take their sizes first, because
    /// ShowArrow copies position and dimensions from an icon.
    /// </summary>
    private void OnResolutionOrientationChangeDetected()
    {
        MigrateButtonsToParent(ActiveParent, Current);
        UpdateIconSizes(Count);
        if (_selectionRequested)
            ShowArrow(_requestedOption);
        else
            HideArrow();
    }

    /// <summary>
    /// A hall not in the strip is ignored and leaves any earlier request standing; an accepted one
    /// replaces the earlier option.
    /// </summary>
    private void HandleSelectionRequest(NavigationOption option)
    {
        if (!_cachedNavigationOptions.Contains(option))
            return;
        // Repeated requests must not add the handler twice, since one removal would then leave a
        // copy behind.
        if (!_pressSubscribed)
            TouchIcon.OnNavigationChangeRequested += _onPressed;
        _pressSubscribed = true;
        _selectionRequested = true;
        _requestedOption = option;
        ShowArrow(option);
    }

    /// <summary>
    /// Taps on other halls leave the arrow and the subscription in place, so the hint lasts until
    /// the requested icon is tapped.
    /// </summary>
    private void OnNavigationPressed(NavigationOption request)
    {
        if (!_selectionRequested || request != _requestedOption)
            return;
        HideArrow();
        TouchIcon.OnNavigationChangeRequested -= _onPressed;
        _pressSubscribed = false;
    }
}
