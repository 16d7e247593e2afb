namespace Grumhold.Engine.Input;

/// <summary>Mouse buttons by index; the index is also the button's key code offset from <see cref="KeyCode.Mouse0"/>.</summary>
public enum MouseButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
    Back = 3,
    Forward = 4,
    Button5 = 5,
    Button6 = 6,
}
