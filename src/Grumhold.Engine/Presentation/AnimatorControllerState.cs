namespace Grumhold.Engine;

/// <summary>A state an animator can play by name: its clip and a speed multiplier.</summary>
public sealed record AnimatorControllerState(string Name, AnimationClip Clip, float Speed = 1f);
