namespace Grumhold.Engine;

/// <summary>A rectangle of texels in a texture, measured from its top-left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
