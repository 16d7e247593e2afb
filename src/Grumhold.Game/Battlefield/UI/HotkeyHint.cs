using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The key cap on a HUD button: the name of the key its binding holds now, so a rebound key shows at
/// once. A button without a key, and every button while a gamepad plays, shows no cap.
/// </summary>
public class HotkeyHint : Behaviour
{
    public string symbolName = "";
    public TextLabel? label;
    public GameObject? cap;

    private KeyCode? _shown;
    private bool _hasShown;

    protected override void Update()
    {
        var key = MainManager.CurrentControlScheme is EControlScheme.Gamepad or EControlScheme.Touch ? null : BattleHotkeys.KeyFor(symbolName);
        if (_hasShown && key == _shown)
            return;
        _hasShown = true;
        _shown = key;
        cap?.SetActive(key is not null);
        if (key is { } k && label is not null)
            label.Text = ShortName(k);
    }

    /// <summary>A key's name short enough for a cap on a small button.</summary>
    public static string ShortName(KeyCode key) => key switch
    {
        KeyCode.LeftArrow => "\u2190",
        KeyCode.RightArrow => "\u2192",
        KeyCode.UpArrow => "\u2191",
        KeyCode.DownArrow => "\u2193",
        KeyCode.Escape => "Esc",
        KeyCode.Space => "Spc",
        KeyCode.Return => "Ent",
        KeyCode.Backspace => "Bks",
        KeyCode.Tab => "Tab",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (key - KeyCode.Alpha0))).ToString(),
        >= KeyCode.A and <= KeyCode.Z => ((char)('A' + (key - KeyCode.A))).ToString(),
        _ => Abbreviate(key.ToString()),
    };

    private static string Abbreviate(string name) => name.Length <= 3 ? name : name[..3];
}
