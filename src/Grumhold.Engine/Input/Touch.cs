using System.Numerics;

namespace Grumhold.Engine.Input;

/// <summary>
/// One finger on the screen in one frame. Positions are screen pixels from the bottom-left corner, y up;
/// <see cref="DeltaPosition"/> is the movement since the previous frame.
/// </summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
