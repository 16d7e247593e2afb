using System.Globalization;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;

namespace Grumhold.Desktop;

/// <summary>Command-line options; the test ones let a child process run a fixed number of frames.</summary>
internal sealed record HostOptions
{
    /// <summary>Run this many frames of exactly 1/60 s each, then exit 0.</summary>
    public int? Frames { get; init; }

    /// <summary>Write the last frame as PNG here.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Read the player's input from this script instead of the devices.</summary>
    public string? InputScriptPath { get; init; }

    /// <summary>Load this engine test scene instead of the game.</summary>
    public string? Scene { get; init; }

    /// <summary>Open this developer screen (the gallery or a run screen, by name) instead of the title.</summary>
    public string? Screen { get; init; }

    /// <summary>Write the run state here as JSON when the program ends.</summary>
    public string? DumpRunPath { get; init; }

    /// <summary>Show the interface sample canvas instead of the game.</summary>
    public bool UiSample { get; init; }

    /// <summary>Fight a developer battle of this seed instead of starting the game.</summary>
    public int? BattleSeed { get; init; }

    /// <summary>The run's level for the developer battle.</summary>
    public int BattleLevel { get; init; } = 1;

    /// <summary>How many starting recruits the clan brings to the developer battle.</summary>
    public int BattleRecruits { get; init; } = DevBattleSetup.DefaultRecruits;

    /// <summary>A biome for the developer battle instead of the one the level rolls.</summary>
    public MainManager.Biome? BattleBiome { get; init; }

    /// <summary>Run the developer battle without a window, as fast as the machine can.</summary>
    public bool Headless { get; init; }

    /// <summary>How many seconds of play each second of the window runs (the developer battle only).</summary>
    public float Speed { get; init; } = 1f;

    /// <summary>The developer battle asked for, or none.</summary>
    public DevBattleSetup? Battle => BattleSeed is int seed ? new DevBattleSetup(seed, BattleLevel, BattleRecruits, BattleBiome) : null;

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
                "--input" => options with { InputScriptPath = Path.GetFullPath(Next()) },

                "--screen" => options with { Screen = ParseScreen(Next()) },
                "--dump-run" => options with { DumpRunPath = Path.GetFullPath(Next()) },
                "--ui-sample" => options with { UiSample = true },
                "--battle" => options with { BattleSeed = ParseWhole(Next(), "--battle") },
                "--level" => options with { BattleLevel = ParsePositive(Next(), "--level") },
                "--recruits" => options with { BattleRecruits = ParseInRange(Next(), "--recruits", 1, DevBattleSetup.MaxRecruits) },
                "--biome" => options with { BattleBiome = ParseBiome(Next()) },
                "--headless" => options with { Headless = true },
                "--speed" => options with { Speed = ParseInRange(Next(), "--speed", 1, 16) },
                _ => throw new ArgumentException($"Unknown option '{args[i]}'."),
            };
        }
        if (options.Headless && options.BattleSeed is null)
            throw new ArgumentException("--headless runs a developer battle: give --battle SEED too.");
        if (options.Screen is not null && (options.BattleSeed is not null || options.UiSample || options.Scene is not null))
            throw new ArgumentException("--screen opens a screen of its own: leave out --battle, --ui-sample and --scene.");
        if (options.BattleSeed is null && (args.Contains("--level") || args.Contains("--recruits") || args.Contains("--biome") || args.Contains("--speed")))
            throw new ArgumentException("--level, --recruits, --biome and --speed belong to --battle SEED.");
        return options;
    }

    private static string ParseScreen(string text) =>
        DevScreens.IsKnown(text)
            ? text
            : throw new ArgumentException($"--screen needs one of {string.Join(", ", DevScreens.Names)}, not '{text}'.");

    private static int ParseWhole(string text, string option) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new ArgumentException($"{option} needs a whole number, not '{text}'.");

    private static int ParseInRange(string text, string option, int min, int max) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max
            ? value
            : throw new ArgumentException($"{option} needs a whole number from {min} to {max}, not '{text}'.");

    private static MainManager.Biome ParseBiome(string text) =>
        Enum.GetNames<MainManager.Biome>().FirstOrDefault(name => string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) is { } name
            ? Enum.Parse<MainManager.Biome>(name)
            : throw new ArgumentException($"--biome needs one of {string.Join(", ", Enum.GetNames<MainManager.Biome>())}, not '{text}'.");

    private static int ParsePositive(string text, string option) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value > 0
            ? value
            : throw new ArgumentException($"{option} needs a positive whole number, not '{text}'.");
}
