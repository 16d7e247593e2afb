namespace Grumhold.Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>The scale factor stays as set.</summary>
    ConstantPixelSize = 0,

    /// <summary>The scale follows the screen against a reference resolution.</summary>
    ScaleWithScreenSize = 1,
}
