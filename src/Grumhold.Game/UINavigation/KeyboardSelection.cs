using Grumhold.Engine;
using Grumhold.Engine.Input;

namespace Grumhold.Game.UINavigation;

/// <summary>The arrow keys that hand a keyboard player the selection on a screen where nothing holds it yet.</summary>
public static class KeyboardSelection
{
    public static bool ArrowPressed() =>
        Input.GetKeyDown(KeyCode.UpArrow) || Input.GetKeyDown(KeyCode.DownArrow)
        || Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.RightArrow);
}
