using Grumhold.Engine.Platform;

namespace Orvik.UI;

/// <summary>The desktop's answer: no on-screen keyboard, so it covers nothing.</summary>
public sealed class NoSoftKeyboard : IKeyboardMetrics
{
    public static NoSoftKeyboard Instance { get; } = new();

    public int GetKeyboardHeight(bool includeInput) => 0;

    public int DisplayHeight => PlatformServices.Display.ScreenSize.Height;
}
