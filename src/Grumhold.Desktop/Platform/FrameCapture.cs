using Grumhold.Engine.Platform;

namespace Grumhold.Desktop.Platform;

/// <summary>
/// Screenshots the game asks for while it runs: each path waits until the next frame is drawn, and the
/// window writes that frame there (the same picture the --screenshot option saves at the end).
/// </summary>
internal sealed class FrameCapture : IScreenCapture
{
    private readonly Queue<string> pending = new();

    public void Capture(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        pending.Enqueue(Path.GetFullPath(path));
    }

    /// <summary>Hands the waiting paths to <paramref name="write"/>, once each.</summary>
    public void Flush(Action<string> write)
    {
        while (pending.TryDequeue(out var path))
            write(path);
    }
}
