namespace Orvik.UI;

/// <summary>How much of the screen an on-screen keyboard covers: what a phone build answers from its
/// platform; a desktop has no such keyboard.</summary>
public interface IKeyboardMetrics
{
    /// <summary>The keyboard's height in screen pixels, with the text strip above it when <paramref name="includeInput"/>.</summary>
    int GetKeyboardHeight(bool includeInput);

    /// <summary>The display's full height in pixels.</summary>
    int DisplayHeight { get; }
}
