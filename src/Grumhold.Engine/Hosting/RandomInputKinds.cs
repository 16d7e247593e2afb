namespace Grumhold.Engine;

/// <summary>What a burst of <see cref="RandomInput"/> may do; one kind is picked per burst.</summary>
[Flags]
public enum RandomInputKinds
{
    None = 0,

    /// <summary>The pointer moves and rests.</summary>
    Pointer = 1,

    /// <summary>A mouse button pressed and released where the pointer is.</summary>
    Click = 2,

    /// <summary>One notch of the wheel, up or down.</summary>
    Wheel = 4,

    /// <summary>A key pressed and released.</summary>
    Key = 8,

    /// <summary>A gamepad button pressed and released.</summary>
    Pad = 16,

    /// <summary>The left stick pushed one way and let go.</summary>
    Stick = 32,

    /// <summary>A finger in a random phase of its touch, drawn up or down.</summary>
    Touch = 64,

    All = Pointer | Click | Wheel | Key | Pad | Stick | Touch,
}
