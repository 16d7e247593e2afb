using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.UI;

/// <summary>
/// The base of the game's icon buttons: a tooltip that opens once the pointer (or the gamepad's
/// selection) has rested on the button for <see cref="hoverActivationTime"/>, with a line naming the
/// button's keyboard hotkey; the hotkey itself (silent while the player types or rebinds), which a
/// right click rebinds. Left and middle clicks run the button; the tap that ends a touch long press
/// does not.
/// </summary>
public partial class IconButton : RewiredSelectable, IPointerClickHandler
{
    public const string HotkeyKey = "HOTKEY";
    public const string HotkeyNotSetKey = "HOTKEY_NOT_SET";
    public const string HotkeySetInfoKey = "HOTKEY_SET_INFO";

    /// <summary>The tooltip this button fills and shows; may be absent.</summary>
    public TooltipBase? tooltip;

    /// <summary>The hotkey's name, a key of the settings' key bindings; empty for none.</summary>
    public string symbolName = "";

    /// <summary>Seconds the pointer rests on the button before its tooltip opens.</summary>
    public float hoverActivationTime = 1f;

    protected bool _isHovering;
    protected float _hoverTime;

    /// <summary>The tooltip body that <see cref="CreateTooltipText"/> fills; empty shows no tooltip.</summary>
    protected string _tooltipText = "";

    protected readonly Dictionary<string, string> _localizedStrings = [];

    /// <summary>The tooltip body as made.</summary>
    public string TooltipText => _tooltipText;

    private bool _textsLookedUp;

    protected override void Start() => LookUpTexts();

    // Once, as soon as the tables are ready: a button made in the first frames of the program (before the
    // language is set) would otherwise keep empty texts for good.
    private void LookUpTexts()
    {
        if (_textsLookedUp || LocalizationManager.Instance is not { } texts || !texts.IsInitialized())
            return;
        _textsLookedUp = true;
        foreach (var key in new[] { BattlePreparationTexts.Hotkey, BattlePreparationTexts.HotkeyNotSet, BattlePreparationTexts.HotkeySetInfo })
            _localizedStrings[key.Key] = key.Localized();
        CreateTooltipText();
    }

    /// <summary>Subclasses set <see cref="_tooltipText"/>.</summary>
    protected virtual void CreateTooltipText() => Log.Info("No tooltip text!");

    protected override void SymbolClicked() => Log.Info("No function provided for click!");

    /// <summary>What the hotkey does: by default the button's action.</summary>
    protected virtual void HotkeyPressed() => SymbolClicked();

    public virtual void ShowTooltip()
    {
        if (_tooltipText.Length == 0 || tooltip is null)
            return;
        UpdateTooltipText();
        tooltip.UpdateLayoutAndActivate();
    }

    /// <summary>Shows the tooltip with one corner at the button.</summary>
    public void ShowTooltipAtPosition(TooltipFollowMouse.TooltipPosition position)
    {
        if (_tooltipText.Length == 0 || tooltip is null)
            return;
        ShowTooltip();
        var at = Transform.Position;
        var rect = tooltip.GameObject.GetComponent<RectTransform>();
        float w = rect?.Rect.Width ?? 0f, h = rect?.Rect.Height ?? 0f;
        var (x, y) = position switch
        {
            TooltipFollowMouse.TooltipPosition.TopLeft => (at.X - w / 100f, at.Y + h / 100f),
            TooltipFollowMouse.TooltipPosition.TopRight => (at.X, at.Y + h / 100f),
            TooltipFollowMouse.TooltipPosition.BottomLeft => (at.X - w / 100f, at.Y),
            _ => (at.X, at.Y),
        };
        tooltip.Transform.Position = new System.Numerics.Vector3(x, y, at.Z);
    }

    /// <summary>Writes the tooltip body, with the hotkey line for mouse and keyboard players.</summary>
    public void UpdateTooltipText()
    {
        if (tooltip?.tooltipText is { } label)
            label.Text = BuildTooltipText();
    }

    /// <summary>The tooltip body with its hotkey line, as <see cref="UpdateTooltipText"/> writes it.</summary>
    public string BuildTooltipText()
    {
        string text = _tooltipText;
        if (symbolName.Length == 0 || !MainManager.ShowStandaloneTooltip)
            return text;
        string key = Text(HotkeyNotSetKey);
        if (Bindings?.TryGetValue(symbolName, out var code) == true && code != KeyCode.None)
            key = code.ToString();
        return text + "\n\n<size=80%><color=#fadd8cff>" + Text(HotkeyKey) + ": " + key + " " + Text(HotkeySetInfoKey) + "</color>";
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        _isHovering = true;
        // Paused, the scaled clock stands still: open on the next frame instead.
        if (Time.TimeScale == 0f)
            _hoverTime = hoverActivationTime;
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        if (tooltip is not null)
            tooltip.GameObject.SetActive(false);
        _isHovering = false;
        _hoverTime = 0f;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        _isHovering = false;
        if (tooltip is not null)
            tooltip.GameObject.SetActive(false);
        _hoverTime = 0f;
        if (eventData.Button == MouseButton.Right)
        {
            if (symbolName.Length > 0)
                InfoMessageManager.Require().ShowHotkeySelect(symbolName, GameObject);
            return;
        }
        if (MainManager.CurrentControlScheme == EControlScheme.Touch && TouchController.Instance is { LongPressSuppressesTap: true })
            return;
        SymbolClicked();
    }

    protected override void Update()
    {
        LookUpTexts();
        if (_isHovering)
        {
            _hoverTime += Time.DeltaTime;
            if (_hoverTime >= hoverActivationTime)
            {
                ShowTooltip();
                _isHovering = false;
                _hoverTime = 0f;
            }
        }
        if (symbolName.Length > 0 && Bindings?.TryGetValue(symbolName, out var key) == true && key != KeyCode.None && Input.GetKeyDown(key))
        {
            // The quit popup takes the keys while it asks: its arrows and Escape are not the battle's speed and pause.
            if (MainManager.Instance is { userIsTyping: true } || SceneControlManager.IsQuitQuestionOpen)
                return;
            HotkeyPressed();
        }
        base.Update();
    }

    private static OrderedDictionary<string, KeyCode>? Bindings => SaveDataManager.Require().playerSettings.keybindings;

    private string Text(string key) => _localizedStrings.TryGetValue(key, out var text) ? text : "";
}
