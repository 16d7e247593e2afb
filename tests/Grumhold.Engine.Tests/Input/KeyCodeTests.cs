/*
 * Pins the names and numbers of KeyCode, since changing either would make stored bindings point at
 * other keys.
 */
using Grumhold.Engine.Input;

namespace Grumhold.Engine.Tests.Input;

public class KeyCodeTests
{
    // The settings file stores bindings by these numbers and shows keys by these names.
    [Theory]
    [InlineData("None", 0)]
    [InlineData("Escape", 27)]
    [InlineData("Alpha0", 48)]
    [InlineData("Alpha9", 57)]
    [InlineData("A", 97)]
    [InlineData("C", 99)]
    [InlineData("X", 120)]
    [InlineData("Z", 122)]
    [InlineData("Keypad0", 256)]
    [InlineData("Keypad9", 265)]
    [InlineData("UpArrow", 273)]
    [InlineData("RightArrow", 275)]
    [InlineData("LeftArrow", 276)]
    [InlineData("LeftShift", 304)]
    [InlineData("LeftControl", 306)]
    [InlineData("LeftAlt", 308)]
    [InlineData("Mouse0", 323)]
    [InlineData("Mouse6", 329)]
    [InlineData("JoystickButton0", 330)]
    [InlineData("Joystick8Button19", 509)]
    public void Names_and_numbers_match_the_settings_file(string name, int value)
    {
        // Both directions are checked, because a name may parse correctly and the number still
        // print as another name.
        Assert.Equal(value, (int)Enum.Parse<KeyCode>(name));
        Assert.Equal(name, ((KeyCode)value).ToString());
    }

    [Fact]
    public void Every_number_has_exactly_one_name()
    {
        // GetValues returns an entry for each name, so two names sharing a number show up as a
        // duplicate. ToString could then give either of them.
        var values = Enum.GetValues<KeyCode>().Select(v => (int)v).ToList();
        Assert.Equal(values.Count, values.Distinct().Count());
    }
}
