using System.Globalization;

namespace Grumhold.Desktop;

/// <summary>Command-line options; the test ones let a child process run a fixed number of frames.</summary>
internal sealed record HostOptions
{
    /// <summary>Run this many frames of exactly 1/60 s each, then exit 0.</summary>
    public int? Frames { get; init; }

    /// <summary>Write the last frame as PNG here.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Load this engine test scene instead of the game.</summary>
    public string? Scene { get; init; }

    /// <summary>Show the interface sample canvas instead of the game.</summary>
    public bool UiSample { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public static HostOptions Parse(string[] args)
    {
        var options = new HostOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value.");
            options = args[i] switch
            {
                "--frames" => options with { Frames = ParsePositive(Next(), "--frames") },
                "--screenshot" => options with { ScreenshotPath = Path.GetFullPath(Next()) },
                "--width" => options with { Width = ParsePositive(Next(), "--width") },
                "--height" => options with { Height = ParsePositive(Next(), "--height") },
                "--scene" => options with { Scene = Next() },

                "--ui-sample" => options with { UiSample = true },
                _ => throw new ArgumentException($"Unknown option '{args[i]}'."),
            };
        }
        return options;
    }

    private static int ParsePositive(string text, string option) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value > 0
            ? value
            : throw new ArgumentException($"{option} needs a positive whole number, not '{text}'.");
}
