namespace Grumhold.Game.UI.Scaling;

/// <summary>The aspect-ratio thresholds the layouts switch at (width / height).</summary>
public static class ScreenShapes
{
    /// <summary>A little below 16:9: from here on a screen counts as a phone shape, below it as a tablet shape.</summary>
    public const float PhoneAspect = 1.7f;

    /// <summary>From here on the layouts of very wide phones are used.</summary>
    public const float WidePhoneAspect = 2f;
}
