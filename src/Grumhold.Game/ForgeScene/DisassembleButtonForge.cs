using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.ForgeScene;

/// <summary>
/// The forge's disassemble button: a click breaks the held item down or toggles the disassemble cursor;
/// held 1.5 s it breaks down every unlocked item of the panel (and the release that ends the hold does
/// nothing more); on touch a double tap asks first.
/// </summary>
public sealed class DisassembleButtonForge : IconButton, IPointerDownHandler, IPointerUpHandler
{
    public const float DISASSEMBLE_TIME = 1.5f;

    public Image? imageBar;
    public GameObject? progressBar;
    public UISymbol? _uiSymbol;
    public ConfirmPopout? _confirmPopout;

    private bool _isPointerDown;
    private float _pointerDownTimer;
    private bool _disableCurrentButton;
    private float _lastPressTime = float.MinValue;
    private readonly float _doublePressThreshold = 0.5f;
    private readonly Action<CursorManager.CursorType> cursorHandler;

    public DisassembleButtonForge() => cursorHandler = type => SellButton.SetOutlineDependingOnCursorState(_uiSymbol, type, CursorManager.CursorType.Disassemble);

    protected override void OnEnable()
    {
        base.OnEnable();
        CursorManager.OnCursorChanged += cursorHandler;
        if (CursorManager.Instance is { } cursor)
            cursorHandler(cursor.CurrentCursorType);
    }

    protected override void OnDisable()
    {
        CursorManager.OnCursorChanged -= cursorHandler;
        EndHold();
        base.OnDisable();
    }

    protected override void CreateTooltipText() =>
        _tooltipText = PadWording.Choose(BattlePreparationTexts.DisassembleSymbolDescription, SwitchTexts.DisassembleSymbolDescription).LocalizedOrKey();

    protected override void SymbolClicked()
    {
        if (_disableCurrentButton)
        {
            _disableCurrentButton = false;
            return;
        }
        ForgeManager.Instance?.DisassembleButton();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (MainManager.CurrentControlScheme == EControlScheme.Touch)
            return;
        _isPointerDown = true;
        _pointerDownTimer = 0f;
        progressBar?.SetActive(true);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        EndHold();
        if (MainManager.CurrentControlScheme != EControlScheme.Touch)
            return;
        float now = Time.UnscaledTime;
        if (now - _lastPressTime <= _doublePressThreshold && _confirmPopout is { IsOpen: false } popout)
        {
            popout.SetConfirmText(MobileTexts.DisassembleAllConfirmQuestion.LocalizedOrKey());
            popout.SetConfirmAction(() => ForgeManager.Instance?.DisassembleAll());
            popout.GameObject.SetActive(true);
        }
        _lastPressTime = now;
    }

    protected override void Update()
    {
        if (_isPointerDown)
        {
            _pointerDownTimer += Time.DeltaTime;
            imageBar?.FillAmount = _pointerDownTimer / DISASSEMBLE_TIME;
            if (_pointerDownTimer >= DISASSEMBLE_TIME)
            {
                ForgeManager.Instance?.DisassembleAll();
                EndHold();
                _disableCurrentButton = true;
            }
        }
        base.Update();
    }

    private void EndHold()
    {
        _isPointerDown = false;
        _pointerDownTimer = 0f;
        progressBar?.SetActive(false);
    }
}
