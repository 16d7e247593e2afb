namespace Grumhold.Engine;

/// <summary>A named call a clip makes when its time passes <see cref="Time"/> (the body's frame numbers, sounds).</summary>
public sealed record AnimationEvent(float Time, string FunctionName, int IntParameter = 0, float FloatParameter = 0f, string? StringParameter = null);
