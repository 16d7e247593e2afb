namespace Grumhold.Engine.UI;

/// <summary>A laid-out line: where it starts, how wide its content is, its top (downwards from the
/// rectangle's top edge), height and baseline.</summary>
public sealed record TextLine(float X, float Width, float Top, float Height, float Baseline);
