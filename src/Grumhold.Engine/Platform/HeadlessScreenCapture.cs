namespace Grumhold.Engine.Platform;

/// <summary>Remembers the screenshots asked for, without drawing anything (headless runs and tests).</summary>
public sealed class HeadlessScreenCapture : IScreenCapture
{
    private readonly List<string> requested = [];

    public IReadOnlyList<string> Requested => requested;

    public void Capture(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        requested.Add(path);
    }
}
