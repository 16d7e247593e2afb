using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;
using Grumhold.Game.ForgeScene;
using Grumhold.Game.Platforms.Ui.Radial;
using Grumhold.Game.Platforms.Ui.TouchNavigation;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// The hall bar of a hub screen: a row of hall symbols that number keys, keypad keys, arrow keys and
/// the gamepad's view buttons also pick, and that carries out the hall requests of the radial menu
/// and the touch strip. Several bars can be loaded at once (the event map's stays under its halls);
/// only the bar of the screen in front reads input and takes requests.
/// </summary>
public sealed partial class NavigationPanel : Behaviour
{
    /// <summary>Builds one hall symbol under the bar; the object carries a <see cref="UISymbolNavigation"/>.</summary>
    public Func<Transform, GameObject>? symbolPrefab;

    /// <summary>Set on the event map's bar: leaving waits for the card decks.</summary>
    public RerollButton? rerollButton;

    public TooltipInfoNavigation? tooltip;

    /// <summary>Raised after the bar asked for a hall change.</summary>
    public event EventHandler? onNavigationChanged;

    private readonly List<UISymbolNavigation> _navigationSymbols = [];
    private UISymbolNavigation? _menuNavigationSymbol;
    private Vector2 _startAnchoredPosition;
    private RectTransform? _rectTransform;
    private NavigationOption _changeRequest = NavigationOption.Invalid;
    private CanvasGroup? _canvasGroup;
    private bool _started;
    private readonly Action<EControlScheme> _onScheme;
    private readonly Action<NavigationOption> _onRequest;
    private readonly Action<NavigationOption> _onHallChanged;

    public NavigationPanel()
    {
        _onScheme = OnControlSchemeChanged;
        _onRequest = OnNavigationChangeRequested;
        _onHallChanged = FollowHallChange;
    }

    /// <summary>Raised with the option after every <see cref="SymbolClicked"/>.</summary>
    public static event Action<NavigationOption>? OnNavigationChanged
    {
        add => Statics.onPanelNavigationChanged += value;
        remove => Statics.onPanelNavigationChanged -= value;
    }

    private static HallNavigationStatics Statics => EngineState.Current.Get<HallNavigationStatics>();

    public IReadOnlyList<UISymbolNavigation> NavigationSymbols => _navigationSymbols;

    /// <summary>The pending request of the ring or the strip, <see cref="NavigationOption.Invalid"/> for none.</summary>
    public NavigationOption ChangeRequest => _changeRequest;

    public bool IsHidden => _rectTransform is not null && _rectTransform.AnchoredPosition != _startAnchoredPosition;

    public CanvasGroup? Group => _canvasGroup;

    /// <summary>The halls a bar offers, in display order.</summary>
    public static List<NavigationOption> GetAllCurrentNavigationOptions(NavigationOption currentNavigation)
    {
        var main = MainManager.Instance;
        if (main?.IsTutorial() == true && currentNavigation != NavigationOption.Inventory)
            return [NavigationOption.BattleCards, NavigationOption.ItemCards, NavigationOption.RecruitCards, NavigationOption.Inventory, NavigationOption.Menu];
        bool conquestLevel = main?.IsConquestVLevel(-1) == true;
        int raidLevel = main?.raidLevel ?? 0;
        var options = new List<NavigationOption>();
        if (HallTable.Raid.IsUnlocked && (main?.IsConquestVRun() != true || conquestLevel || raidLevel >= 9))
            options.Add(NavigationOption.Raid);
        if (!(conquestLevel && raidLevel < 9))
            options.Add(NavigationOption.BattleCards);
        options.AddRange([NavigationOption.ItemCards, NavigationOption.RecruitCards, NavigationOption.Inventory]);
        foreach (var hall in (HallRow[])[HallTable.Forge, HallTable.Storage, HallTable.Tavern])
        {
            if (hall.IsUnlocked)
                options.Add(hall.Option);
        }
        options.Add(NavigationOption.Menu);
        if (currentNavigation is NavigationOption.Runes or NavigationOption.Formation)
            options.Clear();
        return options;
    }

