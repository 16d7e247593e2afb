namespace Grumhold.Engine.UI;

/// <summary>How a canvas reaches the screen. Both kinds lay out in screen pixels; the host draws camera
/// canvases before overlay ones, each group in sorting order.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay = 0,
    ScreenSpaceCamera = 1,
}
