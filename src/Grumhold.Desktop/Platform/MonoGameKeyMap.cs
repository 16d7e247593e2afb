/*
 * Translates MonoGame keys through one table that is built when the class is initialised and only
 * read afterwards. Build names the irregular keys one by one, then fills digits, letters and
 * function keys in loops that rely on both enums numbering those runs consecutively and in the
 * same order. MonoGameInputReader looks up each pressed key here and skips those that give None.
 */
using Grumhold.Engine.Input;
using Microsoft.Xna.Framework.Input;

namespace Grumhold.Desktop.Platform;

/// <summary>MonoGame's keys to the game's key codes; keys the game has no code for are left out.</summary>
public static class MonoGameKeyMap
{
    private static readonly Dictionary<Keys, KeyCode> Map = Build();

    /// <summary>
    /// Exposes the same dictionary as a read-only view, not a copy.
    /// </summary>
    public static IReadOnlyDictionary<Keys, KeyCode> All => Map;

    /// <summary>
    /// A missing key gives None instead of throwing, so callers can pass any value.
    /// </summary>
    public static KeyCode ToKeyCode(Keys key) => Map.GetValueOrDefault(key, KeyCode.None);

    private static Dictionary<Keys, KeyCode> Build()
    {
        // Two keys may share a code: OemPipe and OemBackslash both give Backslash, and PrintScreen
        // and Print both give Print. The table therefore cannot be turned round into one key per
        // code.
        var map = new Dictionary<Keys, KeyCode>
        {
            [Keys.Back] = KeyCode.Backspace,
            [Keys.Tab] = KeyCode.Tab,
            [Keys.OemClear] = KeyCode.Clear,
            [Keys.Enter] = KeyCode.Return,
            [Keys.Pause] = KeyCode.Pause,
            [Keys.Escape] = KeyCode.Escape,
            [Keys.Space] = KeyCode.Space,
            [Keys.OemQuotes] = KeyCode.Quote,
            [Keys.OemComma] = KeyCode.Comma,
            [Keys.OemMinus] = KeyCode.Minus,
            [Keys.OemPeriod] = KeyCode.Period,
            [Keys.OemQuestion] = KeyCode.Slash,
            [Keys.OemSemicolon] = KeyCode.Semicolon,
            [Keys.OemPlus] = KeyCode.Equals,
            [Keys.OemOpenBrackets] = KeyCode.LeftBracket,
            [Keys.OemPipe] = KeyCode.Backslash,
            [Keys.OemBackslash] = KeyCode.Backslash,
            [Keys.OemCloseBrackets] = KeyCode.RightBracket,
            [Keys.OemTilde] = KeyCode.BackQuote,
            [Keys.Delete] = KeyCode.Delete,
            [Keys.Decimal] = KeyCode.KeypadPeriod,
            [Keys.Divide] = KeyCode.KeypadDivide,
            [Keys.Multiply] = KeyCode.KeypadMultiply,
            [Keys.Subtract] = KeyCode.KeypadMinus,
            [Keys.Add] = KeyCode.KeypadPlus,
            [Keys.Up] = KeyCode.UpArrow,
            [Keys.Down] = KeyCode.DownArrow,
            [Keys.Right] = KeyCode.RightArrow,
            [Keys.Left] = KeyCode.LeftArrow,
            [Keys.Insert] = KeyCode.Insert,
            [Keys.Home] = KeyCode.Home,
            [Keys.End] = KeyCode.End,
            [Keys.PageUp] = KeyCode.PageUp,
            [Keys.PageDown] = KeyCode.PageDown,
            [Keys.NumLock] = KeyCode.Numlock,
            [Keys.CapsLock] = KeyCode.CapsLock,
            [Keys.Scroll] = KeyCode.ScrollLock,
            [Keys.RightShift] = KeyCode.RightShift,
            [Keys.LeftShift] = KeyCode.LeftShift,
            [Keys.RightControl] = KeyCode.RightControl,
            [Keys.LeftControl] = KeyCode.LeftControl,
            [Keys.RightAlt] = KeyCode.RightAlt,
            [Keys.LeftAlt] = KeyCode.LeftAlt,
            [Keys.LeftWindows] = KeyCode.LeftWindows,
            [Keys.RightWindows] = KeyCode.RightWindows,
            [Keys.Help] = KeyCode.Help,
            [Keys.PrintScreen] = KeyCode.Print,
            [Keys.Print] = KeyCode.Print,
            [Keys.Apps] = KeyCode.Menu,
        };
        // Top-row and keypad digits stay separate codes: with i at 7, D7 becomes Alpha7 and
        // NumPad7 becomes Keypad7.
        for (var i = 0; i < 10; i++)
        {
            map[Keys.D0 + i] = KeyCode.Alpha0 + i;
            map[Keys.NumPad0 + i] = KeyCode.Keypad0 + i;
        }
        // Covers A to Z by offset; i at 2 pairs C with C.
        for (var i = 0; i < 26; i++)
            map[Keys.A + i] = KeyCode.A + i;
        // Ends at F15, where i is 14; higher function keys get no entry and so read as None.
        for (var i = 0; i < 15; i++)
            map[Keys.F1 + i] = KeyCode.F1 + i;
        return map;
    }
}
