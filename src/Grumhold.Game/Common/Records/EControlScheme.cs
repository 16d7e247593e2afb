namespace Grumhold.Game.Common;

/// <summary>How the player is driving the interface; tooltips, glyphs and the pointer follow it.</summary>
public enum EControlScheme
{
    Mouse = 0,
    Keyboard = 1,
    Gamepad = 2,
    Touch = 3,
}