    protected override void Awake()
    {
        var control = SceneControlManager.Require();
        NavigationOption current, previous;
        if (SceneName(GameObject) == SceneControlManager.EventSceneName)
        {
            current = MainManager.Require().GetBookmark();
            control.SetCurrentNavigation(current);
            previous = NavigationOption.Invalid;
        }
        else
        {
            current = control.GetCurrentNavigation();
            previous = control.GetPreviousNavigation();
        }
        foreach (var option in GetAllCurrentNavigationOptions(current))
        {
            if (symbolPrefab?.Invoke(Transform) is not { } made || made.GetComponentInChildren<UISymbolNavigation>(true) is not { } symbol)
                continue;
            made.Transform.LocalScale = Vector3.One;
            symbol.NavigationPanel = this;
            _navigationSymbols.Add(symbol);
            symbol.symbolSprite = Common.UI.SpriteSheets.IconsUi.Entry(NAVIGATION_SPRITE_NUM[option]);
            symbol.navigationOption = option;
            symbol.SetSymbolName(HotkeyName(option));
            if (option == NavigationOption.Menu)
                _menuNavigationSymbol = symbol;
            if (option == current)
                symbol.selectOnStart = true;
            else if (option == previous)
                symbol.deactivateOnStart = true;
        }
        _rectTransform = GameObject.GetComponent<RectTransform>();
        LayOutSymbols();
        _startAnchoredPosition = _rectTransform?.AnchoredPosition ?? Vector2.Zero;
        _canvasGroup = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
    }

    protected override void Start()
    {
        MainManager.OnControlSchemeChanged += _onScheme;
        RadialMenu.OnNavigationChangeRequested += _onRequest;
        TouchIcon.OnNavigationChangeRequested += _onRequest;
        SceneControlManager.OnNavigationChanged += _onHallChanged;
        _started = true;
        OnControlSchemeChanged(MainManager.CurrentControlScheme);
    }

    protected override void OnDestroy()
    {
        if (!_started)
            return;
        MainManager.OnControlSchemeChanged -= _onScheme;
        RadialMenu.OnNavigationChangeRequested -= _onRequest;
        TouchIcon.OnNavigationChangeRequested -= _onRequest;
        SceneControlManager.OnNavigationChanged -= _onHallChanged;
    }

    /// <summary>
    /// Raises the symbol of a hall reached without this bar: a deck icon of the event map, a hall's back
    /// button, the close gem. Left raised, the symbol of the hall just left would refuse its next click
    /// (a raised symbol is taken for the current hall), so the bar could not go back there.
    /// </summary>
    private void FollowHallChange(NavigationOption option)
    {
        if (option == NavigationOption.Menu || !IsInFront || GetNavigationSymbol(option) is null)
            return;
        foreach (var symbol in _navigationSymbols)
        {
            if (symbol.navigationOption == option)
                symbol.SelectSymbol();
            else
                symbol.DeselectSymbol();
        }
    }

    /// <summary>Distance between the symbols' centres; zero leaves their placement to the template.</summary>
    public float symbolSpacing;

    // The row is centred on the bar, and the bar's frame fits the row.
    private void LayOutSymbols()
    {
        if (symbolSpacing <= 0f || _rectTransform is null)
            return;
        int n = _navigationSymbols.Count;
        _rectTransform.SizeDelta = new Vector2(Math.Max(1, n) * symbolSpacing + 24f, _rectTransform.SizeDelta.Y);
        for (int i = 0; i < n; i++)
        {
            if (_navigationSymbols[i].GameObject.GetComponent<RectTransform>() is { } rect)
                rect.AnchoredPosition = new Vector2((i - (n - 1) / 2f) * symbolSpacing, 10f);
        }
    }

    public void OnControlSchemeChanged(EControlScheme scheme)
    {
        if (_canvasGroup is not null)
        {
            bool touch = scheme == EControlScheme.Touch;
            _canvasGroup.Alpha = touch ? 0f : 1f;
            _canvasGroup.Interactable = !touch;
            _canvasGroup.BlocksRaycasts = !touch;
        }
        // The bar stays in view under the pad too, with the pad's ways to it: the triggers that step
        // through the halls at the ends they step towards, and Start on the menu symbol.
        ShowNavigation();
        bool pad = scheme == EControlScheme.Gamepad;
        if (pad && _padGlyphs.Count == 0)
            MakePadGlyphs();
        foreach (var glyph in _padGlyphs)
            glyph.GameObject.SetActive(pad);
    }

