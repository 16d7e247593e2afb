using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// One row of the "Hotkeys" section: the key bound to <see cref="keyToSet"/>, and a capture that takes
/// the next key held. While a capture waits, <see cref="MainManager.userIsTyping"/> holds the halls'
/// and the map's shortcuts and every other row's capture; the row keeps the keys to itself, so an arrow
/// or Enter bound here moves and presses nothing else. Nothing is written until the window's save.
/// </summary>
public sealed class KeybindSettings : Behaviour, IPointerClickHandler, ISubmitHandler, IUpdateSelectedHandler
{
    /// <summary>The first and last codes of the mouse and pad buttons, which never become a binding.</summary>
    public const int FirstPointerOrPadCode = 323, LastPointerOrPadCode = 509;

    private static readonly KeyCode[] AllKeyCodes = [.. Enum.GetValues<KeyCode>().Distinct().Order()];

    /// <summary>The row's key text.</summary>
    public TextLabel? buttonLabel;

    /// <summary>The binding name the row edits.</summary>
    public string keyToSet = "";

    private string _pressKeyString = "";
    private bool _isCapturing;
    // Keys already down when the capture began (the Enter that pressed the row): taken only once released and pressed again.
    private readonly HashSet<KeyCode> _heldAtStart = [];

    // The running engine's: the frame a capture ended, whose key must not press the row again nor step the pause scene back.
    private static CaptureStatics Statics => EngineState.Current.Get<CaptureStatics>();

    public bool IsCapturing => _isCapturing;

    /// <summary>Whether a capture is waiting, or ended in this very frame with a key the rest of the scene must not also answer.</summary>
    public static bool CaptureHoldsKeys =>
        MainManager.Instance is { userIsTyping: true } || Statics.lastEndFrame == Time.FrameCount;

    protected override void Start() => ShowBoundKey();

    /// <summary>The name of the key bound now (the engine's name, such as "LeftShift"); the empty text when the name has none.</summary>
    public void ShowBoundKey()
    {
        if (buttonLabel is null)
            return;
        var bindings = SaveDataManager.Require().playerSettings.keybindings;
        buttonLabel.Text = bindings.TryGetValue(keyToSet, out var key) ? key.ToString() : "";
    }

    /// <summary>Starts the capture, unless another row or a text field is capturing already.</summary>
    public void ChangeKey()
    {
        var main = MainManager.Require();
        if (main.userIsTyping || _isCapturing || Statics.lastEndFrame == Time.FrameCount)
            return;
        main.userIsTyping = true;
        _isCapturing = true;
        _heldAtStart.Clear();
        foreach (var code in AllKeyCodes)
        {
            if (code != KeyCode.None && Input.GetKey(code))
                _heldAtStart.Add(code);
        }
        // Looked up now: the language may have changed since the row was made.
        _pressKeyString = "<color=green>" + MainMenuTexts.PressKey.Localized();
        if (buttonLabel is not null)
            buttonLabel.Text = _pressKeyString;
    }

    /// <summary>Ends a waiting capture without a change: the pad's cancel, a right click, or the row going away.</summary>
    public void CancelCapture()
    {
        if (!_isCapturing)
            return;
        EndCapture();
        ShowBoundKey();
    }

    protected override void Update()
    {
        if (!_isCapturing)
            return;
        _heldAtStart.RemoveWhere(code => !Input.GetKey(code));
        if (PickKey(code => Input.GetKey(code) && !_heldAtStart.Contains(code)) is { } key)
        {
            SaveDataManager.Require().playerSettings.keybindings[keyToSet] = key;
            EndCapture();
            ShowBoundKey();
            return;
        }
        // The pad's and the mouse's buttons never bind, so the pad's cancel and a right click are the way out that costs no key.
        if (Input.GetKeyDown(KeyCode.JoystickButton1) || Input.GetMouseButtonDown(1))
            CancelCapture();
    }

    protected override void OnDisable() => CancelCapture();

    /// <summary>
    /// The key a capture takes from what is held: every code in ascending order, leaving out the mouse
    /// and pad buttons (codes 323 to 509) and any "Joystick" name; each held one is taken in turn, so
    /// the highest wins. None when no such key is held.
    /// </summary>
    public static KeyCode? PickKey(Func<KeyCode, bool> isHeld)
    {
        ArgumentNullException.ThrowIfNull(isHeld);
        KeyCode? taken = null;
        foreach (var code in AllKeyCodes)
        {
            if (code == KeyCode.None || !isHeld(code))
                continue;
            if ((int)code is >= FirstPointerOrPadCode and <= LastPointerOrPadCode || code.ToString().StartsWith("Joystick", StringComparison.Ordinal))
                continue;
            taken = code;
        }
        return taken;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left)
            ChangeKey();
    }

    public void OnSubmit(BaseEventData eventData) => ChangeKey();

    // While waiting, the row uses the frame's navigation: no move, submit or cancel reaches anything.
    public void OnUpdateSelected(BaseEventData eventData)
    {
        if (_isCapturing || Statics.lastEndFrame == Time.FrameCount)
            eventData.Use();
    }

    private void EndCapture()
    {
        _isCapturing = false;
        _heldAtStart.Clear();
        Statics.lastEndFrame = Time.FrameCount;
        if (MainManager.Instance is { } main)
            main.userIsTyping = false;
    }

    private sealed class CaptureStatics
    {
        public long lastEndFrame = -1;
    }
}
