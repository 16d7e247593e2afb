using Grumhold.Engine;

namespace Grumhold.Game.Platforms;

/// <summary>
/// Which <see cref="EPlatform"/> this process runs on, read from the operating system. Tests pose as
/// another platform with <see cref="Use"/>, once their engine exists; the pose belongs to that engine.
/// </summary>
public static class RuntimePlatform
{
    private static Pose Posed => EngineState.Current.Get<Pose>();

    /// <summary>The platform of this process (or the one a test poses as).</summary>
    public static EPlatform Current => Posed.platform ?? Detect();

    /// <summary>Poses as <paramref name="platform"/> until the returned scope is disposed.</summary>
    public static IDisposable Use(EPlatform platform)
    {
        var pose = Posed;
        var previous = pose.platform;
        pose.platform = platform;
        return new Restore(() => pose.platform = previous);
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

    private sealed class Pose
    {
        public EPlatform? platform;
    }
}