    private readonly List<Image> _padGlyphs = [];

    private void MakePadGlyphs()
    {
        if (GlyphManager.Instance is not { } glyphs || _rectTransform is null)
            return;
        // A trigger's step of +1 moves to the symbol on the right.
        PadGlyph(glyphs, RewiredConsts.Action.PreviousView, Transform, new Vector2(1f, 0.5f), new Vector2(40f, 0f), 60f);
        PadGlyph(glyphs, RewiredConsts.Action.NextView, Transform, new Vector2(0f, 0.5f), new Vector2(-40f, 0f), 60f);
        if (_menuNavigationSymbol is not null)
            PadGlyph(glyphs, RewiredConsts.Action.UiPause, _menuNavigationSymbol.Transform, new Vector2(1f, 1f), new Vector2(-8f, -8f), 40f);
    }

    private void PadGlyph(GlyphManager glyphs, int action, Transform parent, Vector2 anchor, Vector2 offset, float size)
    {
        if (glyphs.GetButtonGlyph(action, false) is not { } sprite)
            return;
        var go = new GameObject("PadGlyph");
        var rect = go.AddComponent<RectTransform>();
        go.Transform.SetParent(parent, false);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = offset;
        rect.SizeDelta = new Vector2(size);
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        _padGlyphs.Add(image);
    }

    /// <summary>Whether this bar's screen is the one in front.</summary>
    public bool IsInFront => SceneControlManager.Instance?.GetCurrentScene() == SceneName(GameObject);

    /// <summary>
    /// Records a request of the ring or the strip. A bar behind the screen in front ignores it: kept, it
    /// would fire whenever that screen came back to the front, long after the player asked.
    /// </summary>
    public void OnNavigationChangeRequested(NavigationOption request)
    {
        if (IsInFront)
            _changeRequest = request;
    }

    protected override void Update()
    {
        if (!IsInFront)
            return;
        var destination = NavigationOption.Invalid;
        HandleKeyboardInput(ref destination);
        HandleControllerInput(ref destination);
        HandleChangeRequest(ref destination);
        // Only asked here: the symbol's own change asks again and moves the guided run on, so a hall key or a
        // trigger that moved it on here would find the next step refusing the very hall it asked for.
        if (!CanNavigate(destination, progressTutorial: false))
            return;
        foreach (var symbol in _navigationSymbols.ToArray())
        {
            if (symbol.navigationOption == destination)
                symbol.TryChangeNavigation();
        }
    }

    private void HandleKeyboardInput(ref NavigationOption destination)
    {
        if (!Input.AnyKeyDown || MainManager.Require().userIsTyping)
            return;
        foreach (var (option, keys) in NAVIGATION_KEYCODE)
        {
            if (Array.Exists(keys, Input.GetKeyDown))
                destination = option;
        }
        if (destination != NavigationOption.Invalid)
            return;
        int step = Input.GetKeyDown(KeyCode.LeftArrow) ? 1 : Input.GetKeyDown(KeyCode.RightArrow) ? -1 : 0;
        if (step == 0)
            return;
        int index = CurrentIndex() + step;
        if (index >= 0 && index < _navigationSymbols.Count - 1)
            destination = _navigationSymbols[index].navigationOption;
    }

