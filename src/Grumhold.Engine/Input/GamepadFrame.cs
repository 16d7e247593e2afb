using System.Numerics;

namespace Grumhold.Engine.Input;

/// <summary>One connected gamepad as read in one frame.</summary>
public sealed class GamepadFrame
{
    /// <summary>The host's slot for this pad; it stays the same while the pad stays connected.</summary>
    public int Index { get; set; }

    /// <summary>The hardware type id (the SDL controller GUID on the desktop), used to pick button pictures.</summary>
    public string HardwareGuid { get; set; } = "";

    public string Name { get; set; } = "";

    public GamepadKind Kind { get; set; } = GamepadKind.Unknown;

    public HashSet<GamepadButton> Buttons { get; } = [];

    /// <summary>
    /// Buttons that went down since the previous frame, from the host's button events: a press and
    /// release between two readings shows here though <see cref="Buttons"/> never held it. Polling
    /// hosts leave it empty.
    /// </summary>
    public HashSet<GamepadButton> ButtonsPressed { get; } = [];

    public Vector2 LeftStick { get; set; }

    public Vector2 RightStick { get; set; }

    public float LeftTrigger { get; set; }

    public float RightTrigger { get; set; }

    public bool IsDown(GamepadButton button) => Buttons.Contains(button);

    /// <summary>Makes <paramref name="target"/> the same pad reading as this one, reusing its button set.</summary>
    public void CopyTo(GamepadFrame target)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.Index = Index;
        target.HardwareGuid = HardwareGuid;
        target.Name = Name;
        target.Kind = Kind;
        target.LeftStick = LeftStick;
        target.RightStick = RightStick;
        target.LeftTrigger = LeftTrigger;
        target.RightTrigger = RightTrigger;
        InputFrame.CopySet(Buttons, target.Buttons);
        InputFrame.CopySet(ButtonsPressed, target.ButtonsPressed);
    }

    public float GetAxis(GamepadAxis axis) => axis switch
    {
        GamepadAxis.LeftStickX => LeftStick.X,
        GamepadAxis.LeftStickY => LeftStick.Y,
        GamepadAxis.RightStickX => RightStick.X,
        GamepadAxis.RightStickY => RightStick.Y,
        GamepadAxis.LeftTrigger => LeftTrigger,
        GamepadAxis.RightTrigger => RightTrigger,
        _ => 0f,
    };
}
