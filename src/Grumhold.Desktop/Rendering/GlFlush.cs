using System.Runtime.InteropServices;
using Grumhold.Desktop.Platform;

namespace Grumhold.Desktop.Rendering;

/// <summary>
/// Hands the draw calls made so far to the device to start on now (glFlush, found through the SDL that
/// MonoGame loaded), without waiting for them. A software renderer starts rasterising only when flushed,
/// and otherwise the frame's end is its first flush: this way the first half of a screen is rasterised
/// while the processor still gathers the second. Nothing happens where the function cannot be found.
/// </summary>
internal static class GlFlush
{
    private static readonly Lazy<Action?> Flush = new(Find);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FlushFunction();

    public static void Now() => Flush.Value?.Invoke();

    private static Action? Find()
    {
        if (!SdlLibrary.TryGetExport("SDL_GL_GetProcAddress", out var lookUp))
            return null;
        var address = Marshal.GetDelegateForFunctionPointer<GetProcAddress>(lookUp)("glFlush");
        return address == IntPtr.Zero ? null : new Action(Marshal.GetDelegateForFunctionPointer<FlushFunction>(address));
    }
}
