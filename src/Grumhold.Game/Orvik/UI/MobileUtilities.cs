using Orvik.Common;
using Orvik.UI;

/// <summary>How much of the screen the phone's on-screen keyboard covers, asked of the running game's
/// keyboard metrics (on a desktop: nothing).</summary>
public static class MobileUtilities
{
    /// <summary>The metrics the running game asks; a phone platform puts in its own.</summary>
    public static IKeyboardMetrics Keyboard
    {
        get => OrvikState.Current?.Keyboard ?? NoSoftKeyboard.Instance;
        set => OrvikState.Require().Keyboard = value ?? NoSoftKeyboard.Instance;
    }

    public static int GetKeyboardHeight(bool includeInput) => Keyboard.GetKeyboardHeight(includeInput);

    /// <summary>The keyboard's share of the display's height, 0 to 1; 0 when the display's height is unknown.</summary>
    public static float GetKeyboardHeightRatio(bool includeInput)
    {
        var keyboard = Keyboard;
        int display = keyboard.DisplayHeight;
        return display <= 0 ? 0f : Math.Clamp(keyboard.GetKeyboardHeight(includeInput) / (float)display, 0f, 1f);
    }
}
