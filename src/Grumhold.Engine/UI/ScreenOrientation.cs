namespace Grumhold.Engine.UI;

/// <summary>Which way up the device is held. A desktop window is always landscape left.</summary>
public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
}
