using System.Runtime.InteropServices;
using Grumhold.Engine;
using Grumhold.Engine.Platform;

namespace Grumhold.Desktop.Platform;

/// <summary>
/// The system clipboard through the SDL library that MonoGame already loaded (MonoGame itself has no
/// clipboard). Needs the game window to exist; call it on the main thread. When SDL cannot be reached
/// the clipboard works inside the game only, after one log line.
/// </summary>
public sealed class SdlClipboard : IClipboard
{
    private readonly MemoryClipboard fallback = new();
    private readonly SetClipboardText? setText;
    private readonly GetClipboardText? getText;
    private readonly Free? free;
    private bool systemRefused;
    private bool refusalLogged;

    public SdlClipboard()
    {
        if (SdlLibrary.TryGetExport("SDL_SetClipboardText", out var set)
            && SdlLibrary.TryGetExport("SDL_GetClipboardText", out var get)
            && SdlLibrary.TryGetExport("SDL_free", out var release))
        {
            setText = Marshal.GetDelegateForFunctionPointer<SetClipboardText>(set);
            getText = Marshal.GetDelegateForFunctionPointer<GetClipboardText>(get);
            free = Marshal.GetDelegateForFunctionPointer<Free>(release);
        }
        else
        {
            Log.Warning("Clipboard: SDL is not available, copy and paste stay inside the game");
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetClipboardText(byte[] utf8Text);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetClipboardText();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Free(IntPtr memory);

    public string GetText()
    {
        // Before the window exists (or without a desktop session) SDL refuses; the game's own copy stands in.
        if (getText is null || free is null || systemRefused)
            return fallback.GetText();
        var pointer = getText();
        if (pointer == IntPtr.Zero)
            return "";
        try
        {
            return Marshal.PtrToStringUTF8(pointer) ?? "";
        }
        finally
        {
            free(pointer);
        }
    }

    public void SetText(string text)
    {
        text ??= "";
        fallback.SetText(text);
        if (setText is null)
            return;
        // SDL takes a NUL-terminated string; a NUL inside the text would cut it short.
        var bytes = System.Text.Encoding.UTF8.GetBytes(text.Replace("\0", "", StringComparison.Ordinal) + "\0");
        systemRefused = setText(bytes) != 0;
        if (systemRefused && !refusalLogged)
        {
            refusalLogged = true;
            Log.Warning("Clipboard: the system clipboard refused the text; it is kept inside the game");
        }
    }
}
