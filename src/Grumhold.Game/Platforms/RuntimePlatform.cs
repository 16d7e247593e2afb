namespace Grumhold.Game.Platforms;

/// <summary>
/// Which <see cref="EPlatform"/> this process runs on, read from the operating system. Tests pose as
/// another platform with <see cref="Use"/>; the pose is per thread so parallel tests keep their own.
/// </summary>
public static class RuntimePlatform
{
    [ThreadStatic] private static EPlatform? posed;

    /// <summary>The platform of this process (or the one a test poses as).</summary>
    public static EPlatform Current => posed ?? Detect();

    /// <summary>Poses as <paramref name="platform"/> until the returned scope is disposed.</summary>
    public static IDisposable Use(EPlatform platform)
    {
        var previous = posed;
        posed = platform;
        return new Restore(() => posed = previous);
    }

    private static EPlatform Detect()
    {
        // Phones first: their runtimes also answer to the Linux and Mac checks' families.
        if (OperatingSystem.IsAndroid())
            return EPlatform.Android;
        if (OperatingSystem.IsIOS())
            return EPlatform.Ios;
        if (OperatingSystem.IsWindows())
            return EPlatform.Windows;
        if (OperatingSystem.IsMacOS())
            return EPlatform.Mac;
        if (OperatingSystem.IsLinux())
            return EPlatform.Linux;
        return EPlatform.Unknown;
    }

    private sealed class Restore(Action restore) : IDisposable
    {
        public void Dispose() => restore();
    }
}
