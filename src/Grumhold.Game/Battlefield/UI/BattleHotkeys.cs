using Grumhold.Engine.Input;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The battle's hotkeys by binding name: the player's binding, else the game's default key.</summary>
public static class BattleHotkeys
{
    public static readonly IReadOnlyDictionary<string, KeyCode> Defaults = new Dictionary<string, KeyCode>(StringComparer.Ordinal)
    {
        ["SpeedDownKey"] = KeyCode.LeftArrow,
        ["SpeedUpKey"] = KeyCode.RightArrow,
        ["PauseKey"] = KeyCode.Escape,
        ["WhiteFlagKey"] = KeyCode.UpArrow,
        ["ChangeCameraModeKey"] = KeyCode.C,
        ["HideBattleUIKey"] = KeyCode.H,
    };

    /// <summary>The key bound to the name, or none when neither the player nor the game binds one.</summary>
    public static KeyCode? KeyFor(string symbolName)
    {
        if (string.IsNullOrEmpty(symbolName))
            return null;
        if (SaveDataManager.Require().playerSettings.keybindings.TryGetValue(symbolName, out var bound))
            return bound;
        return Defaults.TryGetValue(symbolName, out var key) ? key : null;
    }
}
