using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// Short feedback messages ("not enough gold", "inventory full") shown as a floating text near the
/// pointer on the main canvas of the scene that asked, and the hotkey rebinding window. A message less
/// than half a second of game time after the previous one is dropped, not queued. Every message asked
/// for is also logged. Persistent.
/// </summary>
public sealed class InfoMessageManager : SingleInstance<InfoMessageManager>
{
    public const string InfoTextPath = "Prefabs/InfoText";
    public const string HotkeySelectWindowPath = "Prefabs/HotkeySelectWindow";

    /// <summary>Game seconds that must pass between two messages.</summary>
    public const float MessageGap = 0.5f;

    private string? _infoText;
    private string? _hotkeySelectWindow;
    private bool _templatesLoaded;
    private GameObject? _lastHotkeySelectWindow;
    private float _lastInfoMessageTime;

    protected override bool Persistent => true;

    /// <summary>Raised for every message asked for (shown or dropped): its key and the object it belongs to.</summary>
    public static event Action<string, GameObject>? OnInfoMessage
    {
        add => Statics.onInfoMessage += value;
        remove => Statics.onInfoMessage -= value;
    }

    // The running engine's: an engine that ends takes its listeners with it.
    private static MessageStatics Statics => EngineState.Current.Get<MessageStatics>();

    /// <summary>The rebinding window opened last, while it exists.</summary>
    public GameObject? LastHotkeySelectWindow => _lastHotkeySelectWindow is { IsDestroyed: false } window ? window : null;

    protected override void Start() => LoadTemplates();

    /// <summary>Shows the text of <paramref name="message"/> (a key of "Battle Preparation") for <paramref name="sender"/>'s scene.</summary>
    public void ShowInfoMessage(string message, GameObject sender)
    {
        ArgumentNullException.ThrowIfNull(message);
        ShowInfoMessage(BattlePreparationTexts.Key(message), sender);
    }

    /// <summary>Shows a text of any table (the rune circle's refusals stand in "Runes") for <paramref name="sender"/>'s scene; listeners get its key.</summary>
    public void ShowInfoMessage(TextKey messageText, GameObject sender)
    {
        string message = messageText.Key;
        ArgumentNullException.ThrowIfNull(message);
        ArgumentNullException.ThrowIfNull(sender);
        Log.Info("Info message: " + message);
        Statics.onInfoMessage?.Invoke(message, sender);
        if (Time.GameTime - _lastInfoMessageTime < MessageGap)
            return;
        Canvas? found = null;
        foreach (var canvas in MainCanvases.All())
        {
            found = canvas;
            if (canvas.GameObject.Scene == sender.Scene)
                break;
        }
        if (found is null)
        {
            Log.Warning("Could not find a Canvas to display info message.");
            return;
        }
        LoadTemplates();
        if (_infoText is null || EngineCore.RequireCurrent().Templates.TryInstantiate(_infoText) is not { } text)
            return;
        if (text.GetComponentInChildren<InfoTextDisplay>(includeInactive: true) is { } display)
            display.textToDisplay = messageText.Localized();
        text.Transform.SetParent(found.Transform, worldPositionStays: true);
        text.Transform.SetAsLastSibling();
        _lastInfoMessageTime = Time.GameTime;
    }

    /// <summary>Opens the rebinding window for the hotkey <paramref name="keyToSet"/> on the main canvas of <paramref name="sender"/>'s scene, closing the one opened before.</summary>
    public void ShowHotkeySelect(string keyToSet, GameObject sender)
    {
        ArgumentNullException.ThrowIfNull(keyToSet);
        ArgumentNullException.ThrowIfNull(sender);
        if (LastHotkeySelectWindow is { } previous)
            Destroy(previous);
        var canvas = MainCanvases.All().FirstOrDefault(c => c.GameObject.Scene == sender.Scene);
        if (canvas is null)
        {
            Log.Warning("Could not find a Canvas to display hotkey select window.");
            return;
        }
        LoadTemplates();
        if (_hotkeySelectWindow is null || EngineCore.RequireCurrent().Templates.TryInstantiate(_hotkeySelectWindow) is not { } window)
            return;
        if (window.GetComponentInChildren<HotkeySelectWindow>(includeInactive: true) is { } select)
            select.keyToSet = keyToSet;
        window.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        window.Transform.SetAsLastSibling();
        window.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        window.Transform.LocalScale = System.Numerics.Vector3.One;
        _lastHotkeySelectWindow = window;
    }

    private void LoadTemplates()
    {
        if (_templatesLoaded)
            return;
        _templatesLoaded = true;
        var templates = EngineCore.RequireCurrent().Templates;
        _infoText = templates.Contains(InfoTextPath) ? InfoTextPath : null;
        _hotkeySelectWindow = templates.Contains(HotkeySelectWindowPath) ? HotkeySelectWindowPath : null;
        if (_infoText is null)
            Log.Warning("Missing template: " + InfoTextPath);
        if (_hotkeySelectWindow is null)
            Log.Warning("Missing template: " + HotkeySelectWindowPath);
    }

    private sealed class MessageStatics
    {
        public Action<string, GameObject>? onInfoMessage;
    }
}
