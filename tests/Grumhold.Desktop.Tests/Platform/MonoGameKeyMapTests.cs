/*
 * Checks the table that turns MonoGame keys into the engine's key codes, first by sample keys
 * through ToKeyCode, then by a rule over the values in All.
 */
using Grumhold.Desktop.Platform;
using Grumhold.Engine.Input;
using Microsoft.Xna.Framework.Input;

namespace Grumhold.Desktop.Tests.Platform;

public class MonoGameKeyMapTests
{
    /// <summary>
    /// NumPad7 and D9 land in separate Keypad and Alpha codes. F16 gives None, so a key without a
    /// counterpart yields a value, not an exception.
    /// </summary>
    [Theory]
    [InlineData(Keys.Escape, KeyCode.Escape)]
    [InlineData(Keys.D0, KeyCode.Alpha0)]
    [InlineData(Keys.D9, KeyCode.Alpha9)]
    [InlineData(Keys.A, KeyCode.A)]
    [InlineData(Keys.Z, KeyCode.Z)]
    [InlineData(Keys.NumPad7, KeyCode.Keypad7)]
    [InlineData(Keys.Up, KeyCode.UpArrow)]
    [InlineData(Keys.Left, KeyCode.LeftArrow)]
    [InlineData(Keys.LeftShift, KeyCode.LeftShift)]
    [InlineData(Keys.LeftControl, KeyCode.LeftControl)]
    [InlineData(Keys.LeftAlt, KeyCode.LeftAlt)]
    [InlineData(Keys.F15, KeyCode.F15)]
    [InlineData(Keys.F16, KeyCode.None)]
    public void MonoGame_keys_map_to_the_game_key_codes(Keys key, KeyCode expected) =>
        Assert.Equal(expected, MonoGameKeyMap.ToKeyCode(key));

    [Fact]
    public void No_key_maps_to_a_mouse_or_joystick_code() =>
        Assert.All(MonoGameKeyMap.All.Values, code => Assert.True(code < KeyCode.Mouse0));
}
