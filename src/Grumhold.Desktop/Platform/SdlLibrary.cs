using System.Runtime.InteropServices;

namespace Grumhold.Desktop.Platform;

/// <summary>The SDL library MonoGame loaded for its window, found again for what MonoGame does not expose.</summary>
internal static class SdlLibrary
{
    private static readonly Lazy<IntPtr> Handle = new(Load);

    /// <summary>An export of the loaded SDL, or none when SDL or that function cannot be found.</summary>
    public static bool TryGetExport(string name, out IntPtr address)
    {
        address = IntPtr.Zero;
        return Handle.Value != IntPtr.Zero && NativeLibrary.TryGetExport(Handle.Value, name, out address);
    }

    private static IntPtr Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        var architecture = RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
        var os = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        var native = Path.Combine(AppContext.BaseDirectory, "runtimes", $"{os}-{architecture}", "native");
        foreach (var name in names)
        {
            // MonoGame loads its own copy from the runtimes folder; the same file is found there first.
            if (NativeLibrary.TryLoad(Path.Combine(native, name), out var library)
                || NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, name), out library)
                || NativeLibrary.TryLoad(name, out library))
                return library;
        }
        return IntPtr.Zero;
    }
}
