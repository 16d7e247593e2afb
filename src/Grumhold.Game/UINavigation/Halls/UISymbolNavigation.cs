/*
 * Runs one symbol of a hall bar, from its look to the change of hall it triggers. The bar fills in
 * the option, sprite, start flags and hotkey name in its own Awake, and Start then places the
 * symbol. Clicks, the hotkey polled in Update and the bar's own choice all end in
 * TryChangeNavigation, which asks the bar for leave, raises this symbol and lets the bar lower the
 * others and load the hall. The raised state doubles as the mark of the current hall, so a raised
 * symbol refuses another change. The resting position taken in Start is the base of each rise and
 * fall.
 */
using System.Collections.Frozen;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// One hall symbol of a hall bar: the hall's icon and hotkey; it rises while its hall is current,
/// outlines itself on hover, opens the hall tooltip after a hover of a second, and carries out the
/// change of hall for clicks, its hotkey and the bar's per-frame choice.
/// </summary>
public class UISymbolNavigation : Behaviour, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public const float RaiseDistance = 8f;
    public const float HoverSeconds = 1f;

    public static readonly FrozenDictionary<KeyCode, string> KEYCODE_TO_DISPLAY = new Dictionary<KeyCode, string>
    {
        [KeyCode.Alpha9] = "9", [KeyCode.Alpha8] = "8", [KeyCode.Alpha7] = "7", [KeyCode.Alpha6] = "6",
        [KeyCode.Alpha5] = "5", [KeyCode.Alpha4] = "4", [KeyCode.Alpha3] = "3", [KeyCode.Alpha2] = "2",
        [KeyCode.Alpha1] = "1", [KeyCode.Alpha0] = "0", [KeyCode.Escape] = "esc",
    }.ToFrozenDictionary();

    /// <summary>The popups the menu symbol closes, one per press, before it opens the pause menu.</summary>
    public static readonly IReadOnlyList<string> OpenPanelNames =
        ["DetailsPopout", "ShopPopout", "BrawlSettingsPopout", "ObtainableItemsPopout", "RecipeInfo", "InstructionInfo", "ConfirmPopout", HallsMapBuilder.PanelName];

    public UiMaterial? outlineSpriteMaterial;
    public UiSpriteRef? symbolSprite;
    public NavigationOption navigationOption;
    /// <summary>
    /// The bar sets this for the current hall, and deactivateOnStart for the hall just left, which
    /// starts raised and sinks.
    /// </summary>
    public bool selectOnStart;
    public bool deactivateOnStart;
    public TextLabel? numberKeyText;
    public TextLabel? indicatorText;

    private float _shrinkFactor = 1f;
    private string _symbolName = "";
    private bool _selected;
    private UiMaterial? _outlineMaterial;
    private UiMaterial? _origMaterial;
    private Image? _image;
    /// <summary>
    /// Resting position, read once in Start. Rises and falls are computed from it and not from the
    /// present position, so an interrupted move adds no drift.
    /// </summary>
    private Vector2 _posOrig;
    private RectTransform? _rectTransform;
    private bool _isHovering;
    private float _hoverTime;
    private int _numberKey = -1;
    /// <summary>
    /// True while a special event lights the symbol; hovering then leaves the image's material
    /// alone.
    /// </summary>
    private bool _keepOutlineActive;
    /// <summary>
    /// Scale before any outline was applied; zero means it has not been taken yet.
    /// </summary>
    private Vector3 _startScale;
    /// <summary>
    /// The latest rise or fall, kept so that Update can notice when something else killed it.
    /// </summary>
    private Tweener? _move;

    public NavigationPanel? NavigationPanel { get; set; }

    public bool IsSelected => _selected;

    public bool IsHighlighted => _keepOutlineActive;

    public string SymbolName => _symbolName;

    public UiMaterial? OutlineMaterial => _outlineMaterial;

    public Image? Image => _image;

    protected override void Awake()
    {
        _image = GameObject.GetComponent<Image>();
        _rectTransform = GameObject.GetComponent<RectTransform>();
        _origMaterial = _image?.Material;
        // Each symbol makes its own material object, because colour, thickness and scale are set
        // per symbol.
        _outlineMaterial = outlineSpriteMaterial is null ? SpriteOutlineProperties.CreateMaterial() : new UiMaterial(outlineSpriteMaterial);
        _outlineMaterial.SetColor(SpriteOutlineProperties.OutlineColor, Color.White);
        SetOutlineThickness(OutlineWidth);
    }

    protected override void Start()
    {
        if (_image is not null && symbolSprite is not null)
            _image.Sprite = symbolSprite;
        NavigationPanel ??= GameObject.GetComponentInParent<NavigationPanel>();
        _posOrig = _rectTransform?.AnchoredPosition ?? Vector2.Zero;
        if (selectOnStart)
            SelectSymbol();
        else if (deactivateOnStart)
        {
            // DeselectSymbol refuses a symbol that is not raised, so the state and position are
            // set to raised first; the symbol then visibly sinks from there.
            _selected = true;
            if (_rectTransform is not null)
                _rectTransform.AnchoredPosition = _posOrig + new Vector2(0f, RaiseDistance);
            DeselectSymbol();
        }
        CheckSelectionEvents();
    }

    /// <summary>
    /// Stops a running move, which would otherwise go on with the rectangle of a destroyed symbol.
    /// </summary>
    protected override void OnDestroy() => _rectTransform.DOKill();

    protected override void Update()
    {
        SettleStoppedMove();
        if (_isHovering)
        {
            _hoverTime += Time.DeltaTime;
            if (_hoverTime >= HoverSeconds)
            {
                NavigationPanel?.ShowTooltip(navigationOption);
                // Ending the hover here opens the tooltip once per visit of the pointer; the next
                // one needs an exit and a new enter. With frames of 0.4 seconds the sum runs 0.4,
                // 0.8, 1.2, so it opens on the third.
                _isHovering = false;
                _hoverTime = 0f;
            }
        }
        // Refreshed per frame, so a key rebound in the settings shows without any notice to the
        // symbol.
        UpdateKeyDisplay();
        CheckHotKeyPress();
    }

    /// <summary>
    /// Returns whether a change may go on: false means the symbol is already raised, which callers
    /// take as being in that hall. The menu symbol answers true without rising, as the menu is no
    /// hall to stay in.
    /// </summary>
    public bool SelectSymbol()
    {
        if (navigationOption == NavigationOption.Menu)
            return true;
        if (_selected)
            return false;
        _selected = true;
        // The old move is stopped first, or two tweens would pull at the same position. From a
        // resting height of 10 the new one ends at 18.
        _rectTransform.DOKill();
        _move = _rectTransform?.DOAnchorPos(_posOrig + new Vector2(0f, RaiseDistance), 0.25f).SetEase(Ease.InOutQuint);
        return true;
    }

    /// <summary>
    /// Lowers the symbol and returns true, or returns false when it is already down. The event
    /// highlight is checked again on the way.
    /// </summary>
    public bool DeselectSymbol()
    {
        if (!_selected)
            return false;
        CheckSelectionEvents();
        _selected = false;
        _rectTransform.DOKill();
        _move = _rectTransform?.DOAnchorPos(_posOrig, 0.25f).SetEase(Ease.InBack);
        return true;
    }

    // A rise or fall stopped early (a hall's unload stops every tween) ends where the symbol's state says.
    private void SettleStoppedMove()
    {
        if (_move is not { IsKilled: true })
            return;
        // Forgotten once settled, so the correction is made a single time and later moves are not
        // overwritten.
        _move = null;
        if (_rectTransform is not null)
            _rectTransform.AnchoredPosition = _selected ? _posOrig + new Vector2(0f, RaiseDistance) : _posOrig;
    }

    /// <summary>
    /// Drops the symbol at once, without a tween. Clearing the raised state matters to the bar's
    /// UpdateNavigationVisuals, whose following SelectSymbol would otherwise be refused and leave
    /// the symbol down.
    /// </summary>
    public void ResetPosition()
    {
        _selected = false;
        _rectTransform.DOKill();
        if (_rectTransform is not null)
            _rectTransform.AnchoredPosition = _posOrig;
    }

    /// <summary>
    /// Raises the symbol at once, without a tween or a change of hall. Unlike SelectSymbol it does
    /// not exempt the menu symbol.
    /// </summary>
    public void FakeSelection()
    {
        if (_selected)
            return;
        _selected = true;
        _rectTransform.DOKill();
        if (_rectTransform is not null)
            _rectTransform.AnchoredPosition = _posOrig + new Vector2(0f, RaiseDistance);
    }

    /// <summary>Green outline and the indicator while the hall holds a special event (a champion or an artifact pick).</summary>
    public void CheckSelectionEvents()
    {
        var main = MainManager.Instance;
        // Only the recruit and item symbols can light up, and without a MainManager neither does.
        bool highlighted = (navigationOption == NavigationOption.RecruitCards && main?.IsChampionSelectionEvent() == true)
            || (navigationOption == NavigationOption.ItemCards && main?.HasArtifactEvent() == true);
        _outlineMaterial?.SetColor(SpriteOutlineProperties.OutlineColor, highlighted ? Color.Green : Color.White);
        indicatorText?.GameObject.SetActive(highlighted);
        // With no event the original material returns, which also removes an outline left by
        // hovering.
        if (_image is not null)
            _image.Material = highlighted ? _outlineMaterial : _origMaterial;
        _keepOutlineActive = highlighted;
    }

    /// <summary>
    /// Checks again only while lit, so this can put a highlight out but never light a new one.
    /// </summary>
    public void CheckDeactivateSelectionEvents()
    {
        if (_keepOutlineActive)
            CheckSelectionEvents();
    }

    /// <summary>
    /// Takes the name under which the settings store the binding, such as "MenuKey" for the menu
    /// symbol; an empty name switches off both the key label and the hotkey.
    /// </summary>
    public void SetSymbolName(string name)
    {
        _symbolName = name;
        UpdateKeyDisplay();
    }

    /// <summary>
    /// A negative number stands for no key and blanks the label.
    /// </summary>
    public void SetNumberKey(int numberKey)
    {
        _numberKey = numberKey;
        if (numberKeyText is not null)
            numberKeyText.Text = numberKey < 0 ? "" : numberKey.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public int GetNumberKey() => _numberKey;

    public void UpdateKeyDisplay()
    {
        if (_symbolName.Length == 0)
            return;
        // Without a binding the label keeps its last text.
        if (SaveDataManager.Require().playerSettings.keybindings is not { } bindings || !bindings.TryGetValue(_symbolName, out var key))
        {
            Log.Info("Could not find keybinding for " + _symbolName);
            return;
        }
        // Keys in the table get a short form, so Alpha7 reads "7" and Escape "esc"; others show
        // their enum name.
        if (numberKeyText is not null)
            numberKeyText.Text = KEYCODE_TO_DISPLAY.TryGetValue(key, out var shown) ? shown : EnumNames<KeyCode>.Name(key);
    }

    public void CheckHotKeyPress()
    {
        if (ListensForHotKey() && CheckHotKeyPressForSymbol(_symbolName))
            TryChangeNavigation();
    }

    /// <summary>Whether this symbol's hotkey reaches it now: its bar is the current scene's and nobody is typing.</summary>
    public bool ListensForHotKey() =>
        _symbolName.Length > 0 && !MainManager.Require().userIsTyping
        && SceneControlManager.Require().GetCurrentScene() == NavigationPanel.SceneName(GameObject);

    /// <summary>Whether a press of the menu key this frame goes to the menu symbol of a live hall bar.</summary>
    public static bool IsMenuKeyAnsweredByABar() =>
        CheckHotKeyPressForSymbol("MenuKey")
        && GameObject.FindObjectsOfType<UISymbolNavigation>().Any(symbol => symbol.navigationOption == NavigationOption.Menu && symbol.IsActiveAndEnabled && symbol.ListensForHotKey());

    /// <summary>
    /// True only in the frame the key goes down. A missing binding or one of None never counts as
    /// pressed.
    /// </summary>
    public static bool CheckHotKeyPressForSymbol(string symbolName) =>
        SaveDataManager.Require().playerSettings.keybindings is { } bindings
        && bindings.TryGetValue(symbolName, out var key) && key != KeyCode.None && Input.GetKeyDown(key);

    /// <summary>Changes to this symbol's hall; the menu symbol first closes one open popup, else toggles the pause menu.</summary>
    public void TryChangeNavigation()
    {
        if (NavigationPanel is not { } panel)
            return;
        // The tooltip and the hover count end before anything else, so no tooltip opens over the
        // hall or menu that follows.
        panel.DisableTooltip();
        _isHovering = false;
        _hoverTime = 0f;
        if (navigationOption == NavigationOption.Menu)
        {
            // The order gives each press one effect: close a popup, else step back inside the
            // pause menu, else load or unload that menu. This branch does not ask CanNavigate.
            if (!CloseOpenPanels() && !Game.MainMenu.PauseMenu.TryStepBackInside())
                SceneControlManager.Require().LoadOrUnloadPauseMenu();
            return;
        }
        // Leave is asked first, so a refused symbol does not rise; passing true lets the tutorial
        // move on. SelectSymbol must come before SymbolClicked, which with loadScene true lowers
        // the other symbols but does not raise this one.
        if (panel.CanNavigate(navigationOption, true) && SelectSymbol())
            panel.SymbolClicked(navigationOption, true);
    }

    /// <summary>
    /// When several popups are open, the order of OpenPanelNames decides which closes. True tells
    /// the caller that the press is used up.
    /// </summary>
    public static bool CloseOpenPanels()
    {
        foreach (var name in OpenPanelNames)
        {
            if (GameObject.Find(name) is { } found)
            {
                found.SetActive(false);
                return true;
            }
        }
        return false;
    }

    public void SetOutlineThickness(int pixels)
    {
        if (_outlineMaterial is null)
            return;
        // Taken only once, so repeated calls do not build on an already enlarged scale.
        if (_startScale == Vector3.Zero)
            _startScale = Transform.LocalScale;
        // The lower bound of 1 keeps the divisions below valid when there is no sprite or its size
        // is zero.
        float w = MathF.Max(1f, symbolSprite?.Width ?? _image?.Sprite?.Width ?? 1f);
        float h = MathF.Max(1f, symbolSprite?.Height ?? _image?.Sprite?.Height ?? 1f);
        // Grows the drawn area by the outline on both sides: a sprite 64 wide with 2 pixels gives
        // (64 + 4) / 64 = 1.0625 times the start scale.
        var scale = new Vector2(_startScale.X * (w + 2 * pixels) / w, _startScale.Y * (h + 2 * pixels) / h);
        _outlineMaterial.SetFloat(SpriteOutlineProperties.OutlineThickness, pixels);
        _outlineMaterial.SetVector(SpriteOutlineProperties.Scale, new Vector4(scale, 0f, 0f));
        _outlineMaterial.SetFloat(SpriteOutlineProperties.Shrink, _shrinkFactor);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Right)
        {
            // A right click offers to rebind this symbol's hotkey and does not change the hall.
            Common.UI.InfoMessageManager.Require().ShowHotkeySelect(_symbolName, GameObject);
            return;
        }
        TryChangeNavigation();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        // A raised or lit symbol keeps its material, but the hover time still runs, so its tooltip
        // opens too.
        if (!_selected && !_keepOutlineActive && _image is not null)
            _image.Material = _outlineMaterial;
        _isHovering = true;
        SetOutlineThickness(UISymbol.OutlineThicknessMouse);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        // An event's highlight outlasts the pointer; otherwise the original material returns.
        // Leaving early also resets the count, so a later hover needs its full second.
        if (!_keepOutlineActive && _image is not null)
            _image.Material = _origMaterial;
        NavigationPanel?.DisableTooltip();
        _isHovering = false;
        _hoverTime = 0f;
    }

    /// <summary>
    /// Chosen by the control scheme in use when Awake reads it; entering with the pointer sets the
    /// mouse thickness afterwards.
    /// </summary>
    private static int OutlineWidth => MainManager.CurrentControlScheme == EControlScheme.Gamepad ? UISymbol.OutlineThicknessGamepad : UISymbol.OutlineThicknessMouse;
}
