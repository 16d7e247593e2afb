using Grumhold.Game.UI;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>
/// What every disassemble button of the item screens does: a click takes the held item apart or
/// toggles the disassemble cursor; held 1.5 s it takes the whole panel apart (and the release that ends
/// the hold does nothing more); on touch a second tap within 0.5 s asks first. On a phone the symbol is
/// outlined while the disassemble cursor is on. Each screen says what its click and its whole-panel
/// disassembly reach.
/// </summary>
public abstract class DisassembleHoldButton : IconButton, IPointerDownHandler, IPointerUpHandler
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

    protected DisassembleHoldButton() => cursorHandler = OnCursorChanged;

    /// <summary>The plain click: the held item, or the cursor.</summary>
    protected abstract void DisassembleButton();

    /// <summary>The hold and the confirmed double tap: every unlocked item of the panel.</summary>
    protected abstract void DisassembleAll();

    protected override void OnEnable()
    {
        base.OnEnable();
        CursorManager.OnCursorChanged += cursorHandler;
        if (CursorManager.Instance is { } cursor)
            OnCursorChanged(cursor.CurrentCursorType);
    }

    protected override void OnDisable()
    {
        CursorManager.OnCursorChanged -= cursorHandler;
        EndHold();
        base.OnDisable();
    }

    protected override void SymbolClicked()
    {
        if (_disableCurrentButton)
        {
            _disableCurrentButton = false;
            return;
        }
        DisassembleButton();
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
            popout.SetConfirmText(MobileTexts.DisassembleAllConfirmQuestion.Localized());
            popout.SetConfirmAction(DisassembleAll);
            popout.GameObject.SetActive(true);
        }
        _lastPressTime = now;
    }

    protected override void Update()
    {
        if (_isPointerDown)
        {
            _pointerDownTimer += Time.DeltaTime;
            if (imageBar is not null)
                imageBar.FillAmount = _pointerDownTimer / DISASSEMBLE_TIME;
            if (_pointerDownTimer >= DISASSEMBLE_TIME)
            {
                DisassembleAll();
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

    private void OnCursorChanged(CursorManager.CursorType type) =>
        SellButton.SetOutlineDependingOnCursorState(_uiSymbol, type, CursorManager.CursorType.Disassemble);
}