    private void HandleControllerInput(ref NavigationOption destination)
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad || NavigationLayer.CurrentLayer is { BlockQuickNavigation: true })
            return;
        var player = Input.Player;
        if (player.GetButtonUp(RewiredConsts.Action.UiPause))
        {
            // On a selected item of the inventory Start is the item's lock: the menu opens from anywhere else.
            if (EventSystem.Current?.CurrentSelectedGameObject?.GetComponent<Inventory.TargetAreaUIItem>() is not { TargetObject.item: not null })
                destination = NavigationOption.Menu;
            return;
        }
        if (destination != NavigationOption.Invalid)
            return;
        int step = player.GetButtonDown(RewiredConsts.Action.PreviousView) ? 1 : player.GetButtonDown(RewiredConsts.Action.NextView) ? -1 : 0;
        int cycle = _navigationSymbols.Count - 1;
        if (step == 0 || cycle < 1)
            return;
        int index = (CurrentIndex() + cycle + step) % cycle;
        destination = _navigationSymbols[index].navigationOption;
    }

    private void HandleChangeRequest(ref NavigationOption destination)
    {
        if (_changeRequest == NavigationOption.Invalid)
            return;
        destination = _changeRequest;
        _changeRequest = NavigationOption.Invalid;
    }

    private int CurrentIndex()
    {
        var current = SceneControlManager.Require().GetCurrentNavigation();
        return _navigationSymbols.FindIndex(s => s.navigationOption == current);
    }

    /// <summary>Whether the hall may be changed now: the tutorial, then the card decks, then the forge decide.</summary>
    public bool CanNavigate(NavigationOption navigationDestination, bool progressTutorial)
    {
        if (navigationDestination == NavigationOption.Invalid)
            return false;
        if (MainManager.Require().IsTutorial())
            return TutorialManagerEventScene.CanNavigate(navigationDestination, progressTutorial);
        if (rerollButton is not null)
            return rerollButton.CanPickCard();
        if (ForgeManager.Instance is { } forge)
            return forge.CanNavigate();
        return true;
    }

    /// <summary>Marks the hall's symbol and, with <paramref name="loadScene"/>, changes the hall.</summary>
    public void SymbolClicked(NavigationOption navigationOption, bool loadScene)
    {
        var target = NavigationOption.Invalid;
        foreach (var symbol in _navigationSymbols)
        {
            if (symbol.navigationOption == navigationOption)
            {
                if (!loadScene)
                    symbol.SelectSymbol();
                target = symbol.navigationOption;
            }
            else if (navigationOption != NavigationOption.Menu)
                symbol.DeselectSymbol();
        }
        if (loadScene)
        {
            SceneControlManager.Require().NavigateScene(target);
            onNavigationChanged?.Invoke(this, EventArgs.Empty);
        }
        Statics.onPanelNavigationChanged?.Invoke(navigationOption);
    }

    public UISymbolNavigation? GetNavigationSymbol(NavigationOption navigationOption) =>
        _navigationSymbols.Find(s => s.navigationOption == navigationOption);

    /// <summary>Marks the current hall again after a hall over the map closed.</summary>
    public void UpdateNavigationVisuals()
    {
        var control = SceneControlManager.Require();
        if (control.GetPreviousNavigation() == NavigationOption.Invalid)
            return;
        foreach (var symbol in _navigationSymbols)
            symbol.ResetPosition();
        SymbolClicked(control.GetCurrentNavigation(), false);
    }

    public void ShowTooltip(NavigationOption navigationOption) => tooltip?.ShowTooltipForNavigation(navigationOption);

    public void DisableTooltip() => tooltip?.GameObject.SetActive(false);

    public void ShowNavigation()
    {
        if (_rectTransform is not null)
            _rectTransform.AnchoredPosition = _startAnchoredPosition;
    }

    /// <summary>Moves the bar off the bottom of the screen: down by its height and half the screen's height (whole pixels).</summary>
    public void HideNavigation()
    {
        if (_rectTransform is null)
            return;
        float drop = _rectTransform.Rect.Height + (int)UiScreen.Size.Y / 2;
        _rectTransform.AnchoredPosition = new Vector2(_startAnchoredPosition.X, _startAnchoredPosition.Y - drop);
    }

    public void ShowThenHideNavigation() => HideNavigation();

    /// <summary>Closes the first open popout of the map; false when none is open.</summary>
    public bool CloseOpenPanels()
    {
        foreach (var name in (string[])["DetailsPopout", "ShopPopout", "BrawlSettingsPopout"])
        {
            if (GameObject.Find(name) is { } found)
            {
                found.SetActive(false);
                return true;
            }
        }
        return false;
    }

    internal static string? SceneName(GameObject gameObject) => gameObject.Scene?.Name;
}
