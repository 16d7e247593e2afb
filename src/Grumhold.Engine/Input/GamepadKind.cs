namespace Grumhold.Engine.Input;

/// <summary>The family of a gamepad, for button pictures in its own style.</summary>
public enum GamepadKind
{
    Unknown,
    Xbox,
    PlayStation,
    Nintendo,
    SteamDeck,
    Generic,
}
